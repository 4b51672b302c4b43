using System.Numerics;
using Engine;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The pause window: a title and three buttons one under the other; the pause key resumes, like the button.</summary>
public sealed partial class DialogTemplates
{
    /// <summary>Wider than a dialog's usual button: one under the other they have the room, and "Einstellungen" needs it.</summary>
    private static readonly Vector2 s_pauseButtonSize = new(300, DialogButtonSize.Y);

    private PauseDialog Pause()
    {
        var (dialog, panel) = DialogFrame.Build<PauseDialog>(art, "PauseDialog", new Vector2(560, 440));
        dialog.title = DialogTitle(panel, Center, new Vector2(0, 150), new Vector2(500, 80), "pause_txt", 64);

        var resume = CaptionedButton(art, panel.Transform, "ResumeButton", new Vector2(0, 40), s_pauseButtonSize, "resume_txt", DialogButtonFontSize, Color.White);
        resume.OnClick.Bind(dialog.Resume);
        Shortcut(resume).action = GameAction.Pause;

        var settings = CaptionedButton(art, panel.Transform, "SettingsButton", new Vector2(0, -60), s_pauseButtonSize, "settings_button_txt", DialogButtonFontSize, Palette.Muted);
        settings.OnClick.Bind(dialog.OpenSettings);
        var home = CaptionedButton(art, panel.Transform, "HomeButton", new Vector2(0, -160), s_pauseButtonSize, "home_txt", DialogButtonFontSize, Palette.Muted);
        home.OnClick.Bind(dialog.AskGoHome);
        return dialog;
    }
}
