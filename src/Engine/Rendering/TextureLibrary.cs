namespace Engine.Rendering;

/// <summary>
/// Textures by content path, read once each. Only the PNG header is read here (for the size);
/// the backend loads the pixels when it first paints the texture. A missing or broken file is
/// reported once and gives null; builders draw <see cref="StandIn"/> in its place.
/// </summary>
public sealed class TextureLibrary : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private const int StandInSize = 64;

    private readonly Dictionary<string, Texture?> m_textures = new(StringComparer.Ordinal);

    /// <summary>One plain picture for builders to draw where a file could not be used, so the thing stays visible.</summary>
    public Texture StandIn { get; } = new("stand-in", StandInSize, StandInSize, isStandIn: true);

    /// <summary>The texture at a path relative to the content folder, or null when it cannot be used.</summary>
    public Texture? Load(string contentPath)
    {
        var path = ContentPath.Normalize(contentPath);
        if (m_textures.TryGetValue(path, out var known)) return known;
        var texture = Read(path);
        m_textures[path] = texture;
        return texture;
    }

    /// <summary>The whole texture at a path as one sprite, or null when the texture cannot be used.</summary>
    public Sprite? LoadSprite(string contentPath, float pixelsPerUnit = SpriteCutter.DefaultPixelsPerUnit)
    {
        var texture = Load(contentPath);
        return texture is null ? null : SpriteCutter.Whole(texture, pixelsPerUnit);
    }

    private static Texture? Read(string path)
    {
        if (path.Length == 0)
        {
            Log.Warning("A texture was asked for without a path; it cannot be drawn.");
            return null;
        }
        if (ContentPath.LeavesRoot(path))
        {
            Log.Warning($"Texture '{path}' points outside the content folder; it cannot be drawn.");
            return null;
        }
        var fullPath = ContentPath.FullPath(path);
        byte[] header;
        try
        {
            header = ReadStart(fullPath, PngHeader.BytesNeeded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Texture '{path}' could not be read ({e.Message}); it cannot be drawn.");
            return null;
        }
        if (!PngHeader.TryRead(header, out var width, out var height, out var problem))
        {
            Log.Warning($"Texture '{path}' is unusable: {problem}; it cannot be drawn.");
            return null;
        }
        return new Texture(path, width, height);
    }

    private static byte[] ReadStart(string fullPath, int count)
    {
        using var stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[count];
        var read = stream.ReadAtLeast(buffer, count, throwOnEndOfStream: false);
        return buffer[..read];
    }
}
