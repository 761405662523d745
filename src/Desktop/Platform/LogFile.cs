using System.Globalization;
using System.Text;
using Quorvale.Engine;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// The log players can send: every log line of the session, whatever the log switch says, with the time,
/// in quorvale.log in the data folder. The previous session's file is kept beside it as quorvale.previous.log;
/// a session stops adding lines once its file reaches the cap, with one line saying so.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "quorvale.log";
    public const string PreviousFileName = "quorvale.previous.log";
    public const long DefaultCap = 1024 * 1024;

    private readonly Lock gate = new();
    // The time of day is written from here: a line logged in play (a popup's host query) then allocates nothing.
    private readonly char[] stamp = new char[16];
    private readonly long cap;
    private StreamWriter? writer;
    private long length;

    private LogFile(string path, StreamWriter writer, long cap)
    {
        FullPath = path;
        this.writer = writer;
        this.cap = cap;
    }

    /// <summary>The session's log file, once <see cref="Open"/> has made one.</summary>
    public static LogFile? Current { get; private set; }

    public string FullPath { get; }

    /// <summary>Moves the last session's file aside and starts this session's; null (with a line on standard error) when the folder cannot take it.</summary>
    public static LogFile? Open(string dataDir, long cap = DefaultCap)
    {
        var path = Path.GetFullPath(Path.Combine(dataDir, FileName));
        try
        {
            Directory.CreateDirectory(dataDir);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDir, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            Current = new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, cap);
            return Current;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Cli.StandardError.WriteLine($"Log: no log file in {dataDir}: {e.Message}");
            return null;
        }
    }

    /// <summary>Hears every log line from here on (an engine reset forgets the listeners, so each run calls it).</summary>
    public static void Listen()
    {
        if (Current != null) Log.Kept += Current.Write;
    }

    /// <summary>Adds one line with the time of day; lines may come from any thread.</summary>
    public void Write(string text)
    {
        var now = DateTime.Now;
        lock (gate)
        {
            if (writer == null) return;
            now.TryFormat(stamp, out var stamped, "HH:mm:ss.fff ", CultureInfo.InvariantCulture);
            var bytes = stamped + Encoding.UTF8.GetByteCount(text) + 1;
            if (length + bytes > cap)
            {
                Append([], $"(the log reached {cap / 1024} KiB: later lines of this session are not kept)");
                Close();
                return;
            }
            length += bytes;
            Append(stamp.AsSpan(0, stamped), text);
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
        if (Current == this) Current = null;
    }

    private void Append(ReadOnlySpan<char> time, string line)
    {
        try
        {
            writer!.Write(time);
            writer.Write(line);
            writer.Write('\n');
        }
        catch (IOException)
        {
            // A full disk: the game goes on without its log.
            Close();
        }
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Whatever did not reach the disk is lost; nothing else depends on it.
        }
        writer = null;
    }
}
