/*
 * Checks delayed calls, repeating calls and coroutines against the fixed frame time of the
 * headless host, so that due times can be counted in whole frames. Make supplies a world whose
 * Probe has already been through one frame; the test schedules work on that probe or on a Caller
 * added beside it, runs frames and looks at what was recorded. Probe writes to a static journal
 * that the constructor clears, whereas Caller keeps its records in its own fields. The world that
 * Make returns belongs to the test, which must dispose it.
 */
using System.Collections;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Xunit;

namespace Quorvale.Tests.Engine;

public class SchedulingTests
{
    private const float F = HeadlessHost.FrameTime;

    public SchedulingTests() => Probe.Journal.Clear();

    private static (TestWorld World, Probe Probe) Make()
    {
        var world = new TestWorld("S", static () => new GameObject("p").AddComponent<Probe>());
        world.Frame();
        return (world, World.FindObjectOfType<Probe>()!);
    }

    [Fact]
    public void DelayedCallCancelledByNameNeverRuns()
    {
        var (world, probe) = Make();
        using var _ = world;
        probe.Invoke(probe.Ping, 0.5f);
        // Due at the same moment as the cancelled call, so its line proves that the time was
        // reached and that only the named method was cancelled.
        probe.Invoke(probe.Tick, 0.5f);
        Assert.True(probe.IsInvoking(probe.Ping));
        probe.CancelInvoke(probe.Ping);
        Assert.False(probe.IsInvoking(probe.Ping));
        world.Frame(60);
        Assert.DoesNotContain(Probe.Journal, l => l.StartsWith("ping"));
        Assert.Contains(Probe.Journal, l => l.StartsWith("tick"));
    }

    [Fact]
    public void CallFiresInTheFirstFrameThatReachesItsDueTime()
    {
        var (world, probe) = Make();
        using var _ = world;
        var start = Time.GameSeconds;
        probe.Invoke(probe.Ping, 0.1f);
        var frames = 0;
        while (!Probe.Journal.Exists(l => l.StartsWith("ping"))) { world.Frame(); frames++; }
        Assert.Equal(6, frames); // 6 × 1/60 s is the first frame at or past 0.1 s
        // The small allowance is for rounding: six added frame times may come out a hair under
        // 0.1.
        Assert.True(Time.GameSeconds - start >= 0.1f - 1e-4f);
    }

    [Fact]
    public void RepeatingCallFirstAndLaterTimes()
    {
        var (world, probe) = Make();
        using var _ = world;
        // Make has already run a frame, so the clock is not at zero and the journalled times are
        // taken relative to this one.
        var t0 = Time.GameSeconds;
        probe.InvokeRepeating(probe.Tick, 0.5f, 0.25f);
        world.Frame(66); // 1.1 s
        var ticks = Probe.Journal.FindAll(l => l.StartsWith("tick"));
        Assert.Equal(3, ticks.Count); // 0.5, 0.75, 1.0
        var times = ticks.ConvertAll(l => float.Parse(l.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture) - t0);
        // A call can be late by up to one frame, since it waits for the first frame at or past its
        // due time. The later ranges are no wider, so the lateness must not add up from call to
        // call.
        Assert.InRange(times[0], 0.5f, 0.5f + F);
        Assert.InRange(times[1], 0.75f, 0.75f + F);
        Assert.InRange(times[2], 1.0f, 1.0f + F);
    }

    [Fact]
    public void CallsDueInOneFrameFireInScheduleOrderAndOnesScheduledInsideWaitAFrame()
    {
        var (world, probe) = Make();
        using var _ = world;
        var order = new List<string>();
        var host = probe.GameObject.AddComponent<Caller>();
        host.Journal = order;
        // Both delays are shorter than a frame of about 0.0167 s, so both calls fall due together.
        // The one scheduled first has the later due time, which shows that scheduling order
        // decides.
        host.Invoke(host.Second, 0.012f);
        host.Invoke(host.First, 0.005f);
        world.Frame();
        Assert.Equal(["second", "first"], order);
        // Zero is the field's untouched value: the call that First scheduled with no delay has not
        // run in the same frame.
        Assert.Equal(0, host.FrameOfChained);
        world.Frame();
        Assert.Equal(host.FrameOfFirst + 1, host.FrameOfChained);
    }

    [Fact]
    public void CancellingInsideARepeatingCallbackStopsIt()
    {
        var (world, probe) = Make();
        using var _ = world;
        var c = probe.GameObject.AddComponent<Caller>();
        c.InvokeRepeating(c.CountAndStopAtThree, 0f, 0.1f);
        // Two seconds leave room for about twenty calls, so a count of three can only come from
        // the cancellation.
        world.Frame(120);
        Assert.Equal(3, c.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void WaitsAndDelayedCallsStandStillAtTimeScaleZero()
    {
        var (world, probe) = Make();
        using var _ = world;
        var c = probe.GameObject.AddComponent<Caller>();
        probe.Invoke(probe.Ping, 0.2f);
        c.StartCoroutine(c.WaitThenMark(0.2f));
        c.StartCoroutine(c.RealtimeThenMark(0.2f));
        // Set after all three waits have begun, so it must hold up waits already under way. The 60
        // frames are one second of real time, enough for the realtime wait alone.
        Time.TimeScale = 0f;
        world.Frame(60);
        Assert.DoesNotContain(Probe.Journal, l => l.StartsWith("ping"));
        Assert.False(c.GameWaitDone);
        Assert.True(c.RealWaitDone);
        Time.TimeScale = 1f;
        // 0.2 s is 12 frames, and one more leaves room for rounding. Had the stopped second
        // counted, the checks above would already have failed.
        world.Frame(13);
        Assert.Contains(Probe.Journal, l => l.StartsWith("ping"));
        Assert.True(c.GameWaitDone);
    }

    [Fact]
    public void RoutineStepsNextFrameEndOfFrameAndStopsWithItsObject()
    {
        var (world, probe) = Make();
        using var _ = world;
        var c = probe.GameObject.AddComponent<Caller>();
        var handle = c.StartCoroutine(c.Steps());
        // The routine runs to its first yield inside StartCoroutine, before any frame.
        Assert.Equal(["step0"], c.Steps_);
        world.Frame();
        Assert.Equal(["step0", "step1", "end-of-frame"], c.Steps_);
        // The routine is now in its ten-second wait. Deactivation ends it for good: activating the
        // object again neither resumes nor restarts it.
        probe.GameObject.SetActive(false);
        Assert.False(handle.IsRunning);
        probe.GameObject.SetActive(true);
        world.Frame(3);
        Assert.Equal(3, c.Steps_.Count);
    }

    [Fact]
    public void StaleRoutineHandleNeverStopsTheRoutineThatReusedItsSlot()
    {
        var (world, probe) = Make();
        using var _ = world;
        var c = probe.GameObject.AddComponent<Caller>();
        var old = c.StartCoroutine(c.WaitThenMark(0.01f));
        world.Frame(3);
        Assert.False(old.IsRunning);
        var fresh = c.StartCoroutine(c.WaitThenMark(1f));
        // Guards the test's own premise: without a shared slot, stopping the old handle could not
        // endanger the new routine. As the slots are equal, a handle must be told apart by more
        // than its slot.
        Assert.Equal(old.Slot, fresh.Slot);
        c.StopCoroutine(old);
        Assert.True(fresh.IsRunning);
    }

    [Fact]
    public void DelayedCallsSurviveDeactivationAndEndWithTheObject()
    {
        var (world, probe) = Make();
        using var _ = world;
        probe.Invoke(probe.Ping, 0.1f);
        probe.GameObject.SetActive(false);
        // The call is due in the sixth frame, while the object is still inactive.
        world.Frame(10);
        Assert.Contains(Probe.Journal, l => l.StartsWith("ping"));
        probe.GameObject.SetActive(true);
        probe.Invoke(probe.Tick, 0.1f);
        GameObject.Destroy(probe.GameObject);
        // The object goes at the end of the first of these frames, well before the tick falls due
        // in the sixth.
        world.Frame(10);
        Assert.DoesNotContain(Probe.Journal, l => l.StartsWith("tick"));
    }

    private sealed class Caller : Behaviour
    {
        public List<string> Journal = new();
        public List<string> Steps_ = new();
        public int Count;
        public int FrameOfFirst;
        public int FrameOfChained;
        public bool GameWaitDone;
        public bool RealWaitDone;

        public void First()
        {
            Journal.Add("first");
            FrameOfFirst = Time.FrameCount;
            Invoke(Chained, 0f);
        }

        public void Second() => Journal.Add("second");

        public void Chained() => FrameOfChained = Time.FrameCount;

        public void CountAndStopAtThree()
        {
            // Cancels from within the very call being run, so the scheduler must not queue the
            // next repeat after the callback returns.
            if (++Count == 3) CancelInvoke(CountAndStopAtThree);
        }

        public IEnumerator WaitThenMark(float s)
        {
            yield return new WaitForSeconds(s);
            GameWaitDone = true;
        }

        public IEnumerator RealtimeThenMark(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            RealWaitDone = true;
        }

        public IEnumerator Steps()
        {
            Steps_.Add("step0");
            yield return null;
            Steps_.Add("step1");
            yield return WaitForEndOfFrame.Instance;
            Steps_.Add("end-of-frame");
            yield return new WaitForSeconds(10f);
            Steps_.Add("never");
        }
    }
}
