using Engine;
using Engine.Animation;
using Engine.UI;

namespace Tarn;

/// <summary>
/// Short messages at the bottom of the screen, one at a time; those that arrive while one is
/// visible wait their turn. Its waits run in scaled time, so a pausing dialog holds the queue.
/// </summary>
public class Toast : Singleton<Toast>
{
    private const float BackgroundPadding = 30f;
    /// <summary>The least room kept between the plate and each side of the screen.</summary>
    private const float ScreenMargin = 40f;

    public RectTransform? backgroundTransform;
    public RectTransform? messageTransform;
    public Animator? anim;
    public AnimState idleAnim = new();
    public AnimState showAnim = new();
    public AnimState hideAnim = new();
    public bool isShowing;
    public Queue<AToast> queue = new();

    /// <summary>A message and how long it stays before it starts to hide.</summary>
    public sealed class AToast(string msg, float time)
    {
        public string msg = msg;
        public float time = time;
    }

    protected override void OnCreated()
    {
        MakeSingleton(true);
        SetEnabled(false);
    }

    public void ShowMessage(string msg, float time)
    {
        queue.Enqueue(new AToast(msg, time));
        ShowOldestToast();
    }

    public void ShowOldestToast()
    {
        if (queue.Count == 0 || isShowing) return;
        Show(queue.Dequeue());
    }

    public void Show(AToast aToast)
    {
        if (isShowing) return;
        SetMessage(aToast.msg);
        SetEnabled(true);
        Helper.PlayAnimatorState(anim, showAnim.layerIndex, showAnim.clipName);
        CallLater(nameof(Hide), aToast.time);
        isShowing = true;
    }

    public void SetMessage(string msg)
    {
        var label = messageTransform.Exists() ? messageTransform.SceneObject.GetComponent<Text>() : null;
        if (label.Exists()) label.Value = msg;
        // The plate follows the text once the label has measured it, a frame later.
        Timer.Schedule(this, 0f, () =>
        {
            if (!label.Exists() || !backgroundTransform.Exists()) return;
            var width = label.PreferredWidth + BackgroundPadding;
            // A message wider than the screen keeps the plate on it; the label breaks into lines instead.
            if (ScreenWidth() is { } room) width = MathF.Min(width, room - 2 * ScreenMargin);
            backgroundTransform.SizeDelta = new System.Numerics.Vector2(width, backgroundTransform.SizeDelta.Y);
        });
    }

    /// <summary>The width of the canvas the plate is on, in canvas units; null when it is on none.</summary>
    private float? ScreenWidth()
    {
        var root = backgroundTransform!.Root;
        return root.SceneObject.GetComponent<Canvas>().Exists() && root is RectTransform rect ? rect.Size.X : null;
    }

    public void Hide()
    {
        Helper.PlayAnimatorState(anim, hideAnim.layerIndex, hideAnim.clipName);
        var clip = Helper.GetClip(anim, hideAnim.clipName);
        CallLater(nameof(CompleteHiding), clip?.Length ?? 0f);
    }

    public void CompleteHiding()
    {
        SetEnabled(false);
        isShowing = false;
        ShowOldestToast();
    }

    /// <summary>Only the children come and go: the toast's own object stays on so that its timers keep running.</summary>
    public void SetEnabled(bool enabled)
    {
        foreach (var child in Transform.Children) child.SceneObject.SetActive(enabled);
    }
}
