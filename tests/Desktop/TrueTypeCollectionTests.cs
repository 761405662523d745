/*
 * Checks pulling a single font out of a TrueType collection. Collection builds a small two-font
 * file by hand, and the tests pass it, whole or damaged, to TrueTypeCollection.Extract. A plain
 * font must come back as it was, and a bad index or a directory outside the data must throw.
 */
using System.Buffers.Binary;
using System.Text;
using Quorvale.Desktop.Fonts;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class TrueTypeCollectionTests
{
    /// <summary>A two-font collection; each font has one table whose bytes name the font.</summary>
    private static byte[] Collection(out int[] tableOffsets)
    {
        var data = new byte[512];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(data, 0);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 2);
        // The directories at 64 and 160 and the tables at 300 and 400 lie well apart, so no write
        // overlaps another.
        int[] fontOffsets = [64, 160];
        tableOffsets = [300, 400];
        for (var f = 0; f < 2; f++)
        {
            // The list of font offsets starts at byte 12, after tag, version and count, with four
            // bytes per font.
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12 + 4 * f), (uint)fontOffsets[f]);
            var o = fontOffsets[f];
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(o), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(o + 4), 1);
            // A font directory is a 12-byte header followed by 16-byte records of tag, checksum,
            // offset and length. With one record that puts the tag at 12, the offset at 20 and the
            // length at 24. The checksum is left zero.
            Encoding.ASCII.GetBytes("name").CopyTo(data, o + 12);
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(o + 20), (uint)tableOffsets[f]);
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(o + 24), 5);
            Encoding.ASCII.GetBytes(f == 0 ? "FontA" : "FontB").CopyTo(data, tableOffsets[f]);
        }
        return data;
    }

    [Theory]
    [InlineData(0, "FontA")]
    [InlineData(1, "FontB")]
    public void ExtractedFontStartsWithItsOwnDirectoryAndFindsItsTables(int index, string expected)
    {
        var ttc = Collection(out _);
        var font = TrueTypeCollection.Extract(ttc, index);

        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        Assert.Equal("name", Encoding.ASCII.GetString(font, 12, 4));
        var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(20));
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(24));
        Assert.Equal(expected, Encoding.ASCII.GetString(font, offset, length));
        // Only the directory at the start changes; absolute table offsets stay valid.
        Assert.Equal(ttc.Length, font.Length);
        // One header and one record make 28 bytes, which is the part the extracted directory
        // overwrites.
        Assert.Equal(ttc.AsSpan(12 + 16), font.AsSpan(12 + 16));
    }

    [Fact]
    public void PlainFontComesBackUnchanged()
    {
        var ttf = new byte[64];
        BinaryPrimitives.WriteUInt32BigEndian(ttf, 0x00010000);
        // A nonzero byte in the body makes a lost or shifted copy show up.
        ttf[40] = 7;
        Assert.Equal(ttf, TrueTypeCollection.Extract(ttf));
    }

    [Fact]
    public void BrokenCollectionsAreRefused()
    {
        var ttc = Collection(out _);
        // The collection holds two fonts, so 2 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.Extract(ttc, 2));
        // Points the first font far beyond the 512 bytes of data.
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), 100_000);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.Extract(ttc, 0));
        // The second font's directory needs bytes 160 to 187. Cutting at 180 keeps its header but
        // breaks its table record.
        var cut = Collection(out _)[..180];
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.Extract(cut, 1));
    }
}
