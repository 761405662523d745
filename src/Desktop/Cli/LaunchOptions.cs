namespace Quorvale.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>Window mode for this launch; null keeps the remembered one.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>Window size for this launch; null keeps the remembered one.</summary>
    public WindowSize? Size { get; init; }

    public string? DataDir { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public string Host { get; init; } = "simulated";

    public bool Headless { get; init; }

    public string Scene { get; init; } = "Start";

    public float Seconds { get; init; } = 60f;

    public string? InputFile { get; init; }

    /// <summary>A recorded run to play instead of the game's first scene.</summary>
    public string? ReplayFile { get; init; }

    public bool Trace { get; init; }

    public bool Autopilot { get; init; }

    public int Frames { get; init; }

    public string? ScreenshotFile { get; init; }

    /// <summary>With --frames: the JSON list of the last frame's visible widgets.</summary>
    public string? UiDumpFile { get; init; }

    /// <summary>Keeps the engine log on for the whole session, for debugging.</summary>
    public bool KeepLog { get; init; }
}
