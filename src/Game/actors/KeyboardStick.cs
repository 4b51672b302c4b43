using System.Numerics;
using Engine;
using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>The keys chosen for running (WASD at first) and the arrow keys drive the same joystick a finger would, so the hero sees one input path.</summary>
public class KeyboardStick : Component
{
    public RockerControll? stick;
    private bool m_steering;

    protected override void OnFrame()
    {
        if (!stick.Exists() || stick.Dragging) return;
        var direction = Vector2.Zero;
        if (KeyBindings.IsHeld(GameAction.MoveUp)) direction.Y += 1;
        if (KeyBindings.IsHeld(GameAction.MoveDown)) direction.Y -= 1;
        if (KeyBindings.IsHeld(GameAction.MoveRight)) direction.X += 1;
        if (KeyBindings.IsHeld(GameAction.MoveLeft)) direction.X -= 1;

        if (direction != Vector2.Zero)
        {
            stick.HoldDirection(direction);
            m_steering = true;
        }
        else if (m_steering)
        {
            stick.Release();
            m_steering = false;
        }
    }
}
