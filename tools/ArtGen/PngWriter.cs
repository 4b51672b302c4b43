/*
 * Encodes a canvas as a PNG file. Write puts out the signature and then the chunks in order,
 * Compress turns the pixels into the data chunk's content, and WriteChunk frames each chunk with
 * its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Rendering;

namespace Brawlet.ArtGen;

/// <summary>Writes 8-bit RGBA PNG files: header, one zlib-compressed data chunk, end.</summary>
internal static class PngWriter
{
    private static readonly byte[] s_signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Write(string path, PixelCanvas canvas)
    {
        // Replaces an existing file at this path; the folder must already exist.
        using var file = File.Create(path);
        file.Write(s_signature);

        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(0), (uint)canvas.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)canvas.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(canvas));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Compress(PixelCanvas canvas)
    {
        var rows = canvas.ToRgba8();
        var stride = canvas.Width * 4;
        using var packed = new MemoryStream();
        // The inner block closes the compressor before ToArray, because closing it writes the
        // remaining data and the zlib trailer.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < canvas.Height; y++)
            {
                // Each row needs its own filter byte, so a 48 by 48 canvas feeds 48 * 193 = 9264
                // bytes in.
                zlib.WriteByte(0); // no row filter
                zlib.Write(rows, y * stride, stride);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, and the length counts the data
        // alone.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Append(Crc32.Compute(typeBytes), data));
        output.Write(word);
    }
}
