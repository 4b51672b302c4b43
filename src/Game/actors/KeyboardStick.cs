using System.Numerics;
using Engine;
using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>WASD and the arrow keys drive the same joystick a finger would, so the hero sees one input path.</summary>
public class KeyboardStick : Component
{
    public RockerControll? stick;
    private bool m_steering;

    protected override void OnFrame()
    {
        if (!stick.Exists() || stick.Dragging) return;
        var direction = Vector2.Zero;
        if (Keyboard.IsHeld(Key.W) || Keyboard.IsHeld(Key.Up)) direction.Y += 1;
        if (Keyboard.IsHeld(Key.S) || Keyboard.IsHeld(Key.Down)) direction.Y -= 1;
        if (Keyboard.IsHeld(Key.D) || Keyboard.IsHeld(Key.Right)) direction.X += 1;
        if (Keyboard.IsHeld(Key.A) || Keyboard.IsHeld(Key.Left)) direction.X -= 1;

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
