using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn;

/// <summary>
/// Gamepad control of the dialog on top: the D-pad moves a focus frame to the nearest button in
/// that direction and the south button presses the focused one. The frame only shows while a pad
/// is connected; the first button in reading order takes the focus.
/// </summary>
public class DialogPadFocus : Component
{
    /// <summary>How far the frame stands out around the focused button, in canvas units.</summary>
    private const float FrameOutset = 12f;

    public Dialog? dialog;
    public RectTransform? focusFrame;
    private Button? m_focused;

    public Button? Focused => m_focused.Exists() ? m_focused : null;

    protected override void OnFrame()
    {
        if (!Gamepad.IsConnected || !IsOnTop())
        {
            ShowFrameOn(null);
            return;
        }
        if (!IsUsable(m_focused)) m_focused = FirstInReadingOrder();
        var direction = PressedDirection();
        if (direction != Vector2.Zero && m_focused is not null) m_focused = Nearest(m_focused, direction) ?? m_focused;
        ShowFrameOn(m_focused);
        if (m_focused is not null && Gamepad.WentDown(PadButton.South)) m_focused.OnClick.Invoke();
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

    private static bool IsUsable(Button? button) => button.Exists() && button.IsActiveAndEnabled && button.Interactable;

    private List<Button> Buttons()
    {
        var all = SceneObject.GetComponentsInChildren<Button>();
        all.RemoveAll(b => !IsUsable(b));
        return all;
    }

    /// <summary>Top row first, then left to right.</summary>
    private Button? FirstInReadingOrder()
    {
        Button? best = null;
        var bestAt = Vector2.Zero;
        foreach (var button in Buttons())
        {
            var at = CentreOf(button);
            if (best is null || at.Y > bestAt.Y + 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X))
            {
                best = button;
                bestAt = at;
            }
        }
        return best;
    }

    /// <summary>
    /// The closest button whose centre lies ahead in the direction; one off to the side counts as
    /// farther, so a row is walked before the focus jumps to another row.
    /// </summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = CentreOf(from);
        var forward = Vector2.Normalize(direction);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in Buttons())
        {
            if (ReferenceEquals(button, from)) continue;
            var offset = CentreOf(button) - origin;
            var ahead = Vector2.Dot(offset, forward);
            if (ahead <= 1f) continue;
            var aside = (offset - forward * ahead).Length();
            var score = ahead + 2f * aside;
            if (score >= bestScore) continue;
            bestScore = score;
            best = button;
        }
        return best;
    }

    private static Vector2 CentreOf(Button button)
    {
        if (button.Transform is not RectTransform rect) return button.Transform.Position;
        var corners = rect.GetWorldCorners();
        return (corners[0] + corners[2]) / 2f;
    }

    private void ShowFrameOn(Button? button)
    {
        if (!focusFrame.Exists()) return;
        if (button is null)
        {
            if (focusFrame.SceneObject.ActiveSelf) focusFrame.SceneObject.SetActive(false);
            return;
        }
        if (!ReferenceEquals(focusFrame.Parent, button.Transform))
        {
            focusFrame.SetParent(button.Transform, false);
            focusFrame.Stretch();
            focusFrame.SizeDelta = new Vector2(FrameOutset * 2, FrameOutset * 2);
            focusFrame.LocalScale = Vector2.One;
        }
        if (!focusFrame.SceneObject.ActiveSelf) focusFrame.SceneObject.SetActive(true);
    }
}
