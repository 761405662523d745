using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Replay;

/// <summary>
/// The player's best runs as recording files in "runs" beside the store: at most <see cref="Kept"/>,
/// the highest scores; a damaged or foreign file there is skipped with a log line.
/// </summary>
public static class RecordStore
{
    public const int Kept = 10;
    public const string Extension = ".qrun";

    /// <summary>Where recordings go; by default "runs" beside the store file, none for a store in memory.</summary>
    public static string? Folder
    {
        get => folder ?? (Settings.FilePath is { } store ? Path.Combine(Path.GetDirectoryName(store) ?? ".", "runs") : null);
        set => folder = value;
    }

    /// <summary>Where EXPORT writes: the user's documents folder, else the home folder.</summary>
    public static string ExportFolder
    {
        get => exportFolder ?? DefaultExportFolder();
        set => exportFolder = value;
    }

    private static string? folder;
    private static string? exportFolder;

    /// <summary>Bumped whenever the game changes the kept runs, so that a list read before can be trusted until then.</summary>
    public static int Changes { get; private set; }

    public static void ResetState()
    {
        folder = null;
        exportFolder = null;
        Changes = 0;
    }

    /// <summary>The kept recordings, best score first (earlier run first on a tie).</summary>
    public static List<RunRecording> List()
    {
        var runs = new List<RunRecording>();
        var dir = Folder;
        if (dir == null || !Directory.Exists(dir)) return runs;
        try
        {
            foreach (var file in Directory.GetFiles(dir, "*" + Extension))
            {
                var r = RecordingFormat.Load(file);
                if (r != null) runs.Add(r);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Replay: cannot list the recordings in {dir}: {e.Message}");
        }
        runs.Sort(static (a, b) => a.End.Score != b.End.Score ? b.End.Score.CompareTo(a.End.Score) : a.Started.CompareTo(b.Started));
        return runs;
    }

    /// <summary>Keeps the run when it is among the best; the files beyond the best ten go. False when it was not kept.</summary>
    public static bool Keep(RunRecording run)
    {
        var dir = Folder;
        if (dir == null) return false;
        var kept = List();
        if (kept.Count >= Kept && run.End.Score <= kept[Kept - 1].End.Score) return false;
        Changes++;
        try
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, FileName(run));
            var part = path + ".part";
            File.WriteAllText(part, RecordingFormat.Write(run));
            File.Move(part, path, overwrite: true);
            run.FilePath = path;
            kept.Add(run);
            kept.Sort(static (a, b) => b.End.Score.CompareTo(a.End.Score));
            for (var i = Kept; i < kept.Count; i++)
            {
                if (kept[i].FilePath != null && kept[i] != run) File.Delete(kept[i].FilePath!);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Replay: could not keep the run's recording in {dir}: {e.Message}");
            return false;
        }
    }

    /// <summary>Copies a kept recording to the export folder; the path written, or null with a log line.</summary>
    public static string? Export(RunRecording run)
    {
        try
        {
            var dir = ExportFolder;
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "quorvale-" + FileName(run));
            File.WriteAllText(path, RecordingFormat.Write(run));
            Log.Write($"Replay: exported the run to {path}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Replay: could not export the run: {e.Message}");
            return null;
        }
    }

    public static string FileName(RunRecording run) =>
        $"run-{run.Started.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{run.End.Score.ToString(CultureInfo.InvariantCulture)}-{run.Seed.ToString(CultureInfo.InvariantCulture)}{Extension}";

    private static string DefaultExportFolder()
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (!string.IsNullOrEmpty(documents) && Directory.Exists(documents)) return documents;
        return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}
