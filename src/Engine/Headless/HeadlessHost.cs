using System.Numerics;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;

namespace Quorvale.Engine.Headless;

/// <summary>
/// Runs the real game with no window: a fresh process state, frames of exactly 1/60 s, injected
/// pointer and key events at reference-space positions, and records of the log, host calls and sounds.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private const float SwipeLength = 300f;
    private readonly List<(float Time, Action Fire)> timeline = new();
    private readonly GameDefinition game;

    public HeadlessHost(GameDefinition game, HeadlessOptions? options = null)
    {
        this.game = game;
        options ??= new HeadlessOptions();
        EngineState.Reset();
        StaticState.Reset(game.StatefulAssemblies);
        Settings.Backend = options.Store ?? new MemorySettingsBackend();
        Screen.Width = options.Width;
        Screen.Height = options.Height;
        GameRandom.Seed(options.Seed);
        AudioMixer.Recording = true;
        Log.Written += LogLines.Add;
        HostBridge.Called += OnHostCalled;
        SceneManager.SetBuildList(game.Scenes);
    }

    public List<string> LogLines { get; } = new();

    public List<(string Method, string[] Args)> HostCalls { get; } = new();

    public IReadOnlyList<AudioEvent> Sounds => AudioMixer.Played;

    /// <summary>Frame time since the first scene load; input-file times count on this clock.</summary>
    public float ScriptClock { get; private set; }

    public void Load(string scene)
    {
        var index = SceneManager.IndexOf(scene);
        if (index < 0) throw new ArgumentException($"No scene '{scene}' in the build list.", nameof(scene));
        SceneManager.LoadNow(index);
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            FireDue(ScriptClock + FrameTime);
            World.Frame(FrameTime);
            ScriptClock += FrameTime;
        }
    }

    /// <summary>
    /// Runs until game time has advanced by <paramref name="seconds"/> (or, while paused, a minute of
    /// frames more), or until <paramref name="stop"/> says so.
    /// </summary>
    public void RunSeconds(float seconds, Func<bool>? stop = null)
    {
        var target = Time.GameTime + seconds;
        var cap = (int)(seconds / FrameTime) + 3600;
        for (var i = 0; i < cap && Time.GameTime + 1e-6 < target && !(stop?.Invoke() ?? false); i++) Frame();
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Schedules the actions of an input file on the script clock.</summary>
    public void Play(IReadOnlyList<ScriptedAction> actions)
    {
        foreach (var a in actions) Schedule(a);
        timeline.Sort(static (x, y) => x.Time.CompareTo(y.Time));
    }

    public static Vector2 ToScreen(float referenceX, float referenceY) =>
        new(referenceX * Screen.Width / Canvas.ReferenceWidth, referenceY * Screen.Height / Canvas.ReferenceHeight);

    public void PointerDown(float x, float y) => Input.QueuePointer(PointerPhase.Down, ToScreen(x, y));

    public void PointerUp(float x, float y) => Input.QueuePointer(PointerPhase.Up, ToScreen(x, y));

    public void PointerMove(float x, float y) => Input.QueuePointer(PointerPhase.Move, ToScreen(x, y));

    /// <summary>Pointer down and up at a screen pixel (not reference space), within the next frame.</summary>
    public void TapScreen(Vector2 pixel)
    {
        Input.QueuePointer(PointerPhase.Down, pixel);
        Input.QueuePointer(PointerPhase.Up, pixel);
    }

    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>A quick drag from the screen centre, seen by the next frame.</summary>
    public void Swipe(string direction)
    {
        var d = direction switch
        {
            "up" => new Vector2(0, -SwipeLength),
            "down" => new Vector2(0, SwipeLength),
            "left" => new Vector2(-SwipeLength, 0),
            "right" => new Vector2(SwipeLength, 0),
            _ => throw new ArgumentException($"Unknown swipe direction '{direction}'.", nameof(direction)),
        };
        const float cx = Canvas.ReferenceWidth / 2, cy = Canvas.ReferenceHeight / 2;
        PointerDown(cx, cy);
        PointerMove(cx + d.X / 2, cy + d.Y / 2);
        PointerUp(cx + d.X, cy + d.Y);
    }

    /// <summary>Presses and releases the widget at an object path, at its centre; false when it is not on screen.</summary>
    public bool Click(string path)
    {
        var target = World.FindByPath(path);
        if (target == null || !target.ActiveInHierarchy)
        {
            Log.Write($"Input: no active widget at '{path}'.");
            return false;
        }
        UiWorld.Layout();
        var rect = target.GetComponent<RectTransform>()?.ScreenRect;
        if (rect == null)
        {
            Log.Write($"Input: '{path}' is not a widget.");
            return false;
        }
        TapScreen(rect.Value.Center);
        return true;
    }

    public void Key(Key key)
    {
        Input.QueueKey(key, true);
        Input.QueueKey(key, false);
    }

    public GameObject? Find(string path) => World.FindByPath(path);

    public T? FindObject<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);

    public void Dispose()
    {
        Log.Written -= LogLines.Add;
        HostBridge.Called -= OnHostCalled;
        EngineState.Reset();
        StaticState.Reset(game.StatefulAssemblies);
    }

    private void OnHostCalled(string method, string[] args) => HostCalls.Add((method, args));

    private void Schedule(ScriptedAction a)
    {
        var t = a.Time;
        var args = a.Args;
        switch (a.Verb)
        {
            case "swipe": At(t, () => Swipe(args[0])); break;
            case "hold":
                var key = args[0] == "left" ? Engine.Key.A : Engine.Key.D;
                At(t, () => Input.QueueKey(key, true));
                At(t + Number(args[1]), () => Input.QueueKey(key, false));
                break;
            case "tap":
                At(t, () => PointerDown(Number(args[0]), Number(args[1])));
                At(t + 2 * FrameTime, () => PointerUp(Number(args[0]), Number(args[1])));
                break;
            case "press": At(t, () => PointerDown(Number(args[0]), Number(args[1]))); break;
            case "release": At(t, () => PointerUp(Number(args[0]), Number(args[1]))); break;
            case "move": At(t, () => PointerMove(Number(args[0]), Number(args[1]))); break;
            case "click": At(t, () => Click(args[0])); break;
            case "key": At(t, () => Key(ParseKey(args[0]))); break;
            case "keydown": At(t, () => Input.QueueKey(ParseKey(args[0]), true)); break;
            case "keyup": At(t, () => Input.QueueKey(ParseKey(args[0]), false)); break;
            case "host": At(t, () => HostBridge.SendMessage(args[0], args[1], args[2])); break;
        }
    }

    private void At(float time, Action fire) => timeline.Add((time, fire));

    private void FireDue(float clock)
    {
        var fired = 0;
        while (fired < timeline.Count && timeline[fired].Time <= clock + 1e-5f) timeline[fired++].Fire();
        if (fired > 0) timeline.RemoveRange(0, fired);
    }

    private static float Number(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);

    private static Key ParseKey(string s) => InputScript.TryParseKey(s, out var key) ? key : throw new ArgumentException($"Unknown key '{s}'.", nameof(s));
}
