using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Fonts;

/// <summary>
/// The game's font: the shipped Latin face, and the shipped CJK face for every character the Latin
/// one lacks, rasterised at a fixed size into one atlas for exactly the characters in use. A text
/// with characters not yet in the atlas rebuilds it (rare; only when texts change). No font
/// installed on the machine is used, so every machine draws the same.
/// </summary>
public sealed class FontAtlas
{
    public const int RasterSize = 48;
    private const int Padding = 4;

    private readonly GlyphSet glyphs = new();
    private FontFace? latin;
    private FontFace? cjk;
    private bool ownsFont;
    private int reportedMissing;

    public Font Font { get; private set; }

    /// <summary>Changes whenever the atlas is rebuilt, so cached text measurements can be refreshed.</summary>
    public int Generation { get; private set; }

    public bool HasCustomFont => ownsFont;

    /// <summary>Loads the faces and the initial glyphs; needs the window. Falls back to raylib's font.</summary>
    public void Load(IEnumerable<string> texts)
    {
        foreach (var t in texts) glyphs.Add(t);
        latin = FontFace.Load(FontFiles.Latin);
        cjk = FontFace.Load(FontFiles.Cjk);
        if (latin == null) Log.Write("Fonts: the game's Latin font is missing from this build; using the built-in ASCII font.");
        Rebuild();
        if (ownsFont) Log.Write($"Fonts: {FontFiles.Latin} and {FontFiles.Cjk} with {Font.GlyphCount} glyphs at {RasterSize} px.");
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (latin == null || !glyphs.Add(text)) return;
        // Text already queued in raylib's batch still refers to the old atlas texture.
        Rlgl.DrawRenderBatchActive();
        Rebuild();
    }

    public void Unload()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
        ownsFont = false;
    }

    private void Rebuild()
    {
        Unload();
        Generation++;
        if (latin == null)
        {
            Font = Raylib.GetFontDefault();
            return;
        }
        var (fromLatin, fromCjk, missing) = Split(glyphs.ToArray());
        var font = Build(latin, fromLatin, cjk, fromCjk);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Write("Fonts: the font files did not load; using the built-in ASCII font.");
            latin = null;
            Font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Font = font;
        ownsFont = true;
        if (missing > reportedMissing) Log.Write($"Fonts: {missing} characters are in neither of the game's fonts and will not show.");
        reportedMissing = Math.Max(reportedMissing, missing);
    }

    /// <summary>Each character goes to the first face that has it.</summary>
    private (int[] Latin, int[] Cjk, int Missing) Split(int[] codepoints)
    {
        var fromLatin = new List<int>(codepoints.Length);
        var fromCjk = new List<int>();
        var missing = 0;
        foreach (var c in codepoints)
        {
            if (latin!.Has(c)) fromLatin.Add(c);
            else if (cjk?.Has(c) == true) fromCjk.Add(c);
            else missing++;
        }
        return (fromLatin.ToArray(), fromCjk.ToArray(), missing);
    }

    /// <summary>
    /// Rasterises both faces' glyphs and packs them into one atlas. The glyph and rectangle arrays
    /// come from raylib's allocator, so that unloading the font frees them as it frees its own.
    /// </summary>
    private static unsafe Font Build(FontFace first, int[] firstCodepoints, FontFace? second, int[] secondCodepoints)
    {
        var a = first.Rasterise(firstCodepoints, RasterSize);
        var b = second != null && secondCodepoints.Length > 0 ? second.Rasterise(secondCodepoints, RasterSize) : null;
        var countA = a == null ? 0 : firstCodepoints.Length;
        var countB = b == null ? 0 : secondCodepoints.Length;
        var count = countA + countB;
        if (count == 0) return default;
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < countA; i++) all[i] = a[i];
        for (var i = 0; i < countB; i++) all[countA + i] = b[i];
        // The images now belong to the merged array; only the old arrays go.
        if (a != null) Raylib.MemFree(a);
        if (b != null) Raylib.MemFree(b);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(all, &recs, count, RasterSize, Padding, 0);
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = all,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }
}
