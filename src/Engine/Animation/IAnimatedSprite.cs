using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A component whose picture an animation clip may flip through frame by frame.</summary>
public interface IAnimatedSprite
{
    Sprite? Sprite { get; set; }
}
