namespace Quorvale.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Fullscreen { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string? DataDir { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public string Host { get; init; } = "simulated";

    public bool Headless { get; init; }

    public string Scene { get; init; } = "Start";

    public float Seconds { get; init; } = 60f;

    public string? InputFile { get; init; }

    public bool Trace { get; init; }

    public bool Autopilot { get; init; }

    public int Frames { get; init; }

    public string? ScreenshotFile { get; init; }
}
