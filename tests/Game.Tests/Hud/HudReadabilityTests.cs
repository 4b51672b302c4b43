/*
 * Renders the game into a list of draw commands and reads that list back, so the checks are about
 * what is drawn and where. Draw makes the list for one fixed screen size, and the tests pick out a
 * text by its exact string, then compare its place and size with sprites or with canvas
 * rectangles. Sizes taken from a RectTransform are in canvas units, so they go through the canvas
 * scale or CanvasToScreen before they are compared with a command.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Hud;

/// <summary>What a player sees of the fight's HUD and the home screen at 1280x720.</summary>
public class HudReadabilityTests
{
    private static readonly Vector2 s_screen = new(1280, 720);

    /// <summary>Each gun label has its own picture just left of its text, on the same line.</summary>
    [Theory]
    [InlineData("bullets", "ui/ammo.png")]
    [InlineData("gun level", "art/gun.png")]
    public void Each_gun_counter_has_its_own_icon_beside_it(string counter, string icon)
    {
        using var game = Fight();
        var hud = GameGUIManager.Ins;
        var label = counter == "bullets" ? hud.gunBulletsCountingText! : hud.gunLevelCountingText!;
        var list = Draw(game);

        // The match is by content alone, so Single also fails if another text on screen reads the
        // same.
        var text = Assert.Single(list.Commands.OfType<TextCommand>(), c => c.Text == label.Value);
        var textWidth = game.Host.Runtime.System<TextMetrics>().Width(text.Text, text.Size);
        // Position is taken as the top left corner of the text, so half the text size further
        // along y is the middle of the line.
        var textMiddle = text.Position.Y + text.Size / 2f;
        var beside = list.Commands.OfType<SpriteCommand>().Where(s => s.Texture.Path == icon).Where(s =>
        {
            var (min, max) = Bounds(s);
            // The distance from the sprite's right edge to the start of the text. With text at x =
            // 100, a right edge from 84 to 102 passes: up to 16 pixels apart, or 2 pixels of
            // overlap.
            var gap = text.Position.X - max.X;
            return gap >= -2f && gap <= 16f && min.Y <= textMiddle && max.Y >= textMiddle;
        });
        Assert.True(beside.Any(), $"no {icon} just left of '{text.Text}' at {text.Position} (width {textWidth:0})");
    }

    [Fact]
    public void The_experience_counter_is_as_large_as_the_hit_point_counter_and_fits_its_bar()
    {
        using var game = Fight();
        var hud = GameGUIManager.Ins;
        var list = Draw(game);
        var texts = list.Commands.OfType<TextCommand>().ToList();
        var xp = Assert.Single(texts, c => c.Text == hud.xpCountingText!.Value);
        var hp = Assert.Single(texts, c => c.Text == hud.hpCountingText!.Value);

        Assert.True(xp.Size >= 18f, $"the experience counter is {xp.Size:0.0} px high");
        Assert.True(xp.Size >= hp.Size - 0.01f, $"the experience counter ({xp.Size:0.0} px) is smaller than the hit points ({hp.Size:0.0} px)");
        // The scale factor turns the bar's canvas units into pixels, the unit of the text size it
        // is compared with.
        var bar = ((RectTransform)hud.levelInfo!.Transform).Size * Canvas().ScaleFactor;
        Assert.True(xp.Size <= bar.Y, $"a {xp.Size:0.0} px counter does not fit a {bar.Y:0.0} px bar");
    }

    [Fact]
    public void The_joystick_is_not_shown_on_the_home_screen_and_is_there_in_the_fight()
    {
        using var game = new GameHost();
        var runtime = game.Host.Runtime;
        Assert.Null(runtime.FindActive<RockerControll>());
        // The prefix rules out any picture whose path starts this way, not just the base that is
        // looked for in the fight.
        Assert.DoesNotContain(Draw(game).Commands.OfType<SpriteCommand>(), s => s.Texture.Path.StartsWith("ui/joystick", StringComparison.Ordinal));

        GameManager.Ins.PlayGame();
        game.Host.Step();

        Assert.NotNull(runtime.FindActive<RockerControll>());
        Assert.Contains(Draw(game).Commands.OfType<SpriteCommand>(), s => s.Texture.Path == "ui/joystick_base.png");
    }

    [Fact]
    public void The_bomb_button_shows_its_key_readably_on_the_button()
    {
        // The hero gets the bomb's unlock level before the fight starts, so the button is there
        // after a single step with no experience to earn first.
        using var game = new GameHost();
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.GetItem(Content.Templates.PoolIds.BombSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        game.Host.Step();
        var button = game.Host.Runtime.FindActive<SkillButton>();
        Assert.NotNull(button);

        var list = Draw(game);
        var corners = ((RectTransform)button.Transform).GetWorldCorners();
        var canvas = Canvas();
        // Corners 0 and 2 lie opposite each other. Taking the minimum and maximum after the
        // conversion gives a proper box whichever way the y axis runs.
        var (min, max) = (Vector2.Min(canvas.CanvasToScreen(corners[0]), canvas.CanvasToScreen(corners[2])),
                          Vector2.Max(canvas.CanvasToScreen(corners[0]), canvas.CanvasToScreen(corners[2])));
        var key = Assert.Single(list.Commands.OfType<TextCommand>(), t => t.Text == "B");
        Assert.True(key.Size >= 18f, $"the key is drawn {key.Size:0.0} px high");
        var middle = key.Position + new Vector2(0, key.Size / 2f);
        // The margin of one text size is on the left and top only, so a key that hangs over the
        // button's top left corner still counts as on it.
        Assert.True(middle.X >= min.X - key.Size && middle.X <= max.X && middle.Y >= min.Y - key.Size && middle.Y <= max.Y,
            $"the key at {key.Position} is not on the button ({min} to {max})");
    }

    private static GameHost Fight()
    {
        var game = new GameHost();
        GameManager.Ins.PlayGame();
        game.Host.Step();
        return game;
    }

    private static Canvas Canvas() => GameGUIManager.Ins.GetComponent<Canvas>()!;

    /// <summary>
    /// Renders the game as it stands without stepping it, so a caller that has changed something
    /// steps first.
    /// </summary>
    private static DrawList Draw(GameHost game)
    {
        var list = new DrawList { ScreenSize = s_screen };
        game.Host.Runtime.System<SceneRenderer>().Render(game.Host.Runtime, list);
        return list;
    }

    /// <summary>
    /// Takes the extremes of all four corners, so a turned or mirrored sprite still gives a proper
    /// box.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(SpriteCommand s) =>
        (Vector2.Min(Vector2.Min(s.TopLeft, s.TopRight), Vector2.Min(s.BottomLeft, s.BottomRight)),
         Vector2.Max(Vector2.Max(s.TopLeft, s.TopRight), Vector2.Max(s.BottomLeft, s.BottomRight)));
}
