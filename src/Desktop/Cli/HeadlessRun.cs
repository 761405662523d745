using Quorvale.Desktop.Platform;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;

namespace Quorvale.Desktop.Cli;

/// <summary>A run with no window: fixed 1/60 s frames, optional input file and trace on standard output.</summary>
public static class HeadlessRun
{
    /// <summary>The exit code of a run whose trace reader went away: 128 + SIGPIPE, as a tool stopped by a closed pipe.</summary>
    public const int ClosedPipe = 141;

    public static int Run(LaunchOptions options)
    {
        var actions = InputFile.Load(options.InputFile);
        if (actions == null) return CommandLine.BadArguments;
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = options.Seed });
        // The record of sounds is for tests; over a long command-line run it would only grow.
        AudioMixer.Recording = false;
        LogFile.Listen();
        var stdout = new TraceOutput();
        if (options.Trace) Trace.Start(stdout);
        else Log.Written += StandardError.WriteLine;
        Log.Write(GameVersion.LogLine);
        // Opened after the trace starts, so that a damaged store's notice is traced too.
        Settings.UseFile(SettingsPaths.DefaultFile(options.DataDir));
        GameOptions.Apply(options);
        CrashDrill.Arm();
        host.Load(options.Scene);
        host.Play(actions);
        host.RunSeconds(options.Seconds, () => stdout.Closed);
        Trace.Stop();
        stdout.Flush();
        Settings.Backend.Dispose();
        return stdout.Closed ? ClosedPipe : 0;
    }
}
