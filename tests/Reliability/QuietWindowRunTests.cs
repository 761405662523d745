using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A window run for screenshots and tests (--frames) leaves the machine alone and keeps its log readable.</summary>
public sealed class QuietWindowRunTests
{
    [ToolFact("sh", "-c", "command -v xvfb-run")]
    [Trait("Category", "Process")]
    public async Task AFramesRunSchedulesNoReminderAndLogsNoStackOrSoundLibraryNoise()
    {
        using var dir = new TempDirectory();
        // Stand-ins for the service manager's tools, first on PATH: each call is written down.
        var tools = Directory.CreateDirectory(dir.File("tools")).FullName;
        var calls = dir.File("calls.txt");
        foreach (var tool in new[] { "systemd-run", "systemctl", "notify-send" })
        {
            var path = Path.Combine(tools, tool);
            File.WriteAllText(path, $"#!/bin/sh\necho \"{tool} $*\" >> '{calls}'\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        var (code, _, error) = await GameProcess.Run(
            ["--frames", "30", "--screenshot", dir.File("shot.png"), "--scene", "MainMenu", "--log", "--data-dir", dir.File("data")],
            new Dictionary<string, string> { ["PATH"] = tools + ":" + Environment.GetEnvironmentVariable("PATH") },
            ["xvfb-run", "-a", "-s", "-screen 0 640x480x24"]);

        Assert.Equal(0, code);
        // The menu's reminder ran, against the game's own record rather than the machine.
        Assert.Contains("Notification: Daily Notification Canceled.", error, StringComparison.Ordinal);
        Assert.False(File.Exists(calls), File.Exists(calls) ? File.ReadAllText(calls) : "");
        var lines = error.Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("   at ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.True(lines.Count(l => l.TrimEnd() == "no sound device, playing silently") <= 1);
    }
}
