using Quorvale.Desktop.Host;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Track;

namespace Quorvale.Desktop.Cli;

/// <summary>The command line's choices that the game applies once the engine and the store are ready.</summary>
public static class GameOptions
{
    /// <summary>The folder of the store, the lock, host.json and crash reports.</summary>
    public static string DataDir(LaunchOptions options) => Path.GetDirectoryName(SettingsPaths.DefaultFile(options.DataDir)) ?? ".";

    /// <summary>
    /// The publisher's settings from host.json beside the store, the publisher host and the autopilot.
    /// Run again after a data wipe has put the game's state back to that of a fresh launch.
    /// </summary>
    public static void Apply(LaunchOptions options)
    {
        var settings = HostSettings.Load(Path.Combine(DataDir(options), "host.json"));
        settings.ApplyToPublisher();
        if (options.Host == "simulated") SimulatedHost.Install(settings, SettingsPaths.DefaultFile(options.DataDir), () => Apply(options));
        Autopilot.Engaged = options.Autopilot;
        AppServices.RestoreLaunch = () => Apply(options);
        // The splash turns the log off for good; --log keeps it for debugging.
        Log.KeepOn = options.KeepLog;
    }
}
