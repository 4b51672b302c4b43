using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>The coin, health and extra-life pickups: a light round body on the pickup layer, a bobbing picture and a closing blink.</summary>
public sealed class PickupTemplates(Art art, GameTuning tuning)
{
    // The drawing-order counter lifts each new drop above the older ones, inside the pickups' own layer.
    private const int PictureOrder = SortingOrders.Obstacles + 2;

    public SceneObject Coin() => Build<Money>(PoolIds.Coin, tuning.pickups.coin);

    public SceneObject HealthPack() => Build<Health>(PoolIds.HealthPack, tuning.pickups.health);

    public SceneObject ExtraLife() => Build<Life>(PoolIds.ExtraLife, tuning.pickups.life);

    private SceneObject Build<T>(string name, PickupKind kind) where T : Collectable, new()
    {
        var shared = tuning.pickups;
        var pickup = SceneObject.CreateTemplate(name);
        pickup.Tag = Tags.Pickup;
        pickup.Layer = tuning.layers.pickup;
        var radius = shared.colliderRadius;
        ActorTemplates.AddShadow(art, pickup, radius * 2f, radius * shared.shadowOffsetY);
        var picture = AddPicture(pickup, art.Sprite(kind.art, kind.pixelsPerUnit));
        // A fresh drop is never hidden under the ones already lying there.
        pickup.AddComponent<SpritesAutoOrder>().renderers = new SpriteRenderer?[] { picture };

        var rb = pickup.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.Mass = shared.mass;
        pickup.AddComponent<CircleCollider2D>().Radius = radius;

        var flash = pickup.AddComponent<FlashVfx>();
        flash.spriteRenderers = new SpriteRenderer?[] { picture };
        flash.flashRate = shared.flashRate;
        flash.normalColor = Color.White;
        flash.flashColor = Color.White.WithAlpha(shared.flashAlpha);

        var collectable = pickup.AddComponent<T>();
        collectable.minBonus = kind.minBonus;
        collectable.maxBonus = kind.maxBonus;
        collectable.lifeTime = kind.lifeTime;
        collectable.spawnForce = kind.spawnForce;
        collectable.popOutTime = shared.popOutTime;
        collectable.blinkShare = shared.blinkShare;
        collectable.playerTag = Tags.Player;
        if (collectable is Money money) money.extraCoinsSkillID = PoolIds.CoinBonusSkill;
        return pickup;
    }

    /// <summary>The picture sits on a child so that its bob never moves the body.</summary>
    private SpriteRenderer AddPicture(SceneObject pickup, Sprite? sprite)
    {
        var holder = new SceneObject("Picture", pickup.Transform);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = SortingLayers.Pickups;
        renderer.SortingOrder = PictureOrder;
        var time = tuning.pickups.bobTime;
        var bob = new AnimationClip("bob", time, true);
        bob.PositionOffset.Add(0f, Vector2.Zero).Add(time / 2, new Vector2(0, tuning.pickups.bobHeight)).Add(time, Vector2.Zero);
        holder.AddComponent<Animator>().Controller = Art.Controller(pickup.Name, bob);
        return renderer;
    }
}
