using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads a WAV file's duration from its chunk headers (format and data size) without reading
/// any samples: chunk bodies other than the format are skipped over.
/// </summary>
public static class WavHeader
{
    private const int MaxChunks = 64;
    private const int FormatFieldsLength = 16;

    /// <summary>The duration in seconds, or an explanation of why the stream is not a usable WAV file.</summary>
    public static bool TryReadLength(Stream stream, out float seconds, out string problem)
    {
        seconds = 0f;
        Span<byte> header = stackalloc byte[12];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
            !header[..4].SequenceEqual("RIFF"u8) || !header.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "it is not a WAV file";
            return false;
        }

        uint byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[FormatFieldsLength];
        for (var i = 0; i < MaxChunks; i++)
        {
            if (stream.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) < chunk.Length) break;
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var bodyStart = stream.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < FormatFieldsLength || stream.ReadAtLeast(format, format.Length, throwOnEndOfStream: false) < format.Length)
                {
                    problem = "its format chunk is cut short";
                    return false;
                }
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
                if (byteRate == 0)
                {
                    var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
                    var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                    byteRate = sampleRate * blockAlign;
                }
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0)
                {
                    problem = "it has no usable format before its samples";
                    return false;
                }
                var present = Math.Max(0, stream.Length - bodyStart);
                // A recorder that stopped early leaves a placeholder size; then the bytes present count.
                var placeholder = size == uint.MaxValue;
                if (!placeholder && present < size)
                {
                    problem = $"its samples are cut short ({present} of {size} bytes)";
                    return false;
                }
                var samples = placeholder ? present : size;
                if (samples == 0)
                {
                    problem = "it has no samples";
                    return false;
                }
                seconds = (float)(samples / (double)byteRate);
                problem = "";
                return true;
            }
            // Chunk bodies are padded to an even length.
            var next = bodyStart + size + (size & 1);
            if (next > stream.Length) break;
            stream.Seek(next, SeekOrigin.Begin);
        }
        problem = "it has no sample data";
        return false;
    }
}
