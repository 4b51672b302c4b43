using System.Numerics;
using Engine.UI;

namespace Engine.Replays;

/// <summary>
/// Everything a frame took from outside: its time step, the pointer, the keys, the gamepad
/// (its name when one is connected, else null), and the window
/// size the UI was laid out for (pointer positions are window pixels, so a click means the same
/// widget only at the same size).
/// </summary>
public readonly record struct ReplayFrame(
    float DeltaTime,
    Vector2 Pointer,
    PointerBits PointerBits,
    ulong HeldKeys,
    ulong PressedKeys,
    string? PadName,
    Vector2 PadStick,
    uint PadHeld,
    uint PadPressed,
    WindowBits WindowBits,
    Vector2 ScreenSize)
{
    /// <summary>What the host has put into the runtime for the frame it is about to run.</summary>
    public static ReplayFrame Capture(Runtime runtime, float deltaTime)
    {
        var input = runtime.Input;
        var bits = (input.PointerHeld ? PointerBits.Held : 0) | (input.PointerPressed ? PointerBits.Pressed : 0) |
                   (input.PointerReleased ? PointerBits.Released : 0);
        var screen = runtime.GetSystem<CanvasSystem>()?.ScreenSize ?? Canvas.DefaultReferenceResolution;
        var pad = input.Pad;
        var window = runtime.Window;
        var windowBits = (window.Minimized ? WindowBits.Minimized : 0) | (window.FocusKnown ? WindowBits.FocusKnown : 0) |
                         (window.Focused ? WindowBits.Focused : 0) | (window.FocusLost ? WindowBits.FocusLost : 0);
        return new ReplayFrame(deltaTime, input.PointerPosition, bits, input.KeyBits(false), input.KeyBits(true),
            pad.Connected ? pad.Name : null, pad.LeftStick, pad.ButtonBits(false), pad.ButtonBits(true), windowBits, screen);
    }

    /// <summary>Puts the frame's input back into the runtime, as the host had it when it was recorded.</summary>
    public void Apply(Runtime runtime)
    {
        var input = runtime.Input;
        input.SetPointerState(Pointer, PointerBits.HasFlag(PointerBits.Held), PointerBits.HasFlag(PointerBits.Pressed),
            PointerBits.HasFlag(PointerBits.Released));
        input.SetKeyBits(HeldKeys, PressedKeys);
        input.Pad.Restore(PadName, PadStick, PadHeld, PadPressed);
        runtime.Window.Restore(WindowBits.HasFlag(WindowBits.Minimized),
            WindowBits.HasFlag(WindowBits.FocusKnown) ? WindowBits.HasFlag(WindowBits.Focused) : null, WindowBits.HasFlag(WindowBits.FocusLost));
        var canvases = runtime.System<CanvasSystem>();
        if (canvases.ScreenSize == ScreenSize) return;
        // The window was laid out at its new size when the frame before was drawn.
        canvases.ScreenSize = ScreenSize;
        canvases.LayOut();
    }
}
