using Quorvale.Engine;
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
        var trace = new StringWriter();
        try
        {
            using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed });
            Autopilot.Engaged = true;
            Trace.Start(trace);
            host.Load("GamePlay");
            host.RunSeconds(610f);
        }
        finally
        {
            Trace.Stop();
            Autopilot.Engaged = false;
        }
        var counts = CountEvents(trace.ToString());
        Assert.False(counts.ContainsKey("death"), $"the runner died: {string.Join(", ", counts)}");
        Assert.True(counts.GetValueOrDefault("turn") >= 50, $"only {counts.GetValueOrDefault("turn")} corners turned");
        Assert.True(counts.GetValueOrDefault("coin") > 100, $"only {counts.GetValueOrDefault("coin")} coins picked");
        Assert.True(counts.GetValueOrDefault("jump") > 0 && counts.GetValueOrDefault("slide") > 0, "no trap jumped or hurdle slid under");
    }

    private static Dictionary<string, int> CountEvents(string trace)
    {
        var counts = new Dictionary<string, int>();
        foreach (var line in trace.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            var name = json.RootElement.GetProperty("event").GetString()!;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        return counts;
    }
}
