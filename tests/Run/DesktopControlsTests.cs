/*
 * Sends keys to a run built by RunFixture and checks the swipe mode, the traced events and the
 * steering value. Host.Key serves for single presses, while Input.QueueKey with true and no
 * release keeps a key held.
 */
using Quorvale.Engine;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Run;

public class DesktopControlsTests
{
    /// <summary>
    /// The expected modes are 1 for left, 2 for right, 3 for down and 4 for up.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 4)]
    [InlineData(Key.W, 4)]
    [InlineData(Key.GamepadUp, 4)]
    [InlineData(Key.GamepadSouth, 4)]
    [InlineData(Key.Down, 3)]
    [InlineData(Key.S, 3)]
    [InlineData(Key.GamepadDown, 3)]
    [InlineData(Key.Left, 1)]
    [InlineData(Key.Q, 1)]
    [InlineData(Key.GamepadLeft, 1)]
    [InlineData(Key.Right, 2)]
    [InlineData(Key.E, 2)]
    [InlineData(Key.GamepadRight, 2)]
    public void KeysSwipeLikeTouch(Key key, int mode)
    {
        using var run = new RunFixture();
        run.Host.Key(key);
        run.Frames();
        Assert.Equal(mode, SwipeControl.CurrentMode);
        Assert.Single(run.Events("swipe"));
    }

    [Fact]
    public void SwipeKeysWaitForSwipeRecognitionButSteeringDoesNot()
    {
        using var run = new RunFixture();
        run.Swipes.Enabled = false;
        run.Host.Key(Key.Left);
        run.Host.Key(Key.Up);
        Input.QueueKey(Key.A, true);
        run.Seconds(0.5f);
        // -1 means no swipe was taken, although two swipe keys were pressed.
        Assert.Equal(-1, SwipeControl.CurrentMode);
        Assert.Empty(run.Events("jump"));
        // Half a second of holding A steers to about -0.5, with 0.02 of tolerance.
        Assert.InRange(run.Panel.getDeltaX(), -0.5f, -0.48f);
    }

    [Fact]
    public void HoldingJumpJumpsOnce()
    {
        using var run = new RunFixture();
        // W is never released, so a jump that repeated while held would trace more than one event.
        Input.QueueKey(Key.W, true);
        run.Seconds(2f);
        Assert.Single(run.Events("jump"));
    }
}
