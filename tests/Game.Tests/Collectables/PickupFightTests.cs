/*
 * Plays a whole minute or so of the real game to show that killing, dropping, collecting and
 * saving work together. On every frame the test registers new enemies and pickups, then steers the
 * hero to the nearest pickup with the arrow keys. The totals are compared at the end with the
 * saved data and the HUD.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Collectables;

public class PickupFightTests
{
    /// <summary>Holds the arrow keys that point from the hero towards a spot, or none when he is on it.</summary>
    private static void SteerTowards(Runtime runtime, Vector2 from, Vector2? to)
    {
        // Without a spot the difference is zero, which releases all four keys. The 0.2 margin on
        // each axis keeps the hero from jittering around his goal.
        var d = to is { } spot ? spot - from : Vector2.Zero;
        runtime.Input.SetKey(Key.Right, d.X > 0.2f);
        runtime.Input.SetKey(Key.Left, d.X < -0.2f);
        runtime.Input.SetKey(Key.Up, d.Y > 0.2f);
        runtime.Input.SetKey(Key.Down, d.Y < -0.2f);
    }

    [Fact]
    public void Kills_drop_pickups_and_walking_over_the_coins_raises_the_saved_coins()
    {
        using var game = new GameHost();
        var host = game.Host;
        GameManager.Ins.PlayGame();
        var hero = GameManager.Ins.Player!;
        var data = GameData.Ins;
        var startCoins = data.coins;
        var kills = 0;
        var enemies = new HashSet<AI>();
        var drops = new HashSet<Collectable>();

        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            // Add is true only the first time an enemy is seen, so each one gets a single listener
            // and no kill is counted twice.
            foreach (var enemy in host.Runtime.FindAllActive<AI>())
                if (enemies.Add(enemy)) enemy.OnDead.AddListener(() => kills++);
            var position = hero.Transform.Position;
            Vector2? nearest = null;
            foreach (var pickup in host.Runtime.FindAllActive<Collectable>())
            {
                drops.Add(pickup);
                var spot = pickup.Transform.Position;
                if (nearest is null || Vector2.Distance(position, spot) < Vector2.Distance(position, nearest.Value)) nearest = spot;
            }
            SteerTowards(host.Runtime, position, nearest);
        }

        // A collected pickup is destroyed, while an expired one only goes inactive and still
        // exists, so this counts the collected ones alone.
        var collected = drops.Count(p => !p.SceneObject.Exists());
        Assert.True(kills >= 3, $"only {kills} kills");
        Assert.True(drops.Count >= 3, $"only {drops.Count} pickups were dropped");
        Assert.True(collected >= 2, $"only {collected} pickups were collected");
        Assert.True(data.coins > startCoins, "no coins were collected");
        Assert.Equal(data.coins, (int)JsonNode.Parse(Prefs.gameData)!["coins"]!);
        Assert.Equal(NumberForms.Grouped(data.coins), GameGUIManager.Ins.coinsCountingText!.Value);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
