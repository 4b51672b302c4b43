using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>Reads a PNG's size from its first chunk without decoding any pixels.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The longest side a picture may have: what common graphics cards take as one texture, and far beyond
    /// any of the game's pictures. A crafted header claiming more would make the sprite cutter and the
    /// backend allocate without bound.
    /// </summary>
    public const int MaxSide = 16384;

    // Signature, then the IHDR chunk: length, type, 13 bytes of data, CRC.
    private const int HeaderLength = 8 + 4 + 4 + 13 + 4;

    /// <summary>Width and height from the IHDR chunk, or an explanation of why the bytes are not a usable PNG.</summary>
    public static bool TryRead(ReadOnlySpan<byte> start, out int width, out int height, out string problem)
    {
        width = 0;
        height = 0;
        if (start.Length < Signature.Length || !start[..Signature.Length].SequenceEqual(Signature))
        {
            problem = "it is not a PNG file";
            return false;
        }
        if (start.Length < HeaderLength)
        {
            problem = "its header is cut short";
            return false;
        }
        var chunk = start[8..];
        var length = BinaryPrimitives.ReadUInt32BigEndian(chunk);
        if (length != 13 || !chunk.Slice(4, 4).SequenceEqual("IHDR"u8))
        {
            problem = "it does not start with an image header";
            return false;
        }
        var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(8 + 13, 4));
        if (Crc32.Compute(chunk.Slice(4, 4 + 13)) != storedCrc)
        {
            problem = "its image header is corrupt";
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(8, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(12, 4));
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
        {
            problem = $"its size {w}x{h} is not valid";
            return false;
        }
        if (w > MaxSide || h > MaxSide)
        {
            problem = $"its size {w}x{h} is over the limit of {MaxSide} pixels a side";
            return false;
        }
        width = (int)w;
        height = (int)h;
        problem = "";
        return true;
    }

    /// <summary>How many leading bytes <see cref="TryRead"/> needs.</summary>
    public static int BytesNeeded => HeaderLength;
}
