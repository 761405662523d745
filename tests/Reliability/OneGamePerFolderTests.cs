using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A second copy of the game on a data folder in use says so and leaves the folder alone.</summary>
public sealed class OneGamePerFolderTests
{
    [Fact]
    [Trait("Category", "Process")]
    public async Task ASecondLaunchOnABusyFolderExitsWithCodeThreeTouchingNothing()
    {
        using var dir = new TempDirectory();
        using var guard = new CancellationTokenSource(GameProcess.Guard);
        // A copy that has its store open (it reports a write), paused so the folder holds still while it is looked at.
        using var holder = GameProcess.Start(["--headless", "--scene", "GamePlay", "--autopilot", "--seconds", "3000", "--trace", "--data-dir", dir.Path]);
        while (await holder.Process.StandardOutput.ReadLineAsync(guard.Token) is { } line && !line.Contains("\"store\"", StringComparison.Ordinal)) { }
        Signal(holder.Process.Id, "STOP");
        try
        {
            var before = Snapshot(dir.Path);
            var (code, output, error) = await GameProcess.Run(["--headless", "--scene", "GamePlay", "--seconds", "5", "--trace", "--data-dir", dir.Path]);
            Assert.Equal(3, code);
            Assert.Contains("already running", error, StringComparison.Ordinal);
            Assert.Contains(dir.Path, error, StringComparison.Ordinal);
            Assert.Equal("", output);
            Assert.Equal(before, Snapshot(dir.Path));
        }
        finally
        {
            Signal(holder.Process.Id, "CONT");
        }
    }

    private static void Signal(int pid, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static string Snapshot(string dir) =>
        string.Join("\n", Directory.GetFileSystemEntries(dir).Order(StringComparer.Ordinal)
            .Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f).Ticks}"));
}
