/*
 * Checks how Init sets a pickup's bonus: a whole number from minBonus up to but not including
 * maxBonus, times the hero's level, or no change when there is no hero.
 */
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Collectables;

public class BonusTests
{
    [Theory]
    [InlineData(3, 2, 5, new[] { 6, 9, 12 })]
    [InlineData(3, 2, 3, new[] { 6 })]
    [InlineData(1, 1, 4, new[] { 1, 2, 3 })]
    [InlineData(5, 1, 2, new[] { 5 })]
    // A range whose upper end is below its lower end gives the lower end.
    [InlineData(2, 5, 3, new[] { 10 })]
    public void The_bonus_is_a_whole_number_from_the_range_times_the_heros_level(int level, int minBonus, int maxBonus, int[] expected)
    {
        using var field = new PickupField();
        field.Hero.CurStats!.level = level;
        var coin = field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor);
        coin.minBonus = minBonus;
        coin.maxBonus = maxBonus;
        var seen = new SortedSet<int>();
        // With at most three possible values, 200 draws make a missing one practically impossible.
        // For level 3 and a range of 2 to 5 the draws are 2, 3 and 4, which gives 6, 9 and 12.
        for (var i = 0; i < 200; i++)
        {
            coin.Init();
            seen.Add(coin.Bonus);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Without_a_hero_a_pickup_keeps_the_bonus_it_had()
    {
        using var field = new PickupField();
        field.Hero.CurStats!.level = 2;
        var coin = field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor, perLevel: 4);
        Assert.Equal(8, coin.Bonus);

        field.Runtime.Destroy(field.Hero.SceneObject);
        field.Tick();
        // A much wider range makes it unlikely that a fresh draw would land on the old 8 by
        // chance.
        coin.maxBonus = 40;
        coin.Init();

        Assert.Equal(8, coin.Bonus);
    }
}
