/*
 * Starts real fights and checks the key badges of the pause and upgrade buttons in two ways: by
 * the text they show after a rebinding, a reset, a language switch or a pad being plugged in, and
 * by the box they take up on screen. Badge finds a label by its action, Shown reads its text, and
 * Bind changes a key and steps the game so that the label can follow. AssertClear measures the
 * layout and runs again after each change of names, because a longer name makes a wider badge.
 */
using Engine.Devices;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Tests.Home;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Hud;

/// <summary>The fight's pause and upgrade buttons name the keys that press them, beside themselves and over nothing else.</summary>
public sealed class HudKeyBadgesTests : IDisposable
{
    /// <summary>What the badges must keep clear of: everything else at the top of the fight's HUD.</summary>
    private static readonly string[] s_neighbours =
        ["Lives", "Health", "Experience", "Level", "RunClock", "PauseButton", "UpgradeButton", "GunPanel", "Coins", "CoinIcon"];

    private static GameHost Fight()
    {
        var game = new GameHost();
        GameManager.Ins.PlayGame();
        game.Host.Run(0.5f);
        return game;
    }

    /// <summary>
    /// Single makes the lookup fail if an action has no active badge or more than one. A badge
    /// whose plate is hidden is still found, which the pad test relies on.
    /// </summary>
    private static BindingLabel Badge(GameHost game, GameAction action) =>
        game.Host.Runtime.FindAllActive<BindingLabel>().Single(b => b.action == action);

    private static string Shown(GameHost game, GameAction action) => Badge(game, action).label!.Value;

    /// <summary>
    /// Insists that the key is accepted, then steps one frame so that the labels show the new name
    /// when the caller reads them.
    /// </summary>
    private static void Bind(GameHost game, GameAction action, Key key)
    {
        Assert.True(KeyBindings.TryBind(action, key, out _), $"{key} was refused for {action}");
        game.Host.Step();
    }

    [Theory]
    [InlineData(GameAction.Pause, "P", Key.T)]
    [InlineData(GameAction.Upgrade, "U", Key.Y)]
    public void Each_button_names_its_key_and_follows_a_rebinding_a_reset_and_a_language_switch(GameAction action, string key, Key other)
    {
        using var game = Fight();
        Assert.Equal(key, Shown(game, action));

        Bind(game, action, other);
        Assert.Equal(other.ToString(), Shown(game, action));
        // Shift is used for the language switch because its name is translated, while a letter
        // would read the same in both languages.
        Bind(game, action, Key.LeftShift);
        LocalizeBase.SetCurrentLanguage(SystemLanguage.German);
        game.Host.Step();
        Assert.Equal("Umsch", Shown(game, action));

        KeyBindings.ResetToDefaults();
        game.Host.Step();
        Assert.Equal(key, Shown(game, action));
    }

    [Fact]
    public void On_a_pad_the_badges_name_the_pad_buttons_and_one_with_none_hides()
    {
        using var game = Fight();
        var pad = game.Host.Runtime.Input.Pad;
        pad.Connect("Test pad");
        game.Host.Step();
        Assert.Equal("Start", Shown(game, GameAction.Pause));
        // Upgrade has no pad button until the test binds one, so there is no name to show and the
        // plate goes away.
        Assert.False(Badge(game, GameAction.Upgrade).plate!.SceneObject.ActiveInHierarchy);

        // Either outcome leaves the button with Upgrade; Swapped covers the case that another
        // action held it before.
        Assert.Contains(KeyBindings.TryBind(GameAction.Upgrade, PadButton.DPadRight).Outcome, new[] { PadBindOutcome.Bound, PadBindOutcome.Swapped });
        game.Host.Step();
        Assert.True(Badge(game, GameAction.Upgrade).plate!.SceneObject.ActiveInHierarchy);
        Assert.Equal("D-pad right", Shown(game, GameAction.Upgrade));

        pad.Disconnect();
        game.Host.Step();
        Assert.Equal("P", Shown(game, GameAction.Pause));
        Assert.Equal("U", Shown(game, GameAction.Upgrade));
    }

    [Theory]
    [InlineData(GameAction.Pause, "PauseButton")]
    [InlineData(GameAction.Upgrade, "UpgradeButton")]
    public void The_badge_touches_its_own_button(GameAction action, string button)
    {
        using var game = Fight();
        var badge = ScreenBoxes.Bounds(Badge(game, action).plate!);
        var own = ScreenBoxes.Bounds(Rect(button));
        // The overlap has to be above zero, so boxes that merely share an edge count as apart.
        Assert.True(ScreenBoxes.Overlap(badge, own) > 0f, $"the {action} badge {badge} is apart from its button {own}");
    }

    public static TheoryData<SystemLanguage, int, int, int> Screens() => ScreenBoxes.Screens((800, 600), (1280, 720), (1920, 1080));

    /// <summary>The letters, then the widest key names there are, each way round, then the pad's names: the badges grow away from their buttons and must still cover nothing.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_badges_cover_nothing_else_on_the_hud(SystemLanguage language, int width, int height, int percent)
    {
        // Set before the game is created, so that the game starts in this language.
        Device.LanguageOverride = language;
        using var game = Fight();
        ScreenBoxes.Show(game, width, height, percent);
        AssertClear(game);

        foreach (var (pause, upgrade) in new[] { (Key.LeftShift, Key.LeftControl), (Key.LeftControl, Key.LeftShift), (Key.Tab, Key.Escape) })
        {
            KeyBindings.ResetToDefaults();
            // Back moves to Q first, so that it does not hold Escape when the last pair gives that
            // key to Upgrade. The reset above undoes this on each pass, which is why it is
            // repeated.
            Bind(game, GameAction.Back, Key.Q);
            Bind(game, GameAction.Pause, pause);
            Bind(game, GameAction.Upgrade, upgrade);
            AssertClear(game);
        }

        // On a pad the pause badge says Start, and the upgrade badge the longest names there are.
        game.Host.Runtime.Input.Pad.Connect("Test pad");
        foreach (var pad in new[] { PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight })
        {
            // The result is not looked at here; the name check two lines on fails if the button
            // was not bound.
            KeyBindings.TryBind(GameAction.Upgrade, pad);
            game.Host.Step();
            Assert.Equal(KeyNames.Of(pad), Shown(game, GameAction.Upgrade));
            AssertClear(game);
        }
    }

    private static void AssertClear(GameHost game)
    {
        // The canvas rectangle stands for the screen, in the same world coordinates as the badge
        // boxes.
        var screen = ScreenBoxes.Bounds((RectTransform)GameGUIManager.Ins.GetComponent<Canvas>()!.Transform);
        foreach (var action in new[] { GameAction.Pause, GameAction.Upgrade })
        {
            var label = Badge(game, action);
            var badge = ScreenBoxes.Bounds(label.plate!);
            Assert.True(ScreenBoxes.Within(badge, screen),
                $"the {action} badge {badge} leaves the screen {screen}");
            // A badge has to overlap the button it belongs to, so that button is left out; the
            // other action's button stays in the check.
            var own = action == GameAction.Pause ? "PauseButton" : "UpgradeButton";
            foreach (var name in s_neighbours.Where(n => n != own))
                Assert.True(ScreenBoxes.Overlap(badge, ScreenBoxes.Bounds(Rect(name))) <= 0.01f, $"the {action} badge '{label.label!.Value}' {badge} covers {name} {ScreenBoxes.Bounds(Rect(name))}");
            // The other badge is not among the named neighbours and needs its own check. The 0.01
            // of shared area allowed here and above keeps rounding at touching edges from failing
            // the test.
            var other = Badge(game, action == GameAction.Pause ? GameAction.Upgrade : GameAction.Pause);
            Assert.True(ScreenBoxes.Overlap(badge, ScreenBoxes.Bounds(other.plate!)) <= 0.01f, "the two badges overlap");
        }
    }

    /// <summary>
    /// Looks an object up by its name under the HUD, so the strings in these tests have to match
    /// the names in the scene.
    /// </summary>
    private static RectTransform Rect(string name) =>
        (RectTransform)GameGUIManager.Ins.SceneObject.Named(name).Transform;

    /// <summary>
    /// xUnit disposes the test object after each case. The override is static and would otherwise
    /// carry over into later tests.
    /// </summary>
    public void Dispose() => Device.LanguageOverride = null;
}
