using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>
/// The joystick at the bottom left: a scroll view as wide as the knob's travel, a larger ring
/// that catches the finger, and the knob that the view springs back to the centre.
/// </summary>
public sealed class JoystickBuilder(Art art)
{
    public RockerControll Build(Transform parent, JoystickTuning tuning)
    {
        var obj = Rect("Joystick", parent, BottomLeft, new Vector2(tuning.marginX, tuning.marginY), new Vector2(tuning.radius, tuning.radius));
        var rect = (RectTransform)obj.Transform;
        rect.Pivot = Center;

        var ring = Rect("Base", obj.Transform, Center, Vector2.Zero, new Vector2(tuning.baseSize, tuning.baseSize));
        Image(ring, art.UiSprite("ui/joystick_base.png"), Color.White, raycast: true);

        var knob = Rect("Knob", obj.Transform, Center, Vector2.Zero, new Vector2(tuning.knobSize, tuning.knobSize));
        Image(knob, art.UiSprite("ui/joystick_knob.png"), Color.White);

        var stick = obj.AddComponent<RockerControll>();
        stick.Content = (RectTransform)knob.Transform;
        stick.Viewport = rect;
        stick.MovementType = MovementType.Elastic;
        stick.Elasticity = tuning.elasticity;
        stick.Inertia = false;
        return stick;
    }
}
