using Quorvale.Engine;
using Quorvale.Engine.Rendering;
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

    // The first corner lies at z = 90; its approach runs along +z from the segment's start.
    [Fact]
    public void TheFirstCornersChevronsBeginMoreThanOneAndAHalfSecondsAheadAtRunSpeed()
    {
        using var run = new RunFlowFixture(obstacles: () => CornerSegments.RightLeft(), floor: false);
        var renderers = new List<MeshRenderer>();
        World.FindObjectsOfType(renderers);
        var farthest = 0f;
        foreach (var r in renderers)
        {
            if (r.GameObject.Name != "Chevron") continue;
            var p = r.Transform.Position;
            if (MathF.Abs(p.X) < 1f && p.Z < 90f) farthest = MathF.Max(farthest, 90f - p.Z);
        }
        var speed = new PlayerConstants().playerStartSpeed;
        Assert.True(farthest / speed >= 1.5f, $"the first chevron is {farthest} m, {farthest / speed} s, before the corner");
    }
}
