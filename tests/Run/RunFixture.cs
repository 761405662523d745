using System.Numerics;
using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Physics;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Run;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Run;

/// <summary>
/// The run's real pieces (sound, game state, tuning, the four runners, the input layer) on a floor
/// of the test's choosing, already in <see cref="RunState.Playing"/> with swipes recognised.
/// Trace output is captured so that tests can read the events.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    private readonly TraceCapture trace;

    public RunFixture(Action? track = null, int width = 1920, int height = 1080, bool playing = true)
    {
        var scene = new SceneDefinition("Run", () =>
        {
            PersistentObjects.Build();
            GamePlayScene.BuildTuning();
            GamePlayScene.BuildInput(GamePlayScene.BuildRunners(Vector3.Zero));
            (track ?? DefaultFloor)();
        });
        Host = new HeadlessHost(new GameDefinition([scene], GameContent.Definition.ResetState),
            new HeadlessOptions { Width = width, Height = height });
        trace = new TraceCapture();
        Host.Load("Run");
        if (playing) GameManager.SetState(RunState.Playing);
        // One frame for the controller to find the floor, one for the runner to see it stands on it.
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }

    public PlayerScript Runner => PlayerScript.instance!;

    public ClickPanel Panel => ClickPanel.Ins!;

    public SwipeControl Swipes => World.FindObjectOfType<SwipeControl>()!;

    public Vector3 Position => Runner.Transform.Position;

    public void Frames(int n = 1) => Host.Frame(n);

    public void Seconds(float seconds) => Host.Frame((int)MathF.Round(seconds * 60f));

    /// <summary>A quick swipe, applied during the next frame.</summary>
    public void Swipe(string direction)
    {
        Host.Swipe(direction);
        Host.Frame();
    }

    public int SoundCount(string clip)
    {
        var n = 0;
        foreach (var s in Host.Sounds) if (s.Clip == clip) n++;
        return n;
    }

    /// <summary>The trace events of that name so far, in order.</summary>
    public List<JsonElement> Events(string name) => trace.Events(name);

    public void Dispose()
    {
        trace.Dispose();
        Host.Dispose();
    }

    /// <summary>A solid floor with its top at y = 0, centred on x = 0 and running along +z.</summary>
    public static void Floor(float fromZ, float toZ, float width = 400f, float top = 0f)
    {
        var go = new GameObject("Floor");
        go.Transform.Position = new Vector3(0f, top, (fromZ + toZ) / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(width, 1f, toZ - fromZ);
    }

    /// <summary>A trigger volume carrying <typeparamref name="T"/>; usable while the run is under way too.</summary>
    public static T Zone<T>(Vector3 centre, Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go.AddComponent<T>();
    }

    private static void DefaultFloor() => Floor(-50f, 1500f);
}
