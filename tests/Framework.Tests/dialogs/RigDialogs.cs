using Engine;
using Engine.Animation;

namespace Tarn.Tests.dialogs;

/// <summary>What the dialog rigs build their templates from: a pop-in of 0.1 s and a pop-out of 0.2 s, played in real time.</summary>
internal static class RigDialogs
{
    public const float ShowLength = 0.1f;
    public const float HideLength = 0.2f;

    public static AnimatorController Animations(string name, bool withHideClip = true)
    {
        var controller = new AnimatorController { Name = name };
        var layer = controller.AddLayer("Base");
        layer.AddState(Dialog.IdleState, null);
        layer.AddState("Show", new AnimationClip("Show", ShowLength)).ExitTo = Dialog.IdleState;
        layer.AddState("Hide", withHideClip ? new AnimationClip("Hide", HideLength) : null);
        layer.DefaultState = Dialog.IdleState;
        layer.AddAnyStateTransition(Dialog.ShowTrigger, "Show");
        layer.AddAnyStateTransition(Dialog.HideTrigger, "Hide");
        return controller;
    }

    /// <summary>A dialog template without ads, animated by the given controller.</summary>
    public static (T Dialog, SceneObject Root) Template<T>(string name, AnimatorController animations) where T : Dialog, new()
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        var animator = root.AddComponent<Animator>();
        animator.Controller = animations;
        animator.UseUnscaledTime = true;
        var dialog = root.AddComponent<T>();
        dialog.enableAd = false;
        dialog.hidingAnimation.clipName = "Hide";
        return (dialog, root);
    }
}
