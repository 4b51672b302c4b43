using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// A widget that paints something in its rectangle (an image or a text) and can be hit by the
/// pointer. Pointer events go to the topmost graphic under the pointer whose RaycastTarget is on,
/// and from there to the nearest object up the hierarchy that handles them.
/// </summary>
public abstract class Graphic : Component, IAnimatedColor
{
    public Color Color { get; set; } = Color.White;

    private bool m_raycastTarget = true;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => m_raycastTarget;
        set
        {
            if (value != m_raycastTarget) UiChanges.NoteOrder();
            m_raycastTarget = value;
        }
    }

    /// <summary>A run-time tint over Color, set by a button for its pressed and disabled looks.</summary>
    [field: NotCloned]
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour it paints with: Color under the tint.</summary>
    public Color DrawColor => new(Color.r * Tint.r, Color.g * Tint.g, Color.b * Tint.b, Color.a * Tint.a);

    /// <summary>The canvas at the root of this widget's hierarchy, or null outside a canvas.</summary>
    public Canvas? Canvas => UIHierarchy.CanvasOf(SceneObject);

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Adds this graphic's commands to the frame's draw list.</summary>
    internal abstract void Draw(CanvasPainter painter);
}
