using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;

namespace Quorvale.Desktop.Cli;

/// <summary>A run with no window: fixed 1/60 s frames, optional input file and trace on standard output.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        var actions = InputFile.Load(options.InputFile);
        if (actions == null) return CommandLine.BadArguments;
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = options.Seed });
        var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        if (options.Trace) Trace.Start(stdout);
        else Log.Written += static line => Console.Error.WriteLine(line);
        Log.Write(GameVersion.LogLine);
        // Opened after the trace starts, so that a damaged store's notice is traced too.
        Settings.UseFile(SettingsPaths.DefaultFile(options.DataDir));
        GameOptions.Apply(options);
        host.Load(options.Scene);
        host.Play(actions);
        host.RunSeconds(options.Seconds);
        Trace.Stop();
        stdout.Flush();
        Settings.Backend.Dispose();
        return 0;
    }
}
