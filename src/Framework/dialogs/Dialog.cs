using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Tarn;

/// <summary>
/// A window cloned from a template with its own canvas and animator: "show" when it opens,
/// "hide" when it closes, destroyed once the hide clip has played in real time, so it also
/// goes away while the game is paused.
/// </summary>
public class Dialog : Component
{
    public const string IdleState = "Idle";
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";
    private const float AdDelay = 0.3f;

    public Animator? anim;
    public AnimState hidingAnimation = new();
    public SceneObject? title;
    public SceneObject? message;
    public Action<Dialog>? onDialogOpened;
    public Action<Dialog>? onDialogClosed;
    public Action? onDialogCompleteClosed;
    public Action<Dialog>? onButtonCloseClicked;
    public DialogType dialogType;
    public bool enableAd = true;
    public bool enableEscape = true;
    public AnimatorStateInfo info;
    protected bool isShowing;

    /// <summary>Set by whoever stops time for one showing of a dialog that does not do so itself (settings opened on a lost focus).</summary>
    public bool pausesWhileOpen;

    /// <summary>Whether this dialog holds the game still while it is open; others that pause for a while check it before resuming.</summary>
    public virtual bool PausesGame => pausesWhileOpen;

    protected override void OnCreated()
    {
        if (!anim.Exists()) anim = GetComponent<Animator>();
    }

    protected override void OnStarted()
    {
        onDialogCompleteClosed += OnDialogCompleteClosed;
        var canvas = GetComponent<Canvas>();
        if (canvas.Exists()) canvas.WorldCamera = Camera.Main;
    }

    protected override void OnFrame()
    {
        if (enableEscape && BackKey.WentDown()) Close();
    }

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        if (anim.Exists() && IsIdle())
        {
            isShowing = true;
            anim.SetTrigger(ShowTrigger);
            onDialogOpened?.Invoke(this);
        }
        if (enableAd) Timer.Schedule(this, AdDelay, () => AdsController.Ins.ShowInterstitial());
    }

    public virtual void Close()
    {
        if (!isShowing) return;
        isShowing = false;
        var clip = Helper.GetClip(anim, hidingAnimation.clipName);
        if (anim.Exists() && IsIdle() && clip is not null)
        {
            anim.SetTrigger(HideTrigger);
            Timer.Schedule(this, clip.Length, DoClose, unscaleTime: true);
        }
        else
        {
            // Mid-animation there is no hide to play from, so the dialog goes at once.
            DoClose();
        }
        onDialogClosed?.Invoke(this);
    }

    /// <summary>Out of sight and off, but kept for a later show; no animation, no callback.</summary>
    public virtual void Hide()
    {
        SceneObject.SetActive(false);
        isShowing = false;
    }

    public void DoClose()
    {
        Destroy(SceneObject);
        onDialogCompleteClosed?.Invoke();
    }

    public bool IsIdle()
    {
        if (!anim.Exists()) return false;
        info = anim.GetCurrentState(0);
        return info.IsName(IdleState);
    }

    public bool IsShowing() => isShowing;

    /// <summary>Runs once per dialog; overrides call this first, then clean up.</summary>
    protected virtual void OnDialogCompleteClosed() => onDialogCompleteClosed -= OnDialogCompleteClosed;
}
