/*
 * Starts the game as its own process, first to play a scripted run and then to replay the
 * recording that run left, and compares the two traces and the state of the data folder. RunEvents
 * turns a trace into strings that can be compared, and Fingerprint does the same for the folder's
 * files. Files that are not recordings are judged by exit code, empty standard output and the
 * reason on the error stream.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Quorvale.Tests.Reliability;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Replay;

/// <summary>The command line: a headless run is recorded in the data folder, and --replay plays it back event for event.</summary>
public sealed class ReplayProcessTests
{
    [Fact]
    [Trait("Category", "Process")]
    public async Task AReplayTracesTheRecordedRunEventByEventAndLeavesTheDataFolderAlone()
    {
        using var dir = new TempDirectory();
        var (code, original, error) = await GameProcess.Run(["--headless", "--scene", "GamePlay", "--seed", "5", "--input", RecordedRun.Fixture("jump-turn.txt"),
            "--seconds", "30", "--trace", "--data-dir", dir.Path]);
        Assert.True(code == 0, error);
        var recording = Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "runs"), "*.qrun"));
        // Taken between the two processes, so the first run's own writes belong to the baseline
        // and only changes made by the replay can show.
        var before = Fingerprint(dir.Path);

        var (replayCode, replayed, replayError) = await GameProcess.Run(["--headless", "--replay", recording, "--trace", "--data-dir", dir.Path]);

        Assert.True(replayCode == 0, replayError);
        Assert.Contains("replay: as recorded", replayError, StringComparison.Ordinal);
        var expected = RunEvents(original);
        // These two checks keep the comparison meaningful: the run must contain a death and a coin
        // for their replay to be tested.
        Assert.Contains(expected, e => e.StartsWith("death ", StringComparison.Ordinal));
        Assert.Contains(expected, e => e.StartsWith("coin ", StringComparison.Ordinal));
        Assert.Equal(expected, RunEvents(replayed));
        Assert.Equal(before, Fingerprint(dir.Path));
    }

    /// <summary>
    /// The first text fails at its opening line; the second has a proper header and fails only for
    /// want of an end mark.
    /// </summary>
    [Theory]
    [Trait("Category", "Process")]
    [InlineData("not a recording\n", "not a Quorvale Run recording")]
    [InlineData("# Quorvale Run recording 1\n# version 1\n# seed 1\n# character 0\n# started 2026-01-01T00:00:00\n# clocks 0 0 1 0\n", "no 'end' entry")]
    public async Task AFileThatIsNoRecordingIsRefusedWithExitCodeTwo(string text, string reason)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("bad.qrun"), text);
        var (code, output, error) = await GameProcess.Run(["--headless", "--replay", dir.File("bad.qrun"), "--data-dir", dir.Path]);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>The run's events up to its game-over screen, each with its frame and fields; log lines aside, and a store write's "kept" mark (a replay's writes are kept nowhere).</summary>
    private static List<string> RunEvents(string trace)
    {
        var events = new List<string>();
        foreach (var line in trace.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var json = JsonDocument.Parse(line);
            var name = json.RootElement.GetProperty("event").GetString()!;
            if (name == "log") continue;
            // The raw JSON text is kept, so numbers must match as written and fields must come in
            // the same order. For example, {"event":"coin","frame":90} becomes "coin frame=90".
            var fields = json.RootElement.EnumerateObject().Where(p => p.Name is not ("event" or "kept")).Select(p => $"{p.Name}={p.Value.GetRawText()}");
            events.Add($"{name} {string.Join(' ', fields)}");
            // The game-over event is added before the loop ends, so it is compared too, while
            // anything traced after it is not.
            if (name == "gameover") break;
        }
        return events;
    }

    /// <summary>
    /// One line per file with its relative path and content hash, so an added, removed, renamed or
    /// changed file alters the result. The paths are sorted because GetFiles promises no order;
    /// lock and log files are left out.
    /// </summary>
    private static string Fingerprint(string dir) =>
        string.Join("\n", Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Where(f => !f.EndsWith(".lock", StringComparison.Ordinal) && !f.EndsWith(".log", StringComparison.Ordinal))
            .Select(f => $"{Path.GetRelativePath(dir, f)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}"));
}
