using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>A component that opts in to alpha tracks.</summary>
internal sealed class Tinted : Component, IAnimatedColor
{
    public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f);
}
