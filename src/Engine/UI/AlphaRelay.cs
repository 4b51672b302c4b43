using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// Hands the alpha an animation writes on its object on to other graphics, such as the text on a
/// plate, so they fade together in the same frame.
/// </summary>
public sealed class AlphaRelay : Component, IAnimatedColor
{
    private Color m_color = Color.White;

    public Graphic[] followers = [];

    public Color Color
    {
        get => m_color;
        set
        {
            m_color = value;
            foreach (var follower in followers)
                if (follower.Exists() && follower.Color.a != value.a) follower.Color = follower.Color.WithAlpha(value.a);
        }
    }
}
