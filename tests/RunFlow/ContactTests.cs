/*
 * Checks what happens when the runner touches obstacles, coins, magnets and letters. Objects are
 * placed ahead of the running player or straight on top of a dead one, and a few frames are run so
 * that the contact takes place. The tests then compare the game state, the trace events, the
 * counters and the stored settings.
 */
using Quorvale.Engine.Animation;
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

[Collection("Process-wide state")]
public sealed class ContactTests
{
    /// <summary>
    /// What the runner does or has before the contact. JumpOver is a jump that has already ended,
    /// so it must protect no more than None.
    /// </summary>
    public enum Guard
    {
        None,
        Slide,
        Shield,
        Jump,
        JumpOver,
    }

    /// <summary>
    /// A slide or a shield carries the runner through a hurdle, but a jump does not. A jump covers
    /// a trap only while it lasts, and "Ground" kills even through a shield.
    /// </summary>
    [Theory]
    [InlineData("Hurdles", Guard.Slide, false)]
    [InlineData("Hurdles", Guard.Shield, false)]
    [InlineData("Hurdles", Guard.Jump, true)]
    [InlineData("Hurdles", Guard.None, true)]
    [InlineData("Trap", Guard.Jump, false)]
    [InlineData("Trap", Guard.JumpOver, true)]
    [InlineData("Ground", Guard.Shield, true)]
    public void DeadlyContactsKillUnlessTheirMoveProtects(string tag, Guard guard, bool dies)
    {
        using var run = new RunFlowFixture();
        switch (guard)
        {
            case Guard.Slide: run.Runner.DownSwiped(); break;
            case Guard.Shield: PlayerPowerManager.instance!.EnableShield(); break;
            case Guard.Jump: run.Runner.UpSwiped(); break;
            case Guard.JumpOver:
                // The same trap after the jump clip has ended and the runner is down again.
                var clips = run.Runner.playerFBX!.GetComponent<ClipPlayer>()!;
                run.Runner.UpSwiped();
                // Both conditions are needed: the clip may end in the air, and the runner may land
                // while the clip still plays.
                run.WaitFor("a landing after the jump", () => !clips.IsPlaying("Jump") && run.Runner.controller!.IsGrounded, 3f);
                break;
        }
        // Close enough to touch while the jump is still low.
        run.Ahead(tag, 2f);
        // 0.3 s of running is about 15 units, far past an object 2 units ahead, so a survivor has
        // really met it.
        run.Seconds(0.3f);

        Assert.Equal(dies ? RunState.GameOver : RunState.Playing, GameManager.gameState);
        // The count also catches a contact that reports the same death twice.
        Assert.Equal(dies ? 1 : 0, run.Events("death").Count);
        if (dies) Assert.Equal(tag, run.Events("death")[0].GetProperty("tag").GetString());
    }

    [Fact]
    public void CoinTouchedInTheFrameAfterDeathIsNotCounted()
    {
        using var run = new RunFlowFixture();
        run.Die();
        var coin = RunFlowFixture.Trigger("Coin", run.Runner.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f), new(2f, 2f, 2f));
        // The balance is read after the death, so coins banked by the death itself cannot blur the
        // comparison.
        var balance = run.Balance;

        run.Seconds(0.1f);

        Assert.Equal(0, run.Screen.coinsCollected);
        Assert.Equal(balance, run.Balance);
        Assert.True(coin.ActiveSelf);
    }

    [Fact]
    public void FiveMagnetsOverTwoRunsCompleteTheMagnetMissionAndASixthChangesNothing()
    {
        using var run = new RunFlowFixture();
        // Each magnet lies 3 units ahead and 0.2 s covers about 10, so one is taken before the
        // next is placed.
        void Magnets(int n)
        {
            for (var i = 0; i < n; i++)
            {
                run.Ahead("MagnetPower", 3f);
                run.Seconds(0.2f);
            }
        }

        Magnets(3);
        run.Die();
        run.Screen.OnGameRestartButtonClicked();
        run.Host.Frame();
        run.SkipIntro();
        // The count must outlive the restart: 3 from the first run and 2 from the second make the
        // 5 that unlock the mission.
        Assert.Equal(3, run.Manager.missionThreeCounter);
        Assert.Equal("locked", Settings.GetString("Mission2"));

        Magnets(2);
        Assert.Equal("Unlocked", Settings.GetString("Mission2"));
        Assert.True(run.Manager.missionCompleteCheck);

        // Cleared by hand so that a second completion would be seen. The sixth magnet must leave
        // the flag down and the counter at 5.
        run.Manager.missionCompleteCheck = false;
        Magnets(1);
        Assert.Equal(5, run.Manager.missionThreeCounter);
        Assert.Equal("Unlocked", Settings.GetString("Mission2"));
        Assert.False(run.Manager.missionCompleteCheck);
    }

    [Fact]
    public void NewBestScoreShowsTheOldOneOnThePopupWhileTheStoreHoldsTheNew()
    {
        // The old best is stored before the scene loads; two seconds at about 50 units a second
        // give a score near 100, which beats it.
        using var run = new RunFlowFixture(beforeLoad: () => Settings.SetInt("BestScore", 50));
        run.Seconds(2f);
        run.Die();
        var score = run.Screen.score;

        Assert.True(score > 50);
        Assert.Equal("50", RunFlowFixture.TextOf(run.Screen.gameoverBestScoreText));
        Assert.Equal(score, Settings.GetInt("BestScore"));
        Assert.Equal(score, GameManager.bestScore);
    }

    [Fact]
    public void LetterIsTakenEvenAfterDeathAndOnlyWhenItsNameIsANumber()
    {
        using var run = new RunFlowFixture();
        run.Die();
        var at = run.Runner.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f);
        var letter = RunFlowFixture.Trigger("2", at, new(2f, 2f, 2f));
        // With the tag neutral, only the numeric name and the component can make this object a
        // letter.
        letter.Tag = "Untagged";
        letter.AddComponent<OnCollisionWithPlayer>();
        var named = RunFlowFixture.Trigger("x", at, new(2f, 2f, 2f));
        named.AddComponent<OnCollisionWithPlayer>();

        run.Seconds(0.1f);

        Assert.True(letter.IsDestroyed);
        Assert.True(run.IsActive(run.Screen.dailyChalangePannel));
        // A letter whose name is no number stays where it is.
        Assert.False(named.IsDestroyed);
    }
}
