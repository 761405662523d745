/*
 * Subscribes to the engine log on construction and unsubscribes on disposal, so a test wraps it in
 * a using around the code whose messages it checks.
 */
using Quorvale.Engine;

namespace Quorvale.Tests.Storage;

/// <summary>Collects engine log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();

    public LogCapture()
    {
        Log.Enabled = true;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<string> Lines
    {
        // Returns a copy made under the lock, so a caller can enumerate it while further lines
        // arrive.
        get { lock (lines) return lines.ToArray(); }
    }

    public bool Any(string fragment)
    {
        lock (lines) return lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(string line)
    {
        lock (lines) lines.Add(line);
    }
}
