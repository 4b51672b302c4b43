using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Brawlet.Desktop;

internal static class HostSystems
{
    /// <summary>
    /// The host's systems, made before the first frame so that none is created while the runtime
    /// walks its systems, and in one order with or without a window, so a replay runs as it was recorded.
    /// </summary>
    public static SceneRenderer Create(Runtime runtime)
    {
        var renderer = runtime.System<SceneRenderer>();
        runtime.System<AudioSystem>();
        runtime.System<TextureLibrary>();
        runtime.System<ScreenCapture>();
        return renderer;
    }
}
