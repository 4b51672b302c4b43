/*
 * Builds the animator controller that fades the screen by alpha, with four states on one layer. A
 * trigger starts either fade from any state, and a finished fade exits into a state that holds the
 * alpha it reached.
 */
using Engine.Animation;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The screen fader's states: clear, darkening, covered, and clearing again.</summary>
public static class FaderAnimations
{
    public static AnimatorController Build()
    {
        var length = ScreenFader.DURATION;
        var clear = Hold("ScreenFader_Clear", 0f);
        var covered = Hold(ScreenFader.OutState, 1f);
        var fadeOut = new AnimationClip("ScreenFader_FadeOut", length);
        // Alpha climbs from 0 to 1 over the whole clip, ending on the value that the covered state
        // holds, so the exit shows no jump.
        fadeOut.Alpha.Add(0f, 0f).Add(length, 1f);
        var fadeIn = new AnimationClip("ScreenFader_FadeIn", length);
        fadeIn.Alpha.Add(0f, 1f).Add(length, 0f);

        var controller = new AnimatorController { Name = "ScreenFader" };
        var layer = controller.AddLayer("Base");
        layer.AddState(clear.Name, clear);
        layer.AddState(fadeOut.Name, fadeOut).ExitTo = covered.Name;
        layer.AddState(covered.Name, covered);
        layer.AddState(fadeIn.Name, fadeIn).ExitTo = clear.Name;
        layer.AddAnyStateTransition(ScreenFader.FadeOutTrigger, fadeOut.Name);
        layer.AddAnyStateTransition(ScreenFader.FadeInTrigger, fadeIn.Name);
        return controller;
    }

    /// <summary>
    /// A zero-length clip with a single key at time 0, which gives a constant alpha.
    /// </summary>
    private static AnimationClip Hold(string name, float alpha)
    {
        var clip = new AnimationClip(name, 0f);
        clip.Alpha.Add(0f, alpha);
        return clip;
    }
}
