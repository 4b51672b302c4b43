using Engine;
using Engine.Animation;

namespace Tarn;

public static partial class Helper
{
    /// <summary>Plays a state by name unless it is already playing on that layer or the layer lacks it.</summary>
    public static void PlayAnimatorState(Animator? anim, int layerIndex, string stateName)
    {
        if (IsAnimatorCanPlayState(anim, layerIndex, stateName)) anim!.Play(stateName);
    }

    public static bool IsAnimatorCanPlayState(Animator? anim, int layerIndex, string stateName)
    {
        if (!anim.Exists()) return false;
        if (IsAnimatorStateActive(anim, layerIndex, stateName)) return false;
        return anim.HasState(layerIndex, Animator.StringToHash(stateName));
    }

    /// <summary>True without an animator, so callers that wait for a state do not wait on nothing.</summary>
    public static bool IsAnimatorStateActive(Animator? anim, int layerIndex, string stateName)
    {
        if (!anim.Exists()) return true;
        // Asked every physics step for a state that is nearly always playing: the playing state's name
        // answers that without making the state's info; the info still answers for a layer with no state.
        return anim.IsCurrentState(layerIndex, stateName) || anim.GetCurrentState(layerIndex).IsName(stateName);
    }

    /// <summary>The first clip of the animator's controller with that name, or null.</summary>
    public static AnimationClip? GetClip(Animator? anim, string stateName)
    {
        if (!anim.Exists()) return null;
        foreach (var clip in anim.Clips)
            if (clip.Name == stateName) return clip;
        return null;
    }
}
