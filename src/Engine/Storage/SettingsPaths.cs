namespace Quorvale.Engine.Storage;

/// <summary>Where the settings file lives when the command line does not say.</summary>
public static class SettingsPaths
{
    public const string FileName = "settings.db";
    public const string FolderName = "QuorvaleRun";

    /// <summary>The folder's name under ~/Library/Application Support on macOS, as Mac programs name theirs.</summary>
    public const string MacFolderName = "Quorvale Run";

    /// <summary>macOS: ~/Library/Application Support/Quorvale Run.</summary>
    public static string MacDataFolder(string home) => Path.Combine(home, "Library", "Application Support", MacFolderName);

    /// <summary>Where earlier builds kept the store on macOS: .NET's application-data folder there, ~/.config.</summary>
    public static string OldMacDataFolder(string home) => Path.Combine(home, ".config", FolderName);

    /// <summary>
    /// dataDir/settings.db when a data directory is given; otherwise the user's data directory:
    /// $XDG_DATA_HOME (or ~/.local/share) on Linux, ~/Library/Application Support on macOS, the
    /// application-data folder on Windows.
    /// </summary>
    public static string DefaultFile(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Path.Combine(dataDir, FileName);
        if (OperatingSystem.IsMacOS()) return Path.Combine(MacDataFolder(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)), FileName);
        return Path.Combine(UserDataRoot(), FolderName, FileName);
    }

    private static string UserDataRoot()
    {
        if (OperatingSystem.IsWindows())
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
