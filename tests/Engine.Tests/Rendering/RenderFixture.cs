/*
 * Builds a headless runtime over a temporary content folder, puts sprites and a camera into it,
 * and renders a frame into a fresh draw list. Pictures are header-only PNG files, written to the
 * folder and loaded back through the texture library, so their sizes are real but they carry no
 * pixels. Create the fixture before any scene object, since the helpers pass no runtime to the
 * objects they make.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A fresh runtime whose content folder is a temporary directory, and helpers to fill it.</summary>
internal sealed class RenderFixture : IDisposable
{
    public static readonly Vector2 Screen = new(1280, 720);
    private readonly TempFolder m_content = new();

    public RenderFixture()
    {
        Host = new HeadlessHost(contentRoot: m_content.Path);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string ContentRoot => m_content.Path;
    public TextureLibrary Textures => Runtime.System<TextureLibrary>();

    public void WriteFile(string contentPath, byte[] bytes) => m_content.WriteBytes(contentPath, bytes);

    /// <summary>
    /// The path comes from the size, so asking twice for 32x32 writes the same file and gets the
    /// library's cached texture. A size the library refuses comes back as null despite the return
    /// type.
    /// </summary>
    public Texture Texture(int width, int height)
    {
        var path = $"art/{width}x{height}.png";
        WriteFile(path, HeaderOnlyPng.Header((uint)width, (uint)height));
        return Textures.Load(path)!;
    }

    /// <summary>A sprite of the given pixel size at 100 pixels per unit.</summary>
    public Sprite Sprite(int width, int height, Vector2? pivot = null) => SpriteCutter.Whole(Texture(width, height), 100f, pivot);

    public SpriteRenderer AddSprite(string name, Vector2 position, Sprite sprite, int order = 0, Color? color = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.Color = color ?? Color.White;
        return renderer;
    }

    public Camera AddCamera(Vector2 position = default)
    {
        var obj = new SceneObject("camera");
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<Camera>();
    }

    public DrawList Render(bool debug = false)
    {
        var list = new DrawList { ScreenSize = Screen };
        var renderer = Runtime.System<SceneRenderer>();
        renderer.DebugDrawEnabled = debug;
        renderer.Render(Runtime, list);
        return list;
    }

    public void Dispose()
    {
        // The host goes first, so the runtime is shut down before the folder it reads from
        // disappears.
        Host.Dispose();
        m_content.Dispose();
    }
}
