/*
 * Checks two scene buttons: one that opens a dialog and one that loads a scene by click or by key.
 * Each test uses a DialogRig for its runtime and dialog controller, and the helpers at the end
 * build the buttons and record scene loads. The components take up their button when they start,
 * so a test creates the objects, sets their fields, steps one frame and only then clicks or
 * presses a key.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace Tarn.Tests.dialogs;

public class SceneButtonTests
{
    [Theory]
    [InlineData(DialogShow.DONT_SHOW_IF_OTHERS_SHOWING, DialogType.Ok, 1)]
    [InlineData(DialogShow.STACK, DialogType.YesNo, 2)]
    public void A_dialog_button_opens_a_fresh_dialog_of_its_type_in_its_show_mode(DialogShow mode, DialogType currentAfter, int openCount)
    {
        using var rig = new DialogRig();
        var (button, _) = DialogButton(DialogType.YesNo, mode);
        rig.Host.Step();
        // An Ok dialog is already open at the click, so the show mode decides the outcome: the
        // first row keeps Ok as the only one, the second puts YesNo on top of it.
        rig.Open(DialogType.Ok);

        button.OnClick.Invoke();
        rig.Host.Step();

        Assert.Equal(currentAfter, rig.Controller.current!.dialogType);
        Assert.Equal(openCount, rig.Controller.OpenDialogCount);
    }

    [Fact]
    public void A_dialog_button_takes_its_button_at_start_and_clicks_twice_for_two_dialogs()
    {
        using var rig = new DialogRig();
        var (button, opener) = DialogButton(DialogType.Settings, DialogShow.STACK);
        Assert.Null(opener.button);
        rig.Host.Step();
        Assert.Same(button, opener.button);

        // Both clicks fall within one frame, and STACK lets the second dialog open on top of the
        // first.
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        rig.Host.Step();

        Assert.Equal(2, rig.Controller.OpenDialogCount);
    }

    [Fact]
    public void A_button_without_a_button_component_does_nothing_at_start()
    {
        using var rig = new DialogRig();
        var bare = new SceneObject("Bare", ui: true).AddComponent<ButtonOpenDialog>();
        rig.Host.Step();

        Assert.Null(bare.button);
        Assert.False(rig.Controller.IsDialogShowing());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void A_scene_button_loads_its_scene_directly_or_through_the_fader(bool fader, int expectedScene)
    {
        using var rig = new DialogRig();
        var loads = SceneLoads(rig);
        var goTo = GotoButton(expectedScene, fader, useKey: false);
        rig.Host.Step();

        goTo.button!.OnClick.Invoke();
        rig.Host.Step();
        // One frame after the click the direct load has happened, while the load through the fader
        // still waits for the cover.
        Assert.Equal(fader ? 0 : 1, loads.Count);
        rig.Run(ScreenFader.DURATION + 0.1f);

        // Compares the whole list, so a second load of the same scene would fail as well.
        Assert.Equal(new[] { expectedScene }, loads);
    }

    [Fact]
    public void The_scene_key_loads_the_scene_only_while_no_dialog_is_open()
    {
        using var rig = new DialogRig();
        var loads = SceneLoads(rig);
        GotoButton(1, fader: false, useKey: true);
        rig.Host.Step();
        var dialog = rig.Open(DialogType.Ok);

        Press(rig, Key.U);
        Assert.Empty(loads);

        dialog.Close();
        // Lets the 0.2 s hide clip and a further 0.1 s pass before the key is tried again.
        rig.Run(DialogRig.HideLength + 0.1f);
        Press(rig, Key.U);
        Assert.Equal(new[] { 1 }, loads);
    }

    [Fact]
    public void The_scene_key_does_nothing_when_the_key_option_is_off()
    {
        using var rig = new DialogRig();
        var loads = SceneLoads(rig);
        // The helper assigns Key.U in any case, so only the switched-off option can keep the scene
        // from loading.
        GotoButton(1, fader: false, useKey: false);
        rig.Host.Step();

        Press(rig, Key.U);

        Assert.Empty(loads);
    }

    private static (Button Button, ButtonOpenDialog Opener) DialogButton(DialogType type, DialogShow mode)
    {
        var obj = new SceneObject("OpenButton", ui: true);
        var button = obj.AddComponent<Button>();
        var opener = obj.AddComponent<ButtonOpenDialog>();
        opener.dialogType = type;
        opener.dialogShow = mode;
        return (button, opener);
    }

    /// <summary>
    /// Adds the Button before the scene component and sets the fields before any frame runs; the
    /// caller must step once before using it.
    /// </summary>
    private static ButtonGotoScene GotoButton(int scene, bool fader, bool useKey)
    {
        var obj = new SceneObject("GotoButton", ui: true);
        obj.AddComponent<Button>();
        var goTo = obj.AddComponent<ButtonGotoScene>();
        goTo.sceneIndex = scene;
        goTo.useScreenFader = fader;
        goTo.useKeyCode = useKey;
        goTo.keyCode = Key.U;
        return goTo;
    }

    /// <summary>
    /// Registers scene 1 and returns a list that goes on growing as scenes load. Call it before the
    /// load under test, as earlier loads are not recorded.
    /// </summary>
    private static List<int> SceneLoads(DialogRig rig)
    {
        var loads = new List<int>();
        rig.Host.Runtime.Scenes.Register(1, () => new SceneObject("Scene one"));
        rig.Host.Runtime.SceneLoaded += loads.Add;
        return loads;
    }

    private static void Press(DialogRig rig, Key key) => rig.Host.Press(key);
}
