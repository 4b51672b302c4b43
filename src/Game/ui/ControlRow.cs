/*
 * The row holds no binding itself: a press on its key button passes the action to the
 * ControlsPanel, which takes the input and calls Show on its rows again. Show reads the current
 * names from KeyBindings each time, so the row has nothing to keep in step.
 */
using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>One action of the controls tab: its name, its key on a button that listens for a new one, and its pad button.</summary>
public class ControlRow : Component
{
    public const string AwaitingText = "...";

    public GameAction action;
    public ControlsPanel? panel;
    public Text? nameText;
    public Text? keyText;
    public Text? padText;

    /// <summary>Bound to the key button.</summary>
    public void Listen()
    {
        if (panel.Exists()) panel.Listen(action);
    }

    /// <summary>
    /// Both fields show the dots while awaiting, because the panel accepts either a key or a pad
    /// button as the answer.
    /// </summary>
    public void Show(bool awaiting)
    {
        if (nameText.Exists()) nameText.Value = Locale.Text(ActionKey(action));
        if (keyText.Exists()) keyText.Value = awaiting ? AwaitingText : KeyNames.Of(KeyBindings.KeyOf(action));
        if (padText.Exists()) padText.Value = awaiting ? AwaitingText : KeyNames.Of(KeyBindings.PadOf(action));
    }

    /// <summary>
    /// Also used by ControlsPanel to name the other action in its messages, so a new GameAction
    /// needs an entry here; without one its text key is empty.
    /// </summary>
    public static string ActionKey(GameAction action) => action switch
    {
        GameAction.MoveUp => "act_up_txt",
        GameAction.MoveDown => "act_down_txt",
        GameAction.MoveLeft => "act_left_txt",
        GameAction.MoveRight => "act_right_txt",
        GameAction.Skill1 => "act_skill1_txt",
        GameAction.Skill2 => "act_skill2_txt",
        GameAction.Skill3 => "act_skill3_txt",
        GameAction.SkillList => "act_skill_list_txt",
        GameAction.Upgrade => "act_upgrade_txt",
        GameAction.Pause => "act_pause_txt",
        GameAction.Back => "act_back_txt",
        _ => "",
    };
}
