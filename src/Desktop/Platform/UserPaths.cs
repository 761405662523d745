namespace Quorvale.Desktop.Platform;

/// <summary>Where desktop files go: the user's data directory (XDG on Linux) under the game's folder.</summary>
public static class UserPaths
{
    public const string FolderName = "QuorvaleRun";

    public static string DataRoot()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }
        // XDG says a relative value is invalid and must be ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, FolderName);
    }

    public static string ScreenshotFolder() => Path.Combine(DataRoot(), "screenshots");

    /// <summary>shot-&lt;n&gt;.png with the first n not yet taken.</summary>
    public static string NextScreenshot()
    {
        var folder = ScreenshotFolder();
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"shot-{n}.png");
            if (!File.Exists(path)) return path;
        }
    }
}
