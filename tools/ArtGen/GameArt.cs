/*
 * Pairs file names with freshly drawn canvases in two lazy sequences, one for the world and one
 * for the interface. Both are iterators, so a picture is drawn only when the caller's loop reaches
 * it, and enumerating a sequence again draws its pictures again. The names carry no folder, so the
 * caller has to keep the two sequences apart when it saves them.
 */
namespace Brawlet.ArtGen;

/// <summary>Every picture the game loads, by the folder under the content root it belongs in.</summary>
internal static class GameArt
{
    /// <summary>
    /// Calling this draws nothing yet; an exception from a drawing method surfaces in the caller's
    /// loop, after the earlier pairs have already been handed out.
    /// </summary>
    public static IEnumerable<(string FileName, PixelCanvas Picture)> World()
    {
        yield return ("hero.png", HeroArt.Picture());
        yield return ("enemy_runner.png", RunnerArt.Picture());
        yield return ("enemy_brute.png", BruteArt.Picture());
        yield return ("enemy_tank.png", TankArt.Picture());
        yield return ("gun.png", WeaponArt.Gun());
        yield return ("bullet.png", WeaponArt.Bullet());
        yield return ("muzzle.png", WeaponArt.Muzzle());
        yield return ("hit_body.png", EffectArt.HitBody());
        yield return ("hit_obstacle.png", EffectArt.HitObstacle());
        yield return ("spawn.png", EffectArt.Spawn());
        yield return ("death.png", EffectArt.Death());
        yield return ("aim.png", WeaponArt.Aim());
        yield return ("floor.png", ArenaArt.Floor());
        yield return ("wall.png", ArenaArt.Wall());
        yield return ("crate.png", ArenaArt.Crate());
        yield return ("rock.png", ArenaArt.Rock());
        yield return ("shadow.png", ArenaArt.Shadow());
        yield return ("medkit.png", PickupArt.Medkit());
        yield return ("bomb.png", SkillArt.Bomb());
        yield return ("explosion.png", SkillArt.Explosion());
    }

    public static IEnumerable<(string FileName, PixelCanvas Picture)> Interface()
    {
        yield return ("joystick_base.png", UiArt.JoystickBase());
        yield return ("joystick_knob.png", UiArt.JoystickKnob());
        yield return ("button.png", UiArt.Button());
        yield return ("panel.png", UiArt.Panel());
        yield return ("white.png", UiArt.White());
        yield return ("heart.png", UiArt.Heart());
        yield return ("coin.png", UiArt.Coin());
        yield return ("arrow.png", UiArt.Arrow());
        yield return ("cross.png", UiArt.Cross());
        yield return ("ammo.png", UiArt.Ammo());
        // SkillArt feeds both sequences: bomb.png in World comes from Bomb, while this group's
        // skill_bomb.png comes from BombIcon, so changing one leaves the other's call untouched.
        yield return ("skill_ring.png", SkillArt.Ring());
        yield return ("skill_bomb.png", SkillArt.BombIcon());
        yield return ("skill_magnet.png", SkillArt.MagnetIcon());
        yield return ("skill_coins.png", SkillArt.CoinsIcon());
        yield return ("dot.png", MenuArt.Dot());
        yield return ("music_on.png", MenuArt.MusicOn());
        yield return ("music_off.png", MenuArt.MusicOff());
        // Sheet throws InvalidOperationException when a glyph's rows disagree with the measured
        // layout size, which stops the enumeration here.
        yield return ("glyphs.png", GlyphArt.Sheet());
    }
}
