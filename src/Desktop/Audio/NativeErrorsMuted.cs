using System.Runtime.InteropServices;

namespace Quorvale.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null while it lives. Opening the sound device on a Linux
/// machine without one makes ALSA print dozens of lines there; the game says it once, in its own words.
/// </summary>
public sealed partial class NativeErrorsMuted : IDisposable
{
    private const int StandardErrorFd = 2;
    private const int WriteOnly = 1;
    private int saved = -1;

    private NativeErrorsMuted()
    {
    }

    public static NativeErrorsMuted Begin()
    {
        var muted = new NativeErrorsMuted();
        if (OperatingSystem.IsWindows()) return muted;
        var devNull = Open("/dev/null", WriteOnly);
        if (devNull < 0) return muted;
        muted.saved = Dup(StandardErrorFd);
        if (muted.saved >= 0) Dup2(devNull, StandardErrorFd);
        Close(devNull);
        return muted;
    }

    public void Dispose()
    {
        if (saved < 0) return;
        Dup2(saved, StandardErrorFd);
        Close(saved);
        saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
