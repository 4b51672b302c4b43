using Engine;
using Tarn.Brawlet.Content.Showcase;

namespace Tarn.Brawlet.Content;

/// <summary>The one place a host learns the game's scenes from.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime) => ShowcaseScene.Register(runtime);
}
