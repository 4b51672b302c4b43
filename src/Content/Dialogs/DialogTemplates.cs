using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// The dialog templates, built once: each a canvas root carrying the dialog, with a panel that
/// pops in and out on an animator running in real time.
/// </summary>
public sealed partial class DialogTemplates(Art art)
{
    /// <summary>Dialogs paint above the dimming overlay and below the screen fader.</summary>
    public const int SortOrder = 60;

    private const float RimWidth = 6f;
    private static readonly Vector2 s_largestDialog = new(840, 680);
    private static readonly Color Face = Color.FromHex("#161B26");

    private readonly AnimatorController m_animations = DialogAnimations.Build();

    /// <summary>One slot per dialog type.</summary>
    public Dialog?[] Build()
    {
        var templates = new Dialog?[Enum.GetValues<DialogType>().Length];
        // The builders take a label with the default fit, which the optional argument keeps from being a method group.
        Action<SceneObject, string, float, Color> label = (obj, key, size, color) => DialogLabel(obj, key, size, color);
        templates[(int)DialogType.Gameover] = Gameover();
        templates[(int)DialogType.Popup] = Popup();
        templates[(int)DialogType.GunUpgrade] = new GunUpgradeTemplate(art, Frame<GunUpgradeDialog>, CaptionedButton, label).Build();
        templates[(int)DialogType.Skills] = new SkillsTemplate(art, Frame<SkillsDialog>, label).Build();
        templates[(int)DialogType.SkillUpgrade] = new SkillUpgradeTemplate(art, Frame<SkillUpgradeDialog>, CaptionedButton).Build();
        templates[(int)DialogType.Ok] = Ok();
        templates[(int)DialogType.YesNo] = YesNo();
        templates[(int)DialogType.QuitGame] = QuitGame();
        templates[(int)DialogType.Settings] = Settings();
        templates[(int)DialogType.HowToPlay] = HowToPlay();
        templates[(int)DialogType.Pause] = Pause();
        return templates;
    }

    private GameoverDialog Gameover()
    {
        var (dialog, panel) = Frame<GameoverDialog>("GameoverDialog", new Vector2(680, 560));
        // A game over is answered with a button, not brushed away by the back key.
        dialog.enableEscape = false;

        var title = Rect("Title", panel.Transform, Center, new Vector2(0, 205), new Vector2(600, 100));
        DialogLabel(title, "gameover_txt", 76, Palette.Gold);
        dialog.title = title;

        (dialog.timeValue, dialog.timeBest) = SummaryRow(panel, "Time", 0, "run_time_txt", withBest: true);
        (dialog.killsValue, dialog.killsBest) = SummaryRow(panel, "Kills", 1, "run_kills_txt", withBest: true);
        (dialog.levelValue, dialog.levelBest) = SummaryRow(panel, "Level", 2, "run_level_txt", withBest: true);
        (dialog.coinsValue, _) = SummaryRow(panel, "Coins", 3, "run_coins_txt", withBest: false);

        var replay = CaptionedButton(panel.Transform, "ReplayButton", new Vector2(-135, -205), "replay_txt", Color.White);
        replay.OnClick.Bind(dialog.ReplayHome);
        var shortcut = replay.SceneObject.AddComponent<KeyboardShortcut>();
        shortcut.button = replay;
        shortcut.keys = new[] { Key.Enter, Key.Space };
        shortcut.padButtons = new[] { PadButton.Start };

        var quit = CaptionedButton(panel.Transform, "QuitButton", new Vector2(135, -205), "quit_txt", Palette.Muted);
        quit.OnClick.Bind(dialog.QuitGame);
        return dialog;
    }

    /// <summary>One line of the run's summary: what it counts, the number, and a tag shown when the number is a new best.</summary>
    private (Text Value, SceneObject? Best) SummaryRow(SceneObject panel, string name, int row, string key, bool withBest)
    {
        var y = 105 - row * 56;
        var caption = Rect(name + "Caption", panel.Transform, Center, new Vector2(-160, y), new Vector2(300, 48));
        LocalizedLabel(caption, key, 32, Palette.Muted, TextAnchor.MiddleRight, TextFit.Shrink).Value = "";
        var value = Rect(name + "Value", panel.Transform, Center, new Vector2(77, y), new Vector2(130, 48));
        var text = Label(value, "", 36, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);
        if (!withBest) return (text, null);
        var best = Rect(name + "Best", panel.Transform, Center, new Vector2(240, y), new Vector2(170, 40));
        Image(best, art.UiSprite("ui/panel.png"), Palette.Gold);
        DialogLabel(Stretched("Caption", best.Transform), "new_best_txt", 24, Palette.ButtonText, TextFit.Shrink);
        best.SetActive(false);
        return (text, best);
    }

    private PopupDialog Popup()
    {
        var (dialog, panel) = Frame<PopupDialog>("PopupDialog", new Vector2(760, 150));
        var tile = Rect("IconTile", panel.Transform, Center, new Vector2(-295, 0), new Vector2(100, 100));
        Image(tile, art.UiSprite("ui/panel.png"), Palette.BarBack);
        var icon = Rect("Icon", tile.Transform, Center, Vector2.Zero, new Vector2(80, 80));
        dialog.hud = Image(icon, null, Color.White);
        // Wide enough for the longest translation of the unlock notice on one line.
        var message = Rect("Message", panel.Transform, Center, new Vector2(60, 0), new Vector2(580, 90));
        Label(message, "", 34, Palette.Ink, TextAnchor.MiddleCenter);
        dialog.message = message;
        return dialog;
    }

    /// <summary>The canvas root with the dialog component and its centred, animated panel.</summary>
    private (T Dialog, SceneObject Panel) Frame<T>(string name, Vector2 panelSize) where T : Dialog, new()
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // The largest window (the settings) stays whole on screen at any interface size.
        canvas.MinimumSize = s_largestDialog;

        // The rim fades with the animation; the face inside it sits a few units in.
        var white = art.UiSprite("ui/white.png");
        var panel = Rect("Panel", root.Transform, Center, Vector2.Zero, panelSize);
        Image(panel, white, Palette.Gold, raycast: true);
        var face = Stretched("Face", panel.Transform);
        ((RectTransform)face.Transform).SizeDelta = new Vector2(-2 * RimWidth, -2 * RimWidth);
        Image(face, white, Face);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = m_animations;
        animator.UseUnscaledTime = true;

        var dialog = root.AddComponent<T>();
        dialog.anim = animator;
        dialog.hidingAnimation.clipName = DialogAnimations.HideClip;
        FocusFrame.AddTo(root, dialog, art);
        return (dialog, panel);
    }

    private Button CaptionedButton(Transform parent, string name, Vector2 position, string key, Color tint)
    {
        var obj = Rect(name, parent, Center, position, new Vector2(230, 84));
        var button = Button(obj, art.UiSprite("ui/button.png"), tint);
        var caption = Caption(obj.Transform);
        DialogLabel(caption, key, 38, Palette.ButtonText, TextFit.Shrink);
        return button;
    }

    /// <summary>
    /// A localized label that starts blank: a fresh clone is drawn once before its labels look up
    /// their text, and a blank frame inside the pop-in is never seen, unlike the raw key.
    /// </summary>
    private static void DialogLabel(SceneObject obj, string key, float size, Color color, TextFit fit = TextFit.Wrap) =>
        LocalizedLabel(obj, key, size, color, TextAnchor.MiddleCenter, fit).Value = "";
}
