namespace Quorvale.Game.Replay;

/// <summary>What a recorded input event is.</summary>
public enum TapeKind : byte
{
    KeyDown,
    KeyUp,
    Press,
    Release,
    Move,
    Host,
    Stick,
}
