namespace Quorvale.Game.Replay;

/// <summary>Where the runner was at a moment of game time since the run scene loaded: for the ghost to follow.</summary>
public readonly record struct GhostSample(float Time, float X, float Y, float Z, float Heading, float Distance);
