namespace Engine.Animation;

/// <summary>A component whose tint an animation clip may fade: the clip's alpha track writes the alpha channel.</summary>
public interface IAnimatedColor
{
    Color Color { get; set; }
}
