/*
 * Tries to bind each arrow key to the first skill and checks the refusal text in four languages.
 * The language is set before the GameHost starts, and Dispose clears this static override for
 * later tests.
 */
using Engine.Devices;
using Engine.Input;
using Tarn.Brawlet.Tests.Home;

namespace Tarn.Brawlet.Tests.Comforts;

/// <summary>The message refusing an arrow key tells the key apart from the running action that keeps it.</summary>
public sealed class ArrowKeyRefusalTests : IDisposable
{
    private const int ControlsTab = 2;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Spanish)]
    public void An_arrow_pressed_for_another_action_is_not_named_like_the_action_it_runs(SystemLanguage language)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        DialogController.Ins.ShowDialog(DialogType.Settings, DialogShow.OVER_CURRENT);
        var settings = (SettingDialog)DialogController.Ins.current!;
        settings.SetCurrentTab(ControlsTab);
        game.Host.Run(0.5f);
        var panel = settings.tabContents[ControlsTab]!.GetComponent<ControlsPanel>()!;

        foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
        {
            // The row is clicked again for every arrow, and a frame runs before the press so that
            // the row is waiting for a key.
            panel.rows.Single(r => r.action == GameAction.Skill1).SceneObject.Click("KeyButton");
            game.Host.Step();
            game.Host.Press(arrow);
            game.Host.Step();

            var message = panel.message!.Value;
            var parts = message.Split(':', 2);
            // The text after the first colon names the running action; ignoring case, it must
            // differ from the arrow's own name.
            Assert.True(parts.Length == 2, message);
            Assert.NotEqual(parts[1].Trim(), KeyNames.Of(arrow), StringComparer.OrdinalIgnoreCase);
        }
    }

    public void Dispose() => Device.LanguageOverride = null;
}
