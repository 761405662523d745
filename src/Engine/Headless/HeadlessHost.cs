using System.Globalization;
using System.Numerics;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Storage;

namespace Quorvale.Engine.Headless;

/// <summary>
/// Runs the real game with no window: a fresh process state, frames of exactly 1/60 s, injected
/// pointer and key events at reference-space positions, and records of the log, host calls and sounds.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly ScriptedInput script = new();
    private readonly GameDefinition game;

    public HeadlessHost(GameDefinition game, HeadlessOptions? options = null)
    {
        this.game = game;
        options ??= new HeadlessOptions();
        EngineState.Reset();
        game.ResetState();
        Settings.Backend = options.Store ?? new MemorySettingsBackend();
        Screen.Width = options.Width;
        Screen.Height = options.Height;
        GameRandom.Seed(options.Seed);
        AudioMixer.Recording = true;
        Log.Written += LogLines.Add;
        if (options.RecordHostCalls) HostBridge.Called += OnHostCalled;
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
            script.FireDue(ScriptClock + FrameTime);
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

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for at most <paramref name="maxSeconds"/> of
    /// frames; throws "<paramref name="what"/> not reached in n s" when it never does, so a test cannot
    /// go on without the state it waited for.
    /// </summary>
    public void WaitFor(string what, Func<bool> condition, float maxSeconds)
    {
        if (!RunUntil(condition, maxSeconds))
            throw new TimeoutException(string.Create(CultureInfo.InvariantCulture, $"{what} not reached in {maxSeconds:0.##} s"));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, for at most <paramref name="maxSeconds"/>; whether it did. For a wait whose either outcome is expected; otherwise use <see cref="WaitFor"/>.</summary>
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
    public void Play(IReadOnlyList<ScriptedAction> actions) => script.Play(actions);

    public static Vector2 ToScreen(float referenceX, float referenceY) => ScriptedInput.ToScreen(referenceX, referenceY);

    public void PointerDown(float x, float y) => ScriptedInput.PointerDown(x, y);

    public void PointerUp(float x, float y) => ScriptedInput.PointerUp(x, y);

    public void PointerMove(float x, float y) => ScriptedInput.PointerMove(x, y);

    /// <summary>Pointer down and up at a screen pixel (not reference space), within the next frame.</summary>
    public void TapScreen(Vector2 pixel) => ScriptedInput.TapScreen(pixel);

    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>A quick drag from the screen centre, seen by the next frame.</summary>
    public void Swipe(string direction) => ScriptedInput.Swipe(direction);

    /// <summary>Presses and releases the widget at an object path, at its centre; false when it is not on screen.</summary>
    public bool Click(string path) => ScriptedInput.Click(path);

    public void Key(Key key) => ScriptedInput.Key(key);

    public GameObject? Find(string path) => World.FindByPath(path);

    public T? FindObject<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);

    public void Dispose()
    {
        Log.Written -= LogLines.Add;
        HostBridge.Called -= OnHostCalled;
        EngineState.Reset();
        game.ResetState();
    }

    private void OnHostCalled(string method, ReadOnlySpan<string> args) => HostCalls.Add((method, args.ToArray()));
}
