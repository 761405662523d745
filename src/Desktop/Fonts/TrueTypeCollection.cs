using System.Buffers.Binary;

namespace Quorvale.Desktop.Fonts;

/// <summary>
/// Turns one font of a TrueType collection (.ttc) into a standalone font file that raylib can load.
/// The chosen font's table directory is copied over the start of a copy of the file; the table
/// offsets in a collection are absolute, so nothing else needs to move.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= HeaderSize && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    public static int FontCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>The font at <paramref name="index"/> as a single-font file; a plain font comes back as a copy.</summary>
    public static byte[] Extract(ReadOnlySpan<byte> data, int index = 0)
    {
        if (!IsCollection(data)) return data.ToArray();
        var count = FontCount(data);
        if (index < 0 || index >= count) throw new ArgumentOutOfRangeException(nameof(index), $"The collection has {count} fonts.");
        var entry = HeaderSize + 4 * index;
        if (entry + 4 > data.Length) throw new InvalidDataException("Font collection header is cut short.");
        var offset = BinaryPrimitives.ReadUInt32BigEndian(data[entry..]);
        if (offset > data.Length - HeaderSize) throw new InvalidDataException("Font offset lies outside the file.");
        var start = (int)offset;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        var directory = HeaderSize + TableRecordSize * tables;
        if (start + directory > data.Length) throw new InvalidDataException("Font table directory lies outside the file.");
        var result = data.ToArray();
        data.Slice(start, directory).CopyTo(result);
        return result;
    }
}
