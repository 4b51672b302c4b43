/*
 * Builds the message, question and quit windows, plus a slider row for a settings panel. Each
 * window method gets a dialog component and its panel from DialogFrame.Build, stores the text
 * objects on the dialog, then binds button clicks to that same dialog. The message and question
 * windows take blank labels from CallerTexts, the quit window uses language keys, and both windows
 * with two buttons get them from Answers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The framework's ready-made windows: the message, the question and the quit question; the volume row of the settings.</summary>
public sealed partial class DialogTemplates
{
    private static readonly Color SliderTrack = Color.FromHex("#0B0E15");

    private OkDialog Ok()
    {
        var (dialog, panel) = DialogFrame.Build<OkDialog>(art, "OkDialog", new Vector2(620, 340));
        (dialog.title, dialog.message) = CallerTexts(panel);
        var ok = CaptionedButton(art, panel.Transform, "OkButton", new Vector2(0, -100), "ok_txt", Color.White);
        ok.OnClick.Bind(dialog.OnOkClick);
        return dialog;
    }

    /// <summary>Title and message come from the caller.</summary>
    private YesNoDialog YesNo()
    {
        var (dialog, panel) = DialogFrame.Build<YesNoDialog>(art, "YesNoDialog", new Vector2(620, 340));
        (dialog.title, dialog.message) = CallerTexts(panel);
        Answers(dialog, panel);
        return dialog;
    }

    /// <summary>
    /// Answers takes a YesNoDialog, so QuitGameDialog has to stay assignable to it; the two buttons
    /// then call its OnYesClick and OnNoClick.
    /// </summary>
    private QuitGameDialog QuitGame()
    {
        var (dialog, panel) = DialogFrame.Build<QuitGameDialog>(art, "QuitGameDialog", new Vector2(620, 340));
        dialog.title = DialogTitle(panel, Center, new Vector2(0, 105), new Vector2(560, 70), "quit_title_txt", 56);
        dialog.message = Rect("Message", panel.Transform, Center, new Vector2(0, 20), new Vector2(560, 70));
        DialogLabel(dialog.message, "quit_message_txt", 32, Palette.Ink);
        Answers(dialog, panel);
        return dialog;
    }

    /// <summary>
    /// Both results are SceneObjects, so swapping them would still compile and put the message in
    /// the gold title. The title spans y 70 to 140 and the message -25 to 65, leaving 5 units
    /// between them.
    /// </summary>
    private static (SceneObject Title, SceneObject Message) CallerTexts(SceneObject panel)
    {
        var title = Rect("Title", panel.Transform, Center, new Vector2(0, 105), new Vector2(560, 70));
        Label(title, "", 56, Palette.Gold, TextAnchor.MiddleCenter);
        var message = Rect("Message", panel.Transform, Center, new Vector2(0, 20), new Vector2(560, 90));
        Label(message, "", 32, Palette.Ink, TextAnchor.MiddleCenter);
        return (title, message);
    }

    private void Answers(YesNoDialog dialog, SceneObject panel)
    {
        var yes = CaptionedButton(art, panel.Transform, "YesButton", new Vector2(-135, -100), "yes_txt", Color.White);
        yes.OnClick.Bind(dialog.OnYesClick);
        var no = CaptionedButton(art, panel.Transform, "NoButton", new Vector2(135, -100), "no_txt", Palette.Muted);
        no.OnClick.Bind(dialog.OnNoClick);
    }

    /// <summary>A caption on the left and a 0..1 slider with a fill and a handle on the right.</summary>
    private Slider VolumeRow(SceneObject panel, string name, float y, string key)
    {
        // The caption spans x -290 to -90 and the track -70 to 250, both centred on y.
        var caption = Rect(name + "Caption", panel.Transform, Center, new Vector2(-190, y), new Vector2(200, 50));
        DialogLabel(caption, key, 36, Palette.Ink);

        var white = art.UiSprite("ui/white.png");
        var track = Rect(name + "Slider", panel.Transform, Center, new Vector2(90, y), new Vector2(320, 26));
        Image(track, white, SliderTrack, raycast: true);
        var fill = Stretched("Fill", track.Transform);
        var fillImage = Image(fill, white, Palette.Experience);
        // The fill is stretched over the whole track, so the slider shows its value by how much of
        // the image is drawn.
        fillImage.FillMethod = FillMethod.Horizontal;
        // Anchored to the track's left edge with a centred pivot, so at zero offset half of its 26
        // units hang outside the track.
        var handle = Rect("Handle", track.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(26, 48));
        ((RectTransform)handle.Transform).Pivot = new Vector2(0.5f, 0.5f);
        Image(handle, white, Palette.Gold);

        var slider = track.AddComponent<Slider>();
        slider.Fill = fillImage;
        slider.Handle = (RectTransform)handle.Transform;
        return slider;
    }
}
