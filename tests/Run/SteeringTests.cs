/*
 * Checks steering from the on-screen controls, the keys and the gamepad stick, and what it does to
 * the runner. Each of these inputs feeds the value read with getDeltaX, which grows by 1/60 a
 * frame towards 1 or -1 and drops to 0 on release. The earlier tests read that value, the later
 * ones the runner's position. Input is queued first and takes effect when frames are stepped.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Run;

public class SteeringTests
{
    /// <summary>
    /// Gives the middle of a control in screen pixels, the place to aim a queued pointer event. The
    /// path must name an existing UI object.
    /// </summary>
    private static Vector2 CentreOf(string path)
    {
        var rect = World.FindByPath(path)!.GetComponent<Quorvale.Engine.UI.RectTransform>()!.ScreenRect;
        return rect.Center;
    }

    // Keys are read in the frame's update, which may come after the panel's ramp step: up to one frame late.
    private static void AboutFrameLate(float expected, float actual) =>
        Assert.InRange(actual, MathF.Min(expected, expected - MathF.Sign(expected) / 60f) - 1e-4f,
            MathF.Max(expected, expected - MathF.Sign(expected) / 60f) + 1e-4f);

    [Fact]
    public void OnScreenControlsRampOverASecondAndRestartOnTheOtherControl()
    {
        using var run = new RunFixture();
        Input.QueuePointer(PointerPhase.Down, CentreOf("GamePlayInput/RightControl"));
        run.Seconds(0.5f);
        Assert.Equal(0.5f, run.Panel.getDeltaX(), 3);
        Input.QueuePointer(PointerPhase.Down, CentreOf("GamePlayInput/LeftControl"));
        run.Frames();
        // The right control was never released. The new press takes over and starts from zero, so
        // one frame gives -1/60 rather than a slow return from 0.5.
        Assert.Equal(-1f / 60f, run.Panel.getDeltaX(), 3);
        run.Seconds(0.5f);
        Assert.Equal(-0.5f - 1f / 60f, run.Panel.getDeltaX(), 3);
        run.Seconds(1f);
        // Without a limit the ramp would stand near -1.52 by now, so an exact -1 shows that it is
        // clamped.
        Assert.Equal(-1f, run.Panel.getDeltaX());
        Input.QueuePointer(PointerPhase.Up, CentreOf("GamePlayInput/LeftControl"));
        run.Frames();
        Assert.Equal(0f, run.Panel.getDeltaX());
        Assert.False(run.Panel.isMove);
    }

    [Fact]
    public void SteeringControlsDoNotMakeSwipes()
    {
        using var run = new RunFixture();
        var left = CentreOf("GamePlayInput/LeftControl");
        Input.QueuePointer(PointerPhase.Down, left);
        // A drag of 200 pixels is far beyond the swipe threshold, so it is the starting point on
        // the control that rules the swipe out.
        Input.QueuePointer(PointerPhase.Up, left + new Vector2(0f, -200f));
        run.Frames();
        Assert.Empty(run.Events("swipe"));
    }

    [Fact]
    public void ReleasingEitherKeyStopsSteeringWhileTheOtherIsHeld()
    {
        using var run = new RunFixture();
        Input.QueueKey(Key.D, true);
        run.Seconds(0.5f);
        Input.QueueKey(Key.A, true);
        run.Seconds(0.25f);
        // Accepts -0.25 or one step less, -0.25 + 1/60 = -0.233. Pressing A restarted the ramp
        // although D was still down.
        AboutFrameLate(-0.25f, run.Panel.getDeltaX());
        Input.QueueKey(Key.D, false);
        run.Seconds(0.5f);
        // A is still held for this half second, yet steering does not resume by itself.
        Assert.Equal(0f, run.Panel.getDeltaX());
    }

    [Fact]
    public void GamepadStickSteersBeyondHalfDeflection()
    {
        using var run = new RunFixture();
        Input.GamepadStick = new Vector2(0.4f, 0f);
        run.Seconds(0.5f);
        Assert.Equal(0f, run.Panel.getDeltaX());
        Input.GamepadStick = new Vector2(0.8f, 0f);
        run.Seconds(0.5f);
        // How far the stick is pushed sets only the direction. At 0.8 the ramp is the same as for
        // a key.
        AboutFrameLate(0.5f, run.Panel.getDeltaX());
        Input.GamepadStick = new Vector2(-0.9f, 0f);
        run.Seconds(0.25f);
        AboutFrameLate(-0.25f, run.Panel.getDeltaX());
        Input.GamepadStick = Vector2.Zero;
        run.Frames();
        Assert.Equal(0f, run.Panel.getDeltaX());
    }

    [Fact]
    public void FullSteeringGivesOnePointTwoTimesTheSpeedSideways()
    {
        using var run = new RunFixture();
        Input.QueueKey(Key.D, true);
        // One second fills the ramp, and the rest covers the frame by which a key may be late.
        run.Seconds(1.1f);
        var before = run.Position;
        run.Frames();
        var perSecond = (run.Position - before) / HeadlessHost.FrameTime;
        Assert.Equal(60f, perSecond.X, 0.1f);
        Assert.Equal(50f, perSecond.Z, 0.1f);
    }

    [Fact]
    public void SteeringOffZoneRunsStraightAndSteeringReturnsOnLeaving()
    {
        using var run = new RunFixture();
        // The zone spans z = 0 to 50. The runner is near 45 after 0.9 s and near 60 after 1.2 s,
        // so the checks fall inside and beyond it.
        RunFixture.Zone<TilteControlDisable>(new Vector3(0f, 3f, 25f), new Vector3(400f, 6f, 50f));
        Input.QueueKey(Key.D, true);
        run.Seconds(0.9f);
        Assert.True(GameManager.instance.playercheck);
        Assert.Equal(0f, run.Position.X, 3);
        run.Seconds(0.3f);
        Assert.False(GameManager.instance.playercheck);
        // About 0.2 s at the full 60 units a second gives some 12 units, but a ramp restarted at
        // the exit would give about 1.2. The ramp therefore keeps building inside the zone.
        Assert.True(run.Position.X > 5f);
    }

    [Fact]
    public void RunnerWaitsForPlayingBeforeItMoves()
    {
        using var run = new RunFixture(playing: false);
        Input.QueueKey(Key.D, true);
        run.Seconds(1f);
        Assert.Equal(Vector3.Zero, run.Position);
        GameManager.SetState(RunState.Playing);
        run.Seconds(1f);
        Assert.True(run.Position.Z > 40f);
    }
}
