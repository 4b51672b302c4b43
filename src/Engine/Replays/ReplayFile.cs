/*
 * Saves a recorded game to disk and loads it back, refusing data that does not check out. TryWrite
 * packs the start and frames with Body, then puts an uncompressed header before them and a
 * checksum after. TryRead goes the other way: Parse checks marker, version, build, length and
 * checksum in that order, then ReadBody unpacks the rest and checks the values. The body holds no
 * field names, so Body and ReadBody must list the same fields in the same order.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Engine.Devices;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Replays;

/// <summary>
/// A recorded game: its start and every frame's input, for one build of the game. On disk: a
/// marker line, the format version, the build, then the compressed body and its checksum.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Parse accepts this number alone, so a change to the layout in Body needs a new number, and
    /// files with the old one are then refused.
    /// </summary>
    public const int FormatVersion = 1;
    /// <summary>Far above any real game: over 18 hours at 60 frames a second.</summary>
    public const int MaxFrames = 4_000_000;
    private const long MaxFileBytes = 512L * 1024 * 1024;
    /// <summary>
    /// Written as raw bytes with no length prefix, which lets Parse compare it with the very first
    /// bytes of the file.
    /// </summary>
    private static readonly byte[] s_marker = "BRAWLET REPLAY\n"u8.ToArray();

    /// <summary>
    /// Keeps the list it is given without copying or checking it; later changes to that list show
    /// in Frames and in what TryWrite saves.
    /// </summary>
    public ReplayFile(string build, ReplayStart start, IReadOnlyList<ReplayFrame> frames)
    {
        Build = build;
        Start = start;
        Frames = frames;
    }

    public string Build { get; }
    public ReplayStart Start { get; }
    public IReadOnlyList<ReplayFrame> Frames { get; }

    /// <summary>Writes the file so that a crash leaves the old file or the whole new one; false with the reason when it cannot be written.</summary>
    public bool TryWrite(string path, out string problem)
    {
        try
        {
            AtomicFile.Replace(path, path + ".tmp", stream =>
            {
                // Packed in full first, because its length goes ahead of it in the file; the
                // checksum covers the compressed bytes.
                var body = Body();
                using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
                writer.Write(s_marker);
                writer.Write(FormatVersion);
                writer.Write(Build);
                writer.Write(body.Length);
                writer.Write(body);
                writer.Write(Crc32.Compute(body));
            });
            problem = "";
            return true;
        }
        catch (Exception e) when (StorageErrors.IsFileSystemFailure(e))
        {
            problem = $"the replay cannot be written to {path}: {e.Message}";
            return false;
        }
    }

    /// <summary>Reads a replay recorded by this build; anything else is refused with one line that names the file.</summary>
    public static bool TryRead(string path, string build, [NotNullWhen(true)] out ReplayFile? replay, out string problem)
    {
        replay = null;
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                problem = $"the replay {path} is too large to be one";
                return false;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (StorageErrors.IsFileSystemFailure(e) || e is ArgumentException or NotSupportedException)
        {
            problem = $"the replay {path} cannot be read: {e.Message}";
            return false;
        }
        // Cut or garbled data can surface as exceptions from the readers: a file ending inside the
        // version number, say, throws EndOfStreamException. They give the same answer as a failed
        // checksum.
        try
        {
            return Parse(bytes, path, build, out replay, out problem);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or InvalidDataException or ArgumentException
                                      or FormatException or OverflowException or DecoderFallbackException)
        {
            problem = $"the replay {path} is damaged and cannot be played";
            return false;
        }
    }

    private static bool Parse(byte[] bytes, string path, string build, out ReplayFile? replay, out string problem)
    {
        replay = null;
        if (!bytes.AsSpan().StartsWith(s_marker))
        {
            problem = $"{path} is not a Brawlet replay";
            return false;
        }
        using var reader = new BinaryReader(new MemoryStream(bytes, s_marker.Length, bytes.Length - s_marker.Length), Encoding.UTF8);
        var version = reader.ReadInt32();
        if (version != FormatVersion)
        {
            problem = $"the replay {path} is in format {version}; this game plays format {FormatVersion}";
            return false;
        }
        var recordedBy = reader.ReadString();
        if (recordedBy != build)
        {
            problem = $"the replay {path} was recorded by another build of the game ({recordedBy}; this is {build})";
            return false;
        }
        var length = reader.ReadInt32();
        // ReadBytes throws on a negative count, hence the clamp, and returns fewer bytes when the
        // file ends early, which the length comparison below catches.
        var body = reader.ReadBytes(Math.Max(0, length));
        // The order matters: the checksum is read only once the body is known to be complete, and
        // the position is compared after that read, so even one byte left over refuses the file.
        if (length < 0 || body.Length != length || reader.ReadUInt32() != Crc32.Compute(body) || reader.BaseStream.Position != reader.BaseStream.Length)
        {
            problem = $"the replay {path} is damaged and cannot be played";
            return false;
        }
        replay = ReadBody(body, recordedBy);
        problem = replay is null ? $"the replay {path} is damaged and cannot be played" : "";
        return replay is not null;
    }

    /// <summary>
    /// Compresses the start, then the frame count and the frames. A frame without a pad takes 39
    /// bytes before compression; a pad adds its name and 16 bytes.
    /// </summary>
    private byte[] Body()
    {
        using var packed = new MemoryStream();
        // Both must be closed before ToArray, as the deflate stream writes its last block only on
        // disposal.
        using (var zip = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(zip, Encoding.UTF8))
        {
            writer.Write(Start.Seed);
            writer.Write(Start.Scene);
            writer.Write(Start.StartUtc.Ticks);
            writer.Write(Start.LocalOffset.Ticks);
            writer.Write((int)Start.Language);
            writer.Write(Start.NetworkReachable);
            // The flag keeps a null store apart from an empty one; a string follows either way, so
            // ReadBody reads one without a condition.
            writer.Write(Start.Store is not null);
            writer.Write(Start.Store ?? "");
            writer.Write(Frames.Count);
            foreach (var frame in Frames)
            {
                writer.Write(frame.DeltaTime);
                writer.Write(frame.Pointer.X);
                writer.Write(frame.Pointer.Y);
                writer.Write((byte)frame.PointerBits);
                writer.Write(frame.HeldKeys);
                writer.Write(frame.PressedKeys);
                writer.Write(frame.PadName is not null);
                if (frame.PadName is not null)
                {
                    writer.Write(frame.PadName);
                    writer.Write(frame.PadStick.X);
                    writer.Write(frame.PadStick.Y);
                    writer.Write(frame.PadHeld);
                    writer.Write(frame.PadPressed);
                }
                writer.Write((byte)frame.WindowBits);
                writer.Write(frame.ScreenSize.X);
                writer.Write(frame.ScreenSize.Y);
            }
        }
        return packed.ToArray();
    }

    private static ReplayFile? ReadBody(byte[] body, string build)
    {
        using var zip = new DeflateStream(new MemoryStream(body), CompressionMode.Decompress);
        using var reader = new BinaryReader(zip, Encoding.UTF8);
        var seed = reader.ReadInt32();
        var scene = reader.ReadInt32();
        var startTicks = reader.ReadInt64();
        var offsetTicks = reader.ReadInt64();
        var language = reader.ReadInt32();
        var network = reader.ReadBoolean();
        var hasStore = reader.ReadBoolean();
        var store = reader.ReadString();
        var count = reader.ReadInt32();
        // Offsets up to 24 hours either way pass. Math.Abs throws OverflowException for the lowest
        // long, which TryRead also reports as damage.
        if (scene < 0 || startTicks < DateTime.MinValue.Ticks || startTicks > DateTime.MaxValue.Ticks ||
            Math.Abs(offsetTicks) > TimeSpan.TicksPerDay || !Enum.IsDefined((SystemLanguage)language) || count < 0 || count > MaxFrames)
            return null;

        // The count is only a claim until the frames are read, so at most 65,536 places are
        // reserved up front: a file claiming 4,000,000 frames but holding ten costs no more than
        // that.
        var frames = new List<ReplayFrame>(Math.Min(count, 1 << 16));
        string? lastPadName = null;
        for (var i = 0; i < count; i++)
        {
            var delta = reader.ReadSingle();
            var pointer = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var pointerBits = (PointerBits)reader.ReadByte();
            var (held, pressed) = (reader.ReadUInt64(), reader.ReadUInt64());
            var pad = reader.ReadBoolean() ? ReadPad(reader, ref lastPadName) : (null, Vector2.Zero, 0u, 0u);
            var windowBits = (WindowBits)reader.ReadByte();
            // Arguments are evaluated left to right, so the screen size is read here last, X
            // before Y, just as Body wrote it.
            var frame = new ReplayFrame(delta, pointer, pointerBits, held, pressed, pad.Name, pad.Stick, pad.Held, pad.Pressed, windowBits,
                new Vector2(reader.ReadSingle(), reader.ReadSingle()));
            if (!IsSound(frame)) return null;
            frames.Add(frame);
        }
        // The last frame must end the unpacked data; anything after it means the count and the
        // content disagree.
        if (zip.ReadByte() != -1) return null;
        var start = new ReplayStart
        {
            Seed = seed,
            Scene = scene,
            StartUtc = new DateTime(startTicks, DateTimeKind.Utc),
            LocalOffset = TimeSpan.FromTicks(offsetTicks),
            Language = (SystemLanguage)language,
            NetworkReachable = network,
            Store = hasStore ? store : null,
        };
        return new ReplayFile(build, start, frames);
    }

    private static (string? Name, Vector2 Stick, uint Held, uint Pressed) ReadPad(BinaryReader reader, ref string? lastName)
    {
        var name = reader.ReadString();
        // One string for the whole run of frames with the same pad.
        if (name != lastName) lastName = name;
        return (lastName, new Vector2(reader.ReadSingle(), reader.ReadSingle()), reader.ReadUInt32(), reader.ReadUInt32());
    }

    /// <summary>
    /// Keeps NaN, infinities, negative time steps, unknown flag bits and screens under one pixel a
    /// side out of a loaded replay. A pointer byte of 8, for example, still has its bit once 1, 2
    /// and 4 are masked away, so the frame is refused and the whole file with it.
    /// </summary>
    private static bool IsSound(ReplayFrame frame) =>
        float.IsFinite(frame.DeltaTime) && frame.DeltaTime >= 0 && float.IsFinite(frame.Pointer.X) && float.IsFinite(frame.Pointer.Y) &&
        (frame.PointerBits & ~(PointerBits.Held | PointerBits.Pressed | PointerBits.Released)) == 0 &&
        (frame.WindowBits & ~(WindowBits.Minimized | WindowBits.FocusKnown | WindowBits.Focused | WindowBits.FocusLost)) == 0 &&
        float.IsFinite(frame.PadStick.X) && float.IsFinite(frame.PadStick.Y) &&
        float.IsFinite(frame.ScreenSize.X) && float.IsFinite(frame.ScreenSize.Y) && frame.ScreenSize.X >= 1 && frame.ScreenSize.Y >= 1;
}
