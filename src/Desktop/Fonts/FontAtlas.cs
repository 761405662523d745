using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Fonts;

/// <summary>
/// The game's font: one CJK-capable face rasterised at a fixed size for exactly the codepoints in
/// use. A text with characters not yet in the atlas rebuilds it (rare; only when texts change).
/// </summary>
public sealed class FontAtlas
{
    public const int RasterSize = 48;
    private const int FirstCjk = 0x2E80;

    private readonly GlyphSet glyphs = new();
    private byte[]? fontFile;
    private bool ownsFont;

    public Font Font { get; private set; }

    /// <summary>Changes whenever the atlas is rebuilt, so cached text measurements can be refreshed.</summary>
    public int Generation { get; private set; }

    public bool HasCustomFont => ownsFont;

    /// <summary>Loads the face and the initial glyphs; needs the window. Falls back to raylib's font.</summary>
    public void Load(IEnumerable<string> texts)
    {
        foreach (var t in texts) glyphs.Add(t);
        var path = FontLocator.FindChineseFont();
        if (path == null)
        {
            Log.Write("Fonts: no font with Chinese glyphs found; using the built-in ASCII font.");
        }
        else
        {
            try
            {
                fontFile = TrueTypeCollection.Extract(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
            {
                Log.Write($"Fonts: cannot read {path}: {e.Message}; using the built-in ASCII font.");
            }
        }
        Rebuild();
        if (ownsFont) Log.Write($"Fonts: {Path.GetFileName(path)} with {Font.GlyphCount} glyphs at {RasterSize} px.");
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (fontFile == null || !glyphs.Add(text)) return;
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
        if (fontFile == null)
        {
            Font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = glyphs.ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", fontFile, RasterSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Write("Fonts: the font file did not load; using the built-in ASCII font.");
            fontFile = null;
            Font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Font = font;
        ownsFont = true;
        ReportMissing(font);
    }

    private static unsafe void ReportMissing(Font font)
    {
        var missing = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            if (g.Value >= FirstCjk && (g.Image.Width == 0 || g.AdvanceX == 0)) missing++;
        }
        if (missing > 0) Log.Write($"Fonts: {missing} Chinese characters are missing from the font and will not show.");
    }
}
