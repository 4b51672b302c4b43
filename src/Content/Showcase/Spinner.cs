using Engine;

namespace Tarn.Brawlet.Content.Showcase;

/// <summary>Turns its object at a steady rate, and shows its turning circle among the debug shapes.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 90f;
    public float DebugRadius { get; set; } = 1f;

    protected override void OnFrame() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;

    protected override void OnDebugDraw(DebugDraw draw)
    {
        draw.DrawCircle(Transform.Position, DebugRadius, Color.Yellow);
        draw.DrawLine(Transform.Position, Transform.Position + Transform.Right * DebugRadius, Color.Yellow);
    }
}
