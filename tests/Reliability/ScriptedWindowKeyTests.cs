/*
 * Plays a short window run on a virtual display with a timed input file, then looks for the keys'
 * effects in the data folder it leaves behind: a settings row for F3 and a picture file for F12.
 */
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>An input file's keys reach the window's own keys as a player's do.</summary>
public sealed class ScriptedWindowKeyTests
{
    [ToolFact("sh", "-c", "command -v xvfb-run")]
    [Trait("Category", "Process")]
    public async Task F3AndF12FromAnInputFileShowTheFrameRateAndSaveAScreenshot()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        File.WriteAllText(dir.File("input.txt"), "0.1 key F3\n0.2 keydown F12\n0.25 keyup F12\n");

        var (code, _, error) = await GameProcess.Run(
            ["--frames", "30", "--screenshot", dir.File("shot.png"), "--scene", "MainMenu", "--input", dir.File("input.txt"),
             "--data-dir", data],
            wrapper: ["xvfb-run", "-a", "-s", "-screen 0 640x480x24"]);

        Assert.True(code == 0, error);
        Assert.Equal(1L, StoreFile.Scalar(Path.Combine(data, "settings.db"), "SELECT int_value FROM settings WHERE key = 'ShowFrameRate'"));
        // The --screenshot picture goes to shot.png, outside the data folder, so it cannot be the
        // one counted here.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "screenshots"), "*.png"));
    }
}
