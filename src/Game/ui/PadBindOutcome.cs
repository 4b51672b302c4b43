namespace Tarn.Brawlet;

/// <summary>What became of a new pad button for an action.</summary>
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
