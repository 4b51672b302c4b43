using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// Fades everything under its object with the alpha an animation writes on it, when the canvas is
/// painted: texts and pictures made inside later fade too, and each keeps its own alpha within the
/// group's. Graphics on the group's own object take the animation's alpha themselves.
/// </summary>
public sealed class FadeGroup : Component, IAnimatedColor
{
    public Color Color { get; set; } = Color.White;
}
