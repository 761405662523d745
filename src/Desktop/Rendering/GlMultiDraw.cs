namespace Quorvale.Desktop.Rendering;

/// <summary>
/// glMultiDrawElementsBaseVertex (core since OpenGL 3.2), which raylib's own calls do not offer: it
/// draws several index ranges of one vertex array in one call, each numbered from its own first
/// vertex, so that 16-bit indices reach a buffer larger than 65,536 vertices. The entry point is
/// the one raylib's GL loader found when the window was made.
/// </summary>
public static unsafe class GlMultiDraw
{
    private const uint Triangles = 0x0004;
    private const uint UnsignedShort = 0x1403;
    private static delegate* unmanaged<uint, int*, uint, nint*, int, int*, void> entry;

    /// <summary>Whether the entry point exists; needs a window.</summary>
    public static bool Available => Entry() != null;

    /// <summary>Draws <paramref name="counts"/>[i] indices from byte offset <paramref name="offsets"/>[i] of the bound vertex array's index buffer, numbered from vertex <paramref name="firstVertices"/>[i].</summary>
    public static void Triangles16(ReadOnlySpan<int> counts, ReadOnlySpan<nint> offsets, ReadOnlySpan<int> firstVertices)
    {
        var draw = Entry();
        if (draw == null || counts.Length == 0) return;
        fixed (int* c = counts)
        fixed (nint* o = offsets)
        fixed (int* v = firstVertices) draw(Triangles, c, UnsignedShort, o, counts.Length, v);
    }

    private static delegate* unmanaged<uint, int*, uint, nint*, int, int*, void> Entry()
    {
        if (entry == null) entry = (delegate* unmanaged<uint, int*, uint, nint*, int, int*, void>)GlEntry.Find("glMultiDrawElementsBaseVertex");
        return entry;
    }
}
