using Quorvale.Desktop.Platform;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Replay;

namespace Quorvale.Desktop.Cli;

/// <summary>A run with no window: fixed 1/60 s frames, optional input file and trace on standard output.</summary>
public static class HeadlessRun
{
    /// <summary>The exit code of a run whose trace reader went away: 128 + SIGPIPE, as a tool stopped by a closed pipe.</summary>
    public const int ClosedPipe = 141;

    /// <summary>The exit code of a replay that did not go as its recording says.</summary>
    public const int ReplayDiffers = 1;

    public static int Run(LaunchOptions options) => options.ReplayFile != null ? Replay(options, options.ReplayFile) : Play(options);

    private static int Play(LaunchOptions options)
    {
        var actions = InputFile.Load(options.InputFile);
        if (actions == null) return CommandLine.BadArguments;
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = options.Seed });
        var stdout = Start(options);
        // Opened after the trace starts, so that a damaged store's notice is traced too.
        Settings.UseFile(SettingsPaths.DefaultFile(options.DataDir));
        GameOptions.Apply(options);
        CrashDrill.Arm();
        // Before the run, as a window session has them made beside its first frames: a sound made at its
        // first play would be made, and allocated, in the middle of the run.
        SoundLibrary.PrepareAll();
        var frames = new FrameStats();
        SceneManager.Loaded += _ => frames.Settle();
        host.Load(options.Scene);
        host.Play(actions);
        host.RunSeconds(options.Seconds, () =>
        {
            frames.Record(0, GC.GetAllocatedBytesForCurrentThread());
            return stdout.Closed;
        });
        // As the window's session ends; a trace stays the same from run to run, so it gets no such line.
        if (!options.Trace) Log.Write($"Frames: {frames.Frames} run; {FrameStats.LargestWindowLead}{frames.LargestWindowText}.");
        return Finish(stdout);
    }

    /// <summary>
    /// Plays a recording from its run scene on a copy of its store (the data folder's store is never
    /// opened), for as long as the recorded run lasted, and says on standard error whether it went the same.
    /// </summary>
    private static int Replay(LaunchOptions options, string file)
    {
        var recording = ReplayFile.Load(file);
        if (recording == null) return CommandLine.BadArguments;
        var size = new HeadlessOptions();
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions
        {
            Seed = recording.Seed,
            Width = recording.ScreenWidth > 0 ? recording.ScreenWidth : size.Width,
            Height = recording.ScreenHeight > 0 ? recording.ScreenHeight : size.Height,
        });
        var stdout = Start(options);
        Log.KeepOn = options.KeepLog;
        var session = ReplaySession.Begin(recording);
        host.Load("GamePlay");
        host.RunUntil(() => stdout.Closed || session.Verdict != ReplayVerdict.Playing, recording.End.Frame / 60f + 1f);
        session.End();
        var code = Finish(stdout);
        if (code != 0) return code;
        var end = recording.End;
        switch (session.Verdict)
        {
            case ReplayVerdict.Matched:
                Console.Error.WriteLine($"replay: as recorded: {end.Score} m, {end.Coins} coins, game over at frame {end.Frame}");
                return 0;
            case ReplayVerdict.Differs:
                Console.Error.WriteLine($"replay: {session.Problem}");
                return ReplayDiffers;
            default:
                Console.Error.WriteLine("replay: stopped before the recorded run ended");
                return ReplayDiffers;
        }
    }

    private static TraceOutput Start(LaunchOptions options)
    {
        // The record of sounds is for tests; over a long command-line run it would only grow.
        AudioMixer.Recording = false;
        LogFile.Listen();
        var stdout = new TraceOutput();
        if (options.Trace) Trace.Start(stdout);
        else Log.Written += StandardError.WriteLine;
        Log.Write(GameVersion.LogLine);
        return stdout;
    }

    private static int Finish(TraceOutput stdout)
    {
        Trace.Stop();
        stdout.Flush();
        Settings.Backend.Dispose();
        return stdout.Closed ? ClosedPipe : 0;
    }
}
