using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>Pictures and sprite-frame animations by path; a file that cannot be used (the library logs it) is drawn as the plain stand-in.</summary>
public sealed class Art
{
    private readonly TextureLibrary m_textures = Runtime.Current.System<TextureLibrary>();

    /// <summary>How many picture pixels make one unit of a canvas picture.</summary>
    public const float UiPixelsPerUnit = 100f;

    /// <summary>Pixels across the arena pictures (floor, wall, crate, rock, shadow), each made to fill one world unit at this scale.</summary>
    public const float TilePixels = 64f;

    /// <summary>A picture for a canvas (HUD, dialogs, menus).</summary>
    public Sprite? UiSprite(string path) => Sprite(path, UiPixelsPerUnit);

    public Sprite? Sprite(string path, float pixelsPerUnit) =>
        (Named(path) ? m_textures.LoadSprite(path, pixelsPerUnit) : null) ?? SpriteCutter.Whole(m_textures.StandIn, pixelsPerUnit);

    /// <summary>The frames of a horizontal strip of square cells.</summary>
    public IReadOnlyList<Sprite> Frames(string path, int cellSize, float pixelsPerUnit)
    {
        var texture = Named(path) ? m_textures.Load(path) : null;
        return SpriteCutter.Grid(texture ?? m_textures.StandIn, cellSize, cellSize, pixelsPerUnit);
    }

    /// <summary>A path left empty in designer data names no picture; the data file's own warning has told why, so the library is not asked.</summary>
    private static bool Named(string path) => !string.IsNullOrWhiteSpace(path);

    /// <summary>A clip showing frames [first, first + count) at a frame rate.</summary>
    public static AnimationClip FrameClip(string name, IReadOnlyList<Sprite> frames, int first, int count, float frameRate, bool loop)
    {
        var clip = new AnimationClip(name, count / frameRate, loop) { FrameRate = frameRate };
        for (var i = first; i < first + count && i < frames.Count; i++) clip.SpriteFrames.Add(frames[i]);
        return clip;
    }

    /// <summary>A one-layer controller with the given states; the first is the default.</summary>
    public static AnimatorController Controller(string name, params AnimationClip[] states)
    {
        var controller = new AnimatorController { Name = name };
        var layer = controller.AddLayer("Base");
        foreach (var clip in states) layer.AddState(clip.Name, clip);
        return controller;
    }

    public static Vector2 Scale(float s) => new(s, s);
}
