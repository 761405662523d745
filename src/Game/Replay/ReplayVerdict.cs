namespace Quorvale.Game.Replay;

/// <summary>How a replay is going against what its recording says happened.</summary>
public enum ReplayVerdict
{
    Playing,
    Matched,
    Differs,
}
