using Quorvale.Desktop.Host;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Track;

namespace Quorvale.Desktop.Cli;

/// <summary>The command line's choices that the game applies once the engine and the store are ready.</summary>
public static class GameOptions
{
    /// <summary>
    /// The publisher's settings from host.json beside the store, the publisher host and the autopilot.
    /// Run again after a data wipe has put the game's state back to that of a fresh launch.
    /// </summary>
    public static void Apply(LaunchOptions options)
    {
        var storeFile = SettingsPaths.DefaultFile(options.DataDir);
        var dataDir = Path.GetDirectoryName(storeFile) ?? ".";
        var settings = HostSettings.Load(Path.Combine(dataDir, "host.json"));
        settings.ApplyToPublisher();
        if (options.Host == "simulated") SimulatedHost.Install(settings, storeFile, () => Apply(options));
        Autopilot.Engaged = options.Autopilot;
        // The splash turns the log off for good; --log keeps it for debugging.
        Log.KeepOn = options.KeepLog;
    }
}
