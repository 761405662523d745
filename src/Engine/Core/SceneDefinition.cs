namespace Quorvale.Engine;

/// <summary>A scene of the build list: its name and the recipe that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);
