using Engine.Input;

namespace Tarn.Brawlet;

public enum PadBindOutcome
{
    /// <summary>The action has the button now; no one else had it.</summary>
    Bound,
    /// <summary>The action took the button from another, which got the action's old one.</summary>
    Swapped,
    /// <summary>The button stays where it is: the game keeps it.</summary>
    Kept,
    /// <summary>The menus read the button for themselves, so the action that works in them cannot have it.</summary>
    MenusUse,
}

/// <summary>
/// What became of a new pad button for an action. For a swap, <see cref="Other"/> is the action that
/// gave its button up and <see cref="Button"/> the one it got instead (none when the action had none);
/// for a refusal, <see cref="Button"/> is the button that cannot move and <see cref="Other"/> the action
/// the menus keep it from.
/// </summary>
public readonly record struct PadBindAnswer(PadBindOutcome Outcome, PadButton? Button = null, GameAction Other = GameAction.None);
