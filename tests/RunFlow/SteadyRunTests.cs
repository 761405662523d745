using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

/// <summary>The run scene with its real track, coin pool and scenery, played by the autopilot.</summary>
public class SteadyRunTests
{
    // Long enough for every segment, turn zone and pickup kind of this run to have had its first use.
    private const float WarmUpSeconds = 150f;
    private const int Frames = 3600;

    [Fact]
    public void SteadyPlayOverRecycledSegmentsAllocatesNothingFrameToFrame()
    {
        long run;
        int recycles;
        using (var host = new HeadlessHost(GameContent.Definition))
        {
            Autopilot.Engaged = true;
            host.Load("GamePlay");
            // The headless record of every sound started grows with the run; no device host keeps one.
            AudioMixer.Recording = false;
            host.RunSeconds(WarmUpSeconds);
            var before = PlatformManager.instance!.RecycleCount;
            run = Allocated(host);
            recycles = PlatformManager.instance.RecycleCount - before;
            Assert.Equal(RunState.Playing, GameManager.gameState);
        }
        long bare;
        using (var host = new HeadlessHost(new GameDefinition([new SceneDefinition("Bare", static () => { })], GameContent.Definition.ResetState)))
        {
            host.Load("Bare");
            host.Frame(120);
            bare = Allocated(host);
        }
        Assert.True(recycles >= 5, $"only {recycles} segments recycled");
        Assert.True(run <= bare, $"the run allocated {run} bytes in {Frames} frames over {recycles} recycles, a bare scene {bare}");
    }

    private static long Allocated(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
