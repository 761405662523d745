using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Xunit;

namespace Quorvale.Tests.Physics;

/// <summary>
/// A registered collider whose body changes (a new parent, a body added or taken away) moves as what
/// it has become: only a moving collider meets a static trigger, so the contacts tell which it is.
/// </summary>
public sealed class BodyChangeTests : PhysicsScene
{
    [Theory]
    [InlineData("parented under a body", true)]
    [InlineData("body added", true)]
    [InlineData("body destroyed", false)]
    [InlineData("parented away from its body", false)]
    public void AMovedColliderFollowsTheChangeOfItsBody(string change, bool meetsTheZone)
    {
        Box("zone", new Vector3(0f, 0f, 6f), new Vector3(1f), trigger: true);
        var carrier = new GameObject("carrier");
        carrier.AddComponent<MovingBody>();
        var startsMoving = change is "body destroyed" or "parented away from its body";
        var box = Box("box", Vector3.Zero, new Vector3(1f), trigger: true, parent: startsMoving ? carrier.Transform : null);
        var counter = box.GameObject.AddComponent<ContactCounter>();
        // Moved once before the change, so that the collider's body has been found and kept.
        box.Transform.Position = new Vector3(0f, 0f, 0.5f);
        Steps(2);

        switch (change)
        {
            case "parented under a body": box.Transform.SetParent(carrier.Transform); break;
            case "body added": box.GameObject.AddComponent<MovingBody>(); break;
            case "body destroyed": GameObject.Destroy(carrier.GetComponent<MovingBody>()); break;
            case "parented away from its body": box.Transform.SetParent(null); break;
        }
        Steps(1);
        for (var z = 1f; z <= 6f; z += 0.5f)
        {
            box.Transform.Position = new Vector3(0f, 0f, z);
            Steps(1);
        }

        Assert.Equal(meetsTheZone ? 1 : 0, counter.Enters);
    }
}
