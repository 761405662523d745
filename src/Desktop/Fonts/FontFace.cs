using Raylib_cs;

namespace Quorvale.Desktop.Fonts;

/// <summary>One shipped font file and the characters it covers.</summary>
public sealed class FontFace
{
    private readonly byte[] file;
    private readonly HashSet<int> covered;

    private FontFace(byte[] file, HashSet<int> covered)
    {
        this.file = file;
        this.covered = covered;
    }

    /// <summary>The built-in font of that name; null, with the reason for the log, when it is missing or unreadable.</summary>
    public static FontFace? Load(string name, out string? problem)
    {
        problem = null;
        var bytes = FontFiles.Read(name);
        if (bytes == null)
        {
            problem = $"Fonts: {name} is missing from this build.";
            return null;
        }
        try
        {
            return new FontFace(bytes, FontCoverage.Read(bytes));
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            problem = $"Fonts: {name} cannot be read: {e.Message}";
            return null;
        }
    }

    public bool Has(int codepoint) => covered.Contains(codepoint);

    /// <summary>Raylib's glyphs (images and metrics) for the codepoints, one each, in order; null when it fails.</summary>
    public unsafe GlyphInfo* Rasterise(int[] codepoints, int size)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            return Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }
    }
}
