/*
 * Assembles the template objects for the fighting side of the game from tuning data and pictures.
 * Each public method creates a fresh template, adds its picture, body and behaviour components,
 * and binds gameplay events to the visual component that reacts to them. Templates refer to one
 * another only through PoolIds, so the hero names its gun, and the gun its bullet, without holding
 * the object. The private helpers keep shared parts such as flash, body and damage tags the same
 * across actors.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>The hero, the gun, the bullet, the aim marker and the enemy kinds.</summary>
public sealed class ActorTemplates(Art art, GameTuning tuning)
{
    /// <summary>
    /// Parsed once when this object is constructed, so a later change to tuning.hurtFlashColor has
    /// no effect here, unlike the values read inside the methods.
    /// </summary>
    private readonly Color m_hurtColor = Color.FromHex(tuning.hurtFlashColor);

    /// <summary>
    /// Scale for the hero, gun, bullet and aim pictures. Enemies bring their own pixelsPerUnit, and
    /// shadows use Art.TilePixels.
    /// </summary>
    private float ArtScale => tuning.artPixelsPerUnit;

    public SceneObject Hero()
    {
        var t = tuning.hero;
        var hero = SceneObject.CreateTemplate("Hero");
        hero.Tag = Tags.Player;
        hero.Layer = tuning.layers.hero;
        hero.SetActive(false);
        AddShadow(art, hero, t.shadowWidth, t.shadowOffsetY);
        var frames = art.Frames("art/hero.png", t.frameSize, ArtScale);
        // Idle comes first because the first clip becomes the animator's default state.
        var body = AddAnimatedPicture(hero, frames, SortingOrders.Hero, Clip("idle", frames, t.idle), Clip("run", frames, t.run));
        AddBody(hero, t.colliderRadius, t.mass);

        // A child of the hero, so the point where the weapon is held moves along with it.
        var weaponPoint = new SceneObject("WeaponPoint", hero.Transform);
        weaponPoint.Transform.LocalPosition = new Vector2(t.weaponPointX, t.weaponPointY);

        var player = hero.AddComponent<Player>();
        player.stats = t.stats;
        player.invincibleLayer = tuning.layers.heroInvincible;
        // Same layer as the template starts on; keep the two equal, or the hero would change layer
        // on returning from invincibility.
        player.normalLayer = tuning.layers.hero;
        player.accelerationSpeed = t.accelerationSpeed;
        player.maxDistanceSpeed = t.maxDistanceSpeed;
        player.velocityLimit = new Vector2(t.velocityLimitX, t.velocityLimitY);
        player.searchRange = t.searchRange;
        player.weaponPool = PoolIds.Gun;
        player.weaponPoint = weaponPoint.Transform;
        player.enemyTag = Tags.Enemy;
        // clipName has to match the name given to Clip above, since the controller's states are
        // named after their clips.
        player.idleAnim = new AnimState { name = "idle", clipName = "idle" };
        player.runingAmin = new AnimState { name = "run", clipName = "run" };

        var flash = AddFlash(hero, body);
        var visual = hero.AddComponent<PlayerVisual>();
        visual.flashVfx = flash;
        visual.deathVfxPool = PoolIds.DeathFx;
        visual.gameoverDelay = t.gameoverDelay;
        visual.unlockPopupDelay = t.unlockPopupDelay;
        visual.unlockPopupTime = t.unlockPopupTime;
        // Player's events reach the visuals through these bindings; an event left unbound here
        // gets no reaction from PlayerVisual.
        player.OnTakeDamage.Bind(visual.OnTakeDamage);
        player.OnLostLife.Bind(visual.OnLostLife);
        player.OnDead.Bind(visual.OnDead);
        player.OnAddXp.Bind(visual.OnAddXp);
        player.OnLevelUp.Bind(visual.OnLevelUp);
        hero.AddComponent<HeroFacing>().body = body;
        return hero;
    }

    public SceneObject Gun()
    {
        // The gun's own origin is the grip in the hero's hand; the picture and the muzzle sit ahead of it.
        var gun = SceneObject.CreateTemplate("Blaster");
        gun.AddComponent<GunHold>();
        var picture = new SceneObject("Picture", gun.Transform);
        // Moving the picture back by the grip offset puts the grip on the gun's origin.
        picture.Transform.LocalPosition = new Vector2(-tuning.gun.gripX, -tuning.gun.gripY);
        AddPicture(picture, art.Sprite("art/gun.png", ArtScale), SortingOrders.Gun);
        // Child of the picture, so the muzzle is measured from the picture's origin and not from
        // the grip. With gripX 0.2 and muzzleX 0.5, it ends up 0.3 ahead of the hand.
        var muzzle = new SceneObject("Muzzle", picture.Transform);
        muzzle.Transform.LocalPosition = new Vector2(tuning.gun.muzzleX, tuning.gun.muzzleY);

        var weapon = gun.AddComponent<Weapon>();
        weapon.stats = tuning.gun.stats;
        weapon.shootingPoint = muzzle.Transform;
        weapon.viewFinder = PoolIds.Aim;
        weapon.bulletPool = PoolIds.Bullet;
        weapon.muzzlePool = PoolIds.Muzzle;
        // The gun is the hero's, so its damage is aimed at the AI side.
        weapon.dealDamageTo = DamageTo.AI;
        SetTags(weapon);

        var visual = gun.AddComponent<WeaponVisual>();
        visual.shakeDuration = tuning.gun.shakeDuration;
        visual.shakeAmount = tuning.gun.shakeAmount;
        visual.decreaseFactor = tuning.gun.shakeDecreaseFactor;
        var sounds = Runtime.Current.System<AudioLibrary>();
        visual.triggerSound = sounds.Load("sound/shot.wav");
        visual.reloadSound = sounds.Load("sound/reload.wav");
        weapon.OnTrigger.Bind(visual.OnTrigger);
        weapon.OnReload.Bind(visual.OnReload);
        weapon.OnReloadDone.Bind(visual.OnReloadDone);
        return gun;
    }

    public SceneObject Bullet()
    {
        var bullet = SceneObject.CreateTemplate("Bullet");
        AddPicture(bullet, art.Sprite("art/bullet.png", ArtScale), SortingOrders.Bullets);
        var projectile = bullet.AddComponent<Projectile>();
        projectile.speed = tuning.bullet.speed;
        projectile.bodyHitPool = PoolIds.HitBody;
        projectile.obstacleHitPool = PoolIds.HitObstacle;
        SetTags(projectile);
        var end = bullet.AddComponent<AutoDestroy>();
        // A spent bullet is disabled, not destroyed, which lets the pool that the gun names by
        // PoolIds.Bullet use it again.
        end.disableOnly = true;
        end.delay = tuning.bullet.lifeTime;
        return bullet;
    }

    public SceneObject AimMarker()
    {
        var aim = SceneObject.CreateTemplate("Aim");
        AddPicture(aim, art.Sprite("art/aim.png", ArtScale), SortingOrders.Aim);
        var t = tuning.aim;
        var pulse = new AnimationClip("pulse", t.pulseTime, true);
        // Starts and ends on the large scale so the loop has no jump: with pulseTime 0.8 it is
        // large at 0, small at 0.4 and large again at 0.8.
        pulse.Scale.Add(0f, Art.Scale(t.pulseLarge)).Add(t.pulseTime / 2, Art.Scale(t.pulseSmall)).Add(t.pulseTime, Art.Scale(t.pulseLarge));
        aim.AddComponent<Animator>().Controller = Art.Controller("Aim", pulse);
        return aim;
    }

    public SceneObject Enemy(EnemyKind kind)
    {
        var enemy = SceneObject.CreateTemplate(kind.id);
        enemy.Tag = Tags.Enemy;
        enemy.Layer = tuning.layers.enemy;
        // World size of one frame: 64 pixels at 32 per unit make 2 units. An enemy's shadow
        // numbers are fractions of it, so a shadowWidth of 0.5 gives 1 unit, while the hero's are
        // used as world units directly.
        var size = kind.frameSize / kind.pixelsPerUnit;
        AddShadow(art, enemy, size * kind.shadowWidth, size * kind.shadowOffsetY);
        var frames = art.Frames(kind.art, kind.frameSize, kind.pixelsPerUnit);
        // Run is the only clip, so it is also the default state and plays without being asked for.
        var body = AddAnimatedPicture(enemy, frames, SortingOrders.Enemies, Art.FrameClip("run", frames, 0, kind.frames, kind.frameRate, true));
        AddBody(enemy, kind.colliderRadius, kind.mass);

        var ai = enemy.AddComponent<AI>();
        ai.stats = kind.stats;
        ai.invincibleLayer = tuning.layers.enemyInvincible;
        ai.normalLayer = tuning.layers.enemy;
        ai.runAnim = new AnimState { name = "run", clipName = "run" };

        var visual = enemy.AddComponent<AiVisual>();
        visual.flashVfx = AddFlash(enemy, body);
        visual.deathVfxPool = PoolIds.DeathFx;
        ai.OnTakeDamage.Bind(visual.OnTakeDamage);
        ai.OnDead.Bind(visual.OnDead);
        return enemy;
    }

    /// <summary>
    /// Shared by the gun and the bullet, as both are DamageCreaters and need the same tags to tell
    /// targets from obstacles.
    /// </summary>
    private static void SetTags(DamageCreater dealer)
    {
        dealer.playerTag = Tags.Player;
        dealer.enemyTag = Tags.Enemy;
        dealer.obstacleTag = Tags.Obstacle;
    }

    private FlashVfx AddFlash(SceneObject owner, SpriteRenderer body)
    {
        var flash = owner.AddComponent<FlashVfx>();
        flash.spriteRenderers = new SpriteRenderer?[] { body };
        flash.flashRate = tuning.hurtFlashRate;
        flash.normalColor = Color.White;
        flash.flashColor = m_hurtColor;
        return flash;
    }

    /// <summary>
    /// Turns a tuning range into a looping clip: first 4, count 6 at 12 frames a second shows
    /// frames 4 to 9 in half a second. If the strip is shorter, FrameClip leaves out the missing
    /// frames but keeps that length.
    /// </summary>
    private static AnimationClip Clip(string name, IReadOnlyList<Sprite> frames, FrameRange range) =>
        Art.FrameClip(name, frames, range.first, range.count, range.frameRate, true);

    private static SpriteRenderer AddPicture(SceneObject owner, Sprite? sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A picture showing the first frame, with an animator whose first clip is the default state.</summary>
    private static SpriteRenderer AddAnimatedPicture(SceneObject owner, IReadOnlyList<Sprite> frames, int order, params AnimationClip[] clips)
    {
        // An empty strip gives a null sprite here instead of an index error.
        var renderer = AddPicture(owner, frames.Count > 0 ? frames[0] : null, order);
        owner.AddComponent<Animator>().Controller = Art.Controller(owner.Name, clips);
        return renderer;
    }

    /// <summary>A dynamic body with a round collider: top-down actors never spin.</summary>
    private static void AddBody(SceneObject owner, float radius, float mass)
    {
        var rb = owner.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.Mass = mass;
        owner.AddComponent<CircleCollider2D>().Radius = radius;
    }

    /// <summary>The round shadow on the ground under an actor or a pickup: a child, so it follows the body.</summary>
    internal static void AddShadow(Art art, SceneObject owner, float width, float offsetY)
    {
        var shadow = new SceneObject("Shadow", owner.Transform);
        shadow.Transform.LocalPosition = new Vector2(0, offsetY);
        // The shadow picture fills one unit at TilePixels, so the scale is the width in units of
        // the owner's space. It is uniform, so a wider shadow is also taller.
        shadow.Transform.LocalScale = Art.Scale(width);
        // The Ground sorting layer is set on the returned renderer, because AddPicture sets only
        // the order within a layer.
        AddPicture(shadow, art.Sprite("art/shadow.png", Art.TilePixels), SortingOrders.Shadows).SortingLayer = SortingLayers.Ground;
    }
}
