/*
 * Drives the settings window with simulated keys and pad buttons, and checks which control holds
 * the focus frame and what a press then changes. A test builds its own GameHost and calls
 * OpenSettings, which opens the window, turns to the wanted tab and returns the dialog with its
 * DialogPadFocus. The test then presses on and compares focus.Focused with the expected control.
 * The frame's place depends on the presses made since opening, so an added or removed press shifts
 * the expectations after it.
 */
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>The settings window with the keyboard and the pad: where the frame first shows, and the volume sliders.</summary>
public class SettingsFocusTests
{
    /// <summary>
    /// Reaches a tab with one press of Right per index, which works while no slider is framed. With
    /// a pad connected the music slider is framed from the start, Right would step it instead, and
    /// the tab check would fail for any tab above 0.
    /// </summary>
    private static (SettingDialog Settings, DialogPadFocus Focus) OpenSettings(GameHost game, int tab = 0)
    {
        game.Host.Press(Key.O);
        game.Host.Run(0.5f);
        var settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        for (var i = 0; i < tab; i++) game.Host.Press(Key.Right);
        Assert.Equal(tab, settings.currentTab);
        return (settings, settings.GetComponent<DialogPadFocus>()!);
    }

    [Fact]
    public void With_a_slider_framed_left_and_right_step_it_and_elsewhere_they_turn_the_tabs()
    {
        using var game = new GameHost();
        var (settings, focus) = OpenSettings(game);
        game.Host.Press(Key.Down);
        Assert.Same(settings.musicSlider, focus.Focused);
        var music = settings.musicSlider!.Value;

        game.Host.Press(Key.Right);
        Assert.Equal(0, settings.currentTab);
        // Compared to four decimals, because the step is added in floating point.
        Assert.Equal(music + focus.sliderStep, settings.musicSlider.Value, 4);
        Assert.Equal(settings.musicSlider.Value, AudioController.Ins.musicVolume, 4);
        game.Host.Press(Key.Down);
        Assert.Same(settings.soundSlider, focus.Focused);
        var sound = settings.soundSlider!.Value;
        game.Host.Press(Key.Left);
        game.Host.Press(Key.Left);
        Assert.Equal(0, settings.currentTab);
        // Two presses must add up to two steps, so a slider that moved once and then let go of the
        // keys would fail here.
        Assert.Equal(sound - 2 * focus.sliderStep, settings.soundSlider.Value, 4);
        Assert.Equal(settings.soundSlider.Value, AudioController.Ins.sfxVolume, 4);

        game.Host.Press(Key.Down);
        Assert.Equal("SaveButton", focus.Focused!.Name);
        // The save button is no slider, so Right is free again to turn the tab.
        game.Host.Press(Key.Right);
        Assert.Equal(1, settings.currentTab);
    }

    [Fact]
    public void The_pad_steps_a_framed_slider_as_far_as_the_keyboard_does()
    {
        using var game = new GameHost();
        game.Host.Runtime.Input.Pad.Connect("Test Pad");
        var (settings, focus) = OpenSettings(game);
        // With a pad connected before the window opens, the first slider is framed without any
        // arrow press.
        Assert.Same(settings.musicSlider, focus.Focused);
        var music = settings.musicSlider!.Value;

        game.Host.Press(PadButton.DPadRight);
        game.Host.Press(Key.Right);

        Assert.Equal(0, settings.currentTab);
        // One step came from the pad and one from the keyboard, so the sum is two steps only if
        // both devices move the slider equally far.
        Assert.Equal(music + 2 * focus.sliderStep, settings.musicSlider.Value, 4);
    }

    /// <summary>
    /// The first arrow shows the frame on the tab's first control, not on the row of tab headers
    /// above it; from there up reaches the header of the tab in view, so Enter keeps the tab.
    /// </summary>
    [Theory]
    [InlineData(0, "MusicSlider")]
    [InlineData(1, "English")]
    [InlineData(2, "KeyButton")]
    [InlineData(3, "ShakeSwitch")]
    public void The_first_arrow_frames_the_tab_s_first_control_and_up_from_there_its_own_header(int tab, string first)
    {
        using var game = new GameHost();
        var (settings, focus) = OpenSettings(game, tab);

        // Up is the telling choice for the first arrow: if it moved the frame as well as showing
        // it, the header would be framed instead of the first control.
        game.Host.Press(Key.Up);
        Assert.Equal(first, focus.Focused!.Name);
        Assert.True(focus.focusFrame!.SceneObject.ActiveInHierarchy);
        game.Host.Press(Key.Up);
        Assert.Equal("Tab" + tab, focus.Focused!.Name);
        game.Host.Press(Key.Enter);
        game.Host.Step();

        Assert.Equal(tab, settings.currentTab);
        Assert.True(settings.IsShowing());
    }

    [Fact]
    public void The_first_arrow_frames_the_first_key_of_the_controls_list()
    {
        using var game = new GameHost();
        var (settings, focus) = OpenSettings(game, 2);

        game.Host.Press(Key.Up);

        // The button's own name does not tell the rows apart, so the row is recognised by the name
        // of its parent.
        Assert.Equal("Row" + KeyBindings.Actions[0], focus.Focused!.Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void Turning_the_tab_from_its_content_hands_the_frame_to_the_new_tab_s_first_control()
    {
        using var game = new GameHost();
        var (settings, focus) = OpenSettings(game, 3);
        game.Host.Press(Key.Down);
        Assert.Equal("ShakeSwitch", focus.Focused!.Name);

        game.Host.Press(Key.Left);

        Assert.Equal(2, settings.currentTab);
        Assert.Equal("Row" + KeyBindings.Actions[0], focus.Focused!.Transform.Parent!.SceneObject.Name);
    }
}
