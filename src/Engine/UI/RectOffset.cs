namespace Engine.UI;

/// <summary>Space kept free inside a rectangle's edges, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    private float m_left;
    private float m_right;
    private float m_top;
    private float m_bottom;

    // An offset does not know which grids share it, so a change lays out every canvas again.
    public float Left { get => m_left; set => Set(ref m_left, value); }
    public float Right { get => m_right; set => Set(ref m_right, value); }
    public float Top { get => m_top; set => Set(ref m_top, value); }
    public float Bottom { get => m_bottom; set => Set(ref m_bottom, value); }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    private static void Set(ref float side, float value)
    {
        if (value != side) UiChanges.NoteEverywhere();
        side = value;
    }
}
