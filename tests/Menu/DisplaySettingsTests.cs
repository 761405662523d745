/*
 * Checks the display settings from three starting points: an empty store, choices clicked on the
 * page, and stored values outside the choices offered. A click has to reach the store, the static
 * DisplaySettings and the button colours, and raise Changed for whoever applies the setting.
 * Reading falls back to the default of each setting and logs the key when the stored value is not
 * allowed.
 */
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Xunit;

namespace Quorvale.Tests.Menu;

[Collection("Process-wide state")]
public sealed class DisplaySettingsTests
{
    private const string Page = "SettingsPopup/Panel/Body/DisplayPage/";

    [Fact]
    public void WithNothingStoredVSyncIsOnAndNothingElseIsChanged()
    {
        using var game = new MenuGame(new MemorySettingsBackend()).LoadMenu();

        Assert.True(DisplaySettings.VSync);
        Assert.Equal(DisplaySettings.Uncapped, DisplaySettings.FrameCap);
        Assert.False(DisplaySettings.ShowFrameRate);
        Assert.Equal(100, DisplaySettings.RenderScalePercent);
    }

    [Fact]
    public void EachChoiceOnThePageIsStoredAndAnnouncedAtOnce()
    {
        var store = new MemorySettingsBackend();
        using var game = new MenuGame(store).LoadMenu();
        game.Click("HUD/SettingsButton");
        game.Host.Frame(60);
        game.Click("SettingsPopup/Panel/Body/DisplayButton");
        var changes = 0;
        // Subscribed only once the page is open, so the count covers just the four clicks below,
        // one announcement for each.
        DisplaySettings.Changed += () => changes++;

        game.Click(Page + "FrameCap30");
        game.Click(Page + "RenderScale50");
        // VSync starts switched on, so this click turns it off, while the next one turns the frame
        // rate display on.
        game.Click(Page + "VSyncToggle");
        game.Click(Page + "FrameRateToggle");

        Assert.Equal(4, changes);
        // Asks the backend itself, which proves that the value was written and not merely held by
        // DisplaySettings.
        Assert.True(store.TryGetInt(DisplaySettings.FrameCapKey, out var cap) && cap == 30);
        Assert.True(store.TryGetInt(DisplaySettings.RenderScaleKey, out var scale) && scale == 50);
        Assert.False(DisplaySettings.VSync);
        Assert.True(DisplaySettings.ShowFrameRate);
        Assert.Equal(UiPalette.Green, game.Find(Page + "RenderScale50/Face").GetComponent<Image>()!.Color);
        Assert.Equal(UiPalette.PanelRow, game.Find(Page + "RenderScale100/Face").GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(DisplaySettings.FrameCapKey, 75)]
    [InlineData(DisplaySettings.RenderScaleKey, 5)]
    [InlineData(DisplaySettings.RenderScaleKey, 1000)]
    [InlineData(DisplaySettings.VSyncKey, 2)]
    public void AStoredValueThatIsNoChoiceReadsAsTheDefaultWithALogLine(string key, int stored)
    {
        var store = new MemorySettingsBackend();
        // Stored before the menu loads, so the bad value is what the game finds at its start.
        store.SetInt(key, stored);
        using var game = new MenuGame(store).LoadMenu();

        // Compares all three settings in each case, so one bad value must neither be used nor
        // disturb the others; a stored 2 for VSync reads as on.
        Assert.Equal((true, DisplaySettings.Uncapped, 100), (DisplaySettings.VSync, DisplaySettings.FrameCap, DisplaySettings.RenderScalePercent));
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal));
    }
}
