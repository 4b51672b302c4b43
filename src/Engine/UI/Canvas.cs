using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI hierarchy, on an object made with <c>ui: true</c> that has no parent. The
/// canvas always covers the whole window. Canvas units have their origin at the window's
/// lower-left corner with y up; one unit is <see cref="ScaleFactor"/> screen pixels. The
/// canvas's own rectangle is set to the window size in canvas units.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    private Vector2 m_referenceResolution = DefaultReferenceResolution;
    private float m_match;
    private CanvasScaleMode m_scaleMode = CanvasScaleMode.Expand;
    private Vector2 m_minimumSize;
    private int m_sortOrder;
    /// <summary>The count of changes everywhere when this canvas was last laid out.</summary>
    [NotCloned] internal int m_laidOutAt = -1;
    [NotCloned] private Vector2 m_screenSize = DefaultReferenceResolution;
    [NotCloned] private float m_scaleFactor = 1f;

    /// <summary>The window size the UI is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution
    {
        get => m_referenceResolution;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0 && value.Y > 0)
            {
                UiChanges.Set(this, ref m_referenceResolution, value);
            }
            else
                Log.Warning($"Canvas '{Name}' was given the reference resolution {value}; it keeps {m_referenceResolution}.");
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => m_scaleMode;
        set => UiChanges.Set(this, ref m_scaleMode, value);
    }

    /// <summary>0 fits the reference width, 1 the reference height, in between blends; used by MatchWidthOrHeight.</summary>
    public float MatchWidthOrHeight
    {
        get => m_match;
        set => UiChanges.Set(this, ref m_match, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
    }

    /// <summary>The fewest canvas units across and up that an enlarged interface leaves it (0: no bound); never below its fitted size.</summary>
    public Vector2 MinimumSize
    {
        get => m_minimumSize;
        set => UiChanges.Set(this, ref m_minimumSize, value);
    }

    /// <summary>Canvases paint in this order, lower first; equal orders paint in creation order.</summary>
    public int SortOrder
    {
        get => m_sortOrder;
        set
        {
            if (value != m_sortOrder) UiChanges.NoteOrder();
            m_sortOrder = value;
        }
    }

    /// <summary>The camera the game relates this UI to; the canvas itself only keeps it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit for the window size of the last layout.</summary>
    public float ScaleFactor => m_scaleFactor;

    /// <summary>The canvas's size in canvas units: the window divided by the scale factor.</summary>
    public Vector2 Size => m_screenSize / m_scaleFactor;

    /// <summary>The window size the canvas was last fitted to, in pixels.</summary>
    public Vector2 ScreenSize => m_screenSize;

    /// <summary>Canvas units to window pixels (origin top-left, y down).</summary>
    public Matrix3x2 CanvasToScreenMatrix =>
        Matrix3x2.CreateScale(m_scaleFactor, -m_scaleFactor) * Matrix3x2.CreateTranslation(0, m_screenSize.Y);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        new(canvasPoint.X * m_scaleFactor, m_screenSize.Y - canvasPoint.Y * m_scaleFactor);

    public Vector2 ScreenToCanvas(Vector2 screenPoint) =>
        new(screenPoint.X / m_scaleFactor, (m_screenSize.Y - screenPoint.Y) / m_scaleFactor);

    /// <summary>A movement in window pixels as a movement in canvas units.</summary>
    public Vector2 ScreenToCanvasDelta(Vector2 screenDelta) =>
        new(screenDelta.X / m_scaleFactor, -screenDelta.Y / m_scaleFactor);

    /// <summary>The scale that fits a reference area into a window under a mode; never stretched.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        var byWidth = screen.X / reference.X;
        var byHeight = screen.Y / reference.Y;
        var scale = mode switch
        {
            CanvasScaleMode.Expand => MathF.Min(byWidth, byHeight),
            CanvasScaleMode.Shrink => MathF.Max(byWidth, byHeight),
            // A blend of logarithms, so that halfway between a 2x and a 0.5x fit is 1x.
            _ => MathF.Pow(byWidth, 1f - match) * MathF.Pow(byHeight, match),
        };
        return float.IsFinite(scale) && scale > 0 ? scale : 1f;
    }

    /// <summary>Computes the scale for a window (times the interface scale) and gives the canvas rectangle the window's size in canvas units.</summary>
    internal void Fit(Vector2 screenSize, float uiScale = 1f)
    {
        var fitted = ScaleFor(screenSize, m_referenceResolution, ScaleMode, m_match);
        var scaleFactor = fitted * uiScale;
        // A larger interface never squeezes a layout below the width it needs.
        var widest = MathF.Min(MinimumSize.X > 0 ? screenSize.X / MinimumSize.X : float.PositiveInfinity,
            MinimumSize.Y > 0 ? screenSize.Y / MinimumSize.Y : float.PositiveInfinity);
        if (scaleFactor > widest) scaleFactor = MathF.Max(fitted, widest);
        // The pointer meets the canvas through its scale.
        if (screenSize != m_screenSize || scaleFactor != m_scaleFactor) UiChanges.NoteOrder();
        m_screenSize = screenSize;
        m_scaleFactor = scaleFactor;
        if (Transform is not RectTransform rect || rect.Parent is not null) return;
        var size = Size;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        var pivotPosition = rect.Pivot * size;
        if (rect.LocalPosition != pivotPosition) rect.LocalPosition = pivotPosition;
        if (rect.LocalRotation != 0) rect.LocalRotation = 0;
        if (rect.LocalScale != Vector2.One) rect.LocalScale = Vector2.One;
    }

    /// <summary>Creation order, the tie-break between equal sort orders.</summary>
    internal long CreationOrder => m_order;

    protected internal override void OnActivated()
    {
        var runtime = Runtime.Current;
        runtime.System<EventSystem>();
        runtime.System<CanvasSystem>().Register(this);
    }

    protected internal override void OnDeactivated() => Runtime.Current.System<CanvasSystem>().Unregister(this);
}
