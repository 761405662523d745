/*
 * Covers which trigger contacts the physics step reports, to whom and how often. The tests place
 * boxes and bodies, attach ContactLog to the objects that should hear, advance with Steps and
 * compare the logged names. A log entry names the other collider and not the object it hangs on,
 * so a body's hits appear as its hitbox. Where several pairs meet in one run, the lists are sorted
 * or counted, since the order of pairs is not part of what is checked.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Xunit;

namespace Quorvale.Tests.Physics;

public sealed class ContactTests : PhysicsScene
{
    [Fact]
    public void FastBodyPassingThinTriggerEntersThenExitsAndBothObjectsAreTold()
    {
        var gate = Box("gate", Vector3.Zero, new Vector3(4f, 4f, 0.2f), trigger: true);
        var gateLog = gate.GameObject.AddComponent<ContactLog>();
        var (root, hitbox) = Body("runner", new Vector3(0f, 0f, -3f));
        // The centre goes from -3 to -1 to 1, and at neither stop does the 1 long hitbox overlap
        // the 0.2 thick gate. The enter expected after two steps can therefore only come from
        // sweeping the path between them.
        root.AddComponent<Pusher>().PerStep = new Vector3(0f, 0f, 2f);
        var rootLog = root.AddComponent<ContactLog>();
        // The collider sits on a child, so both the moving root and the child carry a log, and
        // both must hear the same contacts.
        var hitboxLog = hitbox.GameObject.AddComponent<ContactLog>();

        Steps(2);
        Assert.Equal(["enter runnerHitbox"], gateLog.Events);
        Steps(4);

        Assert.Equal(["enter runnerHitbox", "exit runnerHitbox"], gateLog.Events);
        Assert.Equal(["enter gate", "exit gate"], rootLog.Events);
        Assert.Equal(["enter gate", "exit gate"], hitboxLog.Events);
    }

    [Fact]
    public void TriggerMovedByItsParentIsFoundAtTheNewPlaceOnly()
    {
        var segment = new GameObject("segment");
        var pickup = Box("pickup", Vector3.Zero, new Vector3(1f), trigger: true, parent: segment.Transform);
        var (atOld, _) = Body("old", Vector3.Zero, size: 0.2f);
        var (atNew, _) = Body("new", new Vector3(0f, 0f, 40f), size: 0.2f);
        var oldLog = atOld.AddComponent<ContactLog>();
        var newLog = atNew.AddComponent<ContactLog>();
        Steps(1);
        Assert.Equal(["enter pickup"], oldLog.Events);

        // Only the parent is moved. The pickup's own local position stays the same, so the world
        // has to notice the change through the hierarchy.
        segment.Transform.Position = new Vector3(0f, 0f, 40f);
        Steps(2);

        Assert.Equal(["enter pickup", "exit pickup"], oldLog.Events);
        Assert.Equal(["enter pickup"], newLog.Events);
        // x = 0.4 is inside the pickup, which reaches to 0.5, but clear of the bodies, which reach
        // to 0.1, so a hit can only be the pickup.
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(0.4f, 5f, 0f), -Vector3.UnitY), 10f, out _, includeTriggers: true));
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0.4f, 5f, 40f), -Vector3.UnitY), 10f, out var hit, includeTriggers: true));
        Assert.Same(pickup, hit.Collider);
    }

    public static TheoryData<string> WaysToLeave => ["deactivate trigger", "disable trigger", "destroy trigger", "deactivate body"];

    /// <summary>
    /// In each of these cases the pair is forgotten silently: even the side that stays active gets
    /// no exit. Code that counts enters against exits cannot rely on them balancing when a collider
    /// is switched off or destroyed.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void ColliderGoingAwayWhileInsideDropsThePairWithoutExit(string way)
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(3f), trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var (body, _) = Body("runner", Vector3.Zero);
        var bodyLog = body.AddComponent<ContactLog>();
        Steps(1);

        switch (way)
        {
            case "deactivate trigger": zone.GameObject.SetActive(false); break;
            case "disable trigger": zone.Enabled = false; break;
            case "destroy trigger": GameObject.Destroy(zone.GameObject); break;
            case "deactivate body": body.SetActive(false); break;
        }
        Steps(3);

        Assert.Equal(["enter zone"], bodyLog.Events);
        Assert.Equal(["enter runnerHitbox"], zoneLog.Events);
    }

    /// <summary>
    /// The step taken while the coin is inactive drops the pair, so the unchanged overlap counts as
    /// a new contact afterwards. That gives two enters with no exit between them.
    /// </summary>
    [Fact]
    public void ReactivatedTriggerStillOverlappingEntersAgain()
    {
        var coin = Box("coin", Vector3.Zero, new Vector3(1f), trigger: true);
        var (body, _) = Body("runner", Vector3.Zero);
        var log = body.AddComponent<ContactLog>();
        Steps(1);
        coin.GameObject.SetActive(false);
        Steps(1);
        coin.GameObject.SetActive(true);
        Steps(1);

        Assert.Equal(["enter coin", "enter coin"], log.Events);
    }

    [Fact]
    public void HandlerDeactivatingTheTriggerStopsLaterEventsOfThatStep()
    {
        var coin = Box("coin", Vector3.Zero, new Vector3(1f), trigger: true);
        var coinLog = coin.GameObject.AddComponent<ContactLog>();
        // Both bodies overlap the coin in the same step, and the first enter switches it off from
        // inside the callback. The second pair must then be dropped although it was already
        // touching.
        coinLog.OnEnter = _ => coin.GameObject.SetActive(false);
        var (first, _) = Body("first", Vector3.Zero);
        var (second, _) = Body("second", Vector3.Zero);
        var firstLog = first.AddComponent<ContactLog>();
        var secondLog = second.AddComponent<ContactLog>();

        Steps(3);

        Assert.Single(coinLog.Events);
        // Either body may be served first, so the two logs are joined and must hold one entry
        // between them.
        Assert.Single(firstLog.Events.Concat(secondLog.Events));
    }

    [Fact]
    public void ThrowingHandlerIsLoggedAndTheOtherBehavioursStillHear()
    {
        var lines = new List<string>();
        Log.Written += lines.Add;
        var wall = Box("wall", Vector3.Zero, new Vector3(1f), trigger: true);
        // This log throws from its enter callback, and the second log on the same object must
        // still be called. The exception ends up as a log line that carries its message and the
        // name of the callback.
        wall.GameObject.AddComponent<ContactLog>().OnEnter = _ => throw new InvalidOperationException("boom");
        var after = wall.GameObject.AddComponent<ContactLog>();
        Body("runner", Vector3.Zero);

        Steps(1);

        Assert.Equal(["enter runnerHitbox"], after.Events);
        Assert.Contains(lines, l => l.Contains("boom") && l.Contains("OnTriggerEnter"));
    }

    /// <summary>
    /// Body a owns two triggers and b owns one, which makes two pairs across the bodies. So a hears
    /// bHitbox twice, once for each of its own colliders, and b hears the two names once each.
    /// aHitbox and aExtra lie on top of each other but share a body, so neither name reaches a's
    /// log.
    /// </summary>
    [Fact]
    public void TriggersOfTwoBodiesMeetOnceAndCollidersOfOneBodyNever()
    {
        var (a, aBox) = Body("a", Vector3.Zero);
        var (b, bBox) = Body("b", new Vector3(0.5f, 0f, 0f));
        aBox.IsTrigger = true;
        bBox.IsTrigger = true;
        Box("aExtra", Vector3.Zero, new Vector3(1f), trigger: true, parent: a.Transform);
        var aLog = a.AddComponent<ContactLog>();
        var bLog = b.AddComponent<ContactLog>();

        Steps(2);

        Assert.Equal(["enter bHitbox", "enter bHitbox"], aLog.Events);
        Assert.Equal(["enter aExtra", "enter aHitbox"], bLog.Events.Order());
    }

    /// <summary>
    /// Only bHitbox is a trigger, so there is one pair and each side hears of it once. If the pair
    /// were also handled from the solid's side, the names would show up twice.
    /// </summary>
    [Fact]
    public void SolidOfMovingBodyEntersTriggerOfAnotherButNotTheReverse()
    {
        var (a, _) = Body("a", Vector3.Zero);
        var (b, bBox) = Body("b", new Vector3(0.5f, 0f, 0f));
        bBox.IsTrigger = true;
        var aLog = a.AddComponent<ContactLog>();
        var bLog = b.AddComponent<ContactLog>();

        Steps(1);

        Assert.Equal(["enter bHitbox"], aLog.Events);
        Assert.Equal(["enter aHitbox"], bLog.Events);
    }

    /// <summary>
    /// The 0.1 wide body is shifted by 0.05, so its corner nearest the centre is at (x, z). For
    /// (0.9, 0.9) that corner is about 1.27 away, beyond the radius of 1, though still within the
    /// sphere's bounding box. For (0.9, 0) it is 0.9 away and touches.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, false)] // inside the sphere's box, outside the ball
    [InlineData(0.9f, 0f, true)]
    public void StillSphereTriggerIsTestedAsABall(float x, float z, bool touches)
    {
        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        ball.Radius = 1f;
        ball.IsTrigger = true;
        var (body, _) = Body("runner", new Vector3(x + 0.05f, 0f, z + 0.05f), size: 0.1f);
        var log = body.AddComponent<ContactLog>();

        Steps(1);

        string[] expected = touches ? ["enter ball"] : [];
        Assert.Equal(expected, log.Events);
    }

    [Fact]
    public void TenThousandTriggersStillGiveExactlyTheContactsAlongThePath()
    {
        for (var i = 0; i < 100; i++)
        {
            for (var j = 0; j < 100; j++) Box($"t{i}_{j}", new Vector3(i * 2f, 0f, j * 2f), new Vector3(0.5f), trigger: true);
        }
        // Triggers stand 2 apart and x = 20 is column 10. The runner reaches 0.25 to each side, so
        // the columns at 18 and 22 stay out of reach.
        var (body, _) = Body("runner", new Vector3(20f, 0f, -3f), size: 0.5f);
        body.AddComponent<Pusher>().PerStep = new Vector3(0f, 0f, 0.7f);
        var log = body.AddComponent<ContactLog>();

        Steps(49);
        // -3 + 49 * 0.7 = 31.3. The runner's back is then at 31.05, past trigger 15, which ends at
        // 30.25, and its front at 31.55 is short of trigger 16, which begins at 31.75. Triggers 0
        // to 15 have thus been both entered and left.
        Assert.Equal(31.3f, body.Transform.Position.Z, 0.01f);

        var expected = new List<string>();
        for (var j = 0; j <= 15; j++) expected.Add($"enter t10_{j}");
        for (var j = 0; j <= 15; j++) expected.Add($"exit t10_{j}");
        Assert.Equal(expected.Order(), log.Events.Order());
    }
}
