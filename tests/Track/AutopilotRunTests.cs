using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Track;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>
/// Ten minutes of play by the autopilot, read back from the trace: every segment the track can
/// lay out must be runnable by a player's own moves.
/// </summary>
public class AutopilotRunTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(19)]
    public void TenMinutesOfPlayTurnEveryCornerWithoutDying(int seed)
    {
        Dictionary<string, int> counts;
        using (var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed }))
        using (var trace = new TraceCapture())
        {
            Autopilot.Engaged = true;
            host.Load("GamePlay");
            host.RunSeconds(610f);
            counts = trace.Counts();
        }
        Assert.False(counts.ContainsKey("death"), $"the runner died: {string.Join(", ", counts)}");
        Assert.True(counts.GetValueOrDefault("turn") >= 50, $"only {counts.GetValueOrDefault("turn")} corners turned");
        Assert.True(counts.GetValueOrDefault("coin") > 100, $"only {counts.GetValueOrDefault("coin")} coins picked");
        Assert.True(counts.GetValueOrDefault("jump") > 0 && counts.GetValueOrDefault("slide") > 0, "no trap jumped or hurdle slid under");
    }
}
