using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The canvas: the fight overlay with its joystick, and the home screen on top of it.</summary>
public sealed class Screens(Art art)
{
    private const float HudMinimumWidth = 1150f;

    public Button PlayButton { get; private set; } = null!;
    public DailyRewardPanel Reward { get; private set; } = null!;

    public Screens Build(Camera camera, Data.JoystickTuning joystick)
    {
        var root = new SceneObject("Canvas", ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        // The fight overlay fills the width edge to edge; a larger interface makes it no narrower than its corners need.
        canvas.MinimumSize = new Vector2(HudMinimumWidth, 0);

        var hud = root.AddComponent<GameGUIManager>();
        var game = new HudBuilder(art).Build(root.Transform, hud);
        // Part of the fight overlay, under the rest of it: the home screen hides it with the HUD.
        var stick = new JoystickBuilder(art).Build(game.Transform, joystick);
        stick.Transform.SetSiblingIndex(0);
        hud.gameGui = game;
        hud.homeGui = BuildHome(root.Transform);
        stick.SceneObject.AddComponent<KeyboardStick>().stick = stick;
        var pad = stick.SceneObject.AddComponent<PadStick>();
        pad.stick = stick;
        pad.deadZone = joystick.padDeadZone;
        root.AddComponent<FirstSceneController>();
        return this;
    }

    private SceneObject BuildHome(Transform parent)
    {
        var home = Stretched("Home", parent);
        Image(home, art.UiSprite("ui/white.png"), Palette.Shade, raycast: true);

        var title = Rect("Title", home.Transform, Center, new Vector2(0, 120), new Vector2(900, 120));
        LocalizedLabel(title, "title_txt", 104, Palette.Gold, TextAnchor.MiddleCenter);
        var subtitle = Rect("Subtitle", home.Transform, Center, new Vector2(0, 38), new Vector2(1000, 40));
        LocalizedLabel(subtitle, "subtitle_txt", 28, Palette.Ink, TextAnchor.MiddleCenter);

        var play = Rect("PlayButton", home.Transform, Center, new Vector2(0, -60), new Vector2(320, 96));
        PlayButton = Button(art, play, Color.White);
        Shortcut(PlayButton, Engine.Input.Key.Enter, Engine.Input.Key.Space).padButtons = new[] { Engine.Input.PadButton.Start };
        ButtonCaption(play.Transform, "play_txt", 44);

        MenuButton(home, "HowToPlayButton", -160, "how_to_play_txt", Engine.Input.Key.H, DialogType.HowToPlay);
        MenuButton(home, "SettingsButton", 160, "settings_txt", Engine.Input.Key.O, DialogType.Settings);

        var hint = Rect("Hint", home.Transform, Center, new Vector2(0, -245), new Vector2(1000, 36));
        var controls = hint.AddComponent<ControlsHint>();
        controls.label = Label(hint, "", 24, Palette.Muted, TextAnchor.MiddleCenter);
        controls.keyboardKey = "hint_txt";
        controls.padKey = "hint_pad_txt";

        var bests = Rect("Bests", home.Transform, Center, new Vector2(0, -207), new Vector2(1000, 32));
        bests.AddComponent<BestsLine>().label = Label(bests, "", 24, Palette.Gold, TextAnchor.MiddleCenter, TextFit.Shrink);

        Reward = new DailyRewardPanel(art).Build(home.Transform);
        return home;
    }

    /// <summary>A smaller button of the row under the play button that opens a dialog, with its key.</summary>
    private void MenuButton(SceneObject home, string name, float x, string key, Engine.Input.Key shortcutKey, DialogType opens)
    {
        var obj = Rect(name, home.Transform, Center, new Vector2(x, -155), new Vector2(300, 64));
        DialogOpenerButton.AddTo(obj, art, Palette.Muted, opens).keys = new[] { shortcutKey };
        ButtonCaption(obj.Transform, key, 30);
    }
}
