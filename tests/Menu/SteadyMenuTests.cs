/*
 * Measures how many bytes a settled menu and a turning reward wheel allocate over a run of frames.
 * Each figure is compared with that of a bare canvas, so the engine's own cost cancels out and
 * only the screen's share is judged against a small limit.
 */
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.UI;
using Quorvale.Game.Content;
using Xunit;

namespace Quorvale.Tests.Menu;

public class SteadyMenuTests
{
    private const int Frames = 50;

    [Fact]
    public void TheMenuAllocatesNothingFrameToFrame()
    {
        long menu;
        using (var game = new MenuGame().LoadMenu())
        {
            game.Click("HUD/DailyButton");
            // Gives the daily popup time to finish opening, so that one-time work stays out of the
            // measurement.
            game.Host.RunSeconds(2f);
            menu = Allocated(game.Host);
        }
        var bare = BareCanvas();
        // The countdown label is rebuilt when its second turns over: at most one short string here.
        Assert.True(menu - bare < 96, $"the menu allocated {menu} bytes in {Frames} frames, a bare canvas {bare}");
    }

    [Fact]
    public void TheRewardsScreenAllocatesNothingWhileTheWheelTurns()
    {
        long turning;
        using (var game = new Publisher.OverlayGame().Load())
        {
            game.Click("签到/Window/Body/Close");
            game.Click("主页/WheelCard");
            game.Click("抽奖/主抽奖/领取");
            Assert.True(game.Overlay.IsSpinning);
            turning = Allocated(game.Host);
            // Checked on both sides of the measurement, so the measured frames fall within the
            // spin.
            Assert.True(game.Overlay.IsSpinning);
        }
        var bare = BareCanvas();
        Assert.True(turning - bare < 32, $"the turning wheel allocated {turning} bytes in {Frames} frames, a bare canvas {bare}");
    }

    /// <summary>What the engine itself spends on a frame with one canvas up; a screen should add nothing to it.</summary>
    private static long BareCanvas()
    {
        var scenes = new[] { new SceneDefinition("Bare", static () => new GameObject("Canvas").AddComponent<Canvas>()) };
        using var host = new HeadlessHost(new GameDefinition(scenes, GameContent.Definition.ResetState));
        host.Load("Bare");
        // Warm-up frames, so that start-up allocations do not inflate the baseline and hide a
        // screen's own.
        host.Frame(120);
        return Allocated(host);
    }

    /// <summary>
    /// The counter covers the calling thread only and never falls when memory is collected, so the
    /// difference is what these frames allocated on that thread.
    /// </summary>
    private static long Allocated(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
