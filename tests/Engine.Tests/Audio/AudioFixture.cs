/*
 * Gives audio tests a running headless host over a temporary content folder, and ways to fill that
 * folder. Wav builds a file's bytes in memory, Write puts them under the content root, and LoadWav
 * chains the two and asks the host's library for the clip. Sounds played through the host reach a
 * recording backend, whose call list the tests read.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>A headless runtime whose content folder is a fresh temporary folder for WAV files.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const int SampleRate = 8000;
    private const int BytesPerSecond = SampleRate * 2;
    private readonly TempFolder m_content = new();

    /// <summary>
    /// The default frame of 0.125 s is exact in binary, so steps add up without rounding: four make
    /// exactly 0.5 s.
    /// </summary>
    public AudioFixture(float frameTime = 0.125f)
    {
        Host = new HeadlessHost(frameTime: frameTime, contentRoot: m_content.Path);
    }

    public HeadlessHost Host { get; }
    public string ContentRoot => m_content.Path;

    public AudioLibrary Library => Host.Runtime.System<AudioLibrary>();
    public RecordingAudioBackend Recorder => (RecordingAudioBackend)Host.Runtime.System<AudioSystem>().Backend;

    public static List<string> Warnings() =>
        Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    /// <summary>A mono 16-bit WAV of silence, optionally with a LIST chunk of odd length before the samples.</summary>
    public static byte[] Wav(float seconds, bool listChunkFirst = false, uint? declaredDataSize = null)
    {
        var data = new byte[(int)(seconds * BytesPerSecond)];
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size is unknown until the end, so zero holds its place and offset 4 of the
        // finished bytes is patched below.
        writer.Write(0u);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16u);
        writer.Write((ushort)1);
        writer.Write((ushort)1);
        writer.Write((uint)SampleRate);
        writer.Write((uint)BytesPerSecond);
        writer.Write((ushort)2);
        writer.Write((ushort)16);
        if (listChunkFirst)
        {
            writer.Write("LIST"u8);
            writer.Write(5u);
            writer.Write("INFOx"u8);
            // RIFF pads an odd chunk to an even length without counting the pad byte, so a reader
            // must skip 6 bytes here, not 5, to land on the data chunk.
            writer.Write((byte)0);
        }
        writer.Write("data"u8);
        // An explicit size changes this field alone; the samples that follow still match the
        // seconds asked for.
        writer.Write(declaredDataSize ?? (uint)data.Length);
        writer.Write(data);
        writer.Flush();
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    public string Write(string contentPath, byte[] bytes)
    {
        m_content.WriteBytes(contentPath, bytes);
        return contentPath;
    }

    public AudioClip LoadWav(string contentPath, float seconds) => Library.Load(Write(contentPath, Wav(seconds)))!;

    public void Dispose()
    {
        // The host goes first, since its content root is the folder disposed next.
        Host.Dispose();
        m_content.Dispose();
    }
}
