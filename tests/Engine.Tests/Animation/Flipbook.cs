using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A component that opts in to sprite frames.</summary>
internal sealed class Flipbook : Component, IAnimatedSprite
{
    public Sprite? Sprite { get; set; }
}
