/*
 * Each press writes the choice to ComfortSettings, then rewrites the labels by reading the
 * settings back. The panel keeps no copy of its own, so the labels follow what was stored, also
 * when the tab opens again or UpdateLocale is called from outside.
 */
using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The settings' display tab: screen shake and reduced flashing switches and the interface size, each applied and saved at once.</summary>
public class ComfortPanel : Component, ILocalizedTexts
{
    public const string OnKey = "on_txt";
    public const string OffKey = "off_txt";

    public Text? shakeState;
    public Text? flashState;
    public Text? scaleValue;

    protected override void OnActivated() => UpdateLocale();

    public void ToggleShake()
    {
        ComfortSettings.ScreenShake = !ComfortSettings.ScreenShake;
        UpdateLocale();
    }

    public void ToggleReducedFlashing()
    {
        ComfortSettings.ReducedFlashing = !ComfortSettings.ReducedFlashing;
        UpdateLocale();
    }

    public void Smaller() => StepScale(-ComfortSettings.UiScaleStep);

    public void Larger() => StepScale(ComfortSettings.UiScaleStep);

    public void UpdateLocale()
    {
        if (shakeState.Exists()) shakeState.Value = Locale.Text(ComfortSettings.ScreenShake ? OnKey : OffKey);
        if (flashState.Exists()) flashState.Value = Locale.Text(ComfortSettings.ReducedFlashing ? OnKey : OffKey);
        if (scaleValue.Exists()) scaleValue.Value = ComfortSettings.UiScalePercent + " %";
    }

    private void StepScale(int step)
    {
        // The setter clamps, so no limit is checked here: at 150 a step of 10 asks for 160 and
        // stores 150.
        ComfortSettings.UiScalePercent += step;
        UpdateLocale();
    }
}
