using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn;

/// <summary>
/// Gamepad and keyboard control of the dialog on top: the D-pad or the arrow keys move a focus frame
/// to the nearest button or slider in that direction, Tab and Shift+Tab step through them in reading
/// order, the south button or Enter presses the focused button, and left and right move a focused
/// slider a step. A key some part of the dialog already answers to (an Enter shortcut, arrows that
/// turn tabs or pages) stays with it, but for the sideways arrows on a framed slider. The frame shows
/// while a pad is connected, or once a focus key was pressed, until the pointer is pressed: that first
/// key only shows it. The focus starts on the first control in reading order within the dialog's
/// content (a tabbed dialog's tab in view), not on a close button or the tab headers; moving up into
/// the headers lands on the tab in view. A focused control that goes out of use hands the focus to the
/// one nearest its place, or to the new tab's first control when the tab turned under it.
/// </summary>
public class DialogPadFocus : Component
{
    /// <summary>How far the frame stands out around the focused button, in canvas units: snug, so it clears
    /// the neighbours in a tightly packed list such as the key bindings.</summary>
    private const float FrameOutset = 3f;
    public const PadButton PressButton = PadButton.South;
    /// <summary>The pad buttons every dialog reads for itself: the one that presses and the four that move the frame.</summary>
    public static readonly PadButton[] Buttons = { PressButton, PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight };

    public Dialog? dialog;
    public RectTransform? focusFrame;
    /// <summary>One press moves a framed slider by this share of its 0..1 range.</summary>
    public float sliderStep = 0.1f;
    /// <summary>Where the dialog's own controls lie (a list's pages, not its close button); unset, the whole dialog, or a tabbed dialog's tab in view.</summary>
    public Transform? content;
    private Component? m_focused;
    // Where the focused control stood last frame, for when it goes out of use.
    private Vector2? m_focusedAt;
    // A focus key was pressed since the dialog opened or the pointer was last pressed.
    private bool m_keyed;
    // The tab in view when the focus was last placed.
    private int m_tab = -1;

    /// <summary>The focused button or slider.</summary>
    public Component? Focused => m_focused.Exists() ? m_focused : null;

    /// <summary>Whether the frame shows on a slider, so that the sideways arrows are its own and not the dialog's tab or page keys.</summary>
    public bool SteersSlider => m_focused is Slider slider && IsUsable(slider) && (Gamepad.IsConnected || m_keyed) && IsOnTop();

    /// <summary>
    /// Whether the frame shows on a control other than this one; still so in the frame its press
    /// closed the dialog, so that a shortcut of the same key does not fire after it.
    /// </summary>
    public bool FramesOtherThan(Component? control) =>
        focusFrame.Exists() && focusFrame.SceneObject.ActiveInHierarchy && Focused is { } focused && !ReferenceEquals(focused, control);

    /// <summary>Whether a key that went down is the frame's this frame, whatever else in the dialog answers to it.</summary>
    public bool Takes(Key key) => key is (Key.Left or Key.Right) && SteersSlider;

    protected override void OnFrame()
    {
        // A player who keyed their way into a dialog over this one finds the frame again on coming back.
        if (Runtime.Current.Input.PointerPressed) m_keyed = false;
        if (!IsOnTop())
        {
            ShowFrameOn(null);
            return;
        }
        var shown = Gamepad.IsConnected || m_keyed;
        var keyDirection = KeyDirection();
        var tabStep = TabStep();
        if (keyDirection != Vector2.Zero || tabStep != 0) m_keyed = true;
        if (!Gamepad.IsConnected && !m_keyed)
        {
            ShowFrameOn(null);
            return;
        }
        PlaceAfterChanges();
        // The key that brings the frame out only shows where it is.
        if (!shown)
        {
            keyDirection = Vector2.Zero;
            tabStep = 0;
        }
        if (tabStep != 0 && m_focused is not null) m_focused = InReadingOrder(m_focused, tabStep);
        var direction = PressedDirection() + keyDirection;
        if (m_focused is Slider slider && direction.X != 0)
        {
            slider.Value = Math.Clamp(slider.Value + direction.X * sliderStep, 0f, 1f);
            direction.X = 0;
        }
        if (direction != Vector2.Zero && m_focused is not null) m_focused = Nearest(m_focused, direction) ?? m_focused;
        m_focusedAt = m_focused is null ? null : CentreOf(m_focused);
        ShowFrameOn(m_focused);
        if (m_focused is Button button && (Gamepad.WentDown(PressButton) || EnterPresses())) button.OnClick.Invoke();
    }

    /// <summary>
    /// Keeps the focus on something usable: a turned tab takes it from the old tab's content to the
    /// new tab's first control, and along the headers to the new tab's header.
    /// </summary>
    private void PlaceAfterChanges()
    {
        var tab = dialog is TabDialog tabs ? tabs.currentTab : -1;
        var turned = tab != m_tab;
        m_tab = tab;
        if (turned && IsTabHeader(m_focused)) m_focused = CurrentTabHeader() ?? m_focused;
        if (IsUsable(m_focused) || (IsPoppingIn() && IsInUse(m_focused))) return;
        m_focused = !turned && m_focusedAt is { } at ? NearestTo(at) : First();
    }

    private bool EnterPresses() => m_keyed && Keyboard.WentDown(Key.Enter) && !IsClaimed(Key.Enter);

    private Vector2 KeyDirection()
    {
        var d = Vector2.Zero;
        if (FocusKeyWentDown(Key.Up)) d.Y += 1;
        if (FocusKeyWentDown(Key.Down)) d.Y -= 1;
        if (FocusKeyWentDown(Key.Right)) d.X += 1;
        if (FocusKeyWentDown(Key.Left)) d.X -= 1;
        return d;
    }

    private int TabStep()
    {
        if (!FocusKeyWentDown(Key.Tab)) return 0;
        return Keyboard.IsHeld(Key.LeftShift) ? -1 : 1;
    }

    private bool FocusKeyWentDown(Key key) => Keyboard.WentDown(key) && (Takes(key) || !IsClaimed(key));

    private bool IsClaimed(Key key)
    {
        foreach (var claim in SceneObject.GetComponentsInChildren<IKeyClaim>())
            if (claim is Component { IsActiveAndEnabled: true } && claim.Claims(key)) return true;
        return false;
    }

    private bool IsOnTop()
    {
        if (!dialog.Exists() || !dialog.IsShowing()) return false;
        var top = DialogController.Ins.current;
        return top.Exists() && ReferenceEquals(top, dialog);
    }

    private static Vector2 PressedDirection()
    {
        var d = Vector2.Zero;
        if (Gamepad.WentDown(PadButton.DPadUp)) d.Y += 1;
        if (Gamepad.WentDown(PadButton.DPadDown)) d.Y -= 1;
        if (Gamepad.WentDown(PadButton.DPadRight)) d.X += 1;
        if (Gamepad.WentDown(PadButton.DPadLeft)) d.X -= 1;
        return d;
    }

    // A button clipped away (a tile on a page out of view) is there but cannot be seen or pressed.
    private static bool IsUsable(Component? control) => IsInUse(control) && (control is not Button button || button.IsClickable);

    private static bool IsInUse(Component? control) => control.Exists() && control.IsActiveAndEnabled && control switch
    {
        Button button => button.Interactable,
        Slider slider => slider.Interactable,
        _ => false,
    };

    /// <summary>
    /// A dialog that comes back from under another pops in while that one still shrinks away over
    /// it: its buttons are covered for a moment, not gone, so the focus stays where it was.
    /// </summary>
    private bool IsPoppingIn() => dialog.Exists() && dialog.anim.Exists() && !dialog.IsIdle();

    private List<Component> Controls()
    {
        var all = new List<Component>();
        all.AddRange(SceneObject.GetComponentsInChildren<Button>());
        all.AddRange(SceneObject.GetComponentsInChildren<Slider>());
        all.RemoveAll(c => !IsUsable(c));
        return all;
    }

    /// <summary>The first control in reading order within the content, or in the whole dialog when the content has none.</summary>
    private Component? First()
    {
        var within = Content();
        Component? first = null;
        Component? firstOfAll = null;
        foreach (var control in Controls())
        {
            if (firstOfAll is null || ReadsBefore(control, firstOfAll)) firstOfAll = control;
            if (within is not null && IsUnder(control.Transform, within) && (first is null || ReadsBefore(control, first))) first = control;
        }
        return first ?? firstOfAll;
    }

    private Transform? Content()
    {
        if (content.Exists()) return content;
        if (dialog is TabDialog { currentTab: var tab } tabs && tab >= 0 && tab < tabs.tabContents.Length && tabs.tabContents[tab].Exists())
            return tabs.tabContents[tab]!.Transform;
        return null;
    }

    private static bool IsUnder(Transform? node, Transform root)
    {
        for (; node is not null; node = node.Parent)
            if (ReferenceEquals(node, root)) return true;
        return false;
    }

    private bool IsTabHeader(Component? control)
    {
        if (control is null || dialog is not TabDialog tabs) return false;
        foreach (var header in tabs.tabButtons)
            if (ReferenceEquals(header, control.SceneObject)) return true;
        return false;
    }

    private Component? CurrentTabHeader()
    {
        if (dialog is not TabDialog { currentTab: var tab } tabs || tab < 0 || tab >= tabs.tabButtons.Length) return null;
        var header = tabs.tabButtons[tab].Exists() ? tabs.tabButtons[tab]!.GetComponent<Button>() : null;
        return IsUsable(header) ? header : null;
    }

    /// <summary>
    /// A control that went out of use (a pager's arrow hidden on the last page) hands the focus to
    /// the one nearest its place, not back to the top of the dialog.
    /// </summary>
    private Component? NearestTo(Vector2 place)
    {
        Component? best = null;
        var bestDistance = float.MaxValue;
        foreach (var control in Controls())
        {
            var distance = Vector2.DistanceSquared(CentreOf(control), place);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = control;
        }
        return best;
    }

    /// <summary>The control a step away in reading order, wrapping around at either end.</summary>
    private Component InReadingOrder(Component from, int step)
    {
        var controls = Controls();
        controls.Sort((a, b) => ReferenceEquals(a, b) ? 0 : ReadsBefore(a, b) ? -1 : ReadsBefore(b, a) ? 1 : 0);
        var at = controls.IndexOf(from);
        if (at < 0) return controls.Count > 0 ? controls[0] : from;
        return controls[(at + step + controls.Count) % controls.Count];
    }

    private static bool ReadsBefore(Component a, Component b)
    {
        var atA = CentreOf(a);
        var atB = CentreOf(b);
        return atA.Y > atB.Y + 1f || (MathF.Abs(atA.Y - atB.Y) <= 1f && atA.X < atB.X);
    }

    /// <summary>
    /// The closest control whose centre lies ahead in the direction; one off to the side counts as
    /// farther, so a row is walked before the focus jumps to another row.
    /// </summary>
    private Component? Nearest(Component from, Vector2 direction)
    {
        var origin = CentreOf(from);
        var forward = Vector2.Normalize(direction);
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in Controls())
        {
            if (ReferenceEquals(control, from)) continue;
            var offset = CentreOf(control) - origin;
            var ahead = Vector2.Dot(offset, forward);
            if (ahead <= 1f) continue;
            var aside = (offset - forward * ahead).Length();
            var score = ahead + 2f * aside;
            if (score >= bestScore) continue;
            bestScore = score;
            best = control;
        }
        // Into the row of tab headers, the way in is the tab in view.
        if (IsTabHeader(best) && !IsTabHeader(from)) return CurrentTabHeader() ?? best;
        return best;
    }

    private static Vector2 CentreOf(Component control)
    {
        if (control.Transform is not RectTransform rect) return control.Transform.Position;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    private void ShowFrameOn(Component? control)
    {
        if (!focusFrame.Exists()) return;
        if (control is null)
        {
            if (focusFrame.SceneObject.ActiveSelf) focusFrame.SceneObject.SetActive(false);
            return;
        }
        if (!ReferenceEquals(focusFrame.Parent, control.Transform))
        {
            focusFrame.SetParent(control.Transform, false);
            focusFrame.Stretch();
            focusFrame.SizeDelta = new Vector2(FrameOutset * 2, FrameOutset * 2);
            focusFrame.LocalScale = Vector2.One;
        }
        if (!focusFrame.SceneObject.ActiveSelf) focusFrame.SceneObject.SetActive(true);
    }
}
