using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A window run made to save a picture fails loudly when the picture cannot be written.</summary>
public sealed class ScreenshotFailureTests
{
    [ToolFact("sh", "-c", "command -v xvfb-run")]
    [Trait("Category", "Process")]
    public async Task AScreenshotThatCannotBeWrittenIsAnErrorAndANonZeroExit()
    {
        using var dir = new TempDirectory();
        // A file where the picture's folder should be: no one, root included, can make that folder.
        File.WriteAllText(dir.File("taken"), "");
        var shot = Path.Combine(dir.File("taken"), "shot.png");
        var (code, _, error) = await GameProcess.Run(
            ["--frames", "2", "--screenshot", shot, "--data-dir", dir.File("data")],
            wrapper: ["xvfb-run", "-a", "-s", "-screen 0 640x480x24"]);
        Assert.NotEqual(0, code);
        Assert.Contains($"error: the screenshot {shot} could not be saved", error, StringComparison.Ordinal);
    }
}
