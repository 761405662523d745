using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Xunit;

namespace Quorvale.Tests.Physics;

/// <summary>
/// Poses that went stale and were not read since: a position or a collider's bounds worked out without
/// bringing the pose up to date must be those the full world matrix gives, and moving a stale subtree again
/// must still tell the colliders in it.
/// </summary>
public sealed class StalePoseTests : PhysicsScene
{
    [Theory]
    [InlineData("root")]
    [InlineData("under a holder at the origin")]
    [InlineData("under a moved holder")]
    [InlineData("under a turned holder")]
    [InlineData("under a turned and scaled holder")]
    [InlineData("scaled")]
    public void BoundsOfASpinningBoxAreThoseOfItsWorldMatrix(string where)
    {
        var holder = new GameObject("holder");
        if (where == "under a moved holder") holder.Transform.Position = new Vector3(3f, 0f, -2f);
        if (where.StartsWith("under a turned", StringComparison.Ordinal)) holder.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f);
        if (where == "under a turned and scaled holder") holder.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        var box = Box("coin", Vector3.Zero, new Vector3(1.6f), trigger: true, parent: where == "root" ? null : holder.Transform);
        box.Center = new Vector3(0.1f, 0.3f, -0.2f);
        if (where == "scaled") box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        box.Transform.Position = new Vector3(-6.5f, 3f, 123.25f);

        for (var step = 0; step < 40; step++)
        {
            box.Transform.Rotate(new Vector3(0f, 7.3f + step, 0f));
            // Bounds first, while the pose is stale; then the matrix, which brings it up to date.
            var bounds = box.WorldBounds;
            var expected = Bounds.FromCenterSize(box.Center, box.Size).Transformed(box.Transform.LocalToWorld);
            Assert.Equal(expected.Min, bounds.Min);
            Assert.Equal(expected.Max, bounds.Max);
        }
    }

    [Theory]
    [InlineData("root", 0f)]
    [InlineData("under a holder at the origin", 0f)]
    [InlineData("under a holder at -0", 0f)]
    [InlineData("under a moved holder", 2.5f)]
    [InlineData("under a turned holder", 0f)]
    public void AStalePositionIsTheWorldMatrixsBitForBit(string where, float holderX)
    {
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(where == "under a holder at -0" ? -0f : holderX, 0f, 0f);
        if (where == "under a turned holder") holder.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        var item = new GameObject("item", where == "root" ? null : holder.Transform).Transform;
        var spots = new[] { new Vector3(-0f, 3f, -12.75f), new Vector3(0f, -0f, 1e-30f), new Vector3(-6.5f, 0.1f, 1e7f) };
        foreach (var spot in spots)
        {
            item.LocalPosition = spot;
            item.Rotate(new Vector3(10f, 33f, -5f));
            // Read stale first; the matrix then brings the pose up to date.
            var stale = item.Position;
            var full = item.LocalToWorld.Translation;
            Assert.Equal(Bits(full), Bits(stale));
        }
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    [Theory]
    [InlineData("a part read since")]
    [InlineData("a part given a collider since")]
    [InlineData("a part added since")]
    public void AMoveStillReachesWhatChangedBelowAQuietObject(string change)
    {
        // A spinning holder (a coin, with its own trigger) whose parts nobody reads: after a few turns they are left alone.
        var holder = Box("holder", Vector3.Zero, new Vector3(0.5f), trigger: true).GameObject;
        var part = new GameObject("part", holder.Transform);
        part.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        for (var i = 0; i < 4; i++) holder.Transform.Rotate(new Vector3(0f, 15f, 0f));

        var watched = part.Transform;
        if (change == "a part read since") _ = watched.LocalToWorld;
        if (change == "a part given a collider since") part.AddComponent<BoxCollider>().Size = new Vector3(1f);
        if (change == "a part added since")
        {
            watched = Box("late", new Vector3(0f, 0f, 3f), new Vector3(1f)).Transform;
            watched.SetParent(holder.Transform);
        }
        var version = watched.Version;
        holder.Transform.Position = new Vector3(40f, 0f, 0f);

        Assert.NotEqual(version, watched.Version);
        if (change == "a part read since") return;
        // The collider is filed where the move took it.
        var at = watched.Position;
        Assert.True(PhysicsWorld.Raycast(new Ray(at + new Vector3(0f, 10f, 0f), -Vector3.UnitY), out var hit));
        Assert.Same(watched.GameObject, hit.Collider.GameObject);
    }

    [Fact]
    public void AControllerTeleportedThroughAStaleParentWithCollisionsOffSweepsNothing()
    {
        var zone = Box("zone", new Vector3(0f, 0f, 10f), new Vector3(4f), trigger: true);
        var counter = zone.GameObject.AddComponent<ContactCounter>();
        var carrier = new GameObject("carrier");
        var runner = Controller(Vector3.Zero);
        runner.Transform.SetParent(carrier.Transform);
        Steps(2);

        // The carrier moves a hair, so that the runner's pose is stale when the teleport comes.
        carrier.Transform.Position = new Vector3(0f, 0f, 0.1f);
        runner.DetectCollisions = false;
        carrier.Transform.Position = new Vector3(0f, 0f, 20f);
        Steps(2);

        Assert.Equal(0, counter.Enters);
    }
}
