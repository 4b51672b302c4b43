using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>What presses the skill button at one place of the row, and the key name the button shows.</summary>
[Serializable]
public class SkillKeys
{
    public Key[] keys = Array.Empty<Key>();
    public PadButton[] padButtons = Array.Empty<PadButton>();
    public string label = "";
    /// <summary>The action whose chosen key and pad button press it; its key's name is shown instead of the label.</summary>
    public GameAction action;
}
