/*
 * Decodes a PNG file into one packed colour per pixel, so that tests can check what a window drew.
 * Read walks the chunks, taking the size and channel count from IHDR and joining the IDAT data,
 * then inflates the result. Unfilter turns those bytes back into rows, each one restored with the
 * help of the row above, and packs them into the Pixels array. Chunks of other types are stepped
 * over.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brawlet.Desktop.Tests;

/// <summary>Just enough of a PNG reader to look at a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngPixels
{
    private PngPixels(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Row by row from the top-left, as 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Goes through the whole picture again at each access, so keep the result when it is needed
    /// twice.
    /// </summary>
    public int DistinctColours => Pixels.Distinct().Count();

    /// <summary>The share of the picture taken by its most common colour.</summary>
    public double LargestColourShare => Pixels.GroupBy(p => p).Max(g => g.Count()) / (double)Pixels.Length;

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The PNG signature takes the first eight bytes; the first chunk starts right behind it.
        var offset = 8;
        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        while (offset + 8 <= bytes.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset));
            var type = Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    // In IHDR, byte 8 is the bit depth and byte 12 the interlace method; Unfilter
                    // counts on one byte per channel and rows in plain order.
                    if (data[8] != 8 || data[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new NotSupportedException($"colour type {data[9]}"),
                    };
                    break;
                case "IDAT":
                    // A PNG may cut its compressed stream into several IDAT chunks at any byte, so
                    // the pieces are joined before inflating.
                    packed.Write(data);
                    break;
            }
            // Length, type and checksum take four bytes each around the data: IHDR with 13 data
            // bytes moves the offset from 8 to 33.
            offset += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        packed.Position = 0;
        using var inflater = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is stored as one filter byte followed by its stride of colour bytes, hence
            // the step of stride + 1.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The same channel of the pixel to the left, already restored, which is why a row
                // must be worked from left to right. Pixels off the left edge count as 0, as does
                // the row above the first.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The sum wraps at 256, as the PNG filters require: 200 + 100 gives 44.
                row[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => (byte)Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row filter {filter}"),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var alpha = channels == 4 ? row[p + 3] : (byte)255;
                pixels[y * width + x] = (uint)(row[p] << 24 | row[p + 1] << 16 | row[p + 2] << 8 | alpha);
            }
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the answer is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
