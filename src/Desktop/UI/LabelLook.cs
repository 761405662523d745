using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>
/// What a scaled label's picture is drawn from: the text as encoded, the font atlas, its colours and
/// its glyph size in target pixels.
/// </summary>
public readonly record struct LabelLook(int TextVersion, int FontGeneration, Color Colour, Color Outline, float Size)
{
    /// <summary>How far the drawn size may stray from the picture's before it is drawn again: a pulse or the end of a pop-in.</summary>
    public const float SizeBand = 0.1f;

    /// <summary>Whether a picture drawn with this look may be laid, scaled, for a label that looks like <paramref name="drawn"/>.</summary>
    public bool Serves(in LabelLook drawn) =>
        TextVersion == drawn.TextVersion && FontGeneration == drawn.FontGeneration && Same(Colour, drawn.Colour) && Same(Outline, drawn.Outline)
        && Size > 0f && MathF.Abs(drawn.Size / Size - 1f) <= SizeBand;

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
