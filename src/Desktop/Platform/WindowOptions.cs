namespace Quorvale.Desktop.Platform;

/// <summary>
/// How the window opens. <paramref name="Frames"/> above zero renders that many frames of exactly
/// 1/60 s, plays <paramref name="Script"/> on that clock, saves <paramref name="ScreenshotPath"/> (and
/// the widget list to <paramref name="UiDumpPath"/>) and exits, so the picture is the same on every machine for the same seed, store and script.
/// <paramref name="FirstFrameShown"/> runs once the first picture is on the screen: start-up work that can wait for it.
/// </summary>
public sealed record WindowOptions(
    int Width = 1280,
    int Height = 720,
    bool Fullscreen = false,
    int Frames = 0,
    string? ScreenshotPath = null,
    IReadOnlyList<Quorvale.Engine.Headless.ScriptedAction>? Script = null,
    string Title = "Quorvale Run",
    string? UiDumpPath = null,
    Action? FirstFrameShown = null);
