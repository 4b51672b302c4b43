using System.Numerics;

namespace Tarn.Brawlet;

/// <summary>
/// The keys chosen for running (WASD at first) and the arrow keys drive the same joystick a finger
/// would, so the hero sees one input path. While a dialog is up the keys are its own.
/// </summary>
public class KeyboardStick : JoystickSteering
{
    /// <summary>Held keys push the knob to the edge of the circle in their direction, as a full drag would.</summary>
    protected override Vector2? KnobOffset(RockerControll stick)
    {
        if (DialogController.HasInstance && DialogController.Ins.IsDialogShowing()) return null;
        var direction = Vector2.Zero;
        if (KeyBindings.IsHeld(GameAction.MoveUp)) direction.Y += 1;
        if (KeyBindings.IsHeld(GameAction.MoveDown)) direction.Y -= 1;
        if (KeyBindings.IsHeld(GameAction.MoveRight)) direction.X += 1;
        if (KeyBindings.IsHeld(GameAction.MoveLeft)) direction.X -= 1;
        return direction == Vector2.Zero ? null : Direction.Normalized(direction) * stick.mRadius;
    }
}
