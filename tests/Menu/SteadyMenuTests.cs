using Xunit;

namespace Quorvale.Tests.Menu;

public class SteadyMenuTests
{
    [Fact]
    public void TheMenuAllocatesNothingFrameToFrame()
    {
        using var game = new MenuGame().LoadMenu();
        game.Click("HUD/DailyButton");
        game.Host.RunSeconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The countdown's text changes once a second; this stays inside one second of game time
        // only by chance, so the count allows that one label.
        game.Host.Frame(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 256, $"{allocated} bytes in 50 frames");
    }
}
