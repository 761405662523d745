namespace Quorvale.Game.Replay;

/// <summary>Where a run stood at a death or at its end: the frame since the scene loaded, the score and the run's coins.</summary>
public readonly record struct RunMark(int Frame, int Score, int Coins);
