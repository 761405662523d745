/*
 * Runs the real runner over a test track, with the shadow built through the fixture's obstacles
 * recipe, and compares the shadow with the runner frame by frame. Lookups go through the static
 * World, so the class shares a collection with other such tests, which xUnit does not run in
 * parallel.
 */
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Look;
using Quorvale.Game.Look;
using Quorvale.Tests.RunFlow;
using Xunit;

namespace Quorvale.Tests.Look;

/// <summary>The runner's shadow stays on the ground through a jump and shrinks with the height.</summary>
[Collection("Process-wide state")]
public sealed class BlobShadowTests
{
    [Fact]
    public void TheShadowKeepsToTheFloorAndShrinksAsTheRunnerRises()
    {
        using var run = new RunFlowFixture(obstacles: () => RunnerShadow.Build());
        var shadow = World.FindObjectOfType<BlobShadow>()!.Transform;
        run.Host.Frame();
        Assert.Equal(1f, shadow.LocalScale.X, 3);

        run.Runner.UpSwiped();
        var highest = 0f;
        var smallest = 1f;
        // The extremes are gathered over the whole stretch, so the test need not know in which
        // frame the jump peaks.
        for (var i = 0; i < 40; i++)
        {
            run.Host.Frame();
            Assert.InRange(shadow.Position.Y, 0f, 0.1f);
            Assert.Equal(run.Runner.Transform.Position.Z, shadow.Position.Z, 3);
            highest = MathF.Max(highest, run.Runner.Transform.Position.Y);
            smallest = MathF.Min(smallest, shadow.LocalScale.X);
        }

        Assert.True(highest > 3f, $"the jump peaked at {highest}");
        Assert.Equal(BlobShadow.ScaleAt(highest), smallest, 2);
        // Matching ScaleAt alone would also pass if that function hardly shrank the shadow, so a
        // visible change is asked for as well.
        Assert.True(smallest < 0.8f);
    }

    [Fact]
    public void WithNoGroundBelowTheShadowIsHidden()
    {
        using var run = new RunFlowFixture(obstacles: () => RunnerShadow.Build(), floor: false);
        run.Host.Frame();
        Assert.False(World.FindObjectOfType<BlobShadow>()!.GetComponent<MeshRenderer>()!.Enabled);
    }
}
