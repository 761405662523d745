using System.Text;
using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>
/// The frame-rate display in the top-left corner (the settings' SHOW FRAME RATE, or F3). Each
/// figure's text is made once, so drawing it every frame allocates nothing.
/// </summary>
public sealed class FrameRateOverlay
{
    private const int MaxShown = 999;
    private static readonly Color Backing = new(0, 0, 0, 170);
    private static readonly Color Figure = new(120, 255, 120, 255);
    private readonly byte[]?[] texts = new byte[MaxShown + 1][];

    public bool Shown { get; set; }

    /// <summary>Draws over everything else at the top centre, between the run's score and coins, sized for the window.</summary>
    public unsafe void Draw(int width, int height)
    {
        if (!Shown) return;
        var fps = Math.Clamp(Raylib.GetFPS(), 0, MaxShown);
        var text = texts[fps] ??= Encoding.ASCII.GetBytes($"{fps} FPS\0");
        var size = Math.Max(14, height * 30 / 1080);
        fixed (byte* chars = text)
        {
            var boxWidth = Raylib.MeasureText((sbyte*)chars, size) + size;
            var x = (width - boxWidth) / 2;
            Raylib.DrawRectangle(x, 8, boxWidth, size * 3 / 2, Backing);
            Raylib.DrawText((sbyte*)chars, x + size / 2, 8 + size / 4, size, Figure);
        }
    }
}
