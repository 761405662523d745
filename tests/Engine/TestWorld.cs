/*
 * Turns pairs of scene name and recipe into a game definition, starts a headless host on it and
 * loads the first scene, all in the constructor. Tests then step it with Frame, and Dispose closes
 * the host.
 */
using Quorvale.Engine;
using Quorvale.Engine.Headless;

namespace Quorvale.Tests.Engine;

/// <summary>A headless host over a build list made of the test's own scene recipes.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(params (string Name, Action Build)[] scenes)
    {
        var list = new List<SceneDefinition>();
        foreach (var (name, build) in scenes) list.Add(new SceneDefinition(name, build));
        // The first entry is loaded below, so the list may not be empty.
        if (list.Count == 0) list.Add(new SceneDefinition("Empty", static () => { }));
        Host = new HeadlessHost(new GameDefinition(list, static () => { }));
        Host.Load(list[0].Name);
    }

    public TestWorld(string name, Action build) : this((name, build)) { }

    public HeadlessHost Host { get; }

    public void Frame(int n = 1) => Host.Frame(n);

    public void Dispose() => Host.Dispose();
}
