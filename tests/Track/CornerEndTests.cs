using Quorvale.Game.Content.Track;
using Quorvale.Game.Run;
using Quorvale.Tests.RunFlow;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Track;

/// <summary>The first corner of a corner segment (a right turn), run from the segment's start with no floor but its own.</summary>
[Collection("Process-wide state")]
public sealed class CornerEndTests
{
    // A runner who does not turn, or turns the wrong way, falls off the track's end and dies on the way
    // down, close under the deck; one who turns runs on.
    [Theory]
    [InlineData(null, true)]
    [InlineData("left", true)]
    [InlineData("right", false)]
    public void MissingOrMisturningACornerIsAFall(string? swipe, bool falls)
    {
        using var run = new RunFlowFixture(obstacles: () => CornerSegments.RightLeft(), floor: false);
        if (swipe != null)
        {
            run.Host.Swipe(swipe);
            run.Host.Frame();
        }
        var over = run.RunUntil(() => GameManager.gameState == RunState.GameOver, 3f);

        Assert.Equal(falls, over);
        if (!falls) return;
        Assert.Equal("Ground", run.Events("death")[0].GetProperty("tag").GetString());
        Assert.InRange(run.Runner.Transform.Position.Y, -4f, 0f);
    }
}
