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
        var (obj, skill) = Skill<DropBomb>(PoolIds.BombSkill, SkillType.ACTIVE, tuning.skills.bomb.stats, "skill_bomb_desc_txt");
        skill.bombPool = PoolIds.Bomb;
        return obj;
    }

    public SceneObject MagnetSkill()
    {
        var magnet = tuning.skills.magnet;
        var (obj, skill) = Skill<Maganet>(PoolIds.MagnetSkill, SkillType.PASSIVE, magnet.stats, "skill_magnet_desc_txt");
        skill.target = Tags.Pickup;
        skill.suctionForce = magnet.suctionForce;
        skill.rate = magnet.rate;
        return obj;
    }

    public SceneObject CoinBonusSkill() =>
        Skill<ExtraCoins>(PoolIds.CoinBonusSkill, SkillType.PASSIVE, tuning.skills.coinBonus.stats, "skill_coins_desc_txt").Obj;

    /// <summary>A skill's template: its pool id, kind, stats and the language key of its description.</summary>
    private static (SceneObject Obj, T Skill) Skill<T>(string id, SkillType type, SkillStats stats, string description) where T : SkillBase, new()
    {
        var obj = SceneObject.CreateTemplate(id);
        var skill = obj.AddComponent<T>();
        skill.type = type;
        skill.stats = stats;
        skill.description = description;
        return (obj, skill);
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
            .WithSounds("sound/explosion.wav");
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
