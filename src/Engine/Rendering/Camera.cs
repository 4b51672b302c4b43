using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic view of the world centred on its transform's position (so moving the object,
/// for instance to shake it, moves the view). The view height is fixed in world units; the
/// visible width follows the window's aspect, down to a minimum width that always fits.
/// World y points up, screen y points down.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultOrthographicSize = 5f;

    private float m_orthographicSize = DefaultOrthographicSize;
    private float m_minVisibleWidth;

    /// <summary>The first active camera in creation order, or null when there is none.</summary>
    public static Camera? Main => Runtime.HasCurrent ? Runtime.Current.FindActive<Camera>() : null;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize
    {
        get => m_orthographicSize;
        set
        {
            if (float.IsFinite(value) && value > 0)
                m_orthographicSize = value;
            else
                Log.Warning($"Camera '{Name}' was given the size {value}; it keeps {m_orthographicSize}.");
        }
    }

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>
    /// A world width that always fits: in a window narrower than the view height's aspect would
    /// need, the view zooms out to show it (and shows more height). 0 leaves the width to the aspect.
    /// </summary>
    public float MinVisibleWidth
    {
        get => m_minVisibleWidth;
        set
        {
            if (float.IsFinite(value) && value >= 0)
                m_minVisibleWidth = value;
            else
                Log.Warning($"Camera '{Name}' was given the visible width {value}; it keeps {m_minVisibleWidth}.");
        }
    }

    /// <summary>Screen pixels per world unit for a screen of this size.</summary>
    public float PixelsPerUnit(Vector2 screenSize)
    {
        var byHeight = Math.Max(screenSize.Y, 1f) / (2f * m_orthographicSize);
        return m_minVisibleWidth > 0 ? MathF.Min(byHeight, Math.Max(screenSize.X, 1f) / m_minVisibleWidth) : byHeight;
    }

    /// <summary>Maps world points to screen pixels (origin top-left, y down).</summary>
    public Matrix3x2 WorldToScreenMatrix(Vector2 screenSize)
    {
        var scale = PixelsPerUnit(screenSize);
        return Matrix3x2.CreateTranslation(-Transform.Position) *
               Matrix3x2.CreateScale(scale, -scale) *
               Matrix3x2.CreateTranslation(screenSize / 2f);
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize) => Vector2.Transform(world, WorldToScreenMatrix(screenSize));

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var scale = PixelsPerUnit(screenSize);
        var fromCenter = screen - screenSize / 2f;
        return Transform.Position + new Vector2(fromCenter.X / scale, -fromCenter.Y / scale);
    }

    /// <summary>The world rectangle the view shows: lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) VisibleWorldRect(Vector2 screenSize)
    {
        var size = new Vector2(screenSize.X, Math.Max(screenSize.Y, 1f)) / PixelsPerUnit(screenSize);
        return (Transform.Position - size / 2f, size);
    }
}
