using Engine;
using Engine.Physics;
using Engine.Rendering;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>The three skills, the skill table that unlocks them, the bomb and its explosion.</summary>
public sealed class SkillTemplates(Art art, GameTuning tuning)
{
    /// <summary>On the default layer, under the enemies that walk over it.</summary>
    private const int BombOrder = SortingOrders.Obstacles + 3;

    public SceneObject BombSkill()
    {
        var obj = SceneObject.CreateTemplate(PoolIds.BombSkill);
        var skill = obj.AddComponent<DropBomb>();
        skill.type = SkillType.ACTIVE;
        skill.stats = tuning.skills.bomb.stats;
        skill.bombPool = PoolIds.Bomb;
        skill.description = "skill_bomb_desc_txt";
        return obj;
    }

    public SceneObject MagnetSkill()
    {
        var magnet = tuning.skills.magnet;
        var obj = SceneObject.CreateTemplate(PoolIds.MagnetSkill);
        var skill = obj.AddComponent<Maganet>();
        skill.type = SkillType.PASSIVE;
        skill.stats = magnet.stats;
        skill.target = Tags.Pickup;
        skill.suctionForce = magnet.suctionForce;
        skill.rate = magnet.rate;
        skill.description = "skill_magnet_desc_txt";
        return obj;
    }

    public SceneObject CoinBonusSkill()
    {
        var obj = SceneObject.CreateTemplate(PoolIds.CoinBonusSkill);
        var skill = obj.AddComponent<ExtraCoins>();
        skill.type = SkillType.PASSIVE;
        skill.stats = tuning.skills.coinBonus.stats;
        skill.description = "skill_coins_desc_txt";
        return obj;
    }

    /// <summary>Names and descriptions are keys of the language tables, shown in the player's language.</summary>
    public SkillItem?[] Table() => new SkillItem?[]
    {
        Item("skill_bomb_txt", PoolIds.BombSkill, "ui/skill_bomb.png", tuning.skills.bomb.unlockLevel),
        Item("skill_magnet_txt", PoolIds.MagnetSkill, "ui/skill_magnet.png", tuning.skills.magnet.unlockLevel),
        Item("skill_coins_txt", PoolIds.CoinBonusSkill, "ui/skill_coins.png", tuning.skills.coinBonus.unlockLevel),
    };

    /// <summary>A trigger on the default layer, which touches every body, so enemies of either layer set it off.</summary>
    public SceneObject Bomb()
    {
        var bomb = SceneObject.CreateTemplate(PoolIds.Bomb);
        var renderer = bomb.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.Sprite("art/bomb.png", Scale);
        renderer.SortingOrder = BombOrder;
        var collider = bomb.AddComponent<CircleCollider2D>();
        collider.Radius = tuning.skills.bomb.colliderRadius;
        collider.IsTrigger = true;
        var dealer = bomb.AddComponent<Bomb>();
        dealer.explosionVfxPool = PoolIds.Explosion;
        dealer.playerTag = Tags.Player;
        dealer.enemyTag = Tags.Enemy;
        dealer.obstacleTag = Tags.Obstacle;
        dealer.dealDamageTo = DamageTo.AI;
        return bomb;
    }

    public SceneObject Explosion()
    {
        var bomb = tuning.skills.bomb;
        var frames = art.Frames("art/explosion.png", bomb.explosionFrameSize, Scale * bomb.explosionPixelsPerUnitScale);
        var explosion = Effects.Animated(PoolIds.Explosion, frames, bomb.explosionLifeTime, SortingOrders.Effects)
            .WithSounds("sound/enemy_death.wav");
        var dealer = explosion.AddComponent<ExplosionController>();
        dealer.playerTag = Tags.Player;
        dealer.enemyTag = Tags.Enemy;
        dealer.obstacleTag = Tags.Obstacle;
        return explosion;
    }

    private float Scale => tuning.artPixelsPerUnit;

    private SkillItem Item(string name, string pool, string icon, int level) =>
        new() { name = name, pool = pool, hud = art.UiSprite(icon), playerLevel = level };
}
