/*
 * Assembles the playable scene from the designer numbers and the pool catalog. Build sets the
 * physics rules, then creates the camera, the managers and the screens in an order that matters,
 * since creation hooks run in that same order. The screens come before the game manager so that
 * their play button can be bound to it, and the daily reward is attached last.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>Scene 0: the managers (pools before the game manager), the camera, the home screen, the HUD and the joystick.</summary>
public sealed class GameScene(GameTuning tuning, PoolCatalog catalog, HomeTuning home)
{
    public const int Index = SceneIndices.Game;

    public void Build()
    {
        // Collision rules and solver iterations are set on the static Physics2D, not on an object
        // of the scene, and are in place before the first object is made.
        ApplyLayerRules();
        Physics2D.SetSolverIterations(tuning.solver.velocityIterations, tuning.solver.positionIterations);
        var camera = BuildCamera();

        // Scene building holds back creation hooks until every field is set, so creation order is hook order.
        new SceneObject("PoolersManager").AddComponent<PoolersManager>().objectPoolers = new ObjectPooler?[] { catalog.Pooler };

        new SceneObject("GameData").AddComponent<GameData>();
        BuildAudio();
        new SceneObject("CollectablesManager").AddComponent<CollectablesManager>().collectables = tuning.pickups.drops;

        new SceneObject("SkillsManager").AddComponent<SkillsManager>().items = catalog.SkillTable;
        // Needs the camera for its canvas, and leaves PlayButton and Reward filled for the binding
        // and the attaching at the end.
        var screens = new Screens(new Art()).Build(camera, tuning.joystick);

        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        game.mapPools = catalog.MapPools.ToArray();
        game.playerPools = new[] { PoolIds.Hero };
        game.spawners = tuning.waves.spawners;
        game.spawnVfxPool = PoolIds.SpawnFx;
        game.aiSpawnTime = tuning.waves.aiSpawnTime;
        game.firstWaveDelay = tuning.waves.firstWaveDelay;
        game.spawnLeadTime = tuning.waves.spawnLeadTime;
        game.maxLife = tuning.waves.maxLife;
        game.startingLife = tuning.waves.startingLife;
        game.SceneObject.AddComponent<FocusPause>();
        game.SceneObject.AddComponent<RunTally>();
        game.SceneObject.AddComponent<ComfortStartup>();
        screens.PlayButton.OnClick.Bind(game.PlayGame);
        // After the game manager, whose start-up loads the saved data that the reward pays into.
        screens.Reward.Attach(home);
    }

    private void ApplyLayerRules()
    {
        foreach (var rule in tuning.layerRules)
        {
            var a = LayerOf(rule.a);
            var b = LayerOf(rule.b);
            // One unknown name drops the whole rule, while the remaining rules still apply. A
            // negative layer number in the tuning counts as unknown too.
            if (a < 0 || b < 0)
            {
                Log.Warning($"A layer rule names an unknown layer ('{rule.a}', '{rule.b}'); it is skipped.");
                continue;
            }
            Physics2D.SetLayerCollision(a, b, rule.collide);
        }
    }

    /// <summary>
    /// Matching is exact and case-sensitive: "hero" gives the tuned number, while "Hero" falls
    /// through to -1, which the caller takes as unknown.
    /// </summary>
    private int LayerOf(string name) => name switch
    {
        "hero" => tuning.layers.hero,
        "heroInvincible" => tuning.layers.heroInvincible,
        "enemy" => tuning.layers.enemy,
        "enemyInvincible" => tuning.layers.enemyInvincible,
        "wall" => tuning.layers.wall,
        "pickup" => tuning.layers.pickup,
        _ => -1,
    };

    private Camera BuildCamera()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.LocalPosition = new Vector2(0, tuning.cameraY);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = tuning.cameraSize;
        // A negative width from the data becomes 0, so -5 is passed on as 0.
        camera.MinVisibleWidth = Math.Max(0f, tuning.cameraWidth);
        camera.BackgroundColor = Palette.Backdrop;
        obj.AddComponent<CamShakeController>();
        return camera;
    }

    private static void BuildAudio()
    {
        var obj = new SceneObject("AudioController");
        var audio = obj.AddComponent<AudioController>();
        SoundClips.Fill(audio);
        var music = new SceneObject("Music", obj.Transform).AddComponent<AudioSource>();
        // Only the music source is set to loop. Both sources are children of the controller's
        // object.
        music.Loop = true;
        audio.musicAus = music;
        audio.sfxAus = new SceneObject("Effects", obj.Transform).AddComponent<AudioSource>();
    }
}
