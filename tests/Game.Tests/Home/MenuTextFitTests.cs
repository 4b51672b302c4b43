/*
 * Walks the home screen, the how-to-play dialog and the settings tabs in one running game, once
 * per language table, and measures the labels against their boxes. Check adds each misfit to a
 * shared list, and the test asserts only at the end, so one run reports them all. Steps between a
 * change and its check let the game update before anything is measured.
 */
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Data;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Home;

public class MenuTextFitTests
{
    /// <summary>Every label of the home screen, the how-to-play pages and each settings tab, in every language there is a table for.</summary>
    [Fact]
    public void Every_menu_label_fits_its_box_in_every_language()
    {
        using var game = new GameHost();
        var host = game.Host;
        var misfits = new List<string>();
        foreach (var (language, _) in LanguageTables.Present())
        {
            LocalizeBase.SetCurrentLanguage(language);
            // The new language needs a frame to reach the labels before they are measured.
            host.Step();
            Check(language + " home", HomeInput.Home(), misfits);

            var help = DialogController.Ins.GetDialog(DialogType.HowToPlay)!;
            DialogController.Ins.ShowDialog(help, DialogShow.REPLACE_CURRENT);
            host.Run(0.3f);
            // Inactive objects are included, so labels that are not showing at the moment are
            // measured too.
            Check(language + " how to play", help.SceneObject, misfits, includeInactive: true);
            help.Close();
            // Gives the closing dialog time to go before the next one is shown.
            host.Run(0.5f);

            var settings = (SettingDialog)DialogController.Ins.GetDialog(DialogType.Settings)!;
            DialogController.Ins.ShowDialog(settings, DialogShow.REPLACE_CURRENT);
            host.Run(0.3f);
            for (var tab = 0; tab < settings.tabButtons.Length; tab++)
            {
                settings.SetCurrentTab(tab);
                host.Step();
                Check($"{language} settings tab {tab}", settings.SceneObject, misfits);
                // Only a tab with a ControlsPanel has a second view to measure; the others are
                // done here.
                if (settings.tabContents[tab]!.GetComponent<ControlsPanel>() is not { } controls) continue;
                controls.TurnView();
                host.Step();
                Check($"{language} settings tab {tab}, other keys", settings.SceneObject, misfits);
                // Turns the panel back to the view it started with.
                controls.TurnView();
            }
            settings.Close();
            host.Run(0.5f);
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    private static void Check(string where, SceneObject root, List<string> misfits, bool includeInactive = false)
    {
        foreach (var label in root.GetComponentsInChildren<Text>(includeInactive))
        {
            // An empty label cannot overflow, and one without a rectangle has no box to compare
            // with.
            if (label.Value.Length == 0 || label.RectTransform is not { } rect) continue;
            var size = rect.Size;
            // Half a unit of slack allows for rounding: in a box 100 wide, 100.4 passes and 100.6
            // is a misfit.
            if (label.PreferredWidth > size.X + 0.5f || label.PreferredHeight > size.Y + 0.5f)
                misfits.Add($"{where}: '{label.Value}' is {label.PreferredWidth:0}x{label.PreferredHeight:0} in a {size.X:0}x{size.Y:0} box ({label.Name})");
        }
    }
}
