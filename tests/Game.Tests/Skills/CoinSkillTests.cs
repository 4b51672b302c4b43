/*
 * Covers two coin-related skills: the magnet that draws pickups to the hero, and the coin bonus
 * that raises what a coin pays. PlayAtLevel unlocks the skill under test before play starts. The
 * magnet test then lets time pass and compares positions, while the coin test triggers a spawned
 * coin directly and compares the balance in GameData.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Skills;

public class CoinSkillTests
{
    /// <summary>
    /// Collectable keeps the bonus non-public, so the test sets it by reflection to get a known
    /// payout. The name is a string: renaming the field compiles but makes this null, and the coin
    /// test fails when it calls SetValue.
    /// </summary>
    private static readonly FieldInfo BonusField = typeof(Collectable).GetField("bonus", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void PlayAtLevel(string skillId)
    {
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.GetItem(skillId)!.playerLevel;
        GameManager.Ins.PlayGame();
    }

    /// <summary>
    /// Builds a bare object with a trigger collider, giving the magnet something to find that has
    /// no pickup behaviour of its own. The tag is the only difference between a pickup and an
    /// ignored object.
    /// </summary>
    private static SceneObject Loose(string tag, Vector2 at)
    {
        var obj = new SceneObject("Loose " + tag) { Tag = tag };
        obj.Transform.Position = at;
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = 0.2f;
        collider.IsTrigger = true;
        return obj;
    }

    [Fact]
    public void The_magnet_pulls_tagged_objects_within_its_radius_onto_the_hero_and_leaves_the_rest()
    {
        using var game = new GameHost();
        PlayAtLevel(PoolIds.MagnetSkill);
        var magnet = (Maganet)SkillsManager.Ins.GetActiveSkill(PoolIds.MagnetSkill)!;
        var radius = ((MaganetStats)magnet.stats!).searchRadius;
        var hero = GameManager.Ins.Player!.Transform.Position;
        // The distances scale with the skill's own radius: 0.6 of it lies inside, 1.5 outside. The
        // untagged object is also inside, so only its tag can keep it in place.
        var inside = Loose(Tags.Pickup, hero + new Vector2(radius * 0.6f, 0));
        var untagged = Loose("Untagged", hero + new Vector2(0, radius * 0.6f));
        var beyond = Loose(Tags.Pickup, hero + new Vector2(-radius * 1.5f, 0));

        // Long enough for the pull to finish and for the magnet's active period to end, as the
        // last assertion requires.
        game.Host.Run(1.5f);

        Assert.Equal(GameManager.Ins.Player!.Transform.Position, inside.Transform.Position);
        Assert.Equal(hero + new Vector2(0, radius * 0.6f), untagged.Transform.Position);
        Assert.Equal(hero + new Vector2(-radius * 1.5f, 0), beyond.Transform.Position);
        Assert.False(magnet.IsActive);
    }

    /// <summary>
    /// With a bonus of 10 and a rate of 0.25 the sum is 10 + 2.5 + 1 = 13.5, and 13 is paid because
    /// the fraction is dropped. A rate of 0 still pays the extra one, giving 11; a locked skill
    /// pays the plain 10.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 13)]
    [InlineData(true, 0f, 11)]
    [InlineData(false, 0.25f, 10)]
    public void A_coin_pays_its_bonus_plus_the_bonus_share_and_one_while_the_coin_bonus_is_unlocked(bool unlocked, float rate, int paid)
    {
        using var game = new GameHost();
        if (unlocked) PlayAtLevel(PoolIds.CoinBonusSkill);
        else GameManager.Ins.PlayGame();
        if (SkillsManager.Ins.GetActiveSkill(PoolIds.CoinBonusSkill) is ExtraCoins bonus) bonus.CurStats!.bonusRate = rate;
        var coin = PoolersManager.Ins.Spawn(PoolerTarget.NONE, PoolIds.Coin, new Vector2(6, 6))!.GetComponent<Money>()!;
        BonusField.SetValue(coin, 10);
        // Taken just before the trigger, so the result does not depend on the coins already held.
        var before = GameData.Ins.coins;

        coin.Trigger();

        Assert.Equal(before + paid, GameData.Ins.coins);
    }
}
