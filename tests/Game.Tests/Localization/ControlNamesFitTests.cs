/*
 * Opens the settings on the controls tab in each shipped language and compares the font size each
 * action name was fitted to with the size it asks for. The language override is set before the
 * game boots and cleared after each case.
 */
using Engine.Devices;

namespace Tarn.Brawlet.Tests.Localization;

public sealed class ControlNamesFitTests : IDisposable
{
    public static TheoryData<SystemLanguage> Languages() => new(TestLanguages.All);

    /// <summary>A name drawn smaller than its neighbours reads as an afterthought.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_action_name_on_the_controls_tab_is_drawn_at_its_full_size(SystemLanguage language)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var host = game.Host;
        DialogController.Ins.ShowDialog((int)DialogType.Settings);
        host.Step();
        Assert.IsType<SettingDialog>(DialogController.Ins.current).SetCurrentTab(2);
        host.Run(1f);

        var rows = host.Runtime.FindAllActive<ControlRow>();
        // The loop below would pass without checking anything if the tab had no rows.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var name = row.nameText!;
            Assert.True(name.FittedFontSize >= name.FontSize, $"'{name.Value}' shrinks to {name.FittedFontSize:0.0} from {name.FontSize}");
        }
    }

    public void Dispose() => Device.LanguageOverride = null;
}
