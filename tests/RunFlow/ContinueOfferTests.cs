/*
 * Follows the offer to continue after a death: its price, its countdown, payment by coins or by
 * video, and the place and score the runner gets back. Tests let the runner die, call the offer's
 * handlers directly and compare balance, popups, position and trace events. For a video, the
 * handler only arms a reward; the run goes on when the host's message reaches the "ADSS" object,
 * which the tests send themselves through HostBridge.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

[Collection("Process-wide state")]
public sealed class ContinueOfferTests
{
    [Fact]
    public void TooFewCoinsAreRefusedWithTheNoticeAndTheGameOverPopupFollowsAtFivePointTwoSeconds()
    {
        using var run = new RunFlowFixture();
        // 150 is below the first price of 200, so the payment must be refused with the balance
        // intact.
        run.Balance = 150;
        run.Die();
        var opened = Time.GameSeconds;
        Assert.Equal("200", RunFlowFixture.TextOf(run.Offer.saveCoinText));
        Assert.Equal("150", RunFlowFixture.TextOf(run.Offer.coinText));

        run.Offer.SaveCallBack();
        Assert.True(run.IsActive(run.Offer.notEnoughCoin));
        run.Seconds(0.3f);
        Assert.False(run.IsActive(run.Offer.notEnoughCoin));
        Assert.Equal(150, run.Balance);

        run.WaitFor("the game-over popup", () => run.IsActive(run.Offer.gameOverPopUp), 6f);
        // The refused payment neither stops nor prolongs the countdown, which still ends about 5.2
        // s after the death.
        Assert.InRange(Time.GameSeconds - opened, 5.15f, 5.25f);
        Assert.False(run.IsActive(run.Offer.saveMePopUp));
        Assert.Equal("0", RunFlowFixture.TextOf(run.Offer.timerText));
        Assert.Equal(RunState.GameOver, GameManager.gameState);
    }

    [Fact]
    public void EachDeathOfARunDoublesThePriceAndARestartStartsAgainAtTwoHundred()
    {
        using var run = new RunFlowFixture();
        run.Balance = 1000;
        run.Die();
        run.Offer.SaveCallBack();
        // The first continue takes 200 of the 1000 coins.
        Assert.Equal(800, run.Balance);
        Assert.Equal(RunState.Playing, GameManager.gameState);

        run.Seconds(0.5f);
        run.Die();
        Assert.Equal("400", RunFlowFixture.TextOf(run.Offer.saveCoinText));

        run.Screen.OnGameRestartButtonClickedGO();
        run.Host.Frame(2);
        run.SkipIntro();
        run.Die();
        Assert.Equal("200", RunFlowFixture.TextOf(run.Offer.saveCoinText));
        // The trace keeps the order of the offers: 200, doubled to 400 within the run, and 200
        // again after the restart.
        Assert.Equal([200, 400, 200], run.Events("offer").ConvertAll(e => e.GetProperty("price").GetInt32()));
    }

    [Fact]
    public void PayingAfterTheLabelShowsOneStillContinues()
    {
        using var run = new RunFlowFixture();
        run.Balance = 500;
        run.Die();
        run.WaitFor("the offer's last second", () => RunFlowFixture.TextOf(run.Offer.timerText) == "1", 5f);

        run.Offer.SaveCallBack();
        // Waits beyond the moment when the popup would have opened. The label still reading "1"
        // afterwards shows that the countdown stopped.
        run.Seconds(1.5f);

        Assert.Equal(RunState.Playing, GameManager.gameState);
        Assert.False(run.IsActive(run.Offer.gameOverPopUp));
        Assert.False(run.IsActive(run.Offer.saveMePopUp));
        Assert.Equal("1", RunFlowFixture.TextOf(run.Offer.timerText));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContinuePutsTheRunnerAtTheLastCheckpointFacingHeadingZero(bool passCheckpoint)
    {
        using var run = new RunFlowFixture();
        run.Balance = 500;
        // The follower that checkpoints read copies the runner only from 3 s after the scene start.
        run.Seconds(3.2f);
        // Without a checkpoint the runner goes back to the start at the origin.
        var expected = Vector3.Zero;
        if (passCheckpoint)
        {
            run.Ahead("StartCollider", 3f);
            run.Seconds(0.3f);
            expected = run.Detector.posPlayer;
            // The checkpoint stores the follower's position, which trails the runner, so a gap of
            // up to 20 units behind it is accepted.
            Assert.InRange(expected.Z, run.Runner.Transform.Position.Z - 20f, run.Runner.Transform.Position.Z);
        }
        // The turn gives the runner a heading of 90 to lose and takes the place of death off the
        // straight line.
        run.Runner.RightSwiped();
        Assert.Equal(90f, run.Runner.Heading);
        run.Seconds(0.2f);
        run.Die();
        // A hurdle off the path run, between the place of death and the checkpoint.
        var between = (run.Runner.Transform.Position + expected) / 2f;
        // The hurdle stands at the midpoint, so a runner swept back through the world instead of
        // being placed would hit it and die again.
        RunFlowFixture.Trigger("Hurdles", between + new Vector3(0f, 1.5f, 0f), new Vector3(1f, 3f, 1f));

        run.Offer.SaveCallBack();

        // No frame has run since the payment, so the position can be compared exactly.
        Assert.Equal(expected, run.Runner.Transform.Position);
        Assert.Equal(0f, run.Runner.Heading);
        // Collisions must be on again, or the runner would pass through everything after the
        // continue.
        Assert.True(run.Runner.controller!.DetectCollisions);
        // Nothing between the place of death and the checkpoint was touched on the way back.
        run.Seconds(0.2f);
        Assert.Equal(RunState.Playing, GameManager.gameState);
        Assert.Single(run.Events("death"));
    }

    [Fact]
    public void ContinueGivesTheScoreBackFromTheCheckpointsDistance()
    {
        using var run = new RunFlowFixture();
        run.Balance = 500;
        run.Seconds(3.2f);
        run.Ahead("StartCollider", 3f);
        run.Seconds(0.3f);
        var atCheckpoint = run.Detector.checkpointDistance;
        // After the turn the runner goes on for 1 s, about 50 units, which gives the score a clear
        // lead over the checkpoint to lose again.
        run.Runner.LeftSwiped();
        run.Seconds(1f);
        run.Die();
        Assert.True(run.Screen.score > atCheckpoint + 40f);

        run.Offer.SaveCallBack();
        run.Host.Frame();

        // The checkpoint lay about 3.2 s of running from the start, at 50 units a second.
        Assert.InRange(atCheckpoint, 155f, 170f);
        // One frame has passed since the continue, less than one unit of running, so the
        // whole-number score can be at most one higher.
        Assert.InRange(run.Screen.score, (int)atCheckpoint, (int)atCheckpoint + 1);
    }

    [Fact]
    public void VideoContinuesWithoutCoinsAndARepeatedCallbackContinuesAgain()
    {
        using var run = new RunFlowFixture();
        run.Balance = 0;
        run.Die();
        run.Offer.ADSaveCallBack();
        Assert.Contains(run.Host.HostCalls, c => c.Method == "ShowAD_JL");
        // Asking for the video does not continue the run; that waits for the host's report.
        Assert.Equal(RunState.GameOver, GameManager.gameState);

        HostBridge.SendMessage("ADSS", "RVCallBack", "");
        run.Host.Frame();
        Assert.Equal(RunState.Playing, GameManager.gameState);
        Assert.Equal(0, run.Balance);

        // The armed reward stays armed: the host's second report pays the continue once more.
        run.Seconds(1f);
        HostBridge.SendMessage("ADSS", "RVCallBack", "");
        run.Host.Frame();
        // After 1 s of running the runner was about 50 units along. Being within one unit of the
        // start, a single frame after the message, shows that it was put back a second time.
        Assert.InRange(run.Runner.Transform.Position.Z, 0f, 1f);
        Assert.Equal(["video", "video"], run.Events("continue").ConvertAll(e => e.GetProperty("by").GetString()));
    }

    [Fact]
    public void RewardArmedByAnUnloadedRunScreenDoesNothing()
    {
        using var run = new RunFlowFixture();
        run.Die();
        run.Offer.ADSaveCallBack();
        // The restart unloads the screen that armed the reward, and the host's report arrives only
        // after that.
        run.Screen.OnGameRestartButtonClicked();
        run.Host.Frame(2);

        HostBridge.SendMessage("ADSS", "RVCallBack", "");
        run.Host.Frame();

        // The new run is still in its intro, so None means that the late report did not start it.
        Assert.Equal(RunState.None, GameManager.gameState);
        Assert.Empty(run.Events("continue"));
        Assert.Contains(run.Host.LogLines, l => l.Contains("its screen is gone"));
        Assert.DoesNotContain(run.Host.LogLines, l => l.Contains("Exception"));
    }

    [Fact]
    public void DoubleCoinsControlBanksTheRunsCoinsOnceMoreAndGoesHome()
    {
        using var run = new RunFlowFixture();
        run.Ahead("Coin", 3f);
        run.Seconds(0.2f);
        run.Die();
        run.WaitFor("the game-over popup", () => run.IsActive(run.Offer.gameOverPopUp), 6f);
        // One coin was collected, so the doubled reward must add exactly 1 to the balance read
        // here.
        var balance = run.Balance;

        Assert.True(run.Host.Click("GamePlayUI/gameOverPopUp/Panel/Coin2XBtn"));
        run.Host.Frame();
        // The same host message also pays for a continue, so the click must have set the mode
        // before the message is sent.
        Assert.Equal(GameManager.COINS2X, GameManager.CURRMODE);
        HostBridge.SendMessage("ADSS", "RVCallBack", "");
        run.Host.Frame(2);

        Assert.Equal(balance + 1, run.Balance);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }
}
