using System.Runtime.InteropServices;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// Mesa copies tens of kilobytes per draw call; glibc's default trimming then shrinks and regrows
/// the heap every frame. Keeping the heap and padding its top removes most of those page faults.
/// </summary>
public static partial class LinuxHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(TrimThreshold, 256 * 1024 * 1024);
            mallopt(TopPad, 16 * 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): nothing to tune.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
