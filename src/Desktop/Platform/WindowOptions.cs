namespace Quorvale.Desktop.Platform;

/// <summary>How the window opens; <paramref name="Frames"/> above zero renders that many frames, saves <paramref name="ScreenshotPath"/> and exits.</summary>
public sealed record WindowOptions(
    int Width = 1280,
    int Height = 720,
    bool Fullscreen = false,
    int Frames = 0,
    string? ScreenshotPath = null,
    string Title = "Quorvale Run");
