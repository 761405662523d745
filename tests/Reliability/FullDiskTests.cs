using System.Globalization;
using System.Text.Json;
using Quorvale.Tests.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Quorvale.Tests.Reliability;

/// <summary>
/// A disk that fills during a run: the game plays on from memory with the balance counting, marks its
/// writes unkept, and writes everything once space returns. The data folder is a small tmpfs in a
/// mount namespace of the game's own, so nothing outside it fills.
/// </summary>
public sealed class FullDiskTests(ITestOutputHelper output)
{
    // Mounts the tmpfs over the data folder, runs the game, then copies the closed store out of the namespace.
    private const string Script = "mount -t tmpfs -o size=8m tmpfs \"$0\" && \"$@\"; code=$?; cp \"$0\"/settings.db \"$COPY_TO\"/; exit $code";

    [ToolFact("unshare", "-m", "true")]
    [Trait("Category", "Process")]
    public async Task ADiskThatFillsAndFreesDuringARunLosesNoCoin()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        var copy = dir.File("copy");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(copy);
        using var game = GameProcess.Start(
            ["--headless", "--scene", "GamePlay", "--autopilot", "--seconds", "300", "--trace", "--seed", "5", "--data-dir", data],
            new Dictionary<string, string> { ["COPY_TO"] = copy },
            ["unshare", "-m", "sh", "-c", Script, data]);
        using var guard = new CancellationTokenSource(GameProcess.Guard);
        var lines = game.Process.StandardOutput;
        // The game's own view of its data folder, through the namespace.
        var filler = $"/proc/{game.Process.Id}/root{data}/filler";

        var first = await NextStore(lines, guard.Token);
        Assert.True(first is { Kept: true }, "the game never stored a coin");
        Fill(filler);
        var refused = await NextStore(lines, guard.Token, kept: false);
        Assert.True(refused != null, "no write was marked unkept on the full disk");
        // A stretch of play on the full disk, then the space comes back.
        var lastUnkept = refused.Value.Coins;
        for (var i = 0; i < 10 && await NextStore(lines, guard.Token) is { } more; i++)
        {
            Assert.False(more.Kept, "a write was marked kept on the full disk");
            lastUnkept = more.Coins;
        }
        File.Delete(filler);
        StoreEvent? resumed;
        while ((resumed = await NextStore(lines, guard.Token)) is { Kept: false } more) lastUnkept = more.Coins;
        Assert.True(resumed != null, "the game ended before it stored on the freed disk");
        Assert.True(lastUnkept > first.Value.Coins, "the balance stopped counting while the disk was full");

        var balance = resumed.Value.Coins;
        while (await NextStore(lines, guard.Token) is { } later) balance = later.Coins;
        await game.Process.WaitForExitAsync(guard.Token);
        Assert.Equal(0, game.Process.ExitCode);

        var stored = StoreFile.Coins(Path.Combine(copy, "settings.db"));
        output.WriteLine($"balance at the end of the run {balance}, in the store after closing {stored}; " +
                         $"{first.Value.Coins} when the disk filled, {lastUnkept} at the last unkept write");
        Assert.Equal(balance, stored);
    }

    private readonly record struct StoreEvent(long Coins, bool Kept);

    /// <summary>The next write of the coin balance (of the given keeping, when asked), or null at the end of the run.</summary>
    private static async Task<StoreEvent?> NextStore(StreamReader lines, CancellationToken token, bool? kept = null)
    {
        while (await lines.ReadLineAsync(token) is { } line)
        {
            if (!line.Contains("\"store\"", StringComparison.Ordinal) || !line.Contains("\"coins\"", StringComparison.Ordinal)) continue;
            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            if (e.GetProperty("event").GetString() != "store" || e.GetProperty("key").GetString() != "coins") continue;
            var found = new StoreEvent(
                long.Parse(e.GetProperty("value").GetString()!, CultureInfo.InvariantCulture),
                !e.TryGetProperty("kept", out var k) || k.GetBoolean());
            if (kept == null || found.Kept == kept) return found;
        }
        return null;
    }

    private static void Fill(string path)
    {
        var block = new byte[64 * 1024];
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough);
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // No space left: what the test wanted.
        }
    }
}
