using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Dialogs;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Showcase;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Content;

/// <summary>The one place a host learns the game's scenes from.</summary>
public static class GameScenes
{
    public const string TuningPath = "data/game.json";

    /// <summary>The indices <see cref="Register"/> fills, so a host can refuse any other before it opens a window.</summary>
    public static IReadOnlyList<int> Indices { get; } = [GameScene.Index, ShowcaseScene.Index];

    /// <summary>Reads the designer data, builds the templates once (dialogs included) and registers the game as scene 0 with its surviving app services (the renderer showcase is scene 1).</summary>
    public static void Register(Runtime runtime)
    {
        var tuning = DataFiles.Read<GameTuning>(TuningPath);
        StartupTrace.Mark("designer data");
        var catalog = new PoolCatalog(tuning);
        StartupTrace.Mark("templates");
        var app = DataFiles.Read<AppTuning>(AppConfig.Path);
        var scene = new GameScene(tuning, catalog, app.home);
        var art = new Art();
        var config = AppConfig.Build(app);
        var services = new AppServices(art, new DialogTemplates(art, app.dialogs).Build(), config, app.screenshotPrefix);
        StartupTrace.Mark("dialog templates");
        runtime.Scenes.Register(GameScene.Index, () =>
        {
            services.Build();
            scene.Build();
        });
        ShowcaseScene.Register(runtime);
        DebugCounters.Register(runtime.System<DebugOverlay>());
    }
}
