using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// The settings' controls tab: every action with its key and pad button. A row's key button
/// listens for the next key or pad button and gives it to the action. A key another action has is
/// refused, a pad button another action has is swapped for the action's own; the message says which
/// action it was. Escape stops listening. While it listens, the window's own keys
/// (the back key, the tab keys, the pad's focus frame) hold still.
/// </summary>
public class ControlsPanel : Component, ILocalizedTexts
{
    public const string ListeningKey = "ctl_press_txt";
    public const string TakenKey = "ctl_taken_txt";
    public const string ReservedKey = "ctl_reserved_txt";
    public const string PadReservedKey = "ctl_pad_reserved_txt";
    public const string PadMenusKey = "ctl_pad_menus_txt";
    public const string SwappedKey = "ctl_swapped_txt";
    public const string SwappedNoneKey = "ctl_swapped_none_txt";
    public const string ResetDoneKey = "ctl_reset_done_txt";
    public const string OtherKeysKey = "ctl_other_keys_txt";
    public const string ChangeKeysKey = "ctl_change_keys_txt";

    public ControlRow[] rows = Array.Empty<ControlRow>();
    public Text? message;
    /// <summary>The two views of the tab: the bindings, and the keys no one changes.</summary>
    public SceneObject? bindingsView;
    public SceneObject? otherKeysView;
    public Text? viewCaption;
    public Dialog? dialog;
    /// <summary>Components of the window that read keys themselves and rest while a key is awaited.</summary>
    public Component[] restWhileListening = Array.Empty<Component>();
    private GameAction m_listening;
    private long m_listenFrame;
    private bool m_escapeBefore;

    public GameAction Listening => m_listening;

    /// <summary>The tab always opens on the bindings.</summary>
    protected override void OnActivated()
    {
        ShowBindings(true);
        SetMessage("");
        UpdateLocale();
    }

    /// <summary>Bound to the view button: from the bindings to the keys no one changes and back.</summary>
    public void TurnView()
    {
        StopListening();
        ShowBindings(otherKeysView.Exists() && otherKeysView.ActiveSelf);
        UpdateLocale();
    }

    protected override void OnDeactivated() => StopListening();

    public void Listen(GameAction action)
    {
        if (m_listening == GameAction.None)
        {
            m_escapeBefore = dialog.Exists() && dialog.enableEscape;
            if (dialog.Exists()) dialog.enableEscape = false;
            foreach (var component in restWhileListening)
                if (component.Exists()) component.Enabled = false;
        }
        m_listening = action;
        // The press or click that chose the row is not the new key.
        m_listenFrame = Time.FrameCount;
        SetMessage(Locale.Text(ListeningKey));
        UpdateLocale();
    }

    /// <summary>Bound to the reset button.</summary>
    public void ResetToDefaults()
    {
        StopListening();
        KeyBindings.ResetToDefaults();
        SetMessage(Locale.Text(ResetDoneKey));
        Changed();
    }

    public void UpdateLocale()
    {
        var showingBindings = !bindingsView.Exists() || bindingsView.ActiveSelf;
        if (viewCaption.Exists()) viewCaption.Value = Locale.Text(showingBindings ? OtherKeysKey : ChangeKeysKey);
        foreach (var row in rows)
            if (row.Exists()) row.Show(row.action == m_listening);
    }

    protected override void OnFrame()
    {
        if (m_listening == GameAction.None || Time.FrameCount == m_listenFrame) return;
        if (Keyboard.WentDown(Key.Escape))
        {
            StopListening();
            SetMessage("");
            return;
        }
        foreach (var key in KeyBindings.AllKeys)
            if (Keyboard.WentDown(key))
            {
                Answer(KeyBindings.TryBind(m_listening, key, out var owner), KeyNames.Of(key), owner);
                return;
            }
        foreach (var pad in KeyBindings.AllPadButtons)
            if (Gamepad.WentDown(pad))
            {
                Answer(KeyBindings.TryBind(m_listening, pad));
                return;
            }
    }

    private void Answer(PadBindAnswer answer)
    {
        StopListening();
        var button = KeyNames.Of(answer.Button);
        var other = answer.Other == GameAction.None ? "" : Locale.Text(ControlRow.ActionKey(answer.Other));
        SetMessage(answer.Outcome switch
        {
            PadBindOutcome.Swapped when answer.Button is null => Fill(SwappedNoneKey, button, other),
            PadBindOutcome.Swapped => Fill(SwappedKey, button, other),
            PadBindOutcome.Kept => Fill(PadReservedKey, button, other),
            PadBindOutcome.MenusUse => Fill(PadMenusKey, button, other),
            _ => "",
        });
        Changed();
    }

    private static string Fill(string key, string first, string second) =>
        Locale.Text(key).Replace("{0}", first, StringComparison.Ordinal).Replace("{1}", second, StringComparison.Ordinal);

    private void Answer(bool bound, string name, GameAction owner)
    {
        StopListening();
        if (bound) SetMessage("");
        else if (owner == GameAction.None) SetMessage(Fill(ReservedKey, name, ""));
        else SetMessage(Fill(TakenKey, name, Locale.Text(ControlRow.ActionKey(owner))));
        Changed();
    }

    private void StopListening()
    {
        if (m_listening == GameAction.None) return;
        m_listening = GameAction.None;
        if (dialog.Exists()) dialog.enableEscape = m_escapeBefore;
        foreach (var component in restWhileListening)
            if (component.Exists()) component.Enabled = true;
        UpdateLocale();
    }

    /// <summary>The rows show the new keys; the badges and hints elsewhere follow the bindings by themselves.</summary>
    private void Changed() => UpdateLocale();

    private void ShowBindings(bool show)
    {
        if (bindingsView.Exists()) bindingsView.SetActive(show);
        if (otherKeysView.Exists()) otherKeysView.SetActive(!show);
    }

    private void SetMessage(string text)
    {
        if (message.Exists()) message.Value = text;
    }
}
