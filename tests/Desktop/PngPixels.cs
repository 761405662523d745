/*
 * Decodes a PNG file into plain bytes so that tests can compare screenshots. Read walks the file's
 * chunks, takes the shape from IHDR, joins the IDAT data and inflates it, and Unfilter then undoes
 * the prediction of each row. ShareDiffering compares two such pictures, which must have the same
 * size and channels. Bit depths, colour types or interlacing that the decoder does not handle end
 * in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorvale.Tests.Desktop;

/// <summary>The pixels of an 8-bit RGB or RGBA PNG (the game's screenshots), read without a graphics library.</summary>
internal sealed class PngPixels
{
    private PngPixels(int width, int height, int channels, byte[] samples)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Samples = samples;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Row after row, <see cref="Channels"/> bytes a pixel.</summary>
    public byte[] Samples { get; }

    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // The first 8 bytes are the PNG signature, and chunks follow to the end of the file.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // IHDR holds the bit depth at byte 8, the colour type at 9 and the interlace
                // method at 12.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not read") };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so it can be inflated
                // only after they have been joined in order.
                compressed.Write(data);
            }
            // 4 bytes of length, 4 of type and 4 of checksum surround the data. IHDR, with 13
            // bytes of data, moves from 8 to 33.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngPixels(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>The share of pixels in which some channel differs from <paramref name="other"/>'s by more than <paramref name="tolerance"/>.</summary>
    public double ShareDiffering(PngPixels other, int tolerance)
    {
        if ((other.Width, other.Height, other.Channels) != (Width, Height, Channels)) throw new ArgumentException("pictures of different shapes", nameof(other));
        var differing = 0;
        for (var pixel = 0; pixel < Width * Height; pixel++)
        {
            for (var c = 0; c < Channels; c++)
            {
                if (Math.Abs(Samples[pixel * Channels + c] - other.Samples[pixel * Channels + c]) <= tolerance) continue;
                // A pixel counts once, however many of its channels differ.
                differing++;
                break;
            }
        }
        return differing / (double)(Width * Height);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var samples = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has one filter byte before its samples, so raw rows are stride + 1
            // bytes apart and decoded rows only stride.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are read from the decoded samples, so rows must go top to bottom and
                // bytes left to right. Left means the same channel one pixel back, and neighbours
                // outside the picture count as 0.
                int left = x >= channels ? samples[y * stride + x - channels] : 0;
                int up = y > 0 ? samples[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? samples[(y - 1) * stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row filter {filter} is not a PNG filter"),
                };
                // PNG filters work modulo 256, and the cast does the wrapping: 200 + 100 = 300 is
                // stored as 44.
                samples[y * stride + x] = (byte)(raw[y * (stride + 1) + 1 + x] + predicted);
            }
        }
        return samples;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft. For 10, 20 and 12 the estimate is 18, at
    /// distances 8, 2 and 6, so up is taken. Ties must go to left, then up, as the format demands.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var p = left + up - upLeft;
        int toLeft = Math.Abs(p - left), toUp = Math.Abs(p - up), toUpLeft = Math.Abs(p - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
