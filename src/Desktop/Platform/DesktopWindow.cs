using System.Diagnostics;
using Quorvale.Desktop.Audio;
using Quorvale.Desktop.Cli;
using Quorvale.Desktop.Fonts;
using Quorvale.Desktop.Input;
using Quorvale.Desktop.Rendering;
using Quorvale.Desktop.UI;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Replay;
using Raylib_cs;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// The native window and its loop: input in, one engine frame, the picture out, sound out.
/// F11 switches fullscreen (borderless, which behaves where real fullscreen does not), F12 saves
/// a screenshot into the user's data folder.
/// </summary>
public static class DesktopWindow
{
    private const float DuckedMusic = 0.2f;
    private static readonly Queue<(string Path, int SuperSize)> PendingShots = new();

    // A scene loaded at the end of the last game frame has not been stepped: drawn as it is, it shows an empty world.
    private static bool sceneUnstepped;

    /// <summary>Whether the window has the keyboard focus; the game may pause when it loses it.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised when the window stops having the keyboard focus (the game pauses on it).</summary>
    public static event Action? FocusLost;

    /// <summary>Texts whose characters go into the font atlas at start; others are added when first drawn.</summary>
    public static IReadOnlyList<string> FontTexts { get; set; } = [];

    /// <summary>Frame times and allocations of the running (or last) loop.</summary>
    public static FrameStats Stats { get; private set; } = new();

    public static int Run(WindowOptions options, Action startGame)
    {
        LinuxHeap.Configure();
        // Raylib logs to standard output, which the command line keeps for its own use.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA hint: on Mesa's llvmpipe it leaves edges as they were and still costs time.
        // Always run: a minimised window keeps its sound going (ducked) instead of stalling the loop and the music with it.
        // On macOS the window draws at the screen's real pixels (Retina); elsewhere GLFW already does.
        var highDpi = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | highDpi);
        var fonts = new FontAtlas();
        // What needs no window is made while it opens: the glyphs (a texture once it is open), the emblem
        // and the search of raylib's library for the mouse button callback.
        fonts.BeginLoad(FontTexts);
        WindowIcon.BeginDecode();
        MouseButtonHook.BeginFind();
        Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Write("Window: could not open a window (is there a display?).");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.TryInstall();
        WindowIcon.Apply();
        Stats = new FrameStats();
        PendingShots.Clear();
        var audio = new AudioOutput();
        FrameRenderer? renderer = null;
        DisplayApplier? display = null;
        try
        {
            fonts.FinishLoad();
            renderer = new FrameRenderer(new SceneRenderer(), new UiRenderer(fonts));
            // The device opens once the first picture is up: voices started before then wait at their start.
            audio.HoldVoices();
            var input = new InputFeeder();
            input.KeyPressed += OnKeyPressed;
            input.PointerPressed += ReplayBar.Press;
            Screen.FullScreenHandler = SetBorderless;
            AppServices.ScreenshotHandler = QueueScreenshot;
            UpdateScreenSize();
            if (options.Fullscreen) Screen.SetFullScreen(true);
            SceneManager.Loaded += OnSceneLoaded;
            startGame();
            display = new DisplayApplier(renderer, options.Frames > 0);
            display.Apply();
            DisplaySettings.Changed += display.Apply;
            Settings.Cleared += display.Apply;
            return Loop(options, renderer, input, audio);
        }
        finally
        {
            if (display != null)
            {
                DisplaySettings.Changed -= display.Apply;
                Settings.Cleared -= display.Apply;
            }
            renderer?.Unload();
            SceneManager.Loaded -= OnSceneLoaded;
            ReportFrames();
            WindowPreferences.Stop();
            AudioMixer.MusicDuck = 1f;
            Screen.FullScreenHandler = null;
            AppServices.ScreenshotHandler = null;
            World.RenderHook = null;
            audio.Stop();
            fonts.Unload();
            Raylib.CloseWindow();
        }
    }

    private static int Loop(WindowOptions options, FrameRenderer renderer, InputFeeder input, AudioOutput audio)
    {
        var frames = 0;
        var clock = new FrameClock();
        var script = new ScriptedInput();
        script.KeyPressed += OnKeyPressed;
        if (options.Script != null) script.Play(options.Script);
        while (!Raylib.WindowShouldClose() && !AppServices.QuitRequested)
        {
            var started = Stopwatch.GetTimestamp();
            var focused = Raylib.IsWindowFocused();
            var replay = ReplaySession.Current;
            if (HasFocus && !focused) LoseFocus(replay);
            HasFocus = focused;
            UpdateScreenSize();
            input.ToEngine = replay == null;
            input.Poll();
            WindowPreferences.Track();
            // Music drops to a murmur while nobody can see the game; unseen frames need no more than 60 a second.
            var unseen = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
            AudioMixer.MusicDuck = unseen ? DuckedMusic : 1f;
            if (unseen) Raylib.WaitTime(HeadlessHost.FrameTime);
            audio.Update();
            // Kept current in case something reset the engine's hooks.
            World.RenderHook = renderer.DrawToWindow;
            Raylib.BeginDrawing();
            if (options.Frames > 0)
            {
                script.FireDue((frames + 1) * HeadlessHost.FrameTime);
                World.Frame(HeadlessHost.FrameTime);
            }
            else
            {
                // The first picture of a scene (the very first one too, before any real time has passed) shows its first frame.
                var steps = clock.Steps(Raylib.GetFrameTime(), replay == null ? 1 : replay.Paused ? 0 : replay.Speed, sceneUnstepped);
                Step(steps, renderer);
            }
            Raylib.EndDrawing();
            while (PendingShots.Count > 0)
            {
                var (path, superSize) = PendingShots.Dequeue();
                ScreenshotWriter.Save(renderer, path, superSize);
            }
            frames++;
            if (frames == 1)
            {
                ReportFirstFrame();
                audio.Start();
                options.FirstFrameShown?.Invoke();
            }
            Stats.Record(Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread());
            if (options.Frames > 0 && frames >= options.Frames)
            {
                var saved = options.ScreenshotPath == null || ScreenshotWriter.Save(renderer, options.ScreenshotPath, 1);
                if (options.UiDumpPath != null) UiDump.Save(options.UiDumpPath);
                if (saved) return 0;
                // The picture was what this run was for: say so even with the log switched off.
                StandardError.WriteLine($"error: the screenshot {options.ScreenshotPath} could not be saved");
                return 1;
            }
        }
        return 0;
    }

    /// <summary>Game frames of exactly 1/60 s, the picture drawn once, after the last; with none due, the last picture again.</summary>
    private static void Step(int frames, FrameRenderer renderer)
    {
        if (frames == 0) renderer.DrawToWindow();
        for (var i = 0; i < frames; i++)
        {
            World.RenderHook = i == frames - 1 ? renderer.DrawToWindow : null;
            sceneUnstepped = false;
            World.Frame(HeadlessHost.FrameTime);
        }
        World.RenderHook = renderer.DrawToWindow;
    }

    // A replay pauses itself instead: the recorded run's own pauses are part of its input.
    private static void LoseFocus(ReplaySession? replay)
    {
        if (replay != null) replay.Paused = true;
        else FocusLost?.Invoke();
    }

    private static void OnSceneLoaded(string scene)
    {
        Stats.Settle();
        sceneUnstepped = true;
    }

    // One line at the end of a session, so a slow machine or a frame that allocates shows in the log.
    private static void ReportFrames()
    {
        if (Stats.Frames < 2) return;
        var frames = Math.Min(FrameStats.Window, Stats.Frames - 1);
        Log.Write($"Frames: {Stats.Frames} drawn; over the last {frames}: median {Stats.MedianMilliseconds(frames):0.0} ms, " +
                  $"{Stats.AllocatedBytes(frames)} bytes allocated (in {Stats.AllocatingFrames(frames)} frames); " +
                  $"{FrameStats.LargestWindowLead}{Stats.LargestWindowText}.");
    }

    // How long a player waits for the first picture, counted from the start of the process.
    private static void ReportFirstFrame()
    {
        using var self = Process.GetCurrentProcess();
        Log.Write($"First frame {(DateTime.Now - self.StartTime).TotalSeconds:0.00} s after start.");
    }

    private static void UpdateScreenSize()
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        // A minimised window reports zero; keep the last real size so layouts stay sane.
        if (w > 0 && h > 0)
        {
            Screen.Width = w;
            Screen.Height = h;
        }
    }

    private static void OnKeyPressed(Key key)
    {
        if (ReplaySession.Current != null) ReplayBar.Key(key);
        if (key == Key.F11) Screen.SetFullScreen(!Screen.FullScreen);
        else if (key == Key.F3) DisplaySettings.ShowFrameRate = !DisplaySettings.ShowFrameRate;
        else if (key == Key.F12) QueueScreenshot(UserPaths.NextScreenshot(), 1);
    }

    private static void QueueScreenshot(string path, int superSize) => PendingShots.Enqueue((path, superSize));

    private static void SetBorderless(bool on)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != on) Raylib.ToggleBorderlessWindowed();
    }
}
