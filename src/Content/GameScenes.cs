using Engine;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Showcase;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Content;

/// <summary>The one place a host learns the game's scenes from.</summary>
public static class GameScenes
{
    public const string TuningPath = "data/game.json";

    /// <summary>Reads the designer data, builds the templates once and registers the game as scene 0 (the renderer showcase is scene 1).</summary>
    public static void Register(Runtime runtime)
    {
        var tuning = DataFiles.Read<GameTuning>(TuningPath);
        var catalog = new PoolCatalog(tuning);
        var scene = new GameScene(tuning, catalog);
        runtime.Scenes.Register(GameScene.Index, scene.Build);
        ShowcaseScene.Register(runtime);
    }
}
