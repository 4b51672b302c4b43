using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// The key name on a button's badge: the key the player gave the action, or its pad button while a
/// gamepad is connected, written again after a rebinding, a reset, a language switch or a plugging. The badge widens for a name longer than a letter
/// ("Tab", "Umsch"), taking the room from the caption beside it, up to a width that keeps it off its
/// neighbours, where the name shrinks instead; it hides when there is no name (on a pad, for an
/// action no pad button presses).
/// </summary>
public class BindingLabel : Component, ILocalizedTexts
{
    /// <summary>A word is sized for this share of the label's font, so it stays readable.</summary>
    private const float WordScale = 0.6f;
    private const float WordPadding = 6f;

    public GameAction action;
    public Text? label;
    /// <summary>The badge behind the name, a square at rest; none leaves the size alone.</summary>
    public RectTransform? plate;
    /// <summary>The caption right of the badge, if any: it gives up the width the badge takes past its square.</summary>
    public RectTransform? beside;
    /// <summary>The widest the badge grows before the name shrinks to fit it instead, so it stays off the buttons beside its own.</summary>
    public float maxWidth = float.PositiveInfinity;
    /// <summary>Shown when no action is set: a key no one changes.</summary>
    public string fixedName = "";
    private KeyNamesWatch m_names;
    private bool m_onPad;
    private float m_besideWidth = -1f;

    public string KeyName => action == GameAction.None ? fixedName
        : m_onPad ? KeyBindings.PadOf(action) is { } pad ? KeyNames.Of(pad) : ""
        : KeyNames.Of(KeyBindings.KeyOf(action));

    public void SetAction(GameAction shownAction, string shownFixedName = "")
    {
        action = shownAction;
        fixedName = shownFixedName;
        UpdateLocale();
    }

    protected override void OnActivated() => UpdateLocale();

    protected override void OnFrame()
    {
        var onPad = Gamepad.IsConnected;
        if (!m_names.Changed() && onPad == m_onPad) return;
        m_onPad = onPad;
        Show();
    }

    public void UpdateLocale()
    {
        m_names.Shown();
        m_onPad = Gamepad.IsConnected;
        Show();
    }

    private void Show()
    {
        var name = KeyName;
        if (label.Exists()) label.Value = name;
        if (!plate.Exists()) return;
        var height = plate.SizeDelta.Y;
        if (beside.Exists() && m_besideWidth < 0) m_besideWidth = beside.SizeDelta.X + plate.SizeDelta.X - height;
        var word = name.Length > 1 && label.Exists();
        var width = word ? MathF.Max(height, MathF.Min(maxWidth, BuiltInFont.Width(name, label!.FontSize * WordScale) + 2 * WordPadding)) : height;
        plate.SizeDelta = new Vector2(width, height);
        // A word keeps clear of the badge's rounded ends.
        if (label.Exists() && label.RectTransform is { } inner && inner.Parent == plate)
            inner.SizeDelta = new Vector2(word ? -2 * WordPadding : 0f, inner.SizeDelta.Y);
        if (beside.Exists()) beside.SizeDelta = new Vector2(m_besideWidth - (width - height), beside.SizeDelta.Y);
        if (plate.SceneObject != SceneObject) plate.SceneObject.SetActive(name.Length > 0);
    }
}
