using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>GL entry points raylib's own calls do not offer, taken from the loader raylib ran when the window was made.</summary>
public static unsafe class GlEntry
{
    /// <summary>The address of GL function <paramref name="name"/>, or 0 when there is none (no window yet, or an old GL).</summary>
    public static nint Find(string name)
    {
        // raylib keeps each GL entry point in an exported variable named after it.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return 0;
        if (!NativeLibrary.TryGetExport(library, "glad_" + name, out var slot)) return 0;
        return *(nint*)slot;
    }
}
