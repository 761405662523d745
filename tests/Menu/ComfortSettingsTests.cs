/*
 * Chooses comfort settings on their page and follows each value to the places it must reach: the
 * static ComfortSettings, the text scale of the UI, the colour of the chosen button and the
 * settings store. A MemorySettingsBackend that is handed from one MenuGame to the next plays the
 * part of a restart. Bad stored values are placed in the store before the game starts, as they are
 * read on loading.
 */
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>
/// Settings and text scale are static, and xUnit does not run the tests of one collection in
/// parallel with each other.
/// </summary>
[Collection("Process-wide state")]
public sealed class ComfortSettingsTests
{
    private const string Page = "SettingsPopup/Panel/Body/ComfortPage/";

    private static MenuGame OpenComfort(MemorySettingsBackend store)
    {
        var game = new MenuGame(store).LoadMenu();
        game.Click("HUD/SettingsButton");
        game.Host.Frame(60);
        game.Click("SettingsPopup/Panel/Body/Controls/ComfortButton");
        return game;
    }

    /// <summary>
    /// The chosen option is recognisable only by its face colour: green when chosen, the row colour
    /// otherwise.
    /// </summary>
    private static Color FaceColour(MenuGame game, string button) =>
        game.Find(Page + button + "/Face").GetComponent<Image>()!.Color;

    [Fact]
    public void EachChoiceIsStoredAndAppliedAtOnceAndTheNextStartShowsIt()
    {
        var store = new MemorySettingsBackend();
        // The first game is disposed at the end of this block, before the second one starts on the
        // same store.
        using (var game = OpenComfort(store))
        {
            Assert.True(game.Shown(Page + "BackButton"));
            game.Click(Page + "ReducedMotionToggle");
            game.Click(Page + "GameSpeed85");
            game.Click(Page + "TextSize150");

            Assert.True(ComfortSettings.ReducedMotion);
            Assert.Equal(0.85f, ComfortSettings.RunTimeScale);
            Assert.Equal(1.5f, UiWorld.TextScale);
            Assert.Equal(UiPalette.Green, FaceColour(game, "GameSpeed85"));
            Assert.Equal(UiPalette.PanelRow, FaceColour(game, "GameSpeed100"));
        }

        using var again = OpenComfort(store);
        // Reads the raw stored integers: the switch as 1, and speed and text size as percentages,
        // so 85 stands for the factor 0.85.
        Assert.Equal([1, 85, 150], [Settings.GetInt(ComfortSettings.ReducedMotionKey), Settings.GetInt(ComfortSettings.GameSpeedKey),
            Settings.GetInt(ComfortSettings.TextSizeKey)]);
        Assert.Equal(1.5f, UiWorld.TextScale);
        Assert.True(again.Find(Page + "ReducedMotionToggle").GetComponent<Toggle>()!.IsOn);
        Assert.Equal(UiPalette.Green, FaceColour(again, "TextSize150"));

        // The back key leaves the page for the settings, and only then closes them.
        again.Key(Key.Escape);
        Assert.False(again.Shown(Page + "BackButton"));
        Assert.True(again.Shown("SettingsPopup/Panel/Body/SoundButton"));
        again.Key(Key.Escape);
        Assert.False(again.Shown("SettingsPopup/Panel/Body/SoundButton"));
    }

    [Theory]
    [InlineData(ComfortSettings.GameSpeedKey, 50)]
    [InlineData(ComfortSettings.TextSizeKey, 300)]
    public void AStoredValueThatIsNoChoiceIsReportedAndFullSizeUsed(string key, int stored)
    {
        var store = new MemorySettingsBackend();
        store.SetInt(key, stored);
        using var game = new MenuGame(store).LoadMenu();

        Assert.Equal(100, ComfortSettings.GameSpeedPercent);
        Assert.Equal(100, ComfortSettings.TextSizePercent);
        // The log line must name the key and the value used instead, so a player's log explains
        // why the choice was dropped.
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal) && l.Contains("100 %", StringComparison.Ordinal));
    }
}
