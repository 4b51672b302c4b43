namespace Engine.Rendering;

/// <summary>A picture file under the content folder. The backend loads its pixels; the runtime only knows its size.</summary>
public sealed class Texture
{
    internal Texture(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>Path relative to the content folder, with forward slashes.</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Slot for the backend's own handle.</summary>
    public object? BackendHandle { get; set; }
}
