using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A fresh runtime whose content folder is a temporary directory, and helpers to fill it.</summary>
internal sealed class RenderFixture : IDisposable
{
    public static readonly Vector2 Screen = new(1280, 720);

    public RenderFixture()
    {
        ContentRoot = Path.Combine(Path.GetTempPath(), "brawlet-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(ContentRoot);
        Host = new HeadlessHost(contentRoot: ContentRoot);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string ContentRoot { get; }
    public TextureLibrary Textures => Runtime.System<TextureLibrary>();

    public void WriteFile(string contentPath, byte[] bytes)
    {
        var full = Path.Combine(ContentRoot, contentPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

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
        Host.Dispose();
        if (Directory.Exists(ContentRoot)) Directory.Delete(ContentRoot, recursive: true);
    }
}
