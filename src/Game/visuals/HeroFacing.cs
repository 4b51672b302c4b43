using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Tarn.Brawlet;

/// <summary>Turns the hero's picture toward where he aims, or where he runs when nothing is in range.</summary>
public class HeroFacing : Component
{
    public SpriteRenderer? body;
    private Player? m_player;
    private Rigidbody2D? m_body;

    /// <summary>Whether the hero's picture is turned to his left.</summary>
    public bool FacesLeft => body.Exists() && body.FlipX;

    protected override void OnCreated()
    {
        m_player = GetComponent<Player>();
        m_body = GetComponent<Rigidbody2D>();
    }

    protected override void OnFrame()
    {
        if (!body.Exists()) return;
        var marker = m_player?.ViewFinder;
        var towards = marker.Exists() && marker.SceneObject.ActiveSelf
            ? marker.Position.X - Transform.Position.X
            : m_body.Exists() ? m_body.Velocity.X : 0f;
        if (towards != 0) body.FlipX = towards < 0;
    }
}
