/*
 * Plays the game with a simulated pad: the stick steers the hero through the on-screen joystick,
 * Start begins a fight, South presses buttons, and the D-pad moves the focus inside dialogs. The
 * stick's arithmetic is tested by itself through PadStick.KnobOffset, while the other tests run a
 * HeroArena or a whole GameHost. Pad input is sent only after Connect, and some tests unplug the
 * pad again to see its effect end. The dialog tests give a dialog half a second to open or close
 * before they read its state.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Tests.Actors;

namespace Tarn.Brawlet.Tests.Input;

public class GamepadTests
{
    /// <summary>
    /// The arena's joystick has to use this same radius, because its touchPos is compared with
    /// multiples of it. DeadZone is only handed to KnobOffset.
    /// </summary>
    private const float Radius = 110f;
    private const float DeadZone = 0.2f;

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 55f, 0f)]
    [InlineData(0f, -1f, 0f, -110f)]
    [InlineData(-0.36f, 0.48f, -33f, 44f)]
    // A square pad's corner reads longer than 1; it still only reaches the rim.
    [InlineData(1f, 1f, 77.78175f, 77.78175f)]
    public void The_stick_tilt_past_the_dead_zone_is_the_knob_share_of_the_radius(float x, float y, float knobX, float knobY)
    {
        // The tilt between the dead zone and the rim is spread over the whole radius: 0.6 gives
        // (0.6 - 0.2) / (1 - 0.2) = 0.5, so the knob sits 55 of 110 out. The length counts, not
        // each axis: (-0.36, 0.48) is also 0.6 long and gives 55 along its own direction, which is
        // (-33, 44). A tilt of exactly 0.2 is still zero.
        var knob = PadStick.KnobOffset(new Vector2(x, y), DeadZone, Radius);

        Assert.Equal(knobX, knob.X, 3);
        Assert.Equal(knobY, knob.Y, 3);
    }

    /// <summary>
    /// Without a dead zone a tilt of 0.5 is half the radius, 55. Used as it stands, -1 would give
    /// (0.5 + 1) / 2 = 0.75 of the radius, and NaN would spoil the result.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_dead_zone_that_is_no_share_counts_as_none(float deadZone) =>
        Assert.Equal(new Vector2(55f, 0f), PadStick.KnobOffset(new Vector2(0.5f, 0f), deadZone, Radius));

    [Fact]
    public void The_left_stick_runs_the_hero_through_the_joystick_and_letting_go_or_unplugging_stops_him()
    {
        using var arena = new HeroArena();
        var stick = arena.Hero.RockerControll!;
        var pad = arena.Runtime.Input.Pad;
        pad.Connect("Test Pad");

        // This tilt has length 1, so it takes the knob to the rim, at (66, 88).
        pad.SetStick(new Vector2(0.6f, 0.8f));
        arena.Tick(5);
        Assert.True(stick.IsMove);
        Assert.Equal(new Vector2(0.6f, 0.8f) * Radius, stick.touchPos);
        Assert.Equal(stick.touchPos, stick.Content!.AnchoredPosition);
        var velocity = arena.HeroBody.Velocity;
        Assert.True(velocity.Length() > 0);
        // The hero has to run the way the stick points: 0.6 / 0.8 = 0.75. Comparing the ratio
        // keeps his speed out of the check.
        Assert.Equal(0.75f, velocity.X / velocity.Y, 3);

        // About 0.14 long, which is inside the dead zone and counts as letting go.
        pad.SetStick(new Vector2(0.1f, -0.1f));
        arena.Tick(2);
        Assert.False(stick.IsMove);
        Assert.Equal(Vector2.Zero, arena.HeroBody.Velocity);

        pad.SetStick(new Vector2(-1f, 0f));
        arena.Tick(2);
        Assert.True(stick.IsMove);
        // The stick is still held to the left when the pad goes, so the stop has to come from the
        // unplugging itself.
        pad.Disconnect();
        arena.Tick(2);
        Assert.False(stick.IsMove);
        Assert.Equal(Vector2.Zero, arena.HeroBody.Velocity);

        // Plugged back in mid-game, it steers again at once.
        pad.Connect("Test Pad");
        pad.SetStick(new Vector2(0f, -1f));
        arena.Tick(2);
        Assert.True(stick.IsMove);
        Assert.Equal(new Vector2(0, -Radius), stick.touchPos);
    }

    [Fact]
    public void A_half_tilt_runs_the_hero_slower_than_a_full_one()
    {
        using var arena = new HeroArena();
        var pad = arena.Runtime.Input.Pad;
        pad.Connect("Test Pad");

        pad.SetStick(new Vector2(0.5f, 0f));
        arena.Run(1f);
        var half = arena.HeroBody.Velocity.Length();
        pad.SetStick(new Vector2(1f, 0f));
        arena.Run(1f);
        var full = arena.HeroBody.Velocity.Length();

        // The bound of 0.7 is well below full speed, so the speed has to follow the tilt and not
        // merely differ a little.
        Assert.True(half > 0 && half < full * 0.7f, $"half tilt {half}, full tilt {full}");
    }

    [Fact]
    public void Start_plays_and_the_home_screen_names_the_connected_pad()
    {
        using var game = new GameHost();
        var host = game.Host;
        var hint = HomeHint(host.Runtime);
        Assert.DoesNotContain("Test Pad", hint.Value);
        // Kept to show that unplugging the pad brings back exactly the text from before.
        var keyboardText = hint.Value;

        var pad = host.Runtime.Input.Pad;
        pad.Connect("Test Pad");
        host.Step();
        Assert.StartsWith("Test Pad", hint.Value);
        pad.Disconnect();
        host.Step();
        Assert.Equal(keyboardText, hint.Value);

        pad.Connect("Test Pad");
        host.Press(PadButton.Start);
        Assert.Equal(GameState.PLAYING, GameManager.Ins.state);
    }

    [Fact]
    public void Back_asks_to_quit_the_d_pad_moves_the_focus_and_south_presses_the_focused_button()
    {
        using var game = new GameHost();
        var host = game.Host;
        var pad = host.Runtime.Input.Pad;
        pad.Connect("Test Pad");

        host.Press(PadButton.Back);
        host.Run(0.5f);
        var question = Assert.IsType<QuitGameDialog>(DialogController.Ins.current);
        var focus = question.GetComponent<DialogPadFocus>()!;
        Assert.Equal("YesButton", focus.Focused!.Name);
        Assert.True(focus.focusFrame!.SceneObject.ActiveInHierarchy);

        host.Press(PadButton.DPadRight);
        Assert.Equal("NoButton", focus.Focused!.Name);
        // The focus is already on the rightmost button, and a further press has to leave it there
        // and not wrap round to Yes.
        host.Press(PadButton.DPadRight);
        Assert.Equal("NoButton", focus.Focused!.Name);

        // South presses No, which closes the question and must leave the quit request unset.
        host.Press(PadButton.South);
        host.Run(0.5f);
        Assert.False(question.Exists());
        Assert.False(host.Runtime.QuitRequested);
        Assert.False(DialogController.Ins.IsDialogShowing());
    }

    [Fact]
    public void South_presses_the_skill_button_once_the_bomb_is_unlocked()
    {
        using var game = new GameHost();
        var host = game.Host;
        GameManager.Ins.PlayGame();
        host.Step();
        var hero = GameManager.Ins.Player!;
        // A single level-up is enough to unlock the bomb, whose button is looked for once the
        // pop-up has gone.
        hero.AddXp(hero.CurStats!.levelUpXp);
        // The unlock pop-up pauses for three seconds of real time.
        host.Run(4.5f);
        Assert.NotNull(host.Runtime.FindActive<SkillButton>());
        // Connected only now, when the pop-up is gone, so that South reaches the skill button with
        // no dialog in the way.
        host.Runtime.Input.Pad.Connect("Test Pad");

        host.Press(PadButton.South);

        Assert.NotNull(host.Runtime.FindActive<Bomb>());
    }

    [Fact]
    public void In_the_settings_the_d_pad_starts_on_the_first_slider_moves_the_sliders_sideways_walks_down_and_south_on_ok_closes()
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Runtime.Input.Pad.Connect("Test Pad");
        // The settings are opened from the keyboard; the pad takes over once they are up.
        host.Press(Key.O);
        host.Run(0.5f);
        var settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        var focus = settings.GetComponent<DialogPadFocus>()!;
        Assert.Same(settings.musicSlider, focus.Focused);
        var music = settings.musicSlider!.Value;

        host.Press(PadButton.DPadRight);
        // One press moves the slider by sliderStep, held at 1 if it would go past the end, and the
        // music volume has to follow straight away.
        Assert.Equal(Math.Min(1f, music + focus.sliderStep), settings.musicSlider.Value, 4);
        Assert.Equal(settings.musicSlider.Value, AudioController.Ins.musicVolume, 4);
        host.Press(PadButton.DPadDown);
        Assert.Same(settings.soundSlider, focus.Focused);
        host.Press(PadButton.DPadLeft);
        host.Press(PadButton.DPadLeft);
        // Compares the volume with the slider and not with a fixed number, so the test does not
        // depend on the starting volume.
        Assert.Equal(AudioController.Ins.sfxVolume, settings.soundSlider!.Value, 4);
        // Below the last slider the focus comes to a button, the one South presses next to close
        // the settings.
        host.Press(PadButton.DPadDown);
        Assert.IsType<Button>(focus.Focused);

        host.Press(PadButton.South);
        host.Run(0.5f);
        Assert.False(settings.Exists());
    }

    [Fact]
    public void Without_a_pad_no_focus_frame_shows()
    {
        using var game = new GameHost();
        var host = game.Host;

        host.Press(Key.Escape);
        host.Run(0.5f);
        var focus = DialogController.Ins.current!.GetComponent<DialogPadFocus>()!;

        // The dialog has its pad focus component with or without a pad; it is the frame alone that
        // stays hidden.
        Assert.False(focus.focusFrame!.SceneObject.ActiveInHierarchy);
    }

    private static Text HomeHint(Runtime runtime) =>
        runtime.FindActive<ControlsHint>()!.label!;
}
