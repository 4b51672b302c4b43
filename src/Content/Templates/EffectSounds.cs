using Engine;
using Engine.Audio;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>Gives an effect template the sounds it plays each time it is taken from its pool.</summary>
public static class EffectSounds
{
    public static SceneObject WithSounds(this SceneObject template, params string[] paths)
    {
        var library = Runtime.Current.System<AudioLibrary>();
        template.AddComponent<VfxController>().sounds = paths.Select(library.Load).ToArray();
        return template;
    }
}
