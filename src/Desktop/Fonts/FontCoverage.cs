/*
 * Read finds the font's cmap table through FindTable, walks its encoding records and hands each
 * accepted subtable to the reader for its format. The readers add to one shared set, so a
 * character listed by several subtables is held once. A character counts as covered only when its
 * glyph index is not 0, the missing-glyph index. FontFace.Load runs this once per font and keeps
 * the set for its lookups.
 */
using System.Buffers.Binary;

namespace Quorvale.Desktop.Fonts;

/// <summary>
/// The characters a TrueType font has glyphs for, read from its character map (formats 4 and 12
/// of every Unicode subtable), so each character can be drawn from the first face that has it.
/// </summary>
public static class FontCoverage
{
    private const uint CmapTag = 0x636D6170; // "cmap"

    public static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        var result = new HashSet<int>();
        var cmap = FindTable(font, CmapTag);
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Unicode subtables only: platform 0, or Windows' BMP (1) and full (10) encodings.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            // The offset in the record counts from the start of cmap, whereas FindTable's result
            // counts from the start of the file.
            var table = cmap + (int)U32(font, record + 4);
            switch (U16(font, table))
            {
                case 4: ReadFormat4(font, table, result); break;
                case 12: ReadFormat12(font, table, result); break;
            }
        }
        return result;
    }

    private static int FindTable(ReadOnlySpan<byte> font, uint tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (U32(font, record) == tag) return (int)U32(font, record + 8);
        }
        throw new InvalidDataException("The font has no character map.");
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, HashSet<int> result)
    {
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // Two padding bytes separate the end codes from the start codes, hence the extra 2.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(font, starts + 2 * s);
            var end = U16(font, ends + 2 * s);
            var delta = U16(font, deltas + 2 * s);
            var rangeAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(font, rangeAt);
            // The closing segment ends at 0xFFFF, which is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The delta wraps at 16 bits: 65 with delta 65476 gives 65541, masked to glyph 5.
                // A non-zero range offset counts from its own position in the file, so rangeAt is
                // part of the address.
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(font, rangeAt + rangeOffset + 2 * (c - start));
                if (glyph != 0) result.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, HashSet<int> result)
    {
        var groups = (int)U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var firstGlyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                if (firstGlyph + (c - start) != 0) result.Add(c);
            }
        }
    }

    /// <summary>
    /// Slice throws ArgumentOutOfRangeException past the end of the data, which FontFace.Load turns
    /// into a logged problem.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
