/*
 * Checks which pickups a death leaves behind. The tests replace the manager's table with their own
 * entries, and DropOnce then plays one death, counts the pickups per pool and puts them away so
 * that the next death starts from an empty floor. Over many deaths this shows that a single roll
 * is compared with every entry's rate, that amounts below one drop nothing, and that unusable
 * entries do not stop the others. The last test looks at the table the game scene really uses.
 */
using System.Numerics;
using Engine;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;
using Item = Tarn.Brawlet.CollectablesManager.CollectableItem;

namespace Tarn.Brawlet.Tests.Collectables;

public class DropRollTests
{
    /// <summary>
    /// The order matters: it fixes the index of each pool in the counts, the digits of the drop
    /// patterns and the expected order of the scene's table.
    /// </summary>
    private static readonly string[] s_pools = { PoolIds.Coin, PoolIds.HealthPack, PoolIds.ExtraLife };

    private static Item Entry(string pool, float rate, int amount) => new() { collectablePool = pool, spawnRate = rate, amount = amount };

    /// <summary>One death's drop roll: how many pickups of each pool it started; they are put away after counting.</summary>
    private static int[] DropOnce(PickupField field)
    {
        CollectablesManager.Ins.Spawn(new Vector2(3, -2));
        var counts = new int[s_pools.Length];
        foreach (var pickup in field.Runtime.FindAllActive<Collectable>())
        {
            var pool = pickup.GetComponent<Pooler>()!.id;
            // A pickup from any other pool gives index -1, which throws and fails the test.
            counts[Array.IndexOf(s_pools, pool)]++;
            // A full countdown shows that the drop was started afresh, also when the pool hands
            // out a used pickup.
            Assert.Equal(pickup.lifeTime, pickup.CurTime);
            // Left active, it would be counted again on the next death.
            pickup.SceneObject.SetActive(false);
        }
        return counts;
    }

    [Fact]
    public void One_roll_serves_every_entry_so_a_rarer_drop_always_comes_with_the_commoner_ones_at_their_rates()
    {
        using var field = new PickupField();
        CollectablesManager.Ins.collectables = new Item?[]
        {
            Entry(PoolIds.Coin, 0.8f, 1), Entry(PoolIds.HealthPack, 0.3f, 1), Entry(PoolIds.ExtraLife, 0.05f, 1),
        };
        const int deaths = 4000;
        var dropped = new int[s_pools.Length];
        for (var i = 0; i < deaths; i++)
        {
            var counts = DropOnce(field);
            var pattern = string.Concat(counts);
            // The digits are coins, health packs and lives. With one roll, a result under 0.05
            // gives 111, under 0.3 gives 110, under 0.8 gives 100 and anything higher 000. A
            // pattern such as 010 could only come from separate rolls.
            Assert.Contains(pattern, new[] { "000", "100", "110", "111" });
            for (var k = 0; k < counts.Length; k++) dropped[k] += counts[k];
        }

        // Over 4000 deaths each of these margins is more than four standard deviations, so chance
        // alone will hardly ever fail the test.
        Assert.InRange(dropped[0] / (float)deaths, 0.77f, 0.83f);
        Assert.InRange(dropped[1] / (float)deaths, 0.27f, 0.33f);
        Assert.InRange(dropped[2] / (float)deaths, 0.035f, 0.065f);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void A_sure_entry_drops_its_amount_on_every_death_and_none_below_one(int amount, int expected)
    {
        using var field = new PickupField();
        CollectablesManager.Ins.collectables = new Item?[] { Entry(PoolIds.Coin, 1f, amount) };
        for (var i = 0; i < 20; i++) Assert.Equal(expected, DropOnce(field)[0]);
    }

    [Fact]
    public void Empty_entries_and_unknown_pools_are_skipped_and_the_rest_of_the_table_still_drops()
    {
        using var field = new PickupField();
        // The bad entries come first, so a loop that stopped at either of them would never reach
        // the two lives.
        CollectablesManager.Ins.collectables = new Item?[] { null, Entry("NoSuchPickup", 1f, 1), Entry(PoolIds.ExtraLife, 1f, 2) };

        Assert.Equal(new[] { 0, 0, 2 }, DropOnce(field));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Pool key does not exist"));

        CollectablesManager.Ins.collectables = Array.Empty<Item?>();
        Assert.Equal(new[] { 0, 0, 0 }, DropOnce(field));
    }

    [Fact]
    public void The_game_scene_drops_from_the_data_file_table_coins_most_often_and_lives_least()
    {
        using var field = new PickupField();
        var table = CollectablesManager.Ins.collectables;

        Assert.Equal(s_pools, table.Select(e => e!.collectablePool));
        Assert.True(table[0]!.spawnRate > table[1]!.spawnRate && table[1]!.spawnRate > table[2]!.spawnRate);
        foreach (var pool in s_pools) Assert.NotNull(PoolersManager.Ins.GetTemplate(PoolerTarget.NONE, pool)?.GetComponent<Collectable>());
    }
}
