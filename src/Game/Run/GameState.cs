namespace Quorvale.Game.Run;

/// <summary>State of the current run.</summary>
public enum GameState
{
    None = 0,
    Start = 1,
    Playing = 2,
    Pause = 3,
    GameOver = 4,
}
