using System.Text;

namespace Quorvale.Desktop.Fonts;

/// <summary>The codepoints a font atlas holds: printable ASCII and Latin-1 always, plus those of the game's texts.</summary>
public sealed class GlyphSet
{
    private readonly HashSet<int> codepoints = new();

    public GlyphSet()
    {
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
    }

    public int Count => codepoints.Count;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Adds the characters of a text; true when one was new (the atlas must then be rebuilt).</summary>
    public bool Add(ReadOnlySpan<char> text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            added |= codepoints.Add(rune.Value);
        }
        return added;
    }

    /// <summary>Sorted, for a stable atlas.</summary>
    public int[] ToArray()
    {
        var result = new int[codepoints.Count];
        codepoints.CopyTo(result);
        Array.Sort(result);
        return result;
    }
}
