using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>
/// The player's comfort choices, kept in the key-value store and applied the moment they change:
/// camera shake on or off, reduced flashing (a hit shows one steady tint instead of blinking), and
/// the interface size from 80 % to 150 %.
/// </summary>
public static class ComfortSettings
{
    public const string ScreenShakeKey = "screen_shake";
    public const string ReducedFlashingKey = "reduced_flashing";
    public const string UiScaleKey = "ui_scale_percent";
    public const int SmallestUiScale = 80;
    public const int LargestUiScale = 150;
    public const int UiScaleStep = 10;
    public const int DefaultUiScale = 100;

    public static bool ScreenShake
    {
        get => Prefs.GetBool(ScreenShakeKey, true);
        set => Prefs.SetBool(ScreenShakeKey, value);
    }

    public static bool ReducedFlashing
    {
        get => Prefs.GetBool(ReducedFlashingKey, false);
        set => Prefs.SetBool(ReducedFlashingKey, value);
    }

    /// <summary>A stored value out of range (an edited file) is read as the nearest size allowed.</summary>
    public static int UiScalePercent
    {
        get => Math.Clamp(Runtime.Current.Store.GetInt(UiScaleKey, DefaultUiScale), SmallestUiScale, LargestUiScale);
        set
        {
            Runtime.Current.Store.SetInt(UiScaleKey, Math.Clamp(value, SmallestUiScale, LargestUiScale));
            ApplyUiScale();
        }
    }

    public static void ApplyUiScale() => Runtime.Current.System<CanvasSystem>().UiScale = UiScalePercent / 100f;
}
