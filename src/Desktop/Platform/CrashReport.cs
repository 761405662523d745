using System.Globalization;
using System.Text;
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// What an unexpected error leaves behind: the store closed cleanly, a report beside it
/// (crash-&lt;time&gt;.txt) and its path on standard error. Written without the engine log, which
/// may be switched off.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit code of a run that ended on an unexpected error (EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    private static string folder = ".";
    private static int seed;
    private static string version = "";
    private static int written;
    private static string scene = "";
    private static int frame;
    private static float gameSeconds;

    /// <summary>Where reports go and what they name; also reports errors on other threads.</summary>
    public static void Arm(string dataDir, int runSeed, string gameVersion)
    {
        folder = dataDir;
        seed = runSeed;
        version = gameVersion;
        AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Write(ex);
        };
    }

    /// <summary>
    /// Notes where the game was, for an exception filter: filters run before the stack unwinds,
    /// while the scene that failed is still loaded. Always true.
    /// </summary>
    public static bool NoteWhere()
    {
        scene = SceneManager.ActiveSceneName;
        frame = Time.FrameCount;
        gameSeconds = Time.GameSeconds;
        return true;
    }

    /// <summary>Closes the store, writes the report and says where; returns the exit code.</summary>
    public static int Write(Exception e)
    {
        // Only the first report counts: a second thread failing on the way down adds nothing.
        if (Interlocked.Exchange(ref written, 1) == 1) return ExitCode;
        if (scene.Length == 0) NoteWhere();
        CloseStore();
        var text = Describe(e);
        var path = Save(folder, text) ?? Save(Path.GetTempPath(), text);
        var log = LogFile.Current;
        log?.Write(text);
        var logNote = log != null ? $"; the log is in {log.FullPath}" : "";
        try
        {
            Console.Error.WriteLine(path != null
                ? $"Quorvale Run stopped on an unexpected error; the report is in {path}{logNote}"
                : $"Quorvale Run stopped on an unexpected error (no report could be written){logNote}:{Environment.NewLine}{text}");
        }
        catch (IOException)
        {
            // Nowhere left to say it; the report file stands.
        }
        return ExitCode;
    }

    private static void CloseStore()
    {
        try
        {
            Trace.Stop();
        }
        catch (Exception)
        {
            // The trace may be what failed; the store still has to be closed.
        }
        try
        {
            Settings.Backend.Dispose();
        }
        catch (Exception)
        {
            // A store that cannot close has kept every committed write already.
        }
    }

    private static string Describe(Exception e)
    {
        var now = DateTimeOffset.Now;
        var report = new StringBuilder();
        report.AppendLine("Quorvale Run crash report");
        report.AppendLine(CultureInfo.InvariantCulture, $"time: {now:yyyy-MM-dd HH:mm:ss zzz}");
        report.AppendLine(CultureInfo.InvariantCulture, $"version: {version}");
        report.AppendLine(CultureInfo.InvariantCulture, $"seed: {seed}");
        report.AppendLine(CultureInfo.InvariantCulture, $"scene: {scene}");
        report.AppendLine(CultureInfo.InvariantCulture, $"frame: {frame}, game time {gameSeconds:0.###} s");
        report.AppendLine(CultureInfo.InvariantCulture, $"arguments: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        report.AppendLine();
        report.AppendLine(e.ToString());
        return report.ToString();
    }

    private static string? Save(string dir, string text)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(dir, $"crash-{stamp}.txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"crash-{stamp}-{n}.txt");
            File.WriteAllText(path, text);
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
