/*
 * Pairs each sound's file name with the method that synthesises it, so a caller can walk one list
 * to make them all.
 */
namespace Brawlet.SoundGen;

/// <summary>Every sound file of the game with the recipe that makes it.</summary>
public static class Catalog
{
    /// <summary>
    /// The entries refer to the recipes without calling them, so listing the catalog renders
    /// nothing; a recipe runs when its Make is invoked, and again on each further call.
    /// </summary>
    public static IEnumerable<(string FileName, Func<Sound> Make)> All() => new (string, Func<Sound>)[]
    {
        ("shot.wav", CombatSounds.Shot),
        ("reload.wav", CombatSounds.Reload),
        ("hit.wav", CombatSounds.Hit),
        ("enemy_death.wav", CombatSounds.EnemyDeath),
        ("explosion.wav", CombatSounds.Explosion),
        ("hurt.wav", CombatSounds.Hurt),
        ("lost_life.wav", CombatSounds.LostLife),
        ("player_death.wav", CombatSounds.PlayerDeath),
        ("level_up.wav", InterfaceSounds.LevelUp),
        ("coin.wav", InterfaceSounds.Coin),
        ("health.wav", InterfaceSounds.Health),
        ("life.wav", InterfaceSounds.Life),
        ("upgrade.wav", InterfaceSounds.Upgrade),
        ("popup.wav", InterfaceSounds.Popup),
        ("menu_music.wav", Music.Menu),
        ("battle_music.wav", Music.Battle),
    };
}
