namespace Quorvale.Game.Run;

/// <summary>What a keyboard key can be bound to; each action has two key slots.</summary>
public enum KeyAction
{
    Jump,
    Slide,
    TurnLeft,
    TurnRight,
    SteerLeft,
    SteerRight,
    Pause,
}
