namespace Quorvale.Game.Run;

/// <summary>A recognised swipe.</summary>
public enum SwipeDirection
{
    Up = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}
