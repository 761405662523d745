using Quorvale.Engine.Storage;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// Earlier macOS builds kept progress under ~/.config/QuorvaleRun; Mac programs keep theirs under
/// ~/Library/Application Support. At the first start that finds the old folder and no new one, the
/// folder moves over whole (or, across disks, is copied and left in place); once the new folder
/// exists, the old one is never touched again, so nothing is ever lost.
/// </summary>
public static class MacDataMove
{
    /// <summary>Moves the old folder if it is due; says what was done, or null when nothing was.</summary>
    public static string? MoveOnce(string home)
    {
        var from = SettingsPaths.OldMacDataFolder(home);
        var to = SettingsPaths.MacDataFolder(home);
        if (Directory.Exists(to) || File.Exists(to) || !Directory.Exists(from)) return null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            try
            {
                Directory.Move(from, to);
                return $"Data: the progress moved from {from} to {to}.";
            }
            catch (IOException)
            {
                // Another volume: copy beside the new place first, so that a copy cut short is never taken for the store.
                var partial = to + ".moving";
                if (Directory.Exists(partial)) Directory.Delete(partial, recursive: true);
                CopyTree(from, partial);
                Directory.Move(partial, to);
                return $"Data: the progress was copied from {from} to {to}; the old folder stays.";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Data: the progress in {from} could not be moved to {to}: {e.Message}";
        }
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyTree(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
