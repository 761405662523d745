namespace Quorvale.Engine.Storage;

/// <summary>Where the settings file lives when the command line does not say.</summary>
public static class SettingsPaths
{
    public const string FileName = "settings.db";
    public const string FolderName = "QuorvaleRun";

    /// <summary>
    /// dataDir/settings.db when a data directory is given; otherwise the user's data directory:
    /// $XDG_DATA_HOME (or ~/.local/share) on Linux, the application-data folder elsewhere.
    /// </summary>
    public static string DefaultFile(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Path.Combine(dataDir, FileName);
        return Path.Combine(UserDataRoot(), FolderName, FileName);
    }

    private static string UserDataRoot()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }
}
