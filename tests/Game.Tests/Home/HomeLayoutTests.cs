/*
 * Starts the game headlessly, draws its home screen into a draw list and checks by geometry that
 * the texts do not collide. Screens supplies the pairs of language and size, and the test turns
 * the recorded text and sprite commands into Box rectangles, which it compares. The language
 * override is static state outside the game host, so it is set before the host starts and reset in
 * Dispose.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Rendering;

namespace Tarn.Brawlet.Tests.Home;

public sealed class HomeLayoutTests : IDisposable
{
    /// <summary>Room a line keeps from a plate it is not written on.</summary>
    private const float Clearance = 4f;

    /// <summary>
    /// xUnit builds a new instance for each theory row and disposes it afterwards, so a row's
    /// language cannot leak into the next test, even when an assertion fails.
    /// </summary>
    public void Dispose() => Device.ResetOverrides();

    public static TheoryData<SystemLanguage, int, int> Screens()
    {
        var rows = new TheoryData<SystemLanguage, int, int>();
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Spanish })
        {
            rows.Add(language, 1280, 720);
            rows.Add(language, 800, 450);
        }
        return rows;
    }

    /// <summary>
    /// With records to show, every line of the home screen lies either on a plate (a button, the
    /// purse, the reward panel) or clear of all of them, and no two lines touch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_home_screen_lines_keep_clear_of_each_other_and_of_the_plates_they_are_not_on(SystemLanguage language, int width, int height)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var host = game.Host;
        // 3599 seconds is 59:59, a wide value for the line; the assertion further down accepts
        // either form.
        host.Runtime.Store.SetInt(PersonalBests.LongestRunKey, 3599);
        host.Runtime.Store.SetInt(PersonalBests.MostKillsKey, 9999);
        host.Runtime.Store.SetInt(PersonalBests.HighestLevelKey, 30);
        host.LoadScene(0);
        host.Run(4f);

        var screen = new Vector2(width, height);
        var list = new DrawList { ScreenSize = screen };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);
        // Blank texts draw nothing and are dropped. A line's box is its measured width by its font
        // size, starting at the command's position.
        var lines = list.Commands.OfType<TextCommand>().Where(c => c.Text.Trim().Length > 0)
            .Select(c => (c.Text, Box: new Box(c.Position, new Vector2(BuiltInFont.Width(c.Text, c.Size), c.Size)))).ToList();
        var plates = list.Commands.OfType<SpriteCommand>()
            .Where(s => s.Texture.Path is "ui/button.png" or "ui/panel.png")
            .Select(s => Box.Around(s.TopLeft, s.BottomRight)).ToList();
        // Without this the test could pass simply because the record lines were never drawn.
        Assert.Contains(lines, l => l.Text.Contains("3599") || l.Text.Contains("59:59"));
        // Clearance is meant for a height of 720; at 450 the scale is 0.625, so 2.5 pixels are
        // asked for.
        var scale = height / 720f;

        foreach (var (text, box) in lines)
        {
            // A line counts as written on a plate only when it lies wholly inside; one sticking
            // out over the edge is still checked here and fails.
            foreach (var plate in plates.Where(p => !p.Contains(box)))
                Assert.False(box.Grown(Clearance * scale).Overlaps(plate), $"'{text}' at {box} touches a plate at {plate} it is not written on");
            foreach (var (other, otherBox) in lines.Where(l => l.Text != text))
                Assert.False(box.Overlaps(otherBox), $"'{text}' at {box} overlaps '{other}' at {otherBox}");
        }
    }

    private readonly record struct Box(Vector2 Min, Vector2 Size)
    {
        private Vector2 Max => Min + Size;

        /// <summary>
        /// Takes the two corners in any order: (10,20) and (4,8) give Min (4,8) and Size (6,12).
        /// </summary>
        public static Box Around(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

        /// <summary>
        /// Half a pixel of slack on each side absorbs rounding in the layout.
        /// </summary>
        public bool Contains(Box other) =>
            other.Min.X >= Min.X - 0.5f && other.Min.Y >= Min.Y - 0.5f && other.Max.X <= Max.X + 0.5f && other.Max.Y <= Max.Y + 0.5f;

        /// <summary>
        /// The comparisons are strict, so boxes that merely share an edge do not overlap.
        /// </summary>
        public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        /// <summary>
        /// Moves Min out by the amount and adds it twice to Size, so all four sides grow equally.
        /// </summary>
        public Box Grown(float by) => new(Min - new Vector2(by), Size + new Vector2(2 * by));

        public override string ToString() => $"({Min.X:0},{Min.Y:0} {Size.X:0}x{Size.Y:0})";
    }
}
