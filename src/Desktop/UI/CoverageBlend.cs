using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>
/// The blend for drawing widgets into a clear texture that is laid over the window later: colour
/// blends as on the window, coverage adds up, so the texture holds colour × coverage and its coverage,
/// and laying it with premultiplied alpha blends as drawing the widgets there would.
/// </summary>
public static class CoverageBlend
{
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
