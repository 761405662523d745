using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;

namespace Quorvale.Tests.GameState;

/// <summary>A headless game on its own scenes (or the real build list), with the game's process state fresh.</summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(ISettingsBackend? store = null, params (string Name, Action Build)[] scenes)
    {
        var list = new List<SceneDefinition>();
        foreach (var (name, build) in scenes) list.Add(new SceneDefinition(name, build));
        var definition = list.Count == 0
            ? GameContent.Definition
            : new GameDefinition(list, GameContent.Definition.ResetState);
        Host = new HeadlessHost(definition, new HeadlessOptions { Store = store });
    }

    /// <summary>A game on one scene of the test's own, with a fresh in-memory store.</summary>
    public GameFixture(string name, Action build) : this(null, (name, build)) { }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
