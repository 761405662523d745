using Quorvale.Tests.Desktop;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A screenshot shows the picture the window shows: at a lowered render scale, the world drawn at that scale.</summary>
public sealed class RenderScaleScreenshotTests
{
    [ToolFact("sh", "-c", "command -v xvfb-run")]
    [Trait("Category", "Process")]
    public async Task AScreenshotAtHalfRenderScaleIsWindowSizedWithTheWorldDrawnAtHalf()
    {
        using var dir = new TempDirectory();

        var full = await MenuShot(dir, 100);
        var half = await MenuShot(dir, 50);

        Assert.Equal((640, 360), (full.Width, full.Height));
        Assert.Equal((640, 360), (half.Width, half.Height));
        // The same seeded frame, drawn the same to the pixel at the same scale: here the world's edges and small things
        // (a tenth of the picture) differ by more than rounding, as they do in the window.
        var differing = full.ShareDiffering(half, tolerance: 15);
        Assert.True(differing > 0.03, $"{differing:P2} of the pixels differ between 100 % and 50 %");
    }

    private static async Task<PngPixels> MenuShot(TempDirectory dir, int percent)
    {
        var data = Directory.CreateDirectory(dir.File($"data-{percent}")).FullName;
        StoreFile.Execute(Path.Combine(data, "settings.db"),
            "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT);" +
            $"INSERT INTO settings (key, kind, int_value) VALUES ('RenderScale', 1, {percent}), ('GDRPEnable', 1, 1), ('ConsentValue', 1, 2);");
        var shot = dir.File($"menu-{percent}.png");
        var (code, _, error) = await GameProcess.Run(
            ["--frames", "60", "--screenshot", shot, "--scene", "MainMenu", "--seed", "1", "--size", "640x360", "--data-dir", data],
            wrapper: ["xvfb-run", "-a", "-s", "-screen 0 640x480x24"]);
        Assert.True(code == 0, error);
        return PngPixels.Read(shot);
    }
}
