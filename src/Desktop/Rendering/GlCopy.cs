using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>Copies a box of pixels between framebuffers on the GL side (glBlitFramebuffer), colour and, if asked, depth.</summary>
public static unsafe class GlCopy
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColourBit = 0x4000, DepthBit = 0x0100;
    private const int NoError = 0;
    private const uint Nearest = 0x2600;

    private static delegate* unmanaged<uint> getError;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;

    /// <summary>
    /// Copies the box at <paramref name="x"/>, <paramref name="y"/> (GL's rows, from the bottom) of framebuffer <paramref name="from"/>
    /// into the same box of <paramref name="into"/>, which stays bound; false if the GL has no copy or refuses this one.
    /// </summary>
    public static bool Copy(uint from, uint into, int x, int y, int width, int height, bool depth)
    {
        if (blit == null) blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlEntry.Find("glBlitFramebuffer");
        if (getError == null) getError = (delegate* unmanaged<uint>)GlEntry.Find("glGetError");
        if (blit == null || getError == null) return false;
        // Errors left by others are not the copy's.
        for (var i = 0; i < 8 && getError() != NoError; i++) { }
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        blit(x, y, x + width, y + height, x, y, x + width, y + height, (uint)(ColourBit | (depth ? DepthBit : 0)), Nearest);
        Rlgl.BindFramebuffer(Framebuffer, into);
        return getError() == NoError;
    }
}
