/*
 * Checks how a left or right swipe waits for a corner zone and how turning changes the runner's
 * heading. A swipe leaves a mode in SwipeControl, and a SwipeEnableDisable zone acts on that mode
 * when the runner reaches it. CornerAhead places such a zone by travel time, so the tests can set
 * swipes and corners on one time line. The last two tests call the runner's handlers directly,
 * without a zone.
 */
using System.Numerics;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Run;

public class TurnZoneTests
{
    // The runner's trigger reaches this far ahead of its position.
    private const float Reach = 0.65f;

    private static SwipeEnableDisable CornerAhead(RunFixture run, float seconds)
    {
        // The zone is 4 deep, so adding 2 puts its near face where the trigger arrives after the
        // given time. For one second that face lies 50 + 0.65 = 50.65 ahead.
        var z = run.Position.Z + seconds * 50f + Reach + 2f;
        return RunFixture.Zone<SwipeEnableDisable>(new Vector3(0f, 3f, z), new Vector3(12f, 6f, 4f));
    }

    [Fact]
    public void LeftSwipeTenSecondsBeforeTheCornerStillTurns()
    {
        using var run = new RunFixture();
        CornerAhead(run, 10.2f);
        run.Swipe("left");
        // This runs about 0.3 s beyond the corner, enough for the turn to have happened.
        run.Seconds(10.5f);
        Assert.Equal(-90f, run.Runner.Heading);
        var turn = Assert.Single(run.Events("turn"));
        Assert.Equal(-90, turn.GetProperty("heading").GetDouble());
    }

    [Fact]
    public void UpSwipeReplacesThePendingTurn()
    {
        using var run = new RunFixture();
        CornerAhead(run, 6f);
        run.Swipe("left");
        run.Seconds(2f);
        run.Swipe("up");
        // The jump made at 2 s is over long before the corner at 6 s, so being airborne is not
        // what prevents the turn.
        run.Seconds(5f);
        Assert.Equal(0f, run.Runner.Heading);
        Assert.Empty(run.Events("turn"));
    }

    [Fact]
    public void ResetOfAnUpSwipeClearsALeftSwipeMadeWithinIt()
    {
        using var run = new RunFixture();
        CornerAhead(run, 1.5f);
        run.Swipe("up");
        run.Seconds(0.5f);
        run.Swipe("left");
        Assert.Equal(SwipeControl.MODE_LEFT, SwipeControl.CurrentMode);
        // The reset belonging to the up swipe falls due before the corner at 1.5 s and clears
        // whatever mode is set by then, here the newer left swipe.
        run.Seconds(1.5f);
        Assert.Single(run.Events("jump"));
        Assert.Equal(0f, run.Runner.Heading);
        Assert.Empty(run.Events("turn"));
    }

    [Fact]
    public void TwoCornersWithinOneAndAHalfSecondsBothTakeTheSameSwipe()
    {
        using var run = new RunFixture();
        var first = CornerAhead(run, 1f);
        // The z at which the runner turns, found by undoing the offsets of CornerAhead. The second
        // zone is centred on this line, with its short side along x because the runner now heads
        // towards -x.
        var turnZ = first.Transform.Position.Z - 2f - Reach;
        // Along the new heading, a second corner one second further on.
        RunFixture.Zone<SwipeEnableDisable>(new Vector3(-50f, 3f, turnZ), new Vector3(4f, 6f, 12f));
        run.Swipe("left");
        run.Seconds(2.2f);
        Assert.Equal(-90f, run.Runner.Heading);
        // The mode outlives the first turn, so the second corner uses it too. The heading is
        // already -90 and stays there, but the turn is still traced and heard.
        Assert.Equal(2, run.Events("turn").Count);
        Assert.Equal(2, run.SoundCount(SoundNames.Swipe));
        run.Seconds(1f);
        Assert.Equal(-1, SwipeControl.CurrentMode);
    }

    [Fact]
    public void CornerWithoutAPendingTurnIsRunStraightThrough()
    {
        using var run = new RunFixture();
        CornerAhead(run, 1f);
        run.Seconds(2f);
        Assert.Equal(0f, run.Runner.Heading);
        Assert.Equal(0, run.SoundCount(SoundNames.Swipe));
    }

    [Theory]
    [InlineData(-90f, "right", 0f)]
    [InlineData(0f, "right", 90f)]
    [InlineData(90f, "right", 90f)]
    [InlineData(90f, "left", 0f)]
    [InlineData(0f, "left", -90f)]
    [InlineData(-90f, "left", -90f)]
    public void HeadingsAreAbsolute(float from, string direction, float expected)
    {
        using var run = new RunFixture();
        // The starting heading is set on the transform, and a frame passes before the swipe.
        // Swipes step between -90, 0 and 90 and stop at the ends.
        run.Runner.Transform.Rotation = Quorvale.Engine.MathUtil.Yaw(from);
        run.Frames();
        if (direction == "right") run.Runner.RightSwiped();
        else run.Runner.LeftSwiped();
        Assert.Equal(expected, run.Runner.Heading);
        var q = run.Runner.Transform.Rotation;
        // With x and z at zero the rotation is a pure yaw, so the runner stays upright.
        Assert.Equal(0f, q.X, 6);
        Assert.Equal(0f, q.Z, 6);
    }

    [Fact]
    public void TurnRunsAlongTheNewHeadingAtTheSameSpeed()
    {
        using var run = new RunFixture();
        run.Runner.RightSwiped();
        // Lets the turn take effect first, so that no movement along the old heading enters the
        // measurement.
        run.Frames(2);
        var before = run.Position;
        run.Seconds(1f);
        var moved = run.Position - before;
        Assert.Equal(50f, moved.X, 0.5f);
        Assert.Equal(0f, moved.Z, 0.01f);
    }
}
