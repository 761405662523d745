using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Xunit;

namespace Quorvale.Tests.Physics;

/// <summary>
/// A static box that only turns about its own origin (a spinning coin) may have its bounds worked out when a
/// query reaches it rather than at every turn. Whatever the placement, rays and contacts must find it where
/// it stands after each turn, and those that stop qualifying (off their origin, by a cell line, alone in the
/// grid) must be found just the same.
/// </summary>
public sealed class TurnInPlaceTests : PhysicsScene
{
    [Theory]
    [InlineData("inside one cell")]
    [InlineData("across a cell line")]
    [InlineData("by a cell line")]
    [InlineData("under a turned, scaled holder")]
    [InlineData("off its origin")]
    [InlineData("alone in the grid")]
    [InlineData("moved between turns")]
    public void ATurnedBoxIsFoundWhereItStandsNow(string where)
    {
        if (where != "alone in the grid")
        {
            Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            Box("tower", new Vector3(-60f, 20f, 60f), new Vector3(4f, 40f, 4f));
        }
        var holder = new GameObject("holder");
        if (where == "under a turned, scaled holder")
        {
            holder.Transform.Position = new Vector3(20f, 0f, -12f);
            holder.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0f, 0f);
            holder.Transform.LocalScale = new Vector3(1.5f);
        }
        var x = where switch { "across a cell line" => 0f, "by a cell line" => 1f, _ => 4f };
        var coin = Box("coin", new Vector3(x, 1.5f, 4f), new Vector3(1.6f), trigger: true, parent: holder.Transform);
        if (where == "off its origin") coin.Center = new Vector3(0.4f, 0f, 0f);
        var log = coin.GameObject.AddComponent<ContactLog>();
        Steps(1);

        // A thin, still body beside the coin: the coin's corners reach it only part of the way round.
        var probe = Body("probe", Vector3.Zero, 0.1f);
        probe.Hitbox.IsTrigger = true;
        var reach = where == "under a turned, scaled holder" ? 1.5f : 1f;
        var touching = false;
        Bounds? probeBefore = null;
        for (var step = 0; step < 48; step++)
        {
            coin.Transform.Rotate(new Vector3(step % 7 == 3 ? 20f : 0f, 11f + step, 0f));
            if (where == "moved between turns" && step % 5 == 2) coin.Transform.Position += new Vector3(0.45f, 0f, 0.3f);
            var now = coin.WorldBounds;
            probe.Root.Transform.Position = new Vector3(now.Center.X + reach, now.Center.Y, now.Center.Z);
            // Rays and contacts take turns at being the first to reach the coin after it turned.
            if (step % 2 == 0) AssertRaysFindIt(coin, now, step);
            var events = log.Events.Count;
            Steps(1);
            if (step % 2 == 1) AssertRaysFindIt(coin, now, step);

            // The probe is checked along the way it moved since the step before.
            var probeNow = probe.Hitbox.WorldBounds;
            var shouldTouch = now.Intersects(probeBefore?.Union(probeNow) ?? probeNow);
            probeBefore = probeNow;
            Assert.Equal(shouldTouch == touching ? events : events + 1, log.Events.Count);
            if (shouldTouch != touching) Assert.Equal(shouldTouch ? "enter probeHitbox" : "exit probeHitbox", log.Events[^1]);
            touching = shouldTouch;
        }
        Assert.Contains("enter probeHitbox", log.Events);
        Assert.Contains("exit probeHitbox", log.Events);
    }

    // Straight down just inside either side and just outside one, and level into it.
    private static void AssertRaysFindIt(BoxCollider coin, in Bounds now, int step)
    {
        var top = now.Max.Y + 5f;
        var z = now.Center.Z;
        foreach (var x in new[] { now.Max.X - 0.01f, now.Min.X + 0.01f })
        {
            Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(x, top, z), -Vector3.UnitY), out var inside, includeTriggers: true), $"step {step}");
            Assert.Same(coin, inside.Collider);
            Assert.Equal(top - now.Max.Y, inside.Distance, 3);
        }
        var outside = PhysicsWorld.Raycast(new Ray(new Vector3(now.Max.X + 0.01f, top, z), -Vector3.UnitY), out var past, includeTriggers: true);
        Assert.False(outside && past.Collider == coin, $"step {step}: hit outside the box");
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(now.Min.X - 30f, now.Center.Y, z), Vector3.UnitX), out var side, includeTriggers: true));
        Assert.Same(coin, side.Collider);
        Assert.Equal(30f, side.Distance, 3);
    }
}
