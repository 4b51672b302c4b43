using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A UI transform placed by anchors inside its parent's rectangle, in canvas units with y up.
/// The layout pass (and every change here) derives the plain local position from the anchors.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_pivot = new(0.5f, 0.5f);
    private Vector2 m_sizeDelta = new(100, 100);
    private Vector2 m_anchoredPosition;

    public RectTransform() => m_inUi = true;

    public Vector2 AnchorMin { get => m_anchorMin; set => Place(value, m_anchorMax, m_sizeDelta, m_anchoredPosition); }
    public Vector2 AnchorMax { get => m_anchorMax; set => Place(m_anchorMin, value, m_sizeDelta, m_anchoredPosition); }
    public Vector2 SizeDelta { get => m_sizeDelta; set => Place(m_anchorMin, m_anchorMax, value, m_anchoredPosition); }
    public Vector2 AnchoredPosition { get => m_anchoredPosition; set => Place(m_anchorMin, m_anchorMax, m_sizeDelta, value); }

    public Vector2 Pivot
    {
        get => m_pivot;
        set
        {
            if (value != m_pivot) UiChanges.Note(this);
            m_pivot = value;
            UpdatePlacement();
        }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void Anchor(Vector2 point) => Place(point, point, m_sizeDelta, m_anchoredPosition);

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch() => Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>How much of the size comes from the anchors spreading over the parent; nothing at the root.</summary>
    private Vector2 AnchorSpan => Parent is RectTransform p ? p.Size * (m_anchorMax - m_anchorMin) : Vector2.Zero;

    /// <summary>Width and height of this rectangle.</summary>
    public Vector2 Size => AnchorSpan + m_sizeDelta;

    /// <summary>Makes the rectangle this wide or tall while keeping its anchors, by changing the size delta.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var delta = m_sizeDelta;
        if (axis == Axis.Horizontal) delta.X = size - AnchorSpan.X;
        else delta.Y = size - AnchorSpan.Y;
        SizeDelta = delta;
    }

    /// <summary>Sets the whole placement at once, as layout groups do for their children.</summary>
    internal void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        if (anchoredPosition != m_anchoredPosition && anchorMin == m_anchorMin && anchorMax == m_anchorMax && sizeDelta == m_sizeDelta &&
            !ArrangedByParent)
        {
            Move(anchoredPosition);
            return;
        }
        // Only a real change marks the canvas for layout, so a layout pass that finds everything in place leaves it clean.
        if (anchorMin != m_anchorMin || anchorMax != m_anchorMax || sizeDelta != m_sizeDelta || anchoredPosition != m_anchoredPosition)
            UiChanges.Note(this);
        m_anchorMin = anchorMin;
        m_anchorMax = anchorMax;
        m_sizeDelta = sizeDelta;
        m_anchoredPosition = anchoredPosition;
        UpdatePlacement();
    }

    /// <summary>
    /// Only the anchored position changed: the rectangle is placed at once, and what it holds keeps
    /// its places in its space, so nothing needs laying out for it (unless a grid above overrides it).
    /// </summary>
    private void Move(Vector2 anchoredPosition)
    {
        UiChanges.NoteMoved(this);
        m_anchoredPosition = anchoredPosition;
        if (Parent is RectTransform parent) MoveTo(PlaceIn(parent));
        else PlacementChanged();
    }

    /// <summary>A grid on the parent takes over its children's placement.</summary>
    private bool ArrangedByParent => Parent?.SceneObject.GetComponent<GridLayoutGroup>() is not null;

    /// <summary>This rectangle in its own local space: position of the lower-left corner relative to the pivot, and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-m_pivot * size, size);
        }
    }

    /// <summary>The copied anchors and size put the clone where the template's rectangle stands.</summary>
    protected internal override void OnCloned() => UpdatePlacement();

    /// <summary>Derives the local position of the pivot from anchors and anchored position.</summary>
    public void UpdatePlacement()
    {
        if (Parent is not RectTransform parent)
        {
            PlacementChanged();
            return;
        }
        LocalPosition = PlaceIn(parent);
    }

    /// <summary>The local position of the pivot that the anchors and anchored position give in the parent's rectangle.</summary>
    private Vector2 PlaceIn(RectTransform parent)
    {
        var parentSize = parent.Size;
        var anchorRef = Vector2.Lerp(m_anchorMin, m_anchorMax, m_pivot) * parentSize;
        var parentPivotOffset = parent.Pivot * parentSize;
        return anchorRef - parentPivotOffset + m_anchoredPosition;
    }

    /// <summary>The rectangle's corners in world space (canvas units): lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The same four corners written into the caller's span, for code that measures every frame.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var (min, size) = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), m);
        corners[2] = Vector2.Transform(min + size, m);
        corners[3] = Vector2.Transform(new Vector2(min.X + size.X, min.Y), m);
    }

    /// <summary>Is a world-space point inside this rectangle?</summary>
    public bool Contains(Vector2 worldPoint) => ContainsLocal(InverseTransformPoint(worldPoint));

    /// <summary>Is a point in this rectangle's own space inside it?</summary>
    internal bool ContainsLocal(Vector2 local)
    {
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }
}
