/*
 * Brings a run into its intro, to a death or past a continue with RunFlowFixture, then acts as the
 * player would, by key presses or by calling the screen's button handlers. The outcome is read
 * from static game state, from trace events and from the texts on the popups.
 */
using Quorvale.Engine;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

/// <summary>What a player meets between runs: the intro, input pressed while dead, the results and the continue price.</summary>
[Collection("Process-wide state")]
public sealed class BetweenRunsTests
{
    [Fact]
    public void AKeyDuringTheIntroSkipsToTheCountDownWhichStillPlays()
    {
        using var run = new RunFlowFixture(skipIntro: false);
        var loaded = Time.GameSeconds;
        run.Seconds(1f);
        run.Host.Key(Key.Space);
        // 1 s of waiting plus 2.75 s makes 3.75 s; without the skip, 10 s would not be enough.
        Assert.True(run.RunUntil(() => GameManager.gameState == RunState.Playing, 10f));
        // The count-down and the start after it (2.75 s) follow the press at once, not the 9.25 s of the whole intro.
        Assert.InRange(Time.GameSeconds - loaded, 3.7f, 3.85f);
        Assert.Single(run.Events("ui").FindAll(e => e.GetProperty("kind").GetString() == "skip"));
    }

    [Fact]
    public void ATurnPressedWhileDeadIsForgottenAtTheContinueAndAtTheRestart()
    {
        using var run = new RunFlowFixture();
        run.Balance = 1000;
        run.Die();
        run.Host.Key(Key.Left);
        run.Host.Frame();
        run.Offer.SaveCallBack();
        // CurrentMode is -1 while no turn is pending, so the key pressed while dead has left
        // nothing behind.
        Assert.Equal(-1, SwipeControl.CurrentMode);

        run.Die();
        run.Host.Key(Key.Right);
        run.Host.Frame();
        run.Screen.OnGameRestartButtonClickedGO();
        run.Host.Frame(2);
        Assert.Equal(-1, SwipeControl.CurrentMode);
    }

    [Fact]
    public void ANewBestIsShownBesideThePreviousBestAndTheSecondOfferSaysThePriceWentUp()
    {
        using var run = new RunFlowFixture();
        // With a best of 0, two seconds of running are sure to set a new one.
        GameManager.bestScore = 0;
        run.Balance = 1000;
        run.Seconds(2f);
        run.Die();
        Assert.True(run.Screen.newBestBadge!.ActiveSelf);
        Assert.Equal(GamePlayUI.PreviousBestCaption, RunFlowFixture.TextOf(run.Screen.gameoverBestCaption));
        Assert.DoesNotContain("Up from", RunFlowFixture.TextOf(run.Offer.priceNote));

        run.Offer.SaveCallBack();
        run.Seconds(0.5f);
        // No score from this short run reaches a million, so the second popup must go back to the
        // ordinary caption.
        GameManager.bestScore = 1_000_000;
        run.Die();
        Assert.Equal(GamePlayUI.BestCaption, RunFlowFixture.TextOf(run.Screen.gameoverBestCaption));
        // The first continue cost 200 and the second offer asks 400, so the note names 200.
        Assert.Contains("Up from 200", RunFlowFixture.TextOf(run.Offer.priceNote));
    }
}
