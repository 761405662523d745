using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Replay;

/// <summary>
/// Everything a run is made of: the version that played it, its seed, the runner, the store as it was
/// when the run scene loaded, every input with its frame, and how it went (deaths and end), plus the
/// runner's path for a ghost to follow.
/// </summary>
public sealed class RunRecording
{
    public string GameVersion { get; set; } = "";

    public int Seed { get; set; }

    public int Character { get; set; }

    /// <summary>Purchases of the magnet, shield and score-booster upgrades.</summary>
    public int[] Upgrades { get; set; } = new int[3];

    /// <summary>The local time the run scene loaded; the run's date and the clock a replay reads.</summary>
    public DateTime Started { get; set; }

    /// <summary>The game speed the run was played at, in percent (an assist below 100).</summary>
    public int SpeedPercent { get; set; } = 100;

    /// <summary>A run on the day's seed.</summary>
    public bool Daily { get; set; }

    /// <summary>The engine's clocks when the run scene loaded.</summary>
    public ClockState Clocks { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public List<StoredSetting> Store { get; } = new();

    public List<RecordedAction> Actions { get; } = new();

    public List<RunMark> Deaths { get; } = new();

    public List<GhostSample> Path { get; } = new();

    /// <summary>The frame of the game-over screen, with the run's score and coins.</summary>
    public RunMark End { get; set; }

    /// <summary>The file it was read from, when it was read from one.</summary>
    public string? FilePath { get; set; }
}
