using System.Diagnostics;

namespace Quorvale.Tests.Reliability;

/// <summary>
/// Makes a file or folder unwritable for the game, also when the tests run as root (who ignores
/// permission bits): then the file system's immutable flag is used. Undone on dispose.
/// </summary>
internal sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;

    public ReadOnlyPath(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only paths are made the Unix way");
        this.path = path;
        mode = File.GetUnixFileMode(path);
        if (Environment.UserName == "root") Chattr("+i");
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        if (Environment.UserName == "root") Chattr("-i");
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    private void Chattr(string flag)
    {
        using var chattr = Process.Start("chattr", [flag, path])!;
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path} failed");
    }
}
