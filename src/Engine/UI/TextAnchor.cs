namespace Engine.UI;

/// <summary>
/// Where something sits inside a box: text in its rectangle, or a grid's cells in the grid.
/// The value divided by 3 is the row (upper, middle, lower); the remainder is the column.
/// </summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
