/*
 * Gathers circles and lines in two lists, each in the order drawn, and exposes them read-only
 * until Clear empties both.
 */
using System.Numerics;

namespace Engine;

/// <summary>World-space debug shapes collected from OnDebugDraw for the host to draw.</summary>
public sealed class DebugDraw
{
    public readonly record struct Circle(Vector2 Center, float Radius, Color Color);
    public readonly record struct Line(Vector2 From, Vector2 To, Color Color);

    private readonly List<Circle> m_circles = new();
    private readonly List<Line> m_lines = new();

    public IReadOnlyList<Circle> Circles => m_circles;
    public IReadOnlyList<Line> Lines => m_lines;

    public void DrawCircle(Vector2 center, float radius, Color color) => m_circles.Add(new Circle(center, radius, color));
    public void DrawLine(Vector2 from, Vector2 to, Color color) => m_lines.Add(new Line(from, to, color));

    /// <summary>
    /// Circles and Lines hand out the lists themselves, not snapshots, so a reader must finish with
    /// them before this runs.
    /// </summary>
    internal void Clear()
    {
        m_circles.Clear();
        m_lines.Clear();
    }
}
