using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places its object's active children (not those destroyed this frame) in a grid of equal cells, filling along the start axis
/// from the start corner. The block of cells sits inside the padding by the child alignment.
/// The children's anchors, size and position are taken over by the grid.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private static readonly Vector2 s_upperLeft = new(0, 1);

    private int m_constraintCount = 2;
    private Vector2 m_cellSize = new(100, 100);
    private Vector2 m_spacing;
    private Corner m_startCorner = Corner.UpperLeft;
    private Axis m_startAxis = Axis.Horizontal;
    private TextAnchor m_childAlignment = TextAnchor.UpperLeft;
    private GridConstraint m_constraint = GridConstraint.Flexible;
    private RectOffset m_padding = new();
    // The children a layout places are gathered in this list rather than a new one.
    private readonly List<RectTransform> m_placed = new();

    public Vector2 CellSize { get => m_cellSize; set => UiChanges.Set(this, ref m_cellSize, value); }
    public Vector2 Spacing { get => m_spacing; set => UiChanges.Set(this, ref m_spacing, value); }
    public Corner StartCorner { get => m_startCorner; set => UiChanges.Set(this, ref m_startCorner, value); }
    public Axis StartAxis { get => m_startAxis; set => UiChanges.Set(this, ref m_startAxis, value); }
    public TextAnchor ChildAlignment { get => m_childAlignment; set => UiChanges.Set(this, ref m_childAlignment, value); }
    public GridConstraint Constraint { get => m_constraint; set => UiChanges.Set(this, ref m_constraint, value); }

    /// <summary>The space kept inside the edges; changing its sides lays out every canvas again.</summary>
    public RectOffset Padding
    {
        get => m_padding;
        set
        {
            if (!ReferenceEquals(value, m_padding)) UiChanges.Note(this);
            m_padding = value;
        }
    }

    /// <summary>The number of columns or rows that the constraint fixes; at least 1.</summary>
    public int ConstraintCount
    {
        get => m_constraintCount;
        set => UiChanges.Set(this, ref m_constraintCount, Math.Max(1, value));
    }

    /// <summary>The width that fits the children with the padding.</summary>
    public float PreferredWidth
    {
        get
        {
            var count = ActiveChildCount();
            var columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => m_constraintCount,
                GridConstraint.FixedRowCount => CeilDiv(count, m_constraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            return Extent(columns, CellSize.X, Spacing.X) + Padding.Horizontal;
        }
    }

    /// <summary>The height that fits the children with the padding, for a width (flexible grids wrap to it).</summary>
    public float PreferredHeightFor(float width)
    {
        var count = ActiveChildCount();
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, m_constraintCount),
            GridConstraint.FixedRowCount => m_constraintCount,
            _ => CeilDiv(count, FittingCells(width - Padding.Horizontal, CellSize.X, Spacing.X)),
        };
        return Extent(rows, CellSize.Y, Spacing.Y) + Padding.Vertical;
    }

    internal void ArrangeChildren(RectTransform rect)
    {
        var children = ActiveChildren();
        var count = children.Count;
        if (count == 0) return;
        var size = rect.Size;
        var (columns, rows) = CellCounts(size, count);

        int perLine, usedColumns, usedRows;
        if (StartAxis == Axis.Horizontal)
        {
            perLine = columns;
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(count, perLine));
        }
        else
        {
            perLine = rows;
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(count, perLine));
        }

        var cell = CellSize;
        var step = cell + Spacing;
        var block = new Vector2(Extent(usedColumns, cell.X, Spacing.X), Extent(usedRows, cell.Y, Spacing.Y));
        // Offsets from the rectangle's upper-left corner, measured rightwards and downwards.
        var startX = Padding.Left + (size.X - block.X - Padding.Horizontal) * ChildAlignment.Horizontal();
        var startY = Padding.Top + (size.Y - block.Y - Padding.Vertical) * ChildAlignment.FromTop();
        var fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        var fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;

        for (var i = 0; i < count; i++)
        {
            var (column, row) = StartAxis == Axis.Horizontal ? (i % perLine, i / perLine) : (i / perLine, i % perLine);
            if (fromRight) column = usedColumns - 1 - column;
            if (fromBottom) row = usedRows - 1 - row;
            var child = children[i];
            var left = startX + step.X * column;
            var top = startY + step.Y * row;
            var pivot = child.Pivot;
            child.Place(s_upperLeft, s_upperLeft, cell,
                new Vector2(left + cell.X * pivot.X, -top - cell.Y * (1f - pivot.Y)));
        }
    }

    private (int Columns, int Rows) CellCounts(Vector2 size, int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (m_constraintCount, Math.Max(1, CeilDiv(count, m_constraintCount)));
            case GridConstraint.FixedRowCount:
                return (Math.Max(1, CeilDiv(count, m_constraintCount)), m_constraintCount);
            default:
                return (FittingCells(size.X - Padding.Horizontal, CellSize.X, Spacing.X),
                    FittingCells(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y));
        }
    }

    /// <summary>How many cells fit in a length; at least one, and unlimited for cells that take no room.</summary>
    private static int FittingCells(float length, float cell, float spacing)
    {
        if (cell + spacing <= 0) return int.MaxValue;
        var fit = MathF.Floor((length + spacing + 0.001f) / (cell + spacing));
        return fit >= int.MaxValue ? int.MaxValue : Math.Max(1, (int)fit);
    }

    private static float Extent(int cells, float cell, float spacing) => cells <= 0 ? 0 : cells * cell + (cells - 1) * spacing;

    private static int CeilDiv(int count, int per) => count / per + (count % per > 0 ? 1 : 0);

    private List<RectTransform> ActiveChildren()
    {
        m_placed.Clear();
        foreach (var child in Transform.m_children)
            if (UILayout.Places(child)) m_placed.Add((RectTransform)child);
        return m_placed;
    }

    private int ActiveChildCount()
    {
        var count = 0;
        foreach (var child in Transform.m_children)
            if (UILayout.Places(child)) count++;
        return count;
    }
}
