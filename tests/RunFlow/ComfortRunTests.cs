/*
 * Checks that the comfort settings reach a run: the chosen game speed and reduced motion. Each
 * test passes the fixture a callback that stores the setting, so that it is in force once the run
 * is up, and then observes the run through a pause or a death.
 */
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.RunFlow;

[Collection("Process-wide state")]
public sealed class ComfortRunTests
{
    [Theory]
    [InlineData(70, "SPEED 70 %")]
    [InlineData(100, null)]
    public void TheGameSpeedHoldsThroughPlayAndPauseAndASlowerRunIsMarkedOnItsResults(int percent, string? badge)
    {
        using var run = new RunFlowFixture(() => Settings.SetInt(ComfortSettings.GameSpeedKey, percent));
        var scale = percent / 100f;
        // 70 per cent gives a time scale of 0.7, and resuming must return to that value and not to
        // 1.
        Assert.Equal(scale, Time.TimeScale);

        run.Screen.OnPauseButtonClicked();
        run.Seconds(1f);
        Assert.Equal(0f, Time.TimeScale);
        run.Screen.resumeButtonClicked();
        Assert.Equal(scale, Time.TimeScale);

        run.Die();
        // The continue offer counts at full speed whatever the run's speed.
        Assert.Equal(1f, Time.TimeScale);
        run.WaitFor("the game-over popup", () => run.IsActive(run.Offer.gameOverPopUp), 6f);
        var mark = run.Host.Find("GamePlayUI/gameOverPopUp/Panel/gameSpeedBadge");
        // A null badge stands for full speed, where the mark must not show.
        Assert.Equal(badge != null, run.IsActive(mark));
        if (badge != null) Assert.Equal(badge, mark!.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionTakesTheShakeAndTheFlashOutOfADeath(bool reduced)
    {
        using var run = new RunFlowFixture(() => ComfortSettings.ReducedMotion = reduced);
        var reaction = DeathReaction.instance!;
        run.Die();
        var camera = reaction.cameraTransform!;
        // The resting place is read after the death but before another frame can shake the camera.
        var rest = camera.Position;
        var moved = false;
        var flashed = false;
        for (var i = 0; i < 20; i++)
        {
            run.Host.Frame();
            // Shake and flash are brief, so any one of the 20 frames showing them counts, even if
            // all is still again at the end.
            moved |= camera.Position != rest;
            flashed |= run.IsActive(reaction.flash?.GameObject);
        }

        Assert.Equal(!reduced, moved);
        Assert.Equal(!reduced, flashed);
    }
}
