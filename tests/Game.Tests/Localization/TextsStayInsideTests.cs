/*
 * Measures the game's texts in each shipped language, where a longer translation could outgrow its
 * place. The tests set the language, boot a game, bring up a screen and let it settle, then
 * compare the width BuiltInFont gives for the fitted lines with the room they have. The first test
 * also renders the screen into a DrawList, because a text can fit its own rectangle and still lie
 * off the screen. Dispose clears the static language override after each case.
 */
using Engine.Devices;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Localization;

public sealed class TextsStayInsideTests : IDisposable
{
    /// <summary>
    /// Allows for rounding in the float widths; it is far below one unit, so a real overrun still
    /// fails.
    /// </summary>
    private const float Slack = 0.05f;

    /// <summary>
    /// Pairs 4 languages with 14 screens, giving 56 cases. A name added here also needs a branch in
    /// the switch below, unless it is a screen that shows without a dialog, like "home" and
    /// "fight"; an unknown name would silently test the fight.
    /// </summary>
    public static TheoryData<SystemLanguage, string> Screens()
    {
        var rows = new TheoryData<SystemLanguage, string>();
        foreach (var language in TestLanguages.All)
            foreach (var screen in new[] { "home", "fight", "settings", "settings language", "settings controls", "how to play", "quit", "gun upgrade", "gun upgrade at top", "skills", "skills in play", "skill upgrade", "skill upgrade at top", "game over" })
                rows.Add(language, screen);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_stays_inside_its_rectangle_and_the_screen(SystemLanguage language, string screen)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var host = game.Host;
        // Every skill unlocked, so the list has its tiles and the upgrade dialog its rows.
        if (screen.StartsWith("skill", StringComparison.Ordinal) && screen != "skills")
            ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.items.Max(item => item!.playerLevel);
        // The home screen is what the boot shows, so it is the one case that must not start
        // playing.
        if (screen != "home") GameManager.Ins.PlayGame();
        host.Run(1f);
        switch (screen)
        {
            case "settings": DialogController.Ins.ShowDialog((int)DialogType.Settings); break;
            case "settings language" or "settings controls":
                DialogController.Ins.ShowDialog((int)DialogType.Settings);
                host.Step();
                // Tab 1 holds the languages and tab 2 the controls; the plain "settings" case
                // covers the tab the dialog opens on.
                Assert.IsType<SettingDialog>(DialogController.Ins.current).SetCurrentTab(screen == "settings language" ? 1 : 2);
                break;
            case "how to play": DialogController.Ins.ShowDialog((int)DialogType.HowToPlay); break;
            case "quit": DialogController.Ins.ShowDialog((int)DialogType.QuitGame); break;
            case "gun upgrade" or "gun upgrade at top":
                var gun = GameManager.Ins.Player!.CurWeapon!.stats!;
                // The gun is prepared before the dialog opens, because the dialog builds its
                // caption from these stats. The other branch sets a five-digit price to make the
                // caption long.
                if (screen.EndsWith("top", StringComparison.Ordinal)) gun.level = gun.maxLevel;
                else gun.upgradePrice = 99999;
                DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
                break;
            case "skills" or "skills in play": DialogController.Ins.ShowDialog((int)DialogType.Skills); break;
            case "skill upgrade" or "skill upgrade at top": OpenSkillUpgrade(host, screen.EndsWith("top", StringComparison.Ordinal)); break;
            case "game over": DialogController.Ins.ShowDialog((int)DialogType.Gameover); break;
        }
        // Gives the dialog's opening time to finish, so that the sizes and positions measured are
        // the resting ones.
        host.Run(1f);

        var texts = host.Runtime.FindAllActive<Text>().Where(t => t.SceneObject.ActiveInHierarchy && t.Value.Length > 0).ToList();
        Assert.NotEmpty(texts);
        // Texts set to overflow may leave their rectangle by design; they are still held to the
        // screen edges further down.
        foreach (var text in texts.Where(t => t.Fit != TextFit.Overflow))
        {
            var box = text.RectTransform!.LocalRect.Size;
            foreach (var line in text.FittedLines)
                Assert.True(BuiltInFont.Width(line, text.FittedFontSize) <= box.X + Slack,
                    $"'{line}' of {text.SceneObject.Name} is {BuiltInFont.Width(line, text.FittedFontSize)} wide in {box.X}");
            // Height is checked from two lines up, as lines times font size: three lines at 20
            // need 60 units, less the slack.
            if (text.FittedLines.Count > 1)
                Assert.True(text.FittedLines.Count * text.FittedFontSize <= box.Y + Slack, $"'{text.Value}' of {text.SceneObject.Name} is too tall for {box.Y}");
        }
        var list = new DrawList { ScreenSize = new System.Numerics.Vector2(1280, 720) };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);
        // Lines clipped away entirely (the pages of a paged view beside the one shown) are not on the screen.
        var clips = new Stack<(float Left, float Right)>();
        // The commands are in drawing order and clips nest, so a stack gives the clip in force for
        // each text. Pushes and pops must be followed even though just the texts are measured.
        foreach (var command in list.Commands)
        {
            if (command is PushClipCommand clip) clips.Push((clip.Position.X, clip.Position.X + clip.Size.X));
            else if (command is PopClipCommand) clips.Pop();
            if (command is not TextCommand line) continue;
            var right = line.Position.X + BuiltInFont.Width(line.Text, line.Size);
            // Looks at the innermost clip alone. With a clip from 400 to 900, a line starting at
            // 900 or ending at 400 is skipped, while one that is partly visible is still measured
            // over its whole width.
            if (clips.TryPeek(out var area) && (right <= area.Left || line.Position.X >= area.Right)) continue;
            Assert.True(line.Position.X >= -Slack && right <= 1280 + Slack, $"'{line.Text}' runs off the screen at {line.Position.X}");
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Spanish)]
    public void A_home_button_caption_keeps_clear_of_its_button_edges(SystemLanguage language)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        game.Host.Run(1f);

        // A caption is taken to be a text whose direct parent carries a Button; texts nested
        // deeper are not covered.
        var captions = game.Host.Runtime.FindAllActive<Text>()
            .Where(t => t.SceneObject.ActiveInHierarchy && t.Value.Length > 0 && t.SceneObject.Transform.Parent?.SceneObject.GetComponent<Button>() != null)
            .ToList();
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            var button = (RectTransform)caption.SceneObject.Transform.Parent!;
            // The clearance is kept on both sides, so a button 200 wide leaves 184 for the line.
            foreach (var line in caption.FittedLines)
                Assert.True(BuiltInFont.Width(line, caption.FittedFontSize) <= button.LocalRect.Size.X - 2 * CaptionClearance,
                    $"'{line}' of {button.SceneObject.Name} reaches the edges of its {button.LocalRect.Size.X} wide button");
        }
    }

    private const float CaptionClearance = 8f;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Spanish)]
    public void A_settings_button_caption_keeps_clear_of_its_button_edges_on_every_tab(SystemLanguage language)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var host = game.Host;
        DialogController.Ins.ShowDialog((int)DialogType.Settings);
        host.Run(0.5f);
        var settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        // Counts the captions because the loops below would pass in silence if the filter matched
        // nothing.
        var checkedCaptions = 0;
        for (var tab = 0; tab < settings.tabButtons.Length; tab++)
        {
            settings.SetCurrentTab(tab);
            host.Step();
            // A tab with a ControlsPanel has a second view behind the first; other tabs are
            // measured once.
            var views = settings.tabContents[tab]!.GetComponent<ControlsPanel>() is { } controls ? 2 : 1;
            for (var view = 0; view < views; view++)
            {
                // Turns the panel before the second pass, and the step after it lets the new
                // captions be laid out before they are measured.
                if (view == 1) settings.tabContents[tab]!.GetComponent<ControlsPanel>()!.TurnView();
                host.Step();
                // Passing false leaves out inactive children, and captions of a single character
                // are skipped, unlike on the home screen.
                foreach (var caption in settings.SceneObject.GetComponentsInChildren<Text>(false)
                             .Where(t => t.SceneObject.ActiveInHierarchy && t.Value.Length > 1 && t.SceneObject.Transform.Parent?.SceneObject.GetComponent<Button>() != null))
                {
                    var button = (RectTransform)caption.SceneObject.Transform.Parent!;
                    foreach (var line in caption.FittedLines)
                        Assert.True(BuiltInFont.Width(line, caption.FittedFontSize) <= button.LocalRect.Size.X - 2 * CaptionClearance,
                            $"'{line}' of {button.SceneObject.Name} reaches the edges of its {button.LocalRect.Size.X} wide button");
                    checkedCaptions++;
                }
            }
        }
        Assert.True(checkedCaptions > 10, $"only {checkedCaptions} captions checked");
    }

    [Fact]
    public void A_toast_longer_than_the_screen_keeps_its_plate_on_the_screen_and_breaks_its_message_inside()
    {
        using var game = new GameHost();
        var host = game.Host;
        // Builds a message of 143 characters, far too long for one line, ending in a file name
        // that has no spaces to break at.
        var message = string.Join(' ', Enumerable.Repeat("Bildschirmfoto gespeichert:", 4)) + " brawlet-2026-12-23_18-01-54.png";

        Toast.Ins.ShowMessage(message, 3f);
        host.Run(0.5f);

        var plate = Toast.Ins.backgroundTransform!;
        var label = Toast.Ins.messageTransform!.SceneObject.GetComponent<Text>()!;
        // The upper bound is 1200, a margin of 40 on either side of the 1280 wide screen. The
        // lower bound rules out a plate that collapsed instead of growing with its message.
        Assert.InRange(plate.Size.X, 400, 1280 - 2 * 40);
        Assert.True(label.FittedLines.Count > 1);
        Assert.All(label.FittedLines, line => Assert.True(BuiltInFont.Width(line, label.FittedFontSize) <= label.RectTransform!.Size.X + Slack));
        Assert.True(label.FittedLines.Count * label.FittedFontSize <= label.RectTransform!.Size.Y + Slack);
    }

    /// <summary>The bomb's upgrade dialog over the list, with a price of five digits or at the top level.</summary>
    private static void OpenSkillUpgrade(Engine.Hosting.HeadlessHost host, bool atTop)
    {
        // The caller must have raised the player's level first, so that the skill is active and
        // the list has tiles. The stats are changed before the dialogs open and read them.
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        if (atTop) stats.level = stats.maxLevel;
        else stats.upgradePrice = 99999;
        DialogController.Ins.ShowDialog((int)DialogType.Skills);
        host.Run(1f);
        var list = Assert.IsType<SkillsDialog>(DialogController.Ins.current);
        // Presses the first tile's upgrade button, which has to be the bomb's for the stats set
        // above to show up in the dialog.
        list.ItemsOnScene[0]!.GetComponent<SkillDialogItem>()!.UpgradeBtn();
        Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current);
    }

    /// <summary>
    /// Runs after each case, since xUnit creates a new instance per case, and keeps the faked
    /// language from leaking into other tests.
    /// </summary>
    public void Dispose() => Device.LanguageOverride = null;
}
