using Engine;
using Engine.Devices;
using Tarn.Localization;

namespace Tarn.Brawlet.Content;

/// <summary>How every host starts the game in a runtime it has just made: the desktop, the tests and the benchmark.</summary>
public static class GameBoot
{
    /// <summary>Registers the scenes, builds the first one and loads the language its labels show. Throws only when the designer data cannot be read at all, before anything is built.</summary>
    public static void Start(Runtime runtime, int scene = 0)
    {
        // The language is the new runtime's store's, not what an earlier runtime of this process chose.
        Locale.Reset();
        GameScenes.Register(runtime);
        runtime.LoadSceneNow(scene);
        // Its first label would do it in the first frame, writing the store to disk on the way; a
        // desktop builds on a thread beside the window's opening, where that wait costs nothing.
        if (runtime.FindAllActive<LocalizeBase>().Count > 0) LocalizeBase.ChooseStartingLanguage();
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
