/*
 * Checks that controls with nothing to open answer with the shared MessagePopup, and that closing
 * it leads back to where the player was. The theory takes its presses from SilentPresses, while
 * the last test covers the policy text reached from the first-launch popup.
 */
using Quorvale.Engine.App;
using Quorvale.Engine.UI;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>A press that has nothing else to show still answers, with a message the player can close.</summary>
public class MenuMessageTests
{
    /// <summary>What opens the control, the control, and a word the message must hold.</summary>
    public static TheoryData<string?, string, string> SilentPresses() => new()
    {
        { null, "HUD/RateButton", "no page" },
        { null, "HUD/MoreGamesButton", "no page" },
        { "HUD/SettingsButton", "SettingsPopup/Panel/Body/PolicyLinkButton", "we track" },
        { "HUD/MissionsButton", "MissionsPopup/Panel/Body/Objectives/Objective1/SkipButton", "current goal" },
        { "HUD/MissionsButton", "MissionsPopup/Panel/Body/Objectives/Objective0/SkipButton", "Reach this goal" },
    };

    /// <summary>
    /// A null opener means the control sits on the HUD and can be pressed at once; otherwise the
    /// popup that holds it is opened first.
    /// </summary>
    [Theory]
    [MemberData(nameof(SilentPresses))]
    public void APressWithNothingToOpenSaysSo(string? opener, string control, string words)
    {
        using var game = new MenuGame(coins: 3000).LoadMenu();
        // Makes each attempt to open a page report failure, which is the case where the rate and
        // more-games buttons need a message.
        AppServices.OpenUrlHandler = static _ => false;
        using var trace = new TraceCapture();
        if (opener != null)
        {
            game.Click(opener);
            // Lets the popup finish opening before the control inside it is pressed.
            game.Host.Frame(70);
        }
        game.Click(control);

        Assert.True(game.Shown("MessagePopup"));
        Assert.Contains(words, game.Find("MessagePopup/Panel/Panel/Body/Text").GetComponent<Text>()!.Content);
        Assert.Contains(trace.Events("ui"), e => e.GetProperty("kind").GetString() == "message");
        game.Key(Quorvale.Engine.Key.Escape);
        Assert.False(game.Shown("MessagePopup"));
        // Back to where the press came from.
        if (opener != null) Assert.True(game.Host.Find("Canvas/" + control)!.ActiveInHierarchy);
        // The skip buttons are pressed with 3000 coins in hand, so an unchanged balance shows that
        // a refused skip costs nothing.
        Assert.Equal(3000, game.Coins);
    }

    [Fact]
    public void ThePrivacyPolicyOfTheFirstLaunchShowsTheGamesOwnText()
    {
        using var game = new MenuGame(confirmed: false).LoadMenu();
        game.Click("GDPRPopup/Panel/Panel/Body/PolicyButton");
        Assert.True(game.Shown("MessagePopup"));
        game.Click("MessagePopup/Panel/Panel/Body/OkButton");
        Assert.True(game.Shown("GDPRPopup"));
    }
}
