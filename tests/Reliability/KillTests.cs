/*
 * Starts the game ten times on one data folder, kills each run, and compares the SQLite file with
 * what the trace had reported. RunAndKill returns the last balance reported, StoredCoins picks
 * balances out of the JSON trace lines, and StoreFile reads the file once the process has ended.
 * The folder is kept between kills, so each run opens the store the previous one left.
 */
using System.Globalization;
using System.Text.Json;
using Quorvale.Tests.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Quorvale.Tests.Reliability;

/// <summary>SIGKILL at seeded moments of autopilot runs never damages the store nor loses a coin the trace called stored.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "Process")]
    public async Task TenKillsAtSeededMomentsLoseNoStoredCoin()
    {
        using var dir = new TempDirectory();
        var store = dir.File("settings.db");
        var moments = new Random(12);
        for (var kill = 0; kill < 10; kill++)
        {
            var after = TimeSpan.FromMilliseconds(moments.Next(50, 2500));
            var reported = await RunAndKill(dir.Path, after);

            Assert.Equal("ok", StoreFile.Scalar(store, "PRAGMA integrity_check"));
            // A store with no coin row counts as zero coins.
            var onDisk = StoreFile.Coins(store) ?? 0;
            output.WriteLine($"kill {kill + 1} after {after.TotalMilliseconds} ms: trace said {reported} stored, {onDisk} on disk");
            // The file may be ahead of the trace, as a kill can fall between a write and its
            // report: with 7 reported, 8 on disk passes and 6 fails.
            Assert.True(onDisk >= reported, $"kill {kill + 1}: the trace reported {reported} coins stored, the file holds {onDisk}");
        }
    }

    /// <summary>Runs the autopilot until it has stored a coin, kills it a while later; the last coin balance the trace reported stored.</summary>
    private static async Task<long> RunAndKill(string dataDir, TimeSpan after)
    {
        using var game = GameProcess.Start(["--headless", "--scene", "GamePlay", "--autopilot", "--seconds", "100000", "--trace", "--data-dir", dataDir]);
        using var guard = new CancellationTokenSource(GameProcess.Guard);
        var lines = game.Process.StandardOutput;
        // -1 stands for no report yet, so that a stored balance of 0 also ends the first loop.
        long reported = -1;
        while (reported < 0 && await lines.ReadLineAsync(guard.Token) is { } line) reported = StoredCoins(line) ?? reported;

        // The delay runs from the first stored balance, so a slow start does not use it up.
        // Reading goes on meanwhile, which keeps the pipe from filling and blocking the game.
        var until = DateTime.UtcNow + after;
        while (DateTime.UtcNow < until && await lines.ReadLineAsync(guard.Token) is { } line) reported = StoredCoins(line) ?? reported;
        game.Process.Kill(entireProcessTree: true);
        await game.Process.WaitForExitAsync(guard.Token);
        // What it printed before it died counts too.
        while (await lines.ReadLineAsync(guard.Token) is { } line) reported = StoredCoins(line) ?? reported;
        return reported;
    }

    private static long? StoredCoins(string line)
    {
        // A plain text search spares the JSON parser most other lines; null means the line reports
        // no coin balance.
        if (!line.Contains("\"coins\"", StringComparison.Ordinal)) return null;
        using var json = JsonDocument.Parse(line);
        var e = json.RootElement;
        // The word can also turn up in other events or as a value, so both event and key are
        // checked.
        if (e.GetProperty("event").GetString() != "store" || e.GetProperty("key").GetString() != "coins") return null;
        return long.Parse(e.GetProperty("value").GetString()!, CultureInfo.InvariantCulture);
    }
}
