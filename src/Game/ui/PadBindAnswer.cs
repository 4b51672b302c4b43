using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>
/// What became of a new pad button for an action. For a swap, <see cref="Other"/> is the action that
/// gave its button up and <see cref="Button"/> the one it got instead (none when the action had none);
/// for a refusal, <see cref="Button"/> is the button that cannot move and <see cref="Other"/> the action
/// the menus keep it from.
/// </summary>
public readonly record struct PadBindAnswer(PadBindOutcome Outcome, PadButton? Button = null, GameAction Other = GameAction.None);
