using Quorvale.Engine;
using Quorvale.Game.Content.Sounds;
using Quorvale.Tests.RunFlow;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>
/// Every button answers a press with the button sound exactly once: handlers that click themselves
/// are not doubled, handlers that made no sound get it from the widget layer, and the controls kept
/// quiet stay quiet.
/// </summary>
public class ButtonSoundTests
{
    [Theory]
    [InlineData("HUD/ShopButton", 1)] // the handler clicks itself
    [InlineData("HUD/ShopButton;StorePopup/Close", 1)]
    [InlineData("HUD/SettingsButton;SettingsPopup/Panel/Body/PrivacyButton", 0)] // kept quiet
    [InlineData("Escape;QuitPopup/Panel/Body/YesButton", 0)]
    public void AMenuPressClicksOnceOrStaysQuietWhereItMust(string presses, int clicksOnLast)
    {
        using var game = new MenuGame().LoadMenu();
        var steps = presses.Split(';');
        for (var i = 0; i < steps.Length; i++)
        {
            var before = Clicks(game.Host);
            if (steps[i] == "Escape") game.Key(Key.Escape);
            else game.Click(steps[i]);
            if (i == steps.Length - 1) Assert.Equal(clicksOnLast, Clicks(game.Host) - before);
            game.Host.Frame(30);
        }
    }

    [Fact]
    public void TheRunScreensPauseButtonClicksAndTheSteeringPadsStayQuiet()
    {
        using var run = new RunFlowFixture();
        var before = Clicks(run.Host);
        run.Host.Click("GamePlayInput/LeftControl");
        run.Host.Frame(2);
        Assert.Equal(before, Clicks(run.Host));
        run.Host.Click("GamePlayUI/pauseButton");
        run.Host.Frame(2);
        Assert.Equal(before + 1, Clicks(run.Host));
    }

    private static int Clicks(Quorvale.Engine.Headless.HeadlessHost host) => host.Sounds.Count(s => s.Clip == SoundNames.ButtonClick);
}
