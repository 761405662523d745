using Quorvale.Desktop.Platform;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>An error nothing caught leaves a report beside the store, says where, and closes the store first.</summary>
public sealed class CrashReportTests
{
    [DebugBuildFact]
    [Trait("Category", "Process")]
    public async Task AnUnexpectedErrorWritesAReportAndExitsNonZero()
    {
        using var dir = new TempDirectory();
        // The splash of "Start" switches the engine log off before "Policy" loads: the report must not need it.
        var (code, _, error) = await GameProcess.Run(
            ["--headless", "--scene", "Start", "--seconds", "10", "--seed", "4242", "--data-dir", dir.Path],
            new Dictionary<string, string> { [CrashDrill.Variable] = "Policy" });

        Assert.Equal(CrashReport.ExitCode, code);
        var report = Assert.Single(Directory.GetFiles(dir.Path, "crash-*.txt"));
        Assert.Contains(report, error, StringComparison.Ordinal);
        var text = File.ReadAllText(report);
        Assert.Contains("version: ", text, StringComparison.Ordinal);
        Assert.Contains("seed: 4242", text, StringComparison.Ordinal);
        Assert.Contains("scene: Policy", text, StringComparison.Ordinal);
        Assert.Contains("crash drill", text, StringComparison.Ordinal);
        // The message names the log file too, which kept the session from its first line to the crash.
        var log = dir.File(LogFile.FileName);
        Assert.Contains(log, error, StringComparison.Ordinal);
        var logged = File.ReadAllText(log);
        Assert.Contains("Quorvale Run 1.", logged.Split('\n')[0], StringComparison.Ordinal);
        Assert.Contains("Quorvale Run crash report", logged, StringComparison.Ordinal);
        Assert.Contains("crash drill", logged, StringComparison.Ordinal);
        // Closed cleanly: no journal left to replay.
        Assert.False(File.Exists(dir.File("settings.db-wal")) && new FileInfo(dir.File("settings.db-wal")).Length > 0);
        Assert.Equal("ok", StoreFile.Scalar(dir.File("settings.db"), "PRAGMA integrity_check"));
    }
}
