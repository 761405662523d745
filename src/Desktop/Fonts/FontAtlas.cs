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
    private Task<FirstAtlas>? loading;

    public Font Font { get; private set; }

    /// <summary>Changes whenever the atlas is rebuilt, so cached text measurements can be refreshed.</summary>
    public int Generation { get; private set; }

    public bool HasCustomFont => ownsFont;

    /// <summary>Loads the faces and the initial glyphs; needs the window. Falls back to raylib's font.</summary>
    public void Load(IEnumerable<string> texts)
    {
        BeginLoad(texts);
        FinishLoad();
    }

    /// <summary>
    /// Starts reading the faces and rasterising the initial glyphs on a worker: that needs no window, so it
    /// can run while the window opens. <see cref="FinishLoad"/> makes the atlas texture.
    /// </summary>
    public void BeginLoad(IEnumerable<string> texts)
    {
        foreach (var t in texts) glyphs.Add(t);
        var codepoints = glyphs.ToArray();
        loading = Task.Run(() => ReadFaces(codepoints));
    }

    /// <summary>Waits for <see cref="BeginLoad"/>'s work and makes the atlas texture; needs the window. Falls back to raylib's font.</summary>
    public void FinishLoad()
    {
        var first = loading?.Result ?? throw new InvalidOperationException("FinishLoad without BeginLoad");
        loading = null;
        latin = first.Latin;
        cjk = first.Cjk;
        foreach (var problem in first.Problems) Log.Write(problem);
        if (latin == null) Log.Write("Fonts: the game's Latin font is missing from this build; using the built-in ASCII font.");
        Install(first.Atlas);
        if (ownsFont) Log.Write($"Fonts: {FontFiles.Latin} and {FontFiles.Cjk} with {Font.GlyphCount} glyphs at {RasterSize} px.");
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (latin == null || !glyphs.Add(text)) return;
        // Text already queued in raylib's batch still refers to the old atlas texture.
        Rlgl.DrawRenderBatchActive();
        Install(Rasterise(latin, cjk, glyphs.ToArray()));
    }

    public void Unload()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
        ownsFont = false;
    }

    /// <summary>The faces and the atlas image of the initial glyphs, on a worker; the log lines wait for the window's thread.</summary>
    private static FirstAtlas ReadFaces(int[] codepoints)
    {
        var latin = FontFace.Load(FontFiles.Latin, out var latinProblem);
        var cjk = FontFace.Load(FontFiles.Cjk, out var cjkProblem);
        string[] problems = [.. new[] { latinProblem, cjkProblem }.OfType<string>()];
        return new FirstAtlas(latin, cjk, problems, latin == null ? default : Rasterise(latin, cjk, codepoints));
    }

    /// <summary>Puts a rasterised atlas in place of the current one: its texture is made here, on the window's thread.</summary>
    private unsafe void Install(RasterAtlas atlas)
    {
        Unload();
        Generation++;
        if (latin == null)
        {
            Font = Raylib.GetFontDefault();
            return;
        }
        var font = Upload(atlas);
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
        if (atlas.Missing > reportedMissing) Log.Write($"Fonts: {atlas.Missing} characters are in neither of the game's fonts and will not show.");
        reportedMissing = Math.Max(reportedMissing, atlas.Missing);
    }

    /// <summary>Each character goes to the first face that has it.</summary>
    private static (int[] Latin, int[] Cjk, int Missing) Split(FontFace latin, FontFace? cjk, int[] codepoints)
    {
        var fromLatin = new List<int>(codepoints.Length);
        var fromCjk = new List<int>();
        var missing = 0;
        foreach (var c in codepoints)
        {
            if (latin.Has(c)) fromLatin.Add(c);
            else if (cjk?.Has(c) == true) fromCjk.Add(c);
            else missing++;
        }
        return (fromLatin.ToArray(), fromCjk.ToArray(), missing);
    }

    /// <summary>
    /// Rasterises both faces' glyphs and packs them into one atlas image, with no window needed. The glyph and
    /// rectangle arrays come from raylib's allocator, so that unloading the font frees them as it frees its own.
    /// </summary>
    private static unsafe RasterAtlas Rasterise(FontFace first, FontFace? second, int[] codepoints)
    {
        var (firstCodepoints, secondCodepoints, missing) = Split(first, second, codepoints);
        var a = first.Rasterise(firstCodepoints, RasterSize);
        var b = second != null && secondCodepoints.Length > 0 ? second.Rasterise(secondCodepoints, RasterSize) : null;
        var countA = a == null ? 0 : firstCodepoints.Length;
        var countB = b == null ? 0 : secondCodepoints.Length;
        var count = countA + countB;
        if (count == 0) return new RasterAtlas { Missing = missing };
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < countA; i++) all[i] = a[i];
        for (var i = 0; i < countB; i++) all[countA + i] = b[i];
        // The images now belong to the merged array; only the old arrays go.
        if (a != null) Raylib.MemFree(a);
        if (b != null) Raylib.MemFree(b);
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(all, &recs, count, RasterSize, Padding, 0);
        return new RasterAtlas { Glyphs = all, Recs = recs, Count = count, Image = image, Missing = missing };
    }

    /// <summary>The atlas image into a texture, and the font around it; the image is freed.</summary>
    private static unsafe Font Upload(RasterAtlas atlas)
    {
        if (atlas.Count == 0) return default;
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = atlas.Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas.Image),
            Recs = atlas.Recs,
            Glyphs = atlas.Glyphs,
        };
        Raylib.UnloadImage(atlas.Image);
        return font;
    }

    /// <summary>Glyphs rasterised into an atlas image, not yet a texture.</summary>
    private unsafe struct RasterAtlas
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count;
        public Image Image;
        public int Missing;
    }

    /// <summary>What the worker of <see cref="BeginLoad"/> hands over.</summary>
    private readonly record struct FirstAtlas(FontFace? Latin, FontFace? Cjk, string[] Problems, RasterAtlas Atlas);
}
