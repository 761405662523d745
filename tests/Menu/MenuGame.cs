using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Tests.Menu;

/// <summary>The real game in a headless host, with the main menu loaded on a store the test prepares.</summary>
internal sealed class MenuGame : IDisposable
{
    /// <param name="consent">The stored consent answer; 2 (accepted) keeps the consent popup away, -1 stores none.</param>
    /// <param name="recordHostCalls">Off, the host's calls are not copied for the test, which then sees only the game's allocations.</param>
    public MenuGame(ISettingsBackend? store = null, bool confirmed = true, int coins = -1, int consent = 2, bool recordHostCalls = true)
    {
        Store = store ?? new MemorySettingsBackend();
        if (confirmed) Store.SetInt("GDRPEnable", 1);
        if (consent >= 0) Store.SetInt("ConsentValue", consent);
        if (coins >= 0) Store.SetInt("coins", coins);
        Host = new HeadlessHost(WithLightRunScene(), new HeadlessOptions { Store = Store, RecordHostCalls = recordHostCalls });
    }

    /// <summary>
    /// The real build list, with "GamePlay" reduced to what the menu's progress meets there: the
    /// long-lived objects, the run's tuning record, the daily challenge manager and a bare run screen.
    /// </summary>
    private static GameDefinition WithLightRunScene()
    {
        var scenes = new List<SceneDefinition>();
        foreach (var scene in GameContent.Definition.Scenes)
        {
            scenes.Add(scene.Name == "GamePlay" ? new SceneDefinition("GamePlay", BuildLightRun) : scene);
        }
        return new GameDefinition(scenes, GameContent.Definition.ResetState);
    }

    private static void BuildLightRun()
    {
        PersistentObjects.Build();
        GamePlayScene.BuildTuning();
        DailyChallengeSetup.BuildManager();
        new GameObject("GamePlayUI").AddComponent<GamePlayUI>();
    }

    public void LoadRun()
    {
        Host.Load("GamePlay");
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }

    public ISettingsBackend Store { get; }

    public MainMenu Menu => Host.FindObject<MainMenu>()!;

    public int Coins => GameManager.instance.gamestats.CoinsCount;

    public MenuGame LoadMenu()
    {
        Host.Load("MainMenu");
        Host.Frame(2);
        return this;
    }

    /// <summary>Clicks the widget at a path under the menu's canvas and lets two frames pass.</summary>
    public void Click(string path)
    {
        if (!Host.Click("Canvas/" + path)) throw new InvalidOperationException($"no active widget at {path}: {string.Join(" | ", Host.LogLines)}");
        Host.Frame(2);
    }

    public void Key(Key key)
    {
        Host.Key(key);
        Host.Frame();
    }

    public GameObject Find(string path) => Host.Find("Canvas/" + path) ?? throw new InvalidOperationException($"no object at {path}");

    public bool Shown(string path) => Host.Find("Canvas/" + path)?.ActiveInHierarchy == true;

    public void Dispose() => Host.Dispose();
}
