/*
 * Puts the runner at chosen distances and checks which look is active and what it writes to the
 * process-wide RenderSettings. Setting distanceRun replaces real running; the following frames let
 * the cycle notice the new stretch, trace it and blend towards it. The last test skips the world
 * and asks IndexAt directly for the mapping from metres to look.
 */
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Look;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Look;
using Quorvale.Tests.RunFlow;
using Xunit;

namespace Quorvale.Tests.Look;

/// <summary>The run passes from one look into the next by distance, blends over game time and says so in the trace.</summary>
[Collection("Process-wide state")]
public sealed class StretchCycleTests
{
    private static RunFlowFixture Run() => new(obstacles: () => StretchLooks.Build(GamePlayScene.BuildLight()));

    private static StretchCycle Cycle => World.FindObjectOfType<StretchCycle>()!;

    [Fact]
    public void EachStretchIsTracedInTurnAndTheLooksComeRound()
    {
        using var run = Run();
        // 2500 and 2600 both lie in the second day, so five positions give only four events: a
        // stretch is traced when it is entered, not on each frame.
        foreach (var metres in new[] { 100f, 900f, 1700f, 2500f, 2600f })
        {
            run.Runner.distanceRun = metres;
            run.Host.Frame();
        }

        var names = run.Events("stretch").ConvertAll(e => e.GetProperty("name").GetString());
        Assert.Equal(["day", "dusk", "night", "day"], names);
    }

    [Fact]
    public void ANewLookBlendsInOverItsSecondsAndThenHolds()
    {
        using var run = Run();
        var day = StretchLooks.Day;
        var dusk = StretchLooks.Dusk;
        Assert.Equal(day.Horizon, RenderSettings.FogColor);
        Assert.True(RenderSettings.Sky);

        run.Runner.distanceRun = StretchLooks.StretchLength + 1f;
        run.Seconds(StretchLooks.BlendSeconds / 2f);
        var midway = RenderSettings.FogColor;
        // The margin of 0.05 on both sides rules out a jump straight to dusk as well as a blend
        // that has not started.
        Assert.InRange(midway.G, dusk.Horizon.G + 0.05f, day.Horizon.G - 0.05f);

        // The extra tenth of a second carries the blend past its end, after which the values must
        // equal those of dusk exactly.
        run.Seconds(StretchLooks.BlendSeconds / 2f + 0.1f);
        Assert.Equal(dusk.Horizon, RenderSettings.FogColor);
        Assert.Equal(dusk.Glow, RenderSettings.EmissionScale);
        Assert.Equal(dusk.Sun, Light.All[0].Color);
    }

    [Fact]
    public void LeavingTheRunTakesTheSkyAndTheNightGlowAlong()
    {
        using var run = Run();
        run.Runner.distanceRun = 2f * StretchLooks.StretchLength;
        run.Seconds(StretchLooks.BlendSeconds + 0.5f);
        Assert.Equal(StretchLooks.Night.Glow, RenderSettings.EmissionScale);

        // RenderSettings outlives the scene, so the night values would carry over into the menu if
        // leaving the run did not reset them.
        run.Host.Load("MainMenu");

        Assert.False(RenderSettings.Sky);
        Assert.Equal(1f, RenderSettings.EmissionScale);
        Assert.Equal(0f, RenderSettings.Stars);
    }

    [Theory]
    [InlineData(-50f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(799.9f, 0)]
    [InlineData(800f, 1)]
    [InlineData(2400f, 0)]
    [InlineData(1e9f, 2)]
    public void DistanceMapsOntoTheLooksRoundAndRound(float metres, int expected)
    {
        // With three looks of 800 m, 2400 m is stretch 3 and wraps to 0, while 1e9 m is stretch
        // 1,250,000, which leaves 2 when divided by 3. Negative and NaN distances give the first
        // look.
        var cycle = new StretchCycle { looks = StretchLooks.All(), stretchLength = 800f };
        Assert.Equal(expected, cycle.IndexAt(metres));
    }
}
