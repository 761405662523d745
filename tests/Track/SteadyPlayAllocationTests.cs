using System.Globalization;
using Quorvale.Tests.Reliability;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>
/// Steady play allocates nothing: the built game plays headless on the autopilot, each seed on a
/// store of its own, and the line it logs at the end must give 0 bytes for the largest 600-frame
/// window after the first. Five minutes take in what comes only now and then: each yard's first
/// showing, letters handed out, picked and the word completed, every power picked up, missions reached.
/// What the game allocates comes back on the same seed; a seed that shows bytes is played once more, so that
/// a rare allocation of the runtime's own on the game thread (24.6 kB, seen about once in tens of runs on a
/// loaded machine) does not fail the suite, while one of the game's still fails it.
/// </summary>
public class SteadyPlayAllocationTests
{
    private const string Lead = "largest in any 600-frame window from 600 frames after a scene load: ";

    // The tiered compiler grows the runtime's own tables on whichever thread it is working for, a second or
    // two after start (24 kB seen in the middle of a frame); with it off, what is counted is the game's alone.
    private static readonly Dictionary<string, string> FullyCompiled = new() { ["DOTNET_TieredCompilation"] = "0" };

    [Fact]
    [Trait("Category", "Process")]
    public async Task FiveMinutesOfAutopilotPlayAllocateNothingAfterTheFirstWindow()
    {
        int[] seeds = [7, 3, 11];
        var lines = await Task.WhenAll(seeds.Select(AllocationLine));
        for (var i = 0; i < seeds.Length; i++)
        {
            if (IsZero(lines[i])) continue;
            var again = await AllocationLine(seeds[i]);
            Assert.True(IsZero(again), $"seed {seeds[i]}: {lines[i]}; played again: {again}");
        }
    }

    private static bool IsZero(string line) => line.Contains(Lead + "0 bytes", StringComparison.Ordinal);

    private static async Task<string> AllocationLine(int seed)
    {
        var (code, error) = await Play(seed);
        Assert.True(code == 0, $"seed {seed}: exit code {code}\n{error}");
        var line = error.Split('\n').LastOrDefault(l => l.Contains(Lead, StringComparison.Ordinal));
        Assert.True(line != null, $"seed {seed}: no allocation line\n{error}");
        return line;
    }

    private static async Task<(int Code, string Error)> Play(int seed)
    {
        using var dir = new TempDirectory();
        var (code, _, error) = await GameProcess.Run(
            ["--headless", "--scene", "GamePlay", "--autopilot", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", "300", "--data-dir", dir.Path],
            FullyCompiled);
        return (code, error);
    }
}
