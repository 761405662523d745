using System.Runtime.InteropServices;
using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Input;

/// <summary>
/// Raylib keeps only the mouse button's state at each poll, so a press and release that both come
/// between two polls (a touchpad tap, a remote desktop, <c>xdotool click</c>) leave no trace and
/// the click is lost. GLFW's button callback sees both. Raylib keeps GLFW's functions to itself,
/// but its Linux library ships a symbol table: the callback setter is found there by name and our
/// callback goes in front of raylib's, which it then calls. Where it cannot be found the feeder
/// falls back to the polled state.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const int LeftButton = 0;
    private const int Capacity = 64;
    private static readonly bool[] Edges = new bool[Capacity];
    private static delegate* unmanaged<nint, int, int, int, void> previous;
    private static int head;
    private static int count;
    private static Task<nint>? finding;

    public static bool Installed { get; private set; }

    /// <summary>Starts looking for the callback setter on a worker; that needs no window, so it can run while the window opens.</summary>
    public static void BeginFind()
    {
        if (!Installed && OperatingSystem.IsLinux()) finding ??= Task.Run(FindSetter);
    }

    /// <summary>Chains the callback in for raylib's window; false, with a log line, where it cannot.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        BeginFind();
        var found = finding!;
        finding = null;
        try
        {
            var setter = found.GetAwaiter().GetResult();
            if (setter == 0)
            {
                Log.Write("Input: quick clicks rely on the frame's mouse state (no button callback found in raylib).");
                return false;
            }
            var set = (delegate* unmanaged<nint, nint, nint>)setter;
            delegate* unmanaged<nint, int, int, int, void> ours = &OnButton;
            var old = set((nint)Raylib.GetWindowHandle(), (nint)ours);
            previous = (delegate* unmanaged<nint, int, int, int, void>)old;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            Log.Write("Input: quick clicks rely on the frame's mouse state (" + e.Message + ").");
            return false;
        }
    }

    /// <summary>The next press (true) or release (false) of the left button since the last call.</summary>
    public static bool TryTake(out bool down)
    {
        down = false;
        if (count == 0) return false;
        down = Edges[head];
        head = (head + 1) % Capacity;
        count--;
        return true;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Called on the main thread from raylib's event poll; a full ring drops the oldest edge pair.
        if (button == LeftButton && action is 0 or 1)
        {
            if (count == Capacity)
            {
                head = (head + 1) % Capacity;
                count--;
            }
            Edges[(head + count) % Capacity] = action == 1;
            count++;
        }
        if (previous != null) previous(window, button, action, mods);
    }

    private static nint FindSetter()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return 0;
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var exported)) return 0;
        if (dladdr(exported, out var info) == 0 || info.FileName == 0) return 0;
        var path = Marshal.PtrToStringUTF8(info.FileName);
        if (path == null) return 0;
        var offset = ElfSymbols.Find(File.ReadAllBytes(path), Setter);
        return offset == 0 ? 0 : info.Base + (nint)offset;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
