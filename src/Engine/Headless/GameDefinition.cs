using System.Reflection;

namespace Quorvale.Engine.Headless;

/// <summary>What a host needs to know of a game: its build list and the assemblies whose static fields make up its process state.</summary>
public sealed record GameDefinition(IReadOnlyList<SceneDefinition> Scenes, IReadOnlyList<Assembly> StatefulAssemblies);
