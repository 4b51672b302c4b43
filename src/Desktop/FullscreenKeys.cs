using Engine.Input;

namespace Brawlet.Desktop;

/// <summary>F11, or Enter with either Alt held; Enter pressed that way is the window's, not the game's.</summary>
internal static class FullscreenKeys
{
    public static bool TakeToggle(InputState input)
    {
        var altEnter = input.WentDown(Key.Enter) && (input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt));
        if (altEnter) input.TakePress(Key.Enter);
        return altEnter || input.WentDown(Key.F11);
    }
}
