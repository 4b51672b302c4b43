using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Brawlet.Desktop;

internal static class HostSystems
{
    /// <summary>
    /// The host's systems, made before the first frame, so that with or without a window every one
    /// of them is there from the first step on and a replay runs as it was recorded.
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
