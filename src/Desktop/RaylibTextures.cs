using Engine;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Brawlet.Desktop;

/// <summary>Loads texture pixels the first time a texture is painted and keeps the GPU handle on it.</summary>
internal sealed class RaylibTextures(string contentRoot)
{
    // Marks a texture whose pixels could not be loaded, so the failure is reported once.
    private static readonly object s_failed = new();

    private static readonly Raylib_cs.Color s_standInColour = new(255, 0, 255, 255);

    private readonly List<Texture2D> m_loaded = new();

    public Texture2D? Resolve(EngineTexture texture)
    {
        switch (texture.BackendHandle)
        {
            case Texture2D loaded:
                return loaded;
            case not null:
                return null;
        }
        var full = Path.Combine(contentRoot, texture.Path);
        var handle = texture.IsStandIn ? StandIn() : File.Exists(full) ? Raylib.LoadTexture(full) : default;
        if (!Raylib.IsTextureValid(handle) && !texture.IsStandIn)
        {
            // The header read well enough to cut sprites from, but the pixels did not: show where it belongs.
            Log.Warning($"Texture '{texture.Path}' could not be loaded for drawing; the magenta stand-in is drawn in its place.");
            handle = StandIn();
        }
        if (!Raylib.IsTextureValid(handle))
        {
            Log.Warning($"Texture '{texture.Path}' could not be loaded for drawing; it is left out.");
            texture.BackendHandle = s_failed;
            return null;
        }
        m_loaded.Add(handle);
        texture.BackendHandle = handle;
        return handle;
    }

    /// <summary>One pixel of a colour no picture of the game uses; textures repeat, so any cell of it is that colour.</summary>
    private static Texture2D StandIn()
    {
        var image = Raylib.GenImageColor(1, 1, s_standInColour);
        var handle = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return handle;
    }

    /// <summary>Frees every loaded texture; called before the window closes.</summary>
    public void UnloadAll()
    {
        foreach (var handle in m_loaded) Raylib.UnloadTexture(handle);
        m_loaded.Clear();
    }
}
