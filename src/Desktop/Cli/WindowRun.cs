/*
 * Runs the game in a window, from the log's first line to closing the settings store. Input and
 * recording files are loaded first, so a bad one ends the launch before a worker or window starts.
 * The store then opens on a worker beside the window, and the callback given to DesktopWindow.Run
 * takes it over and loads the first scene.
 */
using Quorvale.Desktop.Platform;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Replay;
using Quorvale.Game.Run;

namespace Quorvale.Desktop.Cli;

/// <summary>A run in a window: the game as players see it.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        LogFile.Listen();
        Log.Written += StandardError.WriteLine;
        Log.Write(GameVersion.LogLine);
        var size = options.Size ?? WindowSize.Default;
        var script = InputFile.Load(options.InputFile);
        if (script == null) return CommandLine.BadArguments;
        var recording = options.ReplayFile != null ? ReplayFile.Load(options.ReplayFile) : null;
        if (options.ReplayFile != null && recording == null) return CommandLine.BadArguments;
        // If the callback never takes the store, disposing this at the end of the method closes
        // it.
        using var store = new StoreOpening(SettingsPaths.DefaultFile(options.DataDir));
        StartupWarmUp.Begin(soundsFirst: recording != null || options.Scene != "Start");
        var trace = new TraceOutput();
        if (options.Trace) Trace.Start(trace);
        var window = new WindowOptions(size.Width, size.Height, options.Fullscreen ?? false, options.Frames, options.ScreenshotFile, script,
            UiDumpPath: options.UiDumpFile, FirstFrameShown: StartupWarmUp.AfterFirstFrame);
        var code = DesktopWindow.Run(window, () =>
        {
            // Waits for the worker; an error from opening the file surfaces here.
            store.Use();
            WindowPreferences.Restore(options.Fullscreen, options.Size);
            GameOptions.Apply(options);
            DesktopWindow.FocusLost += GamePlayUI.TellFocusLost;
            GameRandom.Seed(options.Seed);
            // Screenshot and test runs (--frames) leave the machine's reminders alone; only a player's session sets one.
            if (options.Frames == 0) Notifications.Service = new SystemdNotificationService();
            SceneManager.SetBuildList(GameContent.Definition.Scenes);
            CrashDrill.Arm();
            if (recording != null) ReplaySession.Begin(recording);
            // A replay starts in GamePlay whatever --scene says, and its session has begun before
            // that scene loads.
            SceneManager.LoadNow(SceneManager.IndexOf(recording != null ? "GamePlay" : options.Scene));
        });
        ReplaySession.Current?.End();
        Trace.Stop();
        Settings.Backend.Dispose();
        return code;
    }
}
