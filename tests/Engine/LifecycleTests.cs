/*
 * Pins down when scene objects wake, start, update and die, and what becomes of a frame in which a
 * handler throws. Each test hands a TestWorld its scene recipes; the constructor loads the first
 * scene, so active objects have woken before the test body goes on, and Frame then brings starts,
 * updates, requested loads and destruction. Results are read from Probe.Journal, from the host's
 * log lines or from the objects themselves. The journal is shared by all worlds, so it must be
 * empty before a test builds its own.
 */
using Quorvale.Engine;
using Quorvale.Tests.Reliability;
using Xunit;

namespace Quorvale.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs ahead of every one and
    /// keeps lines of an earlier world out of the exact comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void EveryObjectOfASceneLoadWakesBeforeAnyStarts()
    {
        using var world = new TestWorld("S", static () =>
        {
            new GameObject("a").AddComponent<Probe>();
            new GameObject("b").AddComponent<Probe>();
        });
        world.Frame();
        Assert.Equal(["awake a", "enable a", "awake b", "enable b", "start a", "start b"], Probe.Journal);
    }

    /// <summary>
    /// The recipe adds the probe before it hides the object, yet nothing is journalled: waking
    /// waits until the recipe has ended and passes over objects that are inactive by then.
    /// Activation later brings the full sequence.
    /// </summary>
    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        GameObject? hidden = null;
        using var world = new TestWorld("S", () =>
        {
            hidden = new GameObject("hidden");
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
        });
        world.Frame(3);
        Assert.Empty(Probe.Journal);
        hidden!.SetActive(true);
        world.Frame();
        Assert.Equal(["awake hidden", "enable hidden", "start hidden"], Probe.Journal);
    }

    [Fact]
    public void DisabledBehaviourOnActiveObjectStillWakesButNeverUpdates()
    {
        Probe? probe = null;
        using var world = new TestWorld("S", () =>
        {
            probe = new GameObject("p").AddComponent<Probe>();
            // Set while the recipe still runs, so the behaviour is already disabled when its
            // object wakes; neither an enable nor a start line may follow.
            probe.Enabled = false;
        });
        world.Frame(2);
        Assert.Equal(["awake p"], Probe.Journal);
        Assert.Equal(0, probe!.Updates);
    }

    [Fact]
    public void SurvivingObjectKeepsItsStateAndALaterCopyDestroysItself()
    {
        using var world = new TestWorld(
            ("A", static () => new GameObject("keeper").AddComponent<Singleton>()),
            ("B", static () => new GameObject("keeper").AddComponent<Singleton>()));
        var first = Singleton.Instance;
        Assert.NotNull(first);
        // B's keeper wakes while A's is still alive, so it destroys its own object. The search
        // below includes inactive objects, so a copy that was merely hidden would be counted too.
        SceneManager.LoadScene("B");
        world.Frame(2);
        Assert.Same(first, Singleton.Instance);
        Assert.False(first!.IsDestroyed);
        var all = new List<Singleton>();
        World.FindObjectsOfType(all, includeInactive: true);
        Assert.Single(all);
    }

    [Fact]
    public void RememberedInstanceDestroyedBySceneLoadCountsAsAbsent()
    {
        using var world = new TestWorld(
            ("A", static () => new GameObject("local").AddComponent<Probe>()),
            ("B", NothingToBuild));
        var remembered = World.FindObjectOfType<Probe>();
        Assert.True(Component.IsAlive(remembered));
        SceneManager.LoadScene("B");
        world.Frame();
        // The variable still holds a reference, so a plain null test could not show that the
        // object is gone; IsAlive can.
        Assert.False(Component.IsAlive(remembered));
        Assert.Contains("destroy local", Probe.Journal);
    }

    [Fact]
    public void UnknownSceneNameLogsAndLoadsNothing()
    {
        using var world = new TestWorld("A", static () => new GameObject("stay"));
        SceneManager.LoadScene("Nowhere");
        world.Frame();
        Assert.Equal("A", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("stay"));
        Assert.Contains(world.Host.LogLines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrame()
    {
        using var world = new TestWorld("S", static () => new GameObject("doomed").AddComponent<Probe>());
        var go = GameObject.Find("doomed")!;
        GameObject.Destroy(go);
        // Destroy has only put the object down for removal here. The next frame carries it out,
        // disabling before destroying.
        Assert.False(go.IsDestroyed);
        world.Frame();
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Equal(["disable doomed", "destroy doomed"], Probe.Journal[^2..]);
    }

    [Fact]
    public void ExceptionInAHandlerIsLoggedAndTheFrameGoesOn()
    {
        using var world = new TestWorld("S", static () =>
        {
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("quitter").AddComponent<QuittingThrower>();
            new GameObject("good").AddComponent<Probe>();
        });
        world.Frame(2);
        Assert.Contains(world.Host.LogLines, l => l.Contains("InvalidOperationException") && l.Contains("in Thrower"));
        // This behaviour has already disabled itself when it throws, and the log must still name
        // its type and its object.
        Assert.Contains(world.Host.LogLines, l => l.Contains("InvalidOperationException in QuittingThrower on 'quitter'"));
        // Two frames give two updates: the probe, built after both throwers, loses no turn to
        // them.
        Assert.Equal(2, World.FindObjectOfType<Probe>()!.Updates);
    }

    // The walk invariant is checked in Debug builds only: in Release the nested frame would recurse until the stack runs out.
    [DebugBuildFact]
    public void AFrameRunFromInsideAHandlerBreaksTheWalkInvariant()
    {
        using var world = new TestWorld("S", static () => new GameObject("nested").AddComponent<NestedFrame>());
        world.Frame(2);
        // FailedAssertThrows turns the failed assert into an exception, which is logged like any
        // other from a handler, with the assert's message in the line.
        Assert.Contains(world.Host.LogLines, l => l.Contains("NestedFrame") && l.Contains("walked inside its own walk"));
    }

    /// <summary>
    /// With an empty recipe for scene B, whatever disappears was removed by the load itself.
    /// </summary>
    private static void NothingToBuild() { }

    private sealed class NestedFrame : Behaviour
    {
        protected override void Update() => World.Frame(1f / 60f);
    }


    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    // Leaves the frame's lists before it throws.
    private sealed class QuittingThrower : Behaviour
    {
        protected override void Update()
        {
            Enabled = false;
            throw new InvalidOperationException("gone");
        }
    }

    private sealed class Singleton : Behaviour
    {
        public static Singleton? Instance;

        protected override void Awake()
        {
            // IsAlive lets a new object take over when the static field still holds a destroyed
            // one from an earlier scene or world.
            if (Component.IsAlive(Instance) && Instance != this)
            {
                // Destruction waits for the end of the frame, so this method would run on; the
                // return keeps the copy from replacing the living instance.
                GameObject.Destroy(GameObject);
                return;
            }
            Instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
    }
}
