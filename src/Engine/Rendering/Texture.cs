namespace Engine.Rendering;

/// <summary>
/// A picture file under the content folder. The backend loads its pixels; the runtime only knows its size.
/// A data asset, so every clone refers to the one texture and the backend loads it once.
/// </summary>
public sealed class Texture : DataAsset
{
    internal Texture(string path, int width, int height, bool isStandIn = false)
    {
        IsStandIn = isStandIn;
        Path = path;
        Width = width;
        Height = height;
        Name = path;
    }

    /// <summary>Path relative to the content folder, with forward slashes.</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True for the plain picture drawn in place of one that could not be used; it has no file.</summary>
    public bool IsStandIn { get; }

    /// <summary>Slot for the backend's own handle.</summary>
    public object? BackendHandle { get; set; }
}
