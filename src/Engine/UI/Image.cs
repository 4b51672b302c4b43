using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite stretched over its rectangle, or a plain rectangle of Color without one. A radial
/// fill paints a pie of the tint colour (the backend draws pies untextured, so the sprite is not
/// shown then).
/// </summary>
public sealed class Image : Graphic
{
    private float m_fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of the image shows, 0..1.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size, in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite && RectTransform is { } rect)
            rect.SizeDelta = new Vector2(sprite.Region.Width, sprite.Region.Height);
    }

    internal override void Draw(CanvasPainter painter)
    {
        if (RectTransform is not { } rect || m_fillAmount <= 0) return;
        var (min, size) = rect.LocalRect;
        var max = min + size;
        var color = painter.Faded(DrawColor);

        if (FillMethod == FillMethod.Radial360)
        {
            var (tl, tr, _, bl) = painter.Quad(rect, min, max);
            var radius = MathF.Min(Vector2.Distance(tl, tr), Vector2.Distance(tl, bl)) / 2f;
            painter.Add(new PieCommand(painter.ToScreen(rect, (min + max) / 2f), radius, 0f, 360f * m_fillAmount, color));
            return;
        }

        if (Sprite is not { } sprite)
        {
            painter.FillRect(rect, min, new Vector2(min.X + size.X * m_fillAmount, max.Y), color);
            return;
        }

        var region = sprite.Region;
        if (region.Width <= 0 || region.Height <= 0) return;
        // Whole texture pixels, and the quad cut at the same fraction so the picture is not squeezed.
        var pixels = m_fillAmount >= 1f ? region.Width : (int)MathF.Round(region.Width * m_fillAmount);
        if (pixels <= 0) return;
        var shown = (float)pixels / region.Width;
        painter.FillSprite(rect, min, new Vector2(min.X + size.X * shown, max.Y), sprite.Texture, region with { Width = pixels }, color);
    }
}
