/*
 * Checks the runner's jumps, slides and turns, and its forward speed, on a floor built by
 * RunFixture. A test calls a swipe handler directly or sends a swipe through the input layer,
 * steps the game at 60 frames a second, then reads position, gravity, clip and trace events.
 * Flight does the stepping for a jump or a fall, and Model finds the player that tells which clip
 * is running. A handler called directly bypasses swipe recognition, so such a test exercises the
 * runner's own rules.
 */
using System.Numerics;
using Quorvale.Engine.Animation;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Run;

public class JumpAndSlideTests
{
    private static ClipPlayer Model(RunFixture run) => run.Runner.playerFBX!.GetComponent<ClipPlayer>()!;

    /// <summary>Frames until the runner stands on ground again, with the highest point and when it came.</summary>
    private static (float Peak, float PeakTime, float Landed) Flight(RunFixture run, float startY)
    {
        var peak = startY;
        var peakFrame = 0;
        // The loop gives up just short of ten seconds. The landing time is then NaN, which fails a
        // range check as well as a less-than check.
        for (var frame = 1; frame < 600; frame++)
        {
            run.Frames();
            var y = run.Position.Y;
            if (y > peak)
            {
                peak = y;
                peakFrame = frame;
            }
            // This is read after a frame has been stepped, so a jump has to leave the ground in
            // its first frame, or the flight would end at once with a landing time of 1/60.
            if (run.Runner.controller!.IsGrounded) return (peak - startY, peakFrame / 60f, frame / 60f);
        }
        return (peak - startY, peakFrame / 60f, float.NaN);
    }

    [Fact]
    public void JumpRisesAboutSixAndTwoThirdsUnitsAndLandsAfterTwoThirdsOfASecond()
    {
        using var run = new RunFixture();
        run.Runner.UpSwiped();
        var (peak, peakTime, landed) = Flight(run, 0f);
        // With gravity 120 and a climb of a third of a second the height is 120 * (1/3)^2 / 2 =
        // 6.67. The ranges leave room for whole-frame steps.
        Assert.InRange(peak, 6.2f, 6.8f);
        Assert.InRange(peakTime, 0.3f, 0.36f);
        Assert.InRange(landed, 0.63f, 0.7f);
        Assert.True(Model(run).IsPlaying(CharacterClips.Run));
    }

    [Fact]
    public void JumpIsRefusedInTheAir()
    {
        using var run = new RunFixture();
        run.Swipe("up");
        run.Seconds(0.2f);
        var rising = run.Runner.moveDirection.Y;
        run.Swipe("up");
        // At 0.2 s the runner is still climbing, since the peak comes near 0.33 s. One more frame
        // of gravity lowers the speed, while a second launch would raise it again.
        Assert.True(run.Runner.moveDirection.Y < rising);
        Assert.Single(run.Events("jump"));
        Assert.Equal(1, run.SoundCount(SoundNames.Jump));
        // Both swipes are recognised. The refusal comes after that, in the runner, which is why
        // there is one jump but two swipe events.
        Assert.Equal(2, run.Events("swipe").Count);
    }

    [Fact]
    public void SlideInTheAirDropsFastAndRollsThroughTheLanding()
    {
        using var run = new RunFixture();
        run.Runner.UpSwiped();
        run.Seconds(0.2f);
        run.Runner.DownSwiped();
        Assert.Equal(1000f, run.Runner.gravity);
        var (_, _, landed) = Flight(run, 0f);
        // At gravity 1000 a fall of 5 units takes about 0.1 s, whereas the rest of a normal jump
        // would take more than 0.4 s.
        Assert.True(landed < 0.2f);
        Assert.Equal(120f, run.Runner.gravity);
        Assert.True(Model(run).IsPlaying(CharacterClips.Roll));
        Assert.True(run.Runner.isRolling);
        run.Seconds(0.8f);
        Assert.False(run.Runner.isRolling);
        Assert.True(Model(run).IsPlaying(CharacterClips.Run));
    }

    [Fact]
    public void AfterAnAirSlideOffAnEdgeHeavyGravityLastsUntilTheNextLandingFromAJump()
    {
        using var run = new RunFixture(() =>
        {
            RunFixture.Floor(-50f, 30f);
            RunFixture.Floor(30f, 1500f, top: -10f);
        });
        // At 50 units a second the edge at z = 30 is reached after 0.6 s, so by now the runner is
        // airborne without having jumped.
        run.Seconds(0.7f);
        Assert.False(run.Runner.controller!.IsGrounded);
        run.Runner.DownSwiped();
        run.Seconds(1.5f);
        Assert.True(run.Runner.controller.IsGrounded);
        Assert.Equal(1000f, run.Runner.gravity);
        run.Runner.UpSwiped();
        var (peak, _, _) = Flight(run, run.Position.Y);
        // A launch that climbs 6.67 units at gravity 120 climbs 6.67 * 120 / 1000 = 0.8 at gravity
        // 1000. Landing from this jump is what brings 120 back.
        Assert.True(peak < 1f, $"peak {peak}");
        Assert.Equal(120f, run.Runner.gravity);
    }

    [Fact]
    public void GroundSlideProtectsForPointEightSeconds()
    {
        using var run = new RunFixture();
        run.Swipe("down");
        Assert.True(run.Runner.isRolling);
        Assert.Equal(120f, run.Runner.gravity);
        Assert.Equal(SwipeControl.MODE_ROLLING, SwipeControl.CurrentMode);
        // The swipe's own frame and these 45 make about 0.77 s, just inside the 0.8 s. The six
        // frames further down go past it.
        run.Seconds(0.75f);
        Assert.True(run.Runner.isRolling);
        run.Seconds(0.1f);
        Assert.False(run.Runner.isRolling);
        Assert.Single(run.Events("slide"));
        Assert.Equal(1, run.SoundCount(SoundNames.Slide));
    }

    [Fact]
    public void TurnDuringASlideEndsItsProtectionEarly()
    {
        using var run = new RunFixture();
        run.Runner.DownSwiped();
        run.Seconds(0.1f);
        run.Runner.RightSwiped();
        run.Seconds(0.25f);
        // About 0.35 s have passed since the slide began, so without the turn the protection would
        // still be on.
        Assert.False(run.Runner.isRolling);
        Assert.Equal(90f, run.Runner.Heading);
    }

    [Fact]
    public void TurnInTheAirPlaysTheSwipeSoundAndDoesNotTurn()
    {
        using var run = new RunFixture();
        run.Runner.UpSwiped();
        run.Seconds(0.2f);
        run.Runner.RightSwiped();
        Assert.Equal(0f, run.Runner.Heading);
        Assert.Equal(1, run.SoundCount(SoundNames.Swipe));
        Assert.Empty(run.Events("turn"));
    }

    [Fact]
    public void NothingMovesTheRunnerAfterGameOver()
    {
        using var run = new RunFixture();
        run.Seconds(0.5f);
        GameManager.SetState(RunState.GameOver);
        var at = run.Position;
        run.Runner.UpSwiped();
        run.Runner.DownSwiped();
        run.Runner.RightSwiped();
        run.Seconds(1f);
        Assert.Equal(at, run.Position);
        Assert.False(run.Runner.isRolling);
        Assert.Equal(0, run.SoundCount(SoundNames.Swipe) + run.SoundCount(SoundNames.Jump) + run.SoundCount(SoundNames.Slide));
    }

    [Fact]
    public void SpeedIsTheSameAfterTenMinutesOfRunning()
    {
        // Ten minutes at 50 units a second cover 30 000 units, so a shorter floor would let the
        // runner drop off its end.
        using var run = new RunFixture(() => RunFixture.Floor(-50f, 31000f));
        var start = run.Position;
        run.Seconds(1f);
        var firstSecond = run.Position.Z - start.Z;
        run.Seconds(599f);
        var before = run.Position.Z;
        run.Seconds(1f);
        var velocity = run.Runner.moveDirection;
        Assert.Equal(50f, run.Runner.speed);
        Assert.Equal(50f, new Vector2(velocity.X, velocity.Z).Length(), 3);
        Assert.Equal(50f, firstSecond, 0.1f);
        // 30 000 units out, positions carry only about 0.002 units of precision per step.
        Assert.Equal(firstSecond, run.Position.Z - before, 0.1f);
    }
}
