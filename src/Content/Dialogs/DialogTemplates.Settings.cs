/*
 * Builds the settings window: a row of tab buttons above four content panels that share one
 * rectangle, with only the first active at the start. Settings makes the buttons and empty panels,
 * hands both arrays to SettingDialog, and then has one method per tab fill its panel. A tab is
 * known by its index, which is the same in s_tabKeys, both arrays and TabButton. The methods here
 * create objects, hand labels and sliders to the components and bind clicks; the dialog and the
 * panel components answer them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The settings window in four tabs: sound (volumes and the music toggle), language, the controls, and the display comforts.</summary>
public sealed partial class DialogTemplates
{
    /// <summary>
    /// The order is a contract: entry i names button i and panel i, and Settings fills the panels
    /// by fixed index. A new entry narrows the buttons by itself, but also needs its own call to
    /// fill the panel.
    /// </summary>
    private static readonly string[] s_tabKeys = { "sound_txt", "language_txt", "controls_txt", "display_txt" };
    private static readonly Vector2 s_settingsSize = new(800, 640);
    private const float TabRowY = 190;
    /// <summary>
    /// The panels' top and bottom in the window's coordinates: 355 high, centred at -32.5. The tab
    /// buttons, 60 high at 190, end at 160, which leaves 15 above the panels.
    /// </summary>
    private const float ContentTop = 145;
    private const float ContentBottom = -210;

    private SettingDialog Settings()
    {
        var (dialog, panel) = DialogFrame.Build<SettingDialog>(art, "SettingDialog", s_settingsSize);
        dialog.title = DialogTitle(panel, Center, new Vector2(0, 265), new Vector2(700, 70), "settings_txt", 52);
        // Both tints must be set before the loop below, because TabButtonAt reads them for each
        // button's starting colour.
        dialog.selectedTabTint = Color.White;
        dialog.idleTabTint = Palette.Muted;

        var tabs = new SceneObject?[s_tabKeys.Length];
        var contents = new SceneObject?[s_tabKeys.Length];
        for (var i = 0; i < s_tabKeys.Length; i++)
        {
            tabs[i] = TabButtonAt(panel, dialog, i);
            var content = Rect("Tab" + i + "Content", panel.Transform, Center, new Vector2(0, (ContentTop + ContentBottom) / 2),
                new Vector2(s_settingsSize.X - 60, ContentTop - ContentBottom));
            content.SetActive(i == 0);
            contents[i] = content;
        }
        dialog.tabButtons = tabs;
        dialog.tabContents = contents;
        // Has to be added before ControlsTab runs, since that method collects this component from
        // the dialog's object.
        var tabKeys = dialog.SceneObject.AddComponent<TabKeys>();
        tabKeys.dialog = dialog;
        tabKeys.focus = dialog.GetComponent<DialogPadFocus>();

        SoundTab(dialog, contents[0]!);
        LanguageTab(contents[1]!);
        ControlsTab(dialog, contents[2]!);
        DisplayTab(contents[3]!);

        var save = CaptionedButton(art, panel.Transform, "SaveButton", new Vector2(0, -262), "ok_txt", Color.White);
        save.OnClick.Bind(dialog.Save);
        return dialog;
    }

    private SceneObject TabButtonAt(SceneObject panel, SettingDialog dialog, int i)
    {
        // Four tabs share 740, so the step is 185 and the centres are -277.5, -92.5, 92.5 and
        // 277.5; each button is 12 narrower than the step to leave a gap.
        var step = (s_settingsSize.X - 60) / s_tabKeys.Length;
        var button = CaptionedButton(art, panel.Transform, "Tab" + i, new Vector2(step * (i - (s_tabKeys.Length - 1) / 2f), TabRowY), new Vector2(step - 12, 60),
            s_tabKeys[i], 26, i == 0 ? dialog.selectedTabTint : dialog.idleTabTint);
        // The click handler takes no argument, so this component carries the dialog and the index
        // for it.
        var link = button.SceneObject.AddComponent<TabButton>();
        link.dialog = dialog;
        link.index = i;
        button.OnClick.Bind(link.Select);
        return button.SceneObject;
    }

    private void SoundTab(SettingDialog dialog, SceneObject content)
    {
        dialog.musicSlider = VolumeRow(content, "Music", 50, "music_txt");
        dialog.musicSlider.OnValueChanged.Bind(dialog.OnMusicChange);
        dialog.soundSlider = VolumeRow(content, "Sound", -50, "sound_txt");
        dialog.soundSlider.OnValueChanged.Bind(dialog.OnSoundChange);

        var toggle = Rect("MusicToggle", content.Transform, Center, new Vector2(300, 50), new Vector2(64, 64));
        Button(toggle, art.UiSprite("ui/music_on.png"), Color.White);
        var flip = toggle.AddComponent<TButton>();
        flip.on = art.UiSprite("ui/music_on.png");
        flip.off = art.UiSprite("ui/music_off.png");
        // Agrees with the "on" picture the button was just given; the two starting states have to
        // match.
        flip.isOn = true;
        flip.onToggled = dialog.OnMusicToggle;
        dialog.musicToggle = flip;
    }

    /// <summary>One button per language table there is, two to a row, each captioned with the language's own name.</summary>
    private void LanguageTab(SceneObject content)
    {
        var languages = LanguageTables.Present();
        // Rounds up, so an odd count gets a row for its last button: five languages make three
        // rows.
        var rows = (languages.Count + 1) / 2;
        // Up to three rows keep a step of 85; more share the panel's 355, so six rows get about 59
        // each. With no languages the fixed step also avoids a division by zero, and the loop adds
        // nothing.
        var rowStep = rows <= 3 ? 85f : (ContentTop - ContentBottom) / rows;
        var top = (rows - 1) * rowStep / 2;
        var list = Stretched("Languages", content.Transform);
        for (var i = 0; i < languages.Count; i++)
        {
            var (language, name) = languages[i];
            // A lone language is centred; otherwise even indexes go left and odd ones right, so
            // the last of an odd count stands on the left.
            var x = languages.Count == 1 ? 0 : i % 2 == 0 ? -170 : 170;
            // The integer division comes before the multiplication, so both buttons of a row share
            // one height: 2 and 3 both give row 1. Buttons are at most 70 high and shrink with the
            // step to keep 10 between rows.
            var obj = Rect(language.ToString(), list.Transform, Center, new Vector2(x, top - i / 2 * rowStep), new Vector2(310, MathF.Min(70, rowStep - 10)));
            var button = Button(art, obj, Palette.Muted);
            var choice = obj.AddComponent<LanguageButton>();
            choice.language = language;
            choice.plate = button.TargetGraphic as Image;
            choice.current = Color.White;
            choice.other = Palette.Muted;
            button.OnClick.Bind(choice.Choose);
            Label(Caption(obj.Transform), name, 32, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
        }
    }

    /// <summary>
    /// Every action in two columns, with its key on a button that listens for a new one and its
    /// pad button; under them the reset button, the answer to the last choice, and the button that
    /// turns to the keys no one changes.
    /// </summary>
    private void ControlsTab(SettingDialog dialog, SceneObject content)
    {
        // Two columns of six give room for twelve actions; the modulo below starts again at the
        // top for the second column only.
        const int perColumn = 6;
        const float rowStep = 44f;
        var panel = content.AddComponent<ControlsPanel>();
        panel.dialog = dialog;
        var bindings = Stretched("Bindings", content.Transform);
        var others = Stretched("OtherKeys", content.Transform);
        panel.bindingsView = bindings;
        panel.otherKeysView = others;
        // Measured from the panel's own centre, so it is half the height, 177.5, and not
        // ContentTop, which belongs to the window.
        var top = (ContentTop - ContentBottom) / 2;
        var actions = KeyBindings.Actions;
        var rows = new ControlRow[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            var x = i < perColumn ? -185f : 190f;
            // The half step gives the row's centre: 155.5 for the first row and -64.5 for the
            // sixth.
            var y = top - rowStep * (i % perColumn + 0.5f);
            var rowObj = Rect("Row" + actions[i], bindings.Transform, Center, new Vector2(x, y), new Vector2(372, rowStep));
            var row = rowObj.AddComponent<ControlRow>();
            row.action = actions[i];
            row.panel = panel;
            // Right-aligned, so the box reaches left for the longest name, the first skill with its bomb.
            var name = Rect("Name", rowObj.Transform, new Vector2(0, 0.5f), new Vector2(-15, 0), new Vector2(180, rowStep));
            row.nameText = Label(name, "", 18, Palette.Muted, TextAnchor.MiddleRight, TextFit.Shrink);
            // The offsets divide the row's 372: the key starts at 171 and is 80 wide, and after a
            // gap of 6 the pad text starts at 257 and fills the remaining 115.
            var keyObj = Rect("KeyButton", rowObj.Transform, new Vector2(0, 0.5f), new Vector2(171, 0), new Vector2(80, rowStep - 6));
            Button(art, keyObj, Color.White).OnClick.Bind(row.Listen);
            row.keyText = Label(Stretched("Key", keyObj.Transform), "", 20, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
            var pad = Rect("Pad", rowObj.Transform, new Vector2(0, 0.5f), new Vector2(257, 0), new Vector2(115, rowStep));
            row.padText = Label(pad, "", 15, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);
            rows[i] = row;
        }
        panel.rows = rows;
        // Gets the same top and the same 264 of height as the bindings, so the two views can take
        // each other's place.
        OtherKeys(others, top, rowStep * perColumn);

        // The centre of the bottom row: the bindings end at -86.5, and 40 below that is -126.5,
        // which leaves 15 above the 50-high buttons.
        var bottom = top - rowStep * perColumn - 40;
        var reset = Rect("ResetButton", bindings.Transform, Center, new Vector2(-250, bottom), new Vector2(220, 50));
        Button(art, reset, Palette.Muted).OnClick.Bind(panel.ResetToDefaults);
        DialogLabel(Caption(reset.Transform), "ctl_reset_txt", 18, Palette.ButtonText, TextFit.Shrink);
        var message = Rect("Message", bindings.Transform, Center, new Vector2(0, bottom), new Vector2(270, 60));
        panel.message = Label(message, "", 16, Palette.Warning, TextAnchor.MiddleCenter);
        // A child of the content, not of the bindings like the reset button and the message: it
        // must stay on screen when the bindings are hidden, or there would be no way back.
        var turn = Rect("ViewButton", content.Transform, Center, new Vector2(250, bottom), new Vector2(220, 50));
        Button(art, turn, Palette.Muted).OnClick.Bind(panel.TurnView);
        panel.viewCaption = Label(Caption(turn.Transform), "", 18, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
        // Picks the components by type from those on the dialog at this moment; one added later
        // would be missing from the array.
        panel.restWhileListening = dialog.SceneObject.GetComponents<Component>().Where(c => c is TabKeys or DialogPadFocus).ToArray();
    }

    /// <summary>The keys no one changes, one to a line, in the room the bindings take.</summary>
    private static void OtherKeys(SceneObject view, float top, float height)
    {
        var rows = ControlsTable.Rows;
        // Divides the height by the table's length, so a new row squeezes the others: eight rows
        // in 264 are 33 each.
        var step = height / rows.Length;
        for (var i = 0; i < rows.Length; i++)
        {
            var (action, keys, localized) = rows[i];
            var y = top - step * (i + 0.5f);
            var what = Rect("Action" + i, view.Transform, Center, new Vector2(-185, y), new Vector2(330, step));
            DialogLabel(what, action, 22, Palette.Muted, alignment: TextAnchor.MiddleRight);
            var which = Rect("Keys" + i, view.Transform, Center, new Vector2(185, y), new Vector2(350, step));
            // A localized entry is a language-table key to look up; otherwise the text, such as
            // "F12", is shown as it stands.
            if (localized) DialogLabel(which, keys, 22, Palette.Ink, alignment: TextAnchor.MiddleLeft);
            else Label(which, keys, 22, Palette.Ink, TextAnchor.MiddleLeft);
        }
        // Starts hidden because it covers the same room as the bindings, which are shown first.
        view.SetActive(false);
    }

    /// <summary>Two switches and the interface size between a smaller and a larger button.</summary>
    private void DisplayTab(SceneObject content)
    {
        var panel = content.AddComponent<ComfortPanel>();
        panel.shakeState = SwitchRow(content, "Shake", 85, "screen_shake_txt", panel.ToggleShake);
        panel.flashState = SwitchRow(content, "Flashing", 0, "reduced_flashing_txt", panel.ToggleReducedFlashing);

        var caption = Rect("ScaleCaption", content.Transform, Center, new Vector2(-185, -85), new Vector2(330, 60));
        DialogLabel(caption, "ui_scale_txt", 26, Palette.Ink, alignment: TextAnchor.MiddleRight);
        // The three parts stand in a line with gaps of 10: this button covers 20 to 100, the value
        // 110 to 230 and the larger button 240 to 320.
        SmallButton(content, "SmallerButton", new Vector2(60, -85), "-").OnClick.Bind(panel.Smaller);
        var value = Rect("ScaleValue", content.Transform, Center, new Vector2(170, -85), new Vector2(120, 60));
        panel.scaleValue = Label(value, "", 32, Palette.Gold, TextAnchor.MiddleCenter, TextFit.Shrink);
        SmallButton(content, "LargerButton", new Vector2(280, -85), "+").OnClick.Bind(panel.Larger);
    }

    /// <summary>
    /// Binds the click itself and returns the empty state label, which the caller must keep on the
    /// panel so that the switch's state can be written into it.
    /// </summary>
    private Text SwitchRow(SceneObject content, string name, float y, string key, Action onClick)
    {
        var caption = Rect(name + "Caption", content.Transform, Center, new Vector2(-185, y), new Vector2(330, 60));
        DialogLabel(caption, key, 26, Palette.Ink, alignment: TextAnchor.MiddleRight);
        var obj = Rect(name + "Switch", content.Transform, Center, new Vector2(170, y), new Vector2(200, 64));
        var button = Button(art, obj, Color.White);
        button.OnClick.Bind(onClick);
        return Label(Stretched("State", obj.Transform), "", 30, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
    }

    /// <summary>
    /// The sign is shown as given, not looked up as a language key; binding the click is left to
    /// the caller.
    /// </summary>
    private Button SmallButton(SceneObject content, string name, Vector2 position, string sign)
    {
        var obj = Rect(name, content.Transform, Center, position, new Vector2(80, 64));
        var button = Button(art, obj, Color.White);
        Label(Stretched("Sign", obj.Transform), sign, 36, Palette.ButtonText, TextAnchor.MiddleCenter);
        return button;
    }
}
