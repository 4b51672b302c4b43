/*
 * Creates the dialog templates as an array indexed by DialogType, and lays out the game-over and
 * popup windows. Build runs the builders of this class and the separate template classes on the
 * same Art, then hands the slider step from the tuning to the templates that have pad focus. The
 * window methods keep references to their texts and images on the dialog component, so the content
 * can be filled in later without searching the hierarchy.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The dialog templates, built once, each on the shared dialog frame.</summary>
public sealed partial class DialogTemplates(Art art, DialogTuning tuning)
{
    /// <summary>One slot per dialog type.</summary>
    public Dialog?[] Build()
    {
        // The length is the number of enum values while the index is the value itself, so values
        // must stay below that count: with 11 of them, the highest usable value is 10. A type with
        // no assignment below keeps a null slot.
        var templates = new Dialog?[Enum.GetValues<DialogType>().Length];
        templates[(int)DialogType.Gameover] = Gameover();
        templates[(int)DialogType.Popup] = Popup();
        templates[(int)DialogType.GunUpgrade] = new GunUpgradeTemplate(art).Build();
        templates[(int)DialogType.Skills] = new SkillsTemplate(art).Build();
        templates[(int)DialogType.SkillUpgrade] = new SkillUpgradeTemplate(art).Build();
        templates[(int)DialogType.Ok] = Ok();
        templates[(int)DialogType.YesNo] = YesNo();
        templates[(int)DialogType.QuitGame] = QuitGame();
        templates[(int)DialogType.Settings] = Settings();
        templates[(int)DialogType.HowToPlay] = HowToPlay();
        templates[(int)DialogType.Pause] = Pause();
        // Has to follow the assignments, since a template stored later would miss the step. Empty
        // slots and templates without a DialogPadFocus are skipped.
        foreach (var template in templates)
            if (template.Exists() && template.GetComponent<DialogPadFocus>() is { } focus) focus.sliderStep = tuning.sliderStep;
        return templates;
    }

    private GameoverDialog Gameover()
    {
        var (dialog, panel) = DialogFrame.Build<GameoverDialog>(art, "GameoverDialog", new Vector2(680, 560));
        // A game over is answered with a button, not brushed away by the back key.
        dialog.enableEscape = false;

        dialog.title = DialogTitle(panel, Center, new Vector2(0, 205), new Vector2(600, 100), "gameover_txt", 76);

        (dialog.timeValue, dialog.timeBest) = SummaryRow(panel, "Time", 0, "run_time_txt", withBest: true);
        (dialog.killsValue, dialog.killsBest) = SummaryRow(panel, "Kills", 1, "run_kills_txt", withBest: true);
        (dialog.levelValue, dialog.levelBest) = SummaryRow(panel, "Level", 2, "run_level_txt", withBest: true);
        (dialog.coinsValue, _) = SummaryRow(panel, "Coins", 3, "run_coins_txt", withBest: false);

        // Enter, Space and the pad's Start all press replay; quit is given no shortcut here.
        var replay = CaptionedButton(art, panel.Transform, "ReplayButton", new Vector2(-135, -205), "replay_txt", Color.White);
        replay.OnClick.Bind(dialog.ReplayHome);
        Shortcut(replay, Key.Enter, Key.Space).padButtons = new[] { PadButton.Start };

        var quit = CaptionedButton(art, panel.Transform, "QuitButton", new Vector2(135, -205), "quit_txt", Palette.Muted);
        quit.OnClick.Bind(dialog.QuitGame);
        return dialog;
    }

    /// <summary>One line of the run's summary: what it counts, the number, and a tag shown when the number is a new best.</summary>
    private (Text Value, SceneObject? Best) SummaryRow(SceneObject panel, string name, int row, string key, bool withBest)
    {
        // Rows go down 56 units apart: row 0 sits at 105 and row 3 at 105 - 168 = -63. The 48-unit
        // boxes leave 8 units between rows.
        var y = 105 - row * 56;
        var caption = Rect(name + "Caption", panel.Transform, Center, new Vector2(-160, y), new Vector2(300, 48));
        DialogLabel(caption, key, 32, Palette.Muted, TextFit.Shrink, TextAnchor.MiddleRight);
        // The value spans x 12 to 142, between the right-aligned caption ending at -10 and the tag
        // starting at 155.
        var value = Rect(name + "Value", panel.Transform, Center, new Vector2(77, y), new Vector2(130, 48));
        var text = Label(value, "", 36, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);
        // Without a tag the second result is null, which the coins row discards.
        if (!withBest) return (text, null);
        var best = Rect(name + "Best", panel.Transform, Center, new Vector2(240, y), new Vector2(170, 40));
        Image(best, art.UiSprite("ui/panel.png"), Palette.Gold);
        DialogLabel(Stretched("Caption", best.Transform), "new_best_txt", 24, Palette.ButtonText, TextFit.Shrink);
        // The tag starts hidden, so a row claims no new best until code activates it.
        best.SetActive(false);
        return (text, best);
    }

    private PopupDialog Popup()
    {
        var (dialog, panel) = DialogFrame.Build<PopupDialog>(art, "PopupDialog", new Vector2(760, 150));
        // The tile ends at x -245 and the message starts at -230, so widening either one soon
        // makes them overlap.
        var tile = Rect("IconTile", panel.Transform, Center, new Vector2(-295, 0), new Vector2(100, 100));
        Image(tile, art.UiSprite("ui/panel.png"), Palette.BarBack);
        var icon = Rect("Icon", tile.Transform, Center, Vector2.Zero, new Vector2(80, 80));
        // No sprite is set yet; the dialog keeps the Image so that each notice can supply its own.
        dialog.hud = Image(icon, null, Color.White);
        // Wide enough for the longest translation of the unlock notice on one line.
        var message = Rect("Message", panel.Transform, Center, new Vector2(60, 0), new Vector2(580, 90));
        Label(message, "", 34, Palette.Ink, TextAnchor.MiddleCenter);
        dialog.message = message;
        return dialog;
    }
}
