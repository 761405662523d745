/*
 * Plays the menu through clicks and keys, then checks both what is on screen and what was written
 * to the trace. MenuGame supplies the loaded menu, TraceCapture collects the events, and Is picks
 * one out by its kind and path. A back press must take away exactly one layer: the top popup, then
 * the screen beneath it, and only on the bare menu does it bring up the quit question.
 */
using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>The back key closes the top popup and goes no further; popups, presses and notices are traced as `ui` events.</summary>
public class BackKeyAndUiTraceTests
{
    /// <summary>Each menu button that opens a popup, and the popup's path.</summary>
    public static TheoryData<string, string> MenuPopups() => new()
    {
        { "HUD/ShopButton", "Canvas/StorePopup" },
        { "HUD/SettingsButton", "Canvas/SettingsPopup" },
        { "HUD/MissionsButton", "Canvas/MissionsPopup" },
        { "HUD/CharactersButton", "Canvas/SelectionPopup" },
        { "HUD/DailyButton", "Canvas/DailyChallenge/BlackLayer" },
        { "HUD/FreeCoinsButton", "Canvas/FreeCoinsPopup" },
        { "HUD/TopRunButton", "Canvas/RecordsPopup" },
        { "CoinBar/AddCoins", "Canvas/StorePopup" },
    };

    [Theory]
    [MemberData(nameof(MenuPopups))]
    public void EscapeClosesEachMenuPopupWithoutOpeningTheQuitQuestion(string button, string popup)
    {
        using var game = new MenuGame().LoadMenu();
        // Started after the menu has loaded, so the captured events come from the presses below.
        using var trace = new TraceCapture();
        game.Click(button);
        Assert.True(game.Host.Find(popup)!.ActiveInHierarchy);
        game.Key(Key.Escape);
        // The popup is inspected two frames after the key, not in the same call.
        game.Host.Frame(2);

        Assert.False(game.Host.Find(popup)!.ActiveInHierarchy);
        // One key press must not be used twice, first to close the popup and then by the bare menu
        // to ask about quitting.
        Assert.False(game.Shown("QuitPopup"));
        Assert.False(MainMenu.isPopupOpen);
        var ui = trace.Events("ui");
        // Click takes a path below the canvas, while the trace records the full path, hence the
        // added prefix.
        Assert.Contains(ui, e => Is(e, "press", "Canvas/" + button) && e.GetProperty("result").GetString() == "acted");
        Assert.Contains(ui, e => Is(e, "open", popup));
        Assert.Contains(ui, e => Is(e, "close", popup));
        // Closed once, so the popup can open again at once.
        game.Click(button);
        Assert.True(game.Host.Find(popup)!.ActiveInHierarchy);
    }

    [Fact]
    public void EscapeOnTheBareMenuAsksToQuitAndEscapeAgainAnswersNo()
    {
        using var game = new MenuGame().LoadMenu();
        game.Key(Key.Escape);
        Assert.True(game.Shown("QuitPopup"));
        // The gamepad's east button acts as the back key too, and on the quit question it means
        // no: the popup goes and no quit is requested.
        game.Key(Key.GamepadEast);
        game.Host.Frame(2);
        Assert.False(game.Shown("QuitPopup"));
        Assert.False(MainMenu.isPopupOpen);
        Assert.False(AppServices.QuitRequested);
    }

    [Fact]
    public void TheDataProtectionPopupWaitsOnFirstLaunchAndCanBeLeftOnceConfirmed()
    {
        // An unconfirmed start brings the popup up by itself. It has no close button then, and the
        // back key must leave it standing until the player has accepted.
        using var game = new MenuGame(confirmed: false).LoadMenu();
        Assert.False(game.Shown("GDPRPopup/Panel/Close"));
        game.Key(Key.Escape);
        Assert.True(game.Shown("GDPRPopup"));
        game.Click("GDPRPopup/Panel/Panel/Body/AcceptButton");
        game.Click("GDPRPopup/Panel/Panel/Body/OkButton");

        // Second visit, now with the confirmation stored: the same popup offers a close button and
        // the back key works on it.
        game.Click("HUD/SettingsButton");
        game.Menu.OnGDRPClicked();
        game.Host.Frame();
        game.Click("GDRPSettingPopup/Question/Panel/Body/YesButton");
        Assert.True(game.Shown("GDPRPopup/Panel/Close"));
        game.Key(Key.Escape);
        Assert.False(game.Shown("GDPRPopup"));
        // Leaving by the back key must not undo the stored confirmation.
        Assert.Equal(1, Settings.GetInt("GDRPEnable"));
        // Back one screen: the settings it was opened from, not the quit question.
        Assert.True(game.Shown("SettingsPopup"));
        Assert.False(game.Shown("QuitPopup"));

        // The same visit once more, left by the close button this time, with the same result for
        // the stored value.
        game.Menu.OnGDRPClicked();
        game.Host.Frame();
        game.Click("GDRPSettingPopup/Question/Panel/Body/YesButton");
        game.Click("GDPRPopup/Panel/Close");
        Assert.False(game.Shown("GDPRPopup"));
        Assert.Equal(1, Settings.GetInt("GDRPEnable"));
    }

    [Fact]
    public void ARefusedPressIsTracedWithItsReasonAndItsNotice()
    {
        // Ten coins are too few for Character1, so the purchase is refused.
        using var game = new MenuGame(coins: 10).LoadMenu();
        using var trace = new TraceCapture();
        game.Click("HUD/CharactersButton");
        game.Click("SelectionPopup/NextButton");
        // For a character not yet owned, this press ends up traced under the path of that
        // character's buy button, which is why the search below uses another path than the click.
        game.Click("SelectionPopup/SelectButton");

        var ui = trace.Events("ui");
        // FindLast returns a default JsonElement when nothing matches, and GetProperty then
        // throws, so a missing event fails the test as well.
        var press = ui.FindLast(e => Is(e, "press", "Canvas/SelectionPopup/Character1/PriceControl1/BuyButton"));
        Assert.Equal("refused", press.GetProperty("result").GetString());
        Assert.Equal("not enough coins", press.GetProperty("reason").GetString());
        Assert.Contains(ui, e => e.GetProperty("kind").GetString() == "message" && e.GetProperty("text").GetString()!.StartsWith("NOT ENOUGH COINS"));
        Assert.Equal(10, game.Coins);
    }

    /// <summary>
    /// Events such as notices may carry no path, so it is looked up with TryGetProperty; kind is
    /// read directly and must be present on each event.
    /// </summary>
    private static bool Is(JsonElement e, string kind, string path) =>
        e.GetProperty("kind").GetString() == kind && e.TryGetProperty("path", out var p) && p.GetString() == path;
}
