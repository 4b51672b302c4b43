/*
 * Builds a 33-byte PNG start whose claimed size is free to choose, so a test can present huge
 * dimensions without a huge file.
 */
using System.Buffers.Binary;

namespace Tarn.Brawlet.Tests.Hostile;

/// <summary>A PNG signature and an image header of any size with a correct checksum, and no pixels.</summary>
internal static class CraftedPng
{
    public static byte[] Header(uint width, uint height)
    {
        // Signature 8, length 4, type 4, data 13, checksum 4. Bytes 26 to 28 stay zero:
        // compression, filter and interlace methods.
        var bytes = new byte[8 + 4 + 4 + 13 + 4];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8; // bit depth
        bytes[25] = 6; // RGBA
        // The checksum covers type and data, 4 + 13 = 17 bytes from offset 12, but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(29), Crc(bytes.AsSpan(12, 17)));
        return bytes;
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it, low bit first, starting from all ones and inverted at the
    /// end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
