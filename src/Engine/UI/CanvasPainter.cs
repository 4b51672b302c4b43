using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Paints canvases into a draw list: each object's graphics, then its children in sibling
/// order (so later siblings are on top), skipping inactive objects. A rectangle mask clips its
/// children to the intersection of its rectangle with any outer mask; a fade group fades its
/// children by its alpha, within any outer group's.
/// </summary>
internal sealed class CanvasPainter(DrawList list)
{
    private readonly List<(Vector2 Min, Vector2 Max)> m_clips = new();
    private Matrix3x2 m_toScreen = Matrix3x2.Identity;
    private float m_alpha = 1f;

    /// <summary>Screen pixels per canvas unit on the canvas being painted.</summary>
    public float Scale { get; private set; } = 1f;

    public void Paint(Canvas canvas)
    {
        if (canvas.Transform is not RectTransform root) return;
        m_toScreen = canvas.CanvasToScreenMatrix;
        Scale = canvas.ScaleFactor;
        m_alpha = 1f;
        try
        {
            PaintNode(root);
        }
        finally
        {
            // A fault part-way must not leave the rest of the frame clipped.
            while (m_clips.Count > 0) PopClip();
        }
    }

    private void PaintNode(Transform node)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var outerAlpha = m_alpha;
        var childAlpha = m_alpha;
        foreach (var component in obj.m_components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic) graphic.Draw(this);
            else if (component is FadeGroup { IsActiveAndEnabled: true } group) childAlpha *= Math.Clamp(group.Color.a, 0f, 1f);
        }
        var mask = node is RectTransform rect && UIHierarchy.HasActiveMask(obj) ? rect : null;
        if (mask is not null) PushClip(mask);
        m_alpha = childAlpha;
        foreach (var child in node.m_children) PaintNode(child);
        m_alpha = outerAlpha;
        if (mask is not null) PopClip();
    }

    /// <summary>A graphic's colour faded by the groups it lies in.</summary>
    public Color Faded(Color color) => m_alpha >= 1f ? color : color.WithAlpha(color.a * m_alpha);

    public void Add(DrawCommand command) => list.Add(command);

    /// <summary>A point of a widget's local space in screen pixels.</summary>
    public Vector2 ToScreen(Transform widget, Vector2 local) => Vector2.Transform(local, widget.WorldMatrix * m_toScreen);

    /// <summary>The screen corners of a local rectangle: top-left, top-right, bottom-right, bottom-left.</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Quad(Transform widget, Vector2 min, Vector2 max)
    {
        var m = widget.WorldMatrix * m_toScreen;
        return (Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m), Vector2.Transform(min, m));
    }

    /// <summary>The screen bounding box of a local rectangle.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(Transform widget, Vector2 min, Vector2 max)
    {
        var (tl, tr, br, bl) = Quad(widget, min, max);
        return (Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl)), Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl)));
    }

    /// <summary>A plain filled rectangle; a rotated widget gives a rotated rectangle about its top-left corner.</summary>
    public void FillRect(Transform widget, Vector2 min, Vector2 max, Color color)
    {
        var (tl, tr, _, bl) = Quad(widget, min, max);
        var across = tr - tl;
        var down = bl - tl;
        if (MathF.Abs(across.Y) < 1e-3f && MathF.Abs(down.X) < 1e-3f)
        {
            var (lo, hi) = Bounds(widget, min, max);
            list.Add(new RectCommand(lo, hi - lo, 0f, color));
            return;
        }
        var degrees = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        list.Add(new RectCommand(tl, new Vector2(across.Length(), down.Length()), degrees, color));
    }

    public void FillSprite(Transform widget, Vector2 min, Vector2 max, Texture texture, RectI source, Color color)
    {
        var (tl, tr, br, bl) = Quad(widget, min, max);
        list.AddSprite(texture, source, tl, tr, br, bl, color, false, false);
    }

    private void PushClip(RectTransform rect)
    {
        var (min, size) = rect.LocalRect;
        var (lo, hi) = Bounds(rect, min, min + size);
        if (m_clips.Count > 0)
        {
            var outer = m_clips[^1];
            lo = Vector2.Max(lo, outer.Min);
            hi = Vector2.Max(lo, Vector2.Min(hi, outer.Max));
        }
        m_clips.Add((lo, hi));
        list.Add(new PushClipCommand(lo, hi - lo));
    }

    private void PopClip()
    {
        m_clips.RemoveAt(m_clips.Count - 1);
        list.Add(new PopClipCommand());
    }
}
