/*
 * Checks what happens when the hero touches a coin, a health pack or an extra life, and that
 * enemies and walls treat pickups as they should. Most tests drop a pickup on the edge of the hero
 * with DropOnHero, tick a few physics steps so that the touch is handled, and then compare the
 * game state with the HUD text or the saved data. The last two leave the hero out of it and watch
 * a runner cross a coin and a coin thrown at a wall.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Collectables;

public class CollectTests
{
    /// <summary>A pickup placed just inside the hero's reach, so that the next physics step makes them touch.</summary>
    private static T DropOnHero<T>(PickupField field, string pool, int bonus) where T : Collectable
    {
        // The hero stands at the origin, so this puts the pickup's centre 0.2 outside his circle.
        // The pickup's own radius has to be larger than that for the two to overlap.
        var reach = field.Hero.GetComponent<CircleCollider2D>()!.Radius + 0.2f;
        return field.Drop<T>(pool, new Vector2(reach, 0), bonus);
    }

    /// <summary>
    /// Read from the stored JSON and not from GameData, so it shows that the balance was really
    /// saved.
    /// </summary>
    private static int SavedCoins => (int)JsonNode.Parse(Prefs.gameData)!["coins"]!;

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.Obstacle, false)]
    [InlineData(Tags.Enemy, false)]
    public void Only_a_player_tagged_touch_collects_a_coin_which_pays_saves_and_shows_at_once(string heroTag, bool collected)
    {
        using var field = new PickupField();
        field.Hero.SceneObject.Tag = heroTag;
        var data = GameData.Ins;
        // The balance is noted first because the test does not set it, and the checks are relative
        // to it.
        var before = data.coins;
        var coin = DropOnHero<Money>(field, PoolIds.Coin, 7);

        field.Tick(3);

        var hud = GameGUIManager.Ins.coinsCountingText!.Value;
        if (collected)
        {
            Assert.False(coin.SceneObject.Exists(), "a collected pickup is destroyed");
            Assert.Equal(before + 7, data.coins);
            Assert.Equal(before + 7, SavedCoins);
            Assert.Equal(NumberForms.Grouped(before + 7), hud);
        }
        else
        {
            Assert.True(coin.SceneObject.ActiveSelf);
            Assert.Equal(before, data.coins);
        }
    }

    /// <summary>
    /// Both rows overshoot the int range: int.MaxValue - 3 plus 7 is 4 too many, which a plain int
    /// addition would turn into a negative number.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 3, 7)]
    [InlineData(int.MaxValue, 1)]
    public void A_coin_near_the_top_of_the_balance_fills_it_and_never_wraps_negative(int balance, int bonus)
    {
        using var field = new PickupField();
        var data = GameData.Ins;
        data.coins = balance;
        DropOnHero<Money>(field, PoolIds.Coin, bonus);

        field.Tick(3);

        Assert.Equal(int.MaxValue, data.coins);
        Assert.Equal(int.MaxValue, SavedCoins);
    }

    [Theory]
    [InlineData(50f, 30, 80f)]
    [InlineData(90f, 30, 100f)]
    [InlineData(100f, 15, 100f)]
    public void A_health_pack_heals_by_its_bonus_up_to_full_hit_points_and_shows_it(float hp, int bonus, float expected)
    {
        using var field = new PickupField();
        var hero = field.Hero;
        // The stats hold the full hit points and CurHp the present ones, so the cap is 100 here
        // whatever the hero's own record says.
        hero.CurStats!.hp = 100f;
        hero.CurHp = hp;
        var pack = DropOnHero<Health>(field, PoolIds.HealthPack, bonus);

        field.Tick(3);

        Assert.False(pack.SceneObject.Exists());
        Assert.Equal(expected, hero.CurHp);
        Assert.Equal($"{expected:00} / 100", GameGUIManager.Ins.hpCountingText!.Value);
    }

    /// <summary>
    /// In the second row 4 + 3 would be 7 and is cut to 5. In the third the hero is already full,
    /// yet the life is still used up.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4)]
    [InlineData(4, 3, 5)]
    [InlineData(5, 1, 5)]
    public void A_life_adds_its_bonus_but_never_past_the_most_lives_and_the_hud_shows_one_heart_per_life(int lives, int bonus, int expected)
    {
        using var field = new PickupField();
        var game = GameManager.Ins;
        game.maxLife = 5;
        game.CurLife = lives;
        var life = DropOnHero<Life>(field, PoolIds.ExtraLife, bonus);

        field.Tick(3);

        Assert.False(life.SceneObject.Exists());
        Assert.Equal(expected, game.CurLife);
        Assert.Equal(expected, GameGUIManager.Ins.lifeGrid!.ChildCount);
    }

    [Fact]
    public void An_enemy_runs_through_a_pickup_without_moving_or_taking_it()
    {
        using var field = new PickupField();
        var spot = new Vector2(2.5f, 0);
        var coin = field.Drop<Money>(PoolIds.Coin, spot);
        // The runner starts at x = 5 and the hero is at the origin, so its way to him leads
        // straight over the coin at 2.5.
        var runner = PoolersManager.Ins.Spawn(PoolerTarget.NONE, "Runner", new Vector2(5, 0))!.GetComponent<AI>()!;
        runner.Init(Helper.GenerateUID());
        var passed = false;

        // Ends as soon as the runner is a full unit beyond the coin, or gives up after 150 frames,
        // which is 3 seconds.
        for (var i = 0; i < 150 && !passed; i++)
        {
            field.Tick();
            passed = runner.Transform.Position.X < spot.X - 1f;
        }

        Assert.True(passed, "the runner never got past the coin");
        Assert.True(coin.SceneObject.ActiveSelf);
        Assert.Equal(spot, coin.Transform.Position);
    }

    [Fact]
    public void A_pickup_flung_at_the_wall_stays_inside_the_arena()
    {
        using var field = new PickupField();
        var coin = field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor);
        // At 30 units a second the 4 units down to y = -6.5 take about seven frames, so 40 frames
        // leave ample time to break through.
        coin.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -30);

        field.Tick(40);

        var radius = coin.GetComponent<CircleCollider2D>()!.Radius;
        // The pickup's edge may sink 0.05 past y = -6.5, and its centre may not end up above the
        // starting height.
        Assert.InRange(coin.Transform.Position.Y, -6.5f + radius - 0.05f, PickupField.OpenFloor.Y);
    }
}
