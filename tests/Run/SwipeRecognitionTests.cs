/*
 * Checks when a finger movement counts as a swipe and which direction it gets. The tests send
 * pointer events through the input layer, step some frames and read the current swipe mode or the
 * trace. In the table, -1 means no swipe, and 1 to 4 mean left, right, down and up.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Run;

public class SwipeRecognitionTests
{
    // Finger travel in screen pixels (y down) from the screen centre, and the swipe mode it leaves.
    [Theory]
    [InlineData(1080, 1920, 21, 0, -1)]
    [InlineData(1080, 1920, -21, 0, -1)]
    [InlineData(1080, 1920, 22, 0, 2)]
    [InlineData(1080, 1920, -22, 0, 1)]
    [InlineData(1080, 1920, 0, 22, 3)]
    [InlineData(1080, 1920, 0, -22, 4)]
    [InlineData(1080, 1920, 0, 21, -1)]
    [InlineData(1080, 1920, 15, 15, -1)]
    [InlineData(1080, 1920, 16, 16, 2)]
    [InlineData(1080, 1920, -30, -30, 1)]
    [InlineData(1080, 1920, 30, -30, 2)]
    [InlineData(1080, 1920, 30, 31, 3)]
    [InlineData(1920, 1080, 0, 38, -1)]
    [InlineData(1920, 1080, 0, 39, 3)]
    public void LiftIsClassifiedAgainstTheScreenWidthWithTiesHorizontal(int width, int height, int dx, int dy, int mode)
    {
        using var run = new RunFixture(width: width, height: height);
        // The threshold grows with the width: 21 fails and 22 passes at 1080, 38 fails and 39
        // passes at 1920. It applies to the length of the movement, as 15,15 measures 21.2 and
        // fails while 16,16 measures 22.6 and passes.
        var start = new Vector2(width / 2, height / 2);
        Input.QueuePointer(PointerPhase.Down, start);
        Input.QueuePointer(PointerPhase.Move, start + new Vector2(dx / 2, dy / 2));
        Input.QueuePointer(PointerPhase.Up, start + new Vector2(dx, dy));
        run.Frames();
        Assert.Equal(mode, SwipeControl.CurrentMode);
    }

    [Fact]
    public void ReleaseCountsOnceAndOnlyWhenItHappens()
    {
        using var run = new RunFixture();
        run.Host.PointerDown(960, 540);
        run.Frames(20);
        // Holding the finger still for 20 frames must not produce a swipe.
        Assert.Empty(run.Events("swipe"));
        run.Host.PointerUp(960, 200);
        run.Frames(5);
        Assert.Single(run.Events("swipe"));
        // The release is used up once handled. If the flag stayed set, later frames would
        // recognise the same swipe again.
        Assert.False(run.Panel.isPointUp);
        Assert.Equal(Vector2.Zero, run.Panel.endPos);
    }

    [Fact]
    public void NoSwipeIsRecognisedWhileSwipeControlIsOff()
    {
        using var run = new RunFixture();
        run.Swipes.Enabled = false;
        run.Swipe("left");
        run.Swipe("up");
        Assert.Equal(-1, SwipeControl.CurrentMode);
        Assert.Empty(run.Events("jump"));
    }
}
