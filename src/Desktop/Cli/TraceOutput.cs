using System.Text;
using Microsoft.Win32.SafeHandles;
using Quorvale.Engine;

namespace Quorvale.Desktop.Cli;

/// <summary>
/// Standard output for the trace. A write that fails stops the trace with one line on standard
/// error and lets the run go on; a reader that went away (a closed pipe) sets <see cref="Closed"/>
/// so that the run ends quietly, as command-line tools do.
/// </summary>
public sealed class TraceOutput : TextWriter
{
    private const int BrokenPipe = 32;
    private readonly StreamWriter inner;
    private bool failed;

    public TraceOutput()
    {
        // A file stream on descriptor 1, not the console stream: the console stream hides a closed pipe.
        Stream stream = OperatingSystem.IsWindows()
            ? Console.OpenStandardOutput()
            : new FileStream(new SafeFileHandle(1, ownsHandle: false), FileAccess.Write, 1, isAsync: false);
        inner = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>The reader of standard output has gone away.</summary>
    public bool Closed { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        if (failed) return;
        try
        {
            inner.Write(value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public override void WriteLine(string? value)
    {
        if (failed) return;
        try
        {
            inner.WriteLine(value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public override void Flush()
    {
        if (failed) return;
        try
        {
            inner.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        failed = true;
        Trace.Stop();
        if (e.HResult == BrokenPipe || e.InnerException?.HResult == BrokenPipe)
        {
            Closed = true;
            return;
        }
        StandardError.WriteLine($"trace: cannot write to standard output ({e.InnerException?.Message ?? e.Message}); the trace stops here, the run goes on.");
    }
}
