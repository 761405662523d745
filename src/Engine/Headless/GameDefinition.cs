namespace Quorvale.Engine.Headless;

/// <summary>
/// What a host needs to know of a game: its build list, and how to put the game's own process-wide
/// values back to those of a fresh start (each class that keeps such values owns its reset).
/// </summary>
public sealed record GameDefinition(IReadOnlyList<SceneDefinition> Scenes, Action ResetState);
