/*
 * Starts the real game headless in a child process, waits until its trace reports a settings
 * write, and kills it at once. The database left in the temporary directory is then opened from
 * this process and must hold the reported value. Output still in the pipe is read after the kill,
 * because the game may have written the same key again before dying.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quorvale.Engine.Storage;
using Quorvale.Tests.Reliability;
using Xunit;

namespace Quorvale.Tests.Storage;

/// <summary>A value the game reported as stored is on disk even when the process is killed at once.</summary>
public sealed class SettingsDurabilityTests
{
    // Only a guard against a hung child; the test does not measure time.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(120);

    [Fact]
    [Trait("Category", "Process")]
    public async Task StoredValueSurvivesSigkillRightAfterTheWrite()
    {
        var game = GameProcess.GameDll;
        using var dir = new TempDirectory();

        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var arg in new[] { game, "--headless", "--data-dir", dir.Path, "--scene", "Start", "--seconds", "60", "--trace" })
        {
            start.ArgumentList.Add(arg);
        }

        string key, value;
        var reportedLater = new List<string>();
        using var child = Process.Start(start)!;
        try
        {
            // Standard error is read and dropped, since a full pipe would block the child before
            // it reports anything.
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();
            using var guard = new CancellationTokenSource(Guard);
            var first = await ReadStore(child.StandardOutput, guard.Token);
            Assert.True(first != null, "the game ended without reporting a settings write");
            (key, value) = first.Value;
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync(guard.Token);

            // Lines the game printed before it died: a later write of the same key may rightly win.
            while (await ReadStore(child.StandardOutput, guard.Token) is { } later)
            {
                // Writes to other keys are skipped; only the checked key can change the expected
                // value.
                if (later.Key == key) reportedLater.Add(later.Value);
            }
        }
        finally
        {
            // Reached with a live child when an assertion fails or the guard runs out; without
            // this the game would outlive the test.
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }

        using var store = new SqliteSettingsBackend(Path.Combine(dir.Path, "settings.db"));
        // The last report wins: if the first said 5 and the pipe still held 6 and 7, the store
        // must hold 7.
        var expected = reportedLater.Count > 0 ? reportedLater[^1] : value;
        Assert.Equal(expected, StoredText(store, key));
    }

    private static async Task<(string Key, string Value)?> ReadStore(StreamReader output, CancellationToken token)
    {
        while (await output.ReadLineAsync(token) is { } line)
        {
            // A cheap filter that keeps other lines from being parsed. The text may also occur
            // elsewhere in an event, so the event name is checked after parsing.
            if (!line.Contains("\"store\"", StringComparison.Ordinal)) continue;
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.GetProperty("event").GetString() != "store") continue;
            return (root.GetProperty("key").GetString()!, AsText(root.GetProperty("value")));
        }
        return null;
    }

    private static string AsText(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    /// <summary>
    /// The type is not known from the key, so each getter is tried in turn and the result turned
    /// into culture-independent text, to compare with the trace. A key absent in all three gives
    /// null, which fails the assertion.
    /// </summary>
    private static string? StoredText(ISettingsBackend store, string key)
    {
        if (store.TryGetInt(key, out var i)) return i.ToString(CultureInfo.InvariantCulture);
        if (store.TryGetFloat(key, out var f)) return f.ToString(CultureInfo.InvariantCulture);
        return store.TryGetString(key, out var s) ? s : null;
    }
}
