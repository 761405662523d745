/*
 * Measures the bytes this thread allocates over 50 menu frames, with the menu as loaded, the daily
 * popup clicked open or parts hidden, and reports the figure in the Assert.Fail message.
 */
using Xunit;
using Quorvale.Engine;

namespace Quorvale.Tests.Menu;

public class AllocProbe
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Probe(int mode)
    {
        using var game = new MenuGame().LoadMenu();
        if (mode == 1) game.Click("HUD/DailyButton");
        if (mode == 2) { foreach (var g in new[]{"MenuCharacters"}) game.Host.Find(g)!.SetActive(false); }
        if (mode == 3) { game.Host.Find("Backdrop")!.SetActive(false); game.Host.Find("MenuCharacters")!.SetActive(false); game.Host.Find("Canvas")!.SetActive(false);}
        // Lets two seconds pass first, so loading and opening stay out of the count.
        game.Host.RunSeconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frame(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Fail($"mode {mode}: {allocated}");
    }
}
