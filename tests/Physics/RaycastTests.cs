/*
 * Checks PhysicsWorld.Raycast against boxes at known places, and the pointer press that goes to
 * the nearest collider under the pointer. The ray tests compare collider, distance and normal with
 * values derived from box faces, over long distances and with triggers left out or included. The
 * press test queues pointer events, runs a frame and reads which object's ContactLog got the
 * press.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Xunit;

namespace Quorvale.Tests.Physics;

public sealed class RaycastTests : PhysicsScene
{
    /// <summary>
    /// The boxes have half size 0.5, so the first ray travels 100 - 0.5 = 99.5 and the second stops
    /// at the far box's face at 30.5, after 69.5. The last two directions are not unit length, yet
    /// the distance is in world units: 59.5 along both axes is 59.5 * sqrt(2). That diagonal ray
    /// meets the X and Z faces together, and the X normal is expected.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Rays => new()
    {
        // origin, direction, distance to the near face of the near box, face normal
        { new Vector3(-100f, 0f, 0f), Vector3.UnitX, 99.5f, -Vector3.UnitX },
        { new Vector3(100f, 0f, 0f), -Vector3.UnitX, 99.5f - 30f, Vector3.UnitX },
        { new Vector3(-60f, 0f, -60f), new Vector3(1f, 0f, 1f), MathF.Sqrt(2f) * 59.5f, -Vector3.UnitX },
        { new Vector3(30f, 50f, 0f), new Vector3(0f, -2f, 0f), 49.5f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RayAcrossManyCellsFindsTheNearestBox(Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var near = Box("near", Vector3.Zero, Vector3.One);
        var far = Box("far", new Vector3(30f, 0f, 0f), Vector3.One);
        Box("aside", new Vector3(0f, 0f, 30f), Vector3.One);
        // The second ray comes from x = 100 and the fourth from above x = 30, so both meet the far
        // box first.
        var expected = origin.X > 50f || origin.Y > 10f ? far : near;

        Assert.True(PhysicsWorld.Raycast(new Ray(origin, direction), 1000f, out var hit));

        Assert.Same(expected, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(normal, hit.Normal);
        // A limit 0.1 short of the surface must give no hit.
        Assert.False(PhysicsWorld.Raycast(new Ray(origin, direction), distance - 0.1f, out _));
    }

    [Fact]
    public void TriggersAreHitOnlyWhenAskedAndTheBoxAroundTheOriginIsSkipped()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(1f, 1f, 10f), trigger: true);
        var wall = Box("wall", new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 0.1f));
        var ray = new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ);
        // The zone spans z from -5 to 5, so this ray starts inside it and must pass on to the wall
        // at 3. The other ray starts exactly on the zone's face, which still counts as a hit.
        var fromInside = new Ray(new Vector3(0f, 0f, 4f), -Vector3.UnitZ);

        Assert.True(PhysicsWorld.Raycast(ray, 100f, out var solid));
        Assert.True(PhysicsWorld.Raycast(ray, 100f, out var any, includeTriggers: true));
        Assert.True(PhysicsWorld.Raycast(fromInside, 100f, out var inside, includeTriggers: true));

        Assert.Same(wall, solid.Collider);
        Assert.Same(zone, any.Collider);
        Assert.Same(wall, inside.Collider);
    }

    [Fact]
    public void PointerPressTellsOnlyTheNearestColliderUnderThePointer()
    {
        var eye = new GameObject("eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var front = Box("front", new Vector3(0f, 0f, 10f), Vector3.One, trigger: true);
        var back = Box("back", new Vector3(0f, 0f, 20f), new Vector3(5f));
        var frontLog = front.GameObject.AddComponent<ContactLog>();
        var backLog = back.GameObject.AddComponent<ContactLog>();
        var center = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        Input.QueuePointer(PointerPhase.Down, center);
        Input.QueuePointer(PointerPhase.Up, center);
        World.Frame(1f / 60f);
        // With the front box inactive, the second press goes through to the box behind it. The
        // first must not have reached that box, or its log would hold two entries.
        front.GameObject.SetActive(false);
        Input.QueuePointer(PointerPhase.Down, center + new Vector2(1f, 0f));
        World.Frame(1f / 60f);

        Assert.Equal(["press"], frontLog.Events);
        Assert.Equal(["press"], backLog.Events);
    }
}
