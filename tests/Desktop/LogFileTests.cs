/*
 * Checks the session log on disk: its size cap, and the moving aside of the previous session's
 * file. Both tests write through LogFile into a temporary folder, and read the files back only
 * after the log has been disposed.
 */
using Quorvale.Desktop.Platform;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>
/// Log.Enabled and LogFile.Listen act on static state, and xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection("Process-wide state")]
public sealed class LogFileTests
{
    [Fact]
    public void ASessionPastTheCapKeepsItsFirstLinesAndSaysWhereItStopped()
    {
        using var dir = new TempDirectory();
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions());
        const long cap = 1024;
        using (LogFile.Open(dir.Path, cap))
        {
            LogFile.Listen();
            // The file hears every line, also once the game has switched its log off.
            Log.Enabled = false;
            for (var i = 0; i < 200; i++) Log.Write($"line {i}");
        }

        var lines = File.ReadAllLines(dir.File(LogFile.FileName));
        var text = File.ReadAllText(dir.File(LogFile.FileName));
        Assert.EndsWith(" line 0", lines[0], StringComparison.Ordinal);
        Assert.Contains("the log reached 1 KiB", lines[^1], StringComparison.Ordinal);
        Assert.DoesNotContain("line 199", text, StringComparison.Ordinal);
        // Writing must stop close to the cap: at most 40 bytes short of it, and past it by no more
        // than the closing notice and its line break.
        Assert.InRange(new FileInfo(dir.File(LogFile.FileName)).Length, cap - 40, cap + lines[^1].Length + 1);
    }

    [Fact]
    public void EachSessionMovesThePreviousOneAsideAndOnlyTheLastTwoAreKept()
    {
        using var dir = new TempDirectory();
        foreach (var session in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so one session is closed before the next one moves
            // its file.
            using var log = LogFile.Open(dir.Path);
            Assert.NotNull(log);
            log.Write($"{session} session");
        }

        Assert.EndsWith(" third session", File.ReadAllText(dir.File(LogFile.FileName)).TrimEnd(), StringComparison.Ordinal);
        Assert.EndsWith(" second session", File.ReadAllText(dir.File(LogFile.PreviousFileName)).TrimEnd(), StringComparison.Ordinal);
        // Opening the third session must drop the first one's file, not keep it under another
        // name.
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }
}
