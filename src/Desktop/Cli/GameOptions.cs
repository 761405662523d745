using Quorvale.Desktop.Host;
using Quorvale.Engine.Storage;
using Quorvale.Game.Track;

namespace Quorvale.Desktop.Cli;

/// <summary>The command line's choices that the game applies once the engine and the store are ready.</summary>
public static class GameOptions
{
    /// <summary>The folder of the store, the lock, host.json and crash reports.</summary>
    public static string DataDir(LaunchOptions options) => Path.GetDirectoryName(SettingsPaths.DefaultFile(options.DataDir)) ?? ".";

    /// <summary>The publisher host and the autopilot; the host's answers come from host.json beside the store.</summary>
    public static void Apply(LaunchOptions options)
    {
        if (options.Host == "simulated") SimulatedHost.Install(Path.Combine(DataDir(options), "host.json"));
        Autopilot.Engaged = options.Autopilot;
    }
}
