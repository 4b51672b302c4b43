using System.Numerics;
using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// Holds the hero's gun in the hand on the side he faces: the gun turns about that hand (its own
/// origin is the grip). While it points to the left it is mirrored top to bottom, so it is never
/// upside down and its muzzle stays on the barrel.
/// </summary>
public class GunHold : Component
{
    private static readonly Vector2 s_upright = Vector2.One;
    private static readonly Vector2 s_mirrored = new(1f, -1f);

    // The holder's hero and facing, looked up again for a new holder or once either is gone or missing.
    private Transform? m_holder;
    private Player? m_player;
    private HeroFacing? m_facing;

    protected override void OnFrame()
    {
        var holder = Transform.Parent;
        if (holder is not null) HoldIn(holder);
        var pointsLeft = MathF.Cos(Transform.Rotation * MathF.PI / 180f) < 0;
        var scale = pointsLeft ? s_mirrored : s_upright;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }

    /// <summary>The hand is the hero's weapon point, mirrored to his left side while he faces left.</summary>
    private void HoldIn(Transform holder)
    {
        if (!ReferenceEquals(holder, m_holder) || !m_player.Exists() || !m_facing.Exists())
        {
            m_holder = holder;
            m_player = holder.SceneObject.GetComponent<Player>();
            m_facing = holder.SceneObject.GetComponent<HeroFacing>();
        }
        var hand = m_player?.weaponPoint;
        if (!hand.Exists() || hand.Parent != holder) return;
        var at = hand.LocalPosition;
        var side = m_facing.Exists() && m_facing.FacesLeft ? new Vector2(-at.X, at.Y) : at;
        if (Transform.LocalPosition != side) Transform.LocalPosition = side;
    }
}
