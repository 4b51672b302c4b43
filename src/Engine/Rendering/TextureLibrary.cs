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

    private readonly ContentFileCache<Texture> m_textures = new("Texture", "it cannot be drawn", Read);

    /// <summary>One plain picture for builders to draw where a file could not be used, so the thing stays visible.</summary>
    public Texture StandIn { get; } = new("stand-in", StandInSize, StandInSize, isStandIn: true);

    /// <summary>The texture at a path relative to the content folder, or null when it cannot be used.</summary>
    public Texture? Load(string contentPath) => m_textures.Load(contentPath);

    /// <summary>The whole texture at a path as one sprite, or null when the texture cannot be used.</summary>
    public Sprite? LoadSprite(string contentPath, float pixelsPerUnit = SpriteCutter.DefaultPixelsPerUnit)
    {
        var texture = Load(contentPath);
        return texture is null ? null : SpriteCutter.Whole(texture, pixelsPerUnit);
    }

    /// <summary>Only the header: the size is all a texture needs until it is painted.</summary>
    private static Texture? Read(string path, FileStream file, out string problem)
    {
        var header = new byte[PngHeader.BytesNeeded];
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return PngHeader.TryRead(header.AsSpan(0, read), out var width, out var height, out problem) ? new Texture(path, width, height) : null;
    }
}
