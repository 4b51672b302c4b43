using Engine;
using Engine.Replays;

namespace Tarn.Brawlet.Content.Replays;

/// <summary>The name of this build of the game, which a replay carries and must match to be played.</summary>
public static class GameBuild
{
    public static string Name(string contentRoot) =>
        ReplayBuild.Of(contentRoot, typeof(Runtime).Assembly, typeof(Singleton<>).Assembly, typeof(GameManager).Assembly,
            typeof(GameBuild).Assembly);
}
