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
        var hand = holder.SceneObject.GetComponent<Player>()?.weaponPoint;
        if (!hand.Exists() || hand.Parent != holder) return;
        var facing = holder.SceneObject.GetComponent<HeroFacing>();
        var at = hand.LocalPosition;
        var side = facing.Exists() && facing.FacesLeft ? new Vector2(-at.X, at.Y) : at;
        if (Transform.LocalPosition != side) Transform.LocalPosition = side;
    }
}
