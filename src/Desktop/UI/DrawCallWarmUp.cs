using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>
/// The first call of a raylib function from the game's precompiled code binds it, and that allocates a few
/// managed bytes: a power's bar first drawn clipped, or a popup's first ring, would allocate mid-play. Each
/// function the widgets draw with is called once, drawing nothing (no area, no colour), when the renderer is made.
/// </summary>
internal static class DrawCallWarmUp
{
    private static readonly Color None = new(0, 0, 0, 0);

    public static unsafe void Run(Font face)
    {
        var nothing = new Rectangle(0f, 0f, 0f, 0f);
        Raylib.DrawRectangleRec(nothing, None);
        Raylib.DrawRectangleRounded(nothing, 0.5f, 8, None);
        Raylib.DrawRectangleRoundedLinesEx(nothing, 0.5f, 8, 1f, None);
        Raylib.DrawRectangleLinesEx(nothing, 1f, None);
        Raylib.DrawRectanglePro(nothing, Vector2.Zero, 0f, None);
        Raylib.DrawCircleV(Vector2.Zero, 0f, None);
        Raylib.DrawCircleSector(Vector2.Zero, 0f, 0f, 0f, 3, None);
        Raylib.DrawRing(Vector2.Zero, 0f, 0f, 0f, 0f, 3, None);
        Raylib.BeginScissorMode(0, 0, 0, 0);
        Raylib.EndScissorMode();
        var empty = stackalloc sbyte[1];
        empty[0] = 0;
        Raylib.MeasureTextEx(face, empty, 10f, 0f);
        Raylib.DrawTextEx(face, empty, Vector2.Zero, 10f, 0f, None);
        Raylib.DrawTextPro(face, empty, Vector2.Zero, Vector2.Zero, 0f, 10f, 0f, None);
    }
}
