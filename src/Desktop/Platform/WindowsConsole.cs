using System.Runtime.InteropServices;
using System.Text;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// The Windows build is a windowed program, so it starts with no console; started from a terminal,
/// it writes its lines (--help, --version, errors, --log) to that terminal by attaching to it. Output
/// already redirected to a file or a pipe is left where it goes.
/// </summary>
public static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        var outMissing = GetStdHandle(StandardOutput) == 0;
        var errorMissing = GetStdHandle(StandardError) == 0;
        if (!outMissing && !errorMissing) return;
        if (!AttachConsole(AttachParentProcess)) return;
        // Handles given by the attach (older systems leave them unset): write to the console's own output then.
        if (outMissing) Console.SetOut(Writer(StandardOutput));
        if (errorMissing) Console.SetError(Writer(StandardError));
    }

    private static TextWriter Writer(int which)
    {
        Stream stream = GetStdHandle(which) != 0 ? (which == StandardOutput ? Console.OpenStandardOutput() : Console.OpenStandardError())
            : new FileStream("CONOUT$", FileMode.Open, FileAccess.Write);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
