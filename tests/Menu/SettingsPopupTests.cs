/*
 * Looks at the settings popup as a finished whole: buttons added by the publisher's part must line
 * up with the privacy row, a scene change must not leave the popup lock behind, and the fullscreen
 * toggle must follow the window. Each test starts from OpenSettings, which waits until the popup
 * has settled.
 */
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>The settings popup as a whole: rows built by different parts of the menu line up and stay true to the window.</summary>
[Collection("Process-wide state")]
public sealed class SettingsPopupTests
{
    private const string Body = "SettingsPopup/Panel/Body/";

    private static MenuGame OpenSettings()
    {
        var game = new MenuGame().LoadMenu();
        game.Click("HUD/SettingsButton");
        // Past the pop-in, so the widgets are where they stay.
        game.Host.Frame(60);
        return game;
    }

    /// <summary>
    /// Compares middles, so widgets of different heights can share a row: Y 100 with height 40
    /// gives 120, and so does Y 110 with height 20.
    /// </summary>
    private static float MiddleY(MenuGame game, string path)
    {
        var rect = game.Find(Body + path).GetComponent<RectTransform>()!.ScreenRect;
        return rect.Y + rect.Height * 0.5f;
    }

    [Theory]
    [InlineData("PolicyLinkButton")]
    [InlineData("DeleteDataButton")]
    public void ThePublishersButtonsSitOnThePrivacyRow(string button)
    {
        using var game = OpenSettings();

        // The last argument rounds both values to one decimal, which absorbs small layout
        // differences.
        Assert.Equal(MiddleY(game, "PrivacyButton"), MiddleY(game, button), 1);
        Assert.Equal(MiddleY(game, "PrivacyLabel"), MiddleY(game, button), 1);
    }

    [Fact]
    public void AfterALessonReplayStartedFromThePopupTheMenuOpensItsPopupsAgain()
    {
        using var game = OpenSettings();
        // The popup is still open when this leaves the scene, so nothing closes it the usual way.
        // A lock left set would block the click after the menu reloads.
        game.Click(Body + "Controls/LessonReplayButton");
        game.Host.Frame(10);
        Assert.Equal("GamePlay", SceneManager.ActiveSceneName);

        game.LoadMenu();
        game.Click("HUD/SettingsButton");

        Assert.True(game.Shown("SettingsPopup"));
    }

    [Fact]
    public void TheFullscreenSwitchFollowsAModeChangeWhileThePopupIsOpen()
    {
        using var game = OpenSettings();
        var toggle = game.Find(Body + "FullScreenToggle").GetComponent<Toggle>()!;
        Assert.False(toggle.IsOn);

        // What F11 does on the desktop.
        Screen.SetFullScreen(true);
        // The toggle is not touched; it has to pick up the new mode by itself within these frames.
        game.Host.Frame(2);
        Assert.True(toggle.IsOn);

        Screen.SetFullScreen(false);
        game.Host.Frame(2);
        Assert.False(toggle.IsOn);
    }
}
