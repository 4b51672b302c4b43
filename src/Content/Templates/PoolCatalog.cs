/*
 * Constructing the catalog does all the work: it builds the templates through builders that share
 * one Art, and Add registers each in the pooler under its id with a number of objects to make
 * ahead. Counts taken from the data pass through Stock first, while one-off things such as the
 * hero, the maps and the skills ask for 0. Afterwards callers read the pooler, the list of map
 * pool ids and the skill table.
 */
using Engine;
using Tarn.Brawlet.Content.Data;
using Tarn.SPM;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>Every template of the game, built once per runtime, and the one pooler that serves them.</summary>
public sealed class PoolCatalog
{
    public PoolCatalog(GameTuning tuning)
    {
        var art = new Art();
        var actors = new ActorTemplates(art, tuning);
        var maps = new MapTemplates(art, tuning);
        var pickups = new PickupTemplates(art, tuning);
        Pooler = new ObjectPooler { id = "Game", target = PoolerTarget.NONE, Name = "Game pools" };

        foreach (var path in tuning.maps)
        {
            var layout = DataFiles.Read<MapLayout>(path);
            // The id forms both the pool id and the template's name, so a layout without one gets
            // no pool and no entry in MapPools.
            if (string.IsNullOrEmpty(layout.id)) continue;
            // Differs from the template's name by a space: for the id "Arena" the pool is
            // "MapArena" and the template "Map Arena". Lookups need the pool id.
            var id = "Map" + layout.id;
            Add(id, maps.Build(layout), 0);
            MapPools.Add(id);
        }
        Add(PoolIds.Hero, actors.Hero(), 0);
        Add(PoolIds.Gun, actors.Gun(), 0);
        Add(PoolIds.Aim, actors.AimMarker(), 0);
        Add(PoolIds.Bullet, actors.Bullet(), Stock(tuning.stock.bullets, "stock.bullets"));
        // Checked once, outside the loop, so a bad number is logged once. The count applies to
        // each kind: 20 with three kinds means 60 enemies made ahead.
        var enemies = Stock(tuning.stock.enemies, "stock.enemies");
        foreach (var kind in tuning.enemies)
            Add(kind.id, actors.Enemy(kind), enemies);
        var pickupStock = Stock(tuning.pickups.stock, "pickups.stock");
        Add(PoolIds.Coin, pickups.Coin(), pickupStock);
        Add(PoolIds.HealthPack, pickups.HealthPack(), pickupStock);
        Add(PoolIds.ExtraLife, pickups.ExtraLife(), pickupStock);
        var skills = new SkillTemplates(art, tuning);
        Add(PoolIds.BombSkill, skills.BombSkill(), 0);
        Add(PoolIds.MagnetSkill, skills.MagnetSkill(), 0);
        Add(PoolIds.CoinBonusSkill, skills.CoinBonusSkill(), 0);
        var bombStock = Stock(tuning.skills.bombStock, "skills.bombStock");
        Add(PoolIds.Bomb, skills.Bomb(), bombStock);
        Add(PoolIds.Explosion, skills.Explosion(), bombStock);
        // The table's entries refer to the skill pools by the ids registered above, so both must
        // use the same PoolIds constants.
        SkillTable = skills.Table();

        var effects = Stock(tuning.stock.effects, "stock.effects");
        var fx = tuning.effects;
        // More pixels per unit draw a smaller picture: a scale of 2 halves the flash.
        var muzzle = art.Sprite("art/muzzle.png", tuning.artPixelsPerUnit * fx.muzzle.pixelsPerUnitScale);
        Add(PoolIds.Muzzle, Effects.Still("Muzzle", muzzle, fx.muzzle.lifeTime, SortingOrders.Effects), effects);
        Add(PoolIds.HitBody, Strip(art, tuning, "HitBody", "art/hit_body.png", fx.hitBody, SortingOrders.Effects).WithSounds("sound/hit.wav"), effects);
        Add(PoolIds.HitObstacle, Strip(art, tuning, "HitObstacle", "art/hit_obstacle.png", fx.hitObstacle, SortingOrders.Effects), effects);
        // Order 5 keeps this one beneath the enemies at 10, while the other effects, at 40, cover
        // them.
        Add(PoolIds.SpawnFx, Strip(art, tuning, "SpawnFx", "art/spawn.png", fx.spawn, SortingOrders.Spawn, loop: true), effects);
        Add(PoolIds.DeathFx, Strip(art, tuning, "DeathFx", "art/death.png", fx.death, SortingOrders.Effects).WithSounds("sound/enemy_death.wav"), effects);
    }

    public ObjectPooler Pooler { get; }
    public List<string> MapPools { get; } = new();
    public SkillItem?[] SkillTable { get; }

    /// <summary>
    /// Objects made ahead per pool at most. The game uses a few dozen; a typo of many zeros would
    /// otherwise build millions of objects before the first frame, with no word of why.
    /// </summary>
    public const int MaxStock = 1000;

    /// <summary>
    /// A count in range passes silently; otherwise it is clamped and logged, so -5 becomes 0 and
    /// 5000 becomes 1000. The member name serves only to point the warning at the right setting.
    /// </summary>
    private static int Stock(int asked, string member)
    {
        if (asked is >= 0 and <= MaxStock) return asked;
        var used = Math.Clamp(asked, 0, MaxStock);
        Log.Warning($"The data file '{GameScenes.TuningPath}': '{member}' asks for {asked} pooled objects, outside 0 to {MaxStock}; {used} are made ahead.");
        return used;
    }

    private static SceneObject Strip(Art art, GameTuning tuning, string name, string path, EffectTuning effect, int order, bool loop = false) =>
        Effects.Animated(name, art.Frames(path, effect.frameSize, tuning.artPixelsPerUnit * effect.pixelsPerUnitScale), effect.lifeTime, order, loop);

    private void Add(string id, SceneObject template, int startingQuantity) =>
        Pooler.pools.Add(new ObjectPooler.Pool { id = id, poolName = id, template = template, startingQuantity = startingQuantity });
}
