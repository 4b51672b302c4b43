using Engine;
using Engine.Devices;
using Tarn.Localization;

namespace Tarn.Brawlet.Content;

/// <summary>How every host starts the game in a runtime it has just made: the desktop, the tests and the benchmark.</summary>
public static class GameBoot
{
    /// <summary>Registers the scenes and builds the first one. Throws only when the designer data cannot be read at all, before anything is built.</summary>
    public static void Start(Runtime runtime, int scene = 0)
    {
        // The language is the new runtime's store's, not what an earlier runtime of this process chose.
        Locale.Reset();
        GameScenes.Register(runtime);
        runtime.LoadSceneNow(scene);
    }

    /// <summary>
    /// A start that gives the same frames on every machine (tests, benchmarks): the network counts
    /// as reachable unless the caller pinned it first, so no offline warning depends on where it runs.
    /// </summary>
    public static void StartDetached(Runtime runtime, int scene = 0)
    {
        Device.NetworkReachableOverride ??= true;
        Start(runtime, scene);
    }
}
