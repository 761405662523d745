using Quorvale.Desktop.Platform;

namespace Quorvale.Desktop.Cli;

/// <summary>
/// Everything around a launch: the data folder's one-game lock, taken before the store is touched,
/// the session's log file, and the crash report for an error nothing else caught.
/// </summary>
public static class GameSession
{
    /// <summary>The exit code of a launch on a data folder that another running game holds.</summary>
    public const int AlreadyRunning = 3;

    public static int Run(LaunchOptions options, Func<LaunchOptions, int> run)
    {
        var moved = OperatingSystem.IsMacOS() && string.IsNullOrEmpty(options.DataDir)
            ? MacDataMove.MoveOnce(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
            : null;
        var dataDir = GameOptions.DataDir(options);
        if (!DataDirLock.TryTake(dataDir, out var held))
        {
            var message = $"Quorvale Run is already running with the data folder {Path.GetFullPath(dataDir)}.";
            if (options.Headless) Console.Error.WriteLine($"error: {message}");
            else AlreadyRunningScreen.Show(options, message);
            return AlreadyRunning;
        }
        using (held)
        using (LogFile.Open(dataDir))
        {
            if (moved != null) LogFile.Current?.Write(moved);
            CrashReport.Arm(dataDir, options.Seed, GameVersion.Text);
            try
            {
                return run(options);
            }
            catch (Exception e) when (CrashReport.NoteWhere())
            {
                return CrashReport.Write(e);
            }
        }
    }
}
