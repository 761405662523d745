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
            game.Host.RunSeconds(2f);
            menu = Allocated(game.Host);
        }
        // What the engine itself spends on a frame with one canvas up; the menu adds nothing to it.
        long bare;
        var scenes = new[] { new SceneDefinition("Bare", static () => new GameObject("Canvas").AddComponent<Canvas>()) };
        using (var host = new HeadlessHost(new GameDefinition(scenes, GameContent.Definition.StatefulAssemblies)))
        {
            host.Load("Bare");
            host.Frame(120);
            bare = Allocated(host);
        }
        // The countdown label is rebuilt when its second turns over: at most one short string here.
        Assert.True(menu - bare < 96, $"the menu allocated {menu} bytes in {Frames} frames, a bare canvas {bare}");
    }

    private static long Allocated(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
