/*
 * Plays a simulated minute with one key held and counts shots, enemies and kills through event
 * listeners. It then checks the hero's progress, the saved document and that no error was logged.
 */
using Engine;
using Engine.Input;
using Engine.Json;
using System.Text.Json.Nodes;

namespace Tarn.Brawlet.Tests.Fight;

public class ScriptedFightTests
{
    [Fact]
    public void A_minute_of_play_spawns_shoots_and_kills_enemies_and_saves_hero_and_gun()
    {
        using var game = new GameHost();
        var host = game.Host;
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);

        GameManager.Ins.PlayGame();
        var hero = GameManager.Ins.Player!;
        var startXp = hero.CurStats!.xp;
        var startLevel = hero.CurStats.level;
        host.Runtime.Input.SetKey(Key.D, true);

        var deaths = 0;
        var shots = 0;
        hero.CurWeapon!.OnTrigger.AddListener(() => shots++);
        var seenEnemies = new HashSet<AI>();
        // 3600 steps, a minute at 60 frames a second.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            // Add is true only the first time an enemy is seen, so each gets one listener; a
            // second would count its deaths twice. The set therefore counts distinct enemy
            // objects, not spawns.
            foreach (var enemy in host.Runtime.FindAllActive<AI>())
                if (seenEnemies.Add(enemy)) enemy.OnDead.AddListener(() => deaths++);
        }

        Assert.True(seenEnemies.Count >= 3, $"only {seenEnemies.Count} enemies were spawned");
        Assert.True(shots > 10, $"only {shots} shots");
        Assert.True(deaths >= 3, $"only {deaths} kills");
        // Either will do, so a level-up that leaves less xp than at the start still passes.
        Assert.True(hero.CurStats.level > startLevel || hero.CurStats.xp > startXp);
        Assert.True(hero.Transform.Position.X > 5, "the hero did not run right");

        // The save is read back as stored text, so this also proves that it parses.
        Assert.True(JsonText.TryParse(Prefs.gameData, out var root, out _));
        var doc = (JsonObject)root!;
        Assert.Contains(doc["player_data"]!.AsArray(), e => (string?)e!["id"] == "Hero");
        Assert.Contains(doc["weapon_data"]!.AsArray(), e => (string?)e!["id"] == "Blaster");
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
