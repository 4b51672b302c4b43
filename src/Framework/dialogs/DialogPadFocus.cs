using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn;

/// <summary>
/// Gamepad control of the dialog on top: the D-pad moves a focus frame to the nearest button or
/// slider in that direction, the south button presses the focused button, and left and right move
/// a focused slider a step. The frame only shows while a pad is connected; the first control in
/// reading order takes the focus.
/// </summary>
public class DialogPadFocus : Component
{
    /// <summary>How far the frame stands out around the focused button, in canvas units.</summary>
    private const float FrameOutset = 12f;
    /// <summary>One D-pad press moves a slider by this share of its 0..1 range.</summary>
    public const float SliderStep = 0.1f;
    public const PadButton PressButton = PadButton.South;
    /// <summary>The pad buttons every dialog reads for itself: the one that presses and the four that move the frame.</summary>
    public static readonly PadButton[] Buttons = { PressButton, PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight };

    public Dialog? dialog;
    public RectTransform? focusFrame;
    private Component? m_focused;

    /// <summary>The focused button or slider.</summary>
    public Component? Focused => m_focused.Exists() ? m_focused : null;

    protected override void OnFrame()
    {
        if (!Gamepad.IsConnected || !IsOnTop())
        {
            ShowFrameOn(null);
            return;
        }
        if (!IsUsable(m_focused)) m_focused = FirstInReadingOrder();
        var direction = PressedDirection();
        if (m_focused is Slider slider && direction.X != 0)
        {
            slider.Value = Math.Clamp(slider.Value + direction.X * SliderStep, 0f, 1f);
            direction.X = 0;
        }
        if (direction != Vector2.Zero && m_focused is not null) m_focused = Nearest(m_focused, direction) ?? m_focused;
        ShowFrameOn(m_focused);
        if (m_focused is Button button && Gamepad.WentDown(PressButton)) button.OnClick.Invoke();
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
    private static bool IsUsable(Component? control) => control.Exists() && control.IsActiveAndEnabled && control switch
    {
        Button button => button.Interactable && button.IsClickable,
        Slider slider => slider.Interactable,
        _ => false,
    };

    private List<Component> Controls()
    {
        var all = new List<Component>();
        all.AddRange(SceneObject.GetComponentsInChildren<Button>());
        all.AddRange(SceneObject.GetComponentsInChildren<Slider>());
        all.RemoveAll(c => !IsUsable(c));
        return all;
    }

    /// <summary>Top row first, then left to right.</summary>
    private Component? FirstInReadingOrder()
    {
        Component? best = null;
        var bestAt = Vector2.Zero;
        foreach (var control in Controls())
        {
            var at = CentreOf(control);
            if (best is null || at.Y > bestAt.Y + 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X))
            {
                best = control;
                bestAt = at;
            }
        }
        return best;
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
        return best;
    }

    private static Vector2 CentreOf(Component control)
    {
        if (control.Transform is not RectTransform rect) return control.Transform.Position;
        var corners = rect.GetWorldCorners();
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
