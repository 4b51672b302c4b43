using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>The home screen's line of personal bests: longest run, most kills, highest level; hidden until a run has set one.</summary>
public class BestsLine : Component, ILocalizedTexts
{
    public const string TimeKey = "best_time_txt";
    public const string KillsKey = "best_kills_txt";
    public const string LevelKey = "best_level_txt";
    private const string Gap = "     ";

    public Text? label;

    protected override void OnStarted() => UpdateLocale();

    public void UpdateLocale()
    {
        if (!label.Exists()) return;
        var time = PersonalBests.LongestRun;
        var kills = PersonalBests.MostKills;
        var level = PersonalBests.HighestLevel;
        label.Value = time == 0 && kills == 0 && level == 0 ? ""
            : Locale.Text(TimeKey) + " " + RunClockForms.Of(time) + Gap
              + Locale.Text(KillsKey) + " " + NumberForms.Grouped(kills) + Gap
              + Locale.Text(LevelKey) + " " + NumberForms.Grouped(level);
    }
}
