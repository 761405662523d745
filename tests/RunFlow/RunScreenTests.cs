/*
 * Checks what the run screen shows and stores from the intro countdown to the game-over panel,
 * along with pausing and resuming. Each test builds its own run scene, acts through keys, button
 * handlers or direct calls, and steps the host by frames before reading the screen, the settings
 * or the static game state. Waits given in seconds are turned into frames at 60 a second, so they
 * pass even while the game's time is frozen.
 */
using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

[Collection("Process-wide state")]
public sealed class RunScreenTests
{
    [Fact]
    public void IntroCountsDownAndStartsTheRunAtNineAndAQuarterSeconds()
    {
        using var run = new RunFlowFixture(skipIntro: false);
        var labels = run.Screen.countingStartTextList;
        // The labels count down by index: 2 shows first and 0 last.
        bool Shown(int i) => run.IsActive(labels[i]?.GameObject);

        Assert.False(run.IsActive(run.Screen.pauseButton));
        run.WaitFor("7.1 s of game time", () => Time.GameSeconds >= 7.1f);
        Assert.True(Shown(2));
        run.WaitFor("8.3 s of game time", () => Time.GameSeconds >= 8.3f);
        Assert.True(Shown(0));
        Assert.False(Shown(1) || Shown(2));
        // Just before the start the state and the swipe input must both still be off; the range
        // below then allows about three frames from 9.25 s.
        run.WaitFor("9.2 s of game time", () => Time.GameSeconds >= 9.2f);
        Assert.Equal(RunState.None, GameManager.gameState);
        Assert.False(World.FindObjectOfType<SwipeControl>()!.Enabled);

        run.WaitFor("the run's start", () => GameManager.gameState == RunState.Playing);

        Assert.InRange(Time.GameSeconds, 9.25f, 9.3f);
        Assert.Equal(["None", "Start", "Playing"], run.Events("state").ConvertAll(e => e.GetProperty("to").GetString()));
        Assert.True(World.FindObjectOfType<SwipeControl>()!.Enabled);
        Assert.True(run.IsActive(run.Screen.pauseButton));
        Assert.False(run.IsActive(run.Screen.tapToStart));
    }

    [Theory]
    [InlineData(-90f)]
    [InlineData(0f)]
    [InlineData(90f)]
    public void ScoreIsTheDistanceRunAndRisesAtEveryHeading(float heading)
    {
        using var run = new RunFlowFixture();
        // The floor reaches 200 units to each side of x = 0 and from z = -100 to 2900, so about
        // 100 units at any of the three headings stays on it.
        run.Teleport(new Vector3(0f, 0f, 300f));
        run.Runner.Transform.Rotation = MathUtil.Yaw(heading);
        var start = run.Screen.score;
        var last = start;
        for (var i = 0; i < 120; i++)
        {
            run.Host.Frame();
            Assert.True(run.Screen.score >= last, $"the score fell from {last} to {run.Screen.score}");
            last = run.Screen.score;
        }

        // Two seconds at the run speed, steering or not.
        Assert.InRange(last - start, 95, 101);
        Assert.Equal(last.ToString(CultureInfo.InvariantCulture), RunFlowFixture.TextOf(run.Screen.topScoreText));
    }

    [Fact]
    public void CoinsUnderTheScoreBoosterCountTwoOnScreenAndInTheStore()
    {
        using var run = new RunFlowFixture();
        var before = run.Balance;
        PlayerPowerManager.instance!.EnableScoreBooster();
        // The coin is 3 units ahead and 0.2 s is 12 frames, about 10 units at run speed, so the
        // runner has passed through it by the checks.
        run.Ahead("Coin", 3f);
        run.Seconds(0.2f);

        Assert.Equal(2, run.Screen.coinsCollected);
        Assert.Equal("2", RunFlowFixture.TextOf(run.Screen.topCoinsText));
        // The balance before is read from the live stats and the one after from the settings, so
        // the pickup itself must have written to the store.
        Assert.Equal(before + 2, Settings.GetInt("coins"));
    }

    /// <summary>
    /// The first two rows differ by one point and one coin, which pins the limit for Mission1 and
    /// Mission4; Mission0 is already open at 9999 and 999 but not at 100 and 499.
    /// </summary>
    [Theory]
    [InlineData(10000, 1000, "Unlocked", "Unlocked", "Unlocked")]
    [InlineData(9999, 999, "Unlocked", "locked", "locked")]
    [InlineData(100, 499, "locked", "locked", "locked")]
    public void RunEndUnlocksTheMissionsItReached(int score, int coins, string mission0, string mission1, string mission4)
    {
        using var run = new RunFlowFixture();
        run.Screen.score = score;
        run.Screen.coinsCollected = coins;

        // Called with no frame in between, so the run cannot add to the score and coins just set.
        run.Detector.StartDeath();

        Assert.Equal([mission0, mission1, mission4], [Settings.GetString("Mission0"), Settings.GetString("Mission1"), Settings.GetString("Mission4")]);
        // In these rows no other mission unlocks without Mission0, so it stands for "some mission
        // was completed".
        Assert.Equal(mission0 == "Unlocked", run.Manager.missionCompleteCheck);
    }

    [Theory]
    [InlineData(500, 501, true)]
    [InlineData(500, 500, false)]
    [InlineData(0, 0, false)]
    public void GameOverShowsNewBestOnlyWhenTheRunBeatTheBestItShows(int storedBest, int score, bool badge)
    {
        using var run = new RunFlowFixture(beforeLoad: () => Settings.SetInt("BestScore", storedBest));
        run.Screen.score = score;

        run.Detector.StartDeath();

        // ActiveSelf reads the badge's own switch, whether or not the panel around it is showing
        // yet.
        Assert.Equal(badge, run.Screen.newBestBadge!.ActiveSelf);
        // The label keeps the best from before this run: with 500 stored and a score of 501 it
        // shows 500 beside the badge.
        Assert.Equal(storedBest.ToString(CultureInfo.InvariantCulture), RunFlowFixture.TextOf(run.Screen.gameoverBestScoreText));
    }

    [Fact]
    public void ResumeWithinTheFreezeDelayLeavesTheGameRunning()
    {
        using var run = new RunFlowFixture();
        run.Screen.OnPauseButtonClicked();
        // A second press during the delay must not leave a freeze behind that the single resume
        // misses; the half second afterwards would let one show.
        run.Screen.OnPauseButtonClicked();
        run.Seconds(0.1f);
        run.Screen.resumeButtonClicked();
        run.Seconds(0.5f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.Screen.isPopupOpen);
        Assert.False(run.IsActive(run.Screen.pausePopup));
        Assert.Equal(RunState.Playing, GameManager.gameState);
    }

    [Fact]
    public void PauseFreezesAfterItsDelayAndLeavingTheSceneUnfreezes()
    {
        using var run = new RunFlowFixture();
        run.Screen.OnPauseButtonClicked();
        run.Seconds(0.4f);
        Assert.Equal(0f, Time.TimeScale);
        var z = run.Runner.Transform.Position.Z;
        // Thirty more frames run at time scale 0, and the position must stay exactly equal, not
        // just close.
        run.Seconds(0.5f);
        Assert.Equal(z, run.Runner.Transform.Position.Z);

        run.Screen.OnGameRestartButtonClicked();
        run.Host.Frame();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(RunState.None, GameManager.gameState);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void BackKeyAndPPauseTheRunAndResumeIt(Key key)
    {
        using var run = new RunFlowFixture();
        run.Host.Key(key);
        run.Seconds(0.5f);
        Assert.True(run.IsActive(run.Screen.pausePopup));
        Assert.Equal(0f, Time.TimeScale);

        // The second press arrives while time is frozen, so the key must be read without depending
        // on game time.
        run.Host.Key(key);
        run.Host.Frame();

        Assert.False(run.IsActive(run.Screen.pausePopup));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LosingFocusPausesOnlyARunInPlay()
    {
        using var run = new RunFlowFixture();
        GamePlayUI.OnFocusLost();
        Assert.True(run.Screen.isPopupOpen);

        // Resumed before any frame has run, so the freeze never sets in and the runner can go on
        // to its death.
        run.Screen.resumeButtonClicked();
        run.Die();
        GamePlayUI.OnFocusLost();
        Assert.False(run.Screen.isPopupOpen);
    }
}
