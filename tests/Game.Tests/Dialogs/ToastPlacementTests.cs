/*
 * Opens six kinds of dialog at three window sizes, shows a long toast over each, and checks that
 * the toast's plate overlaps no active button of the dialog. Cases supplies the rows, the test
 * drives the game into that state, and ScreenBox puts the plate and each button into screen
 * coordinates through its own canvas, so the two can be compared.
 */
using System.Numerics;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

public class ToastPlacementTests
{
    private const string LongMessage = "Saved brawlet-2026-12-23_17-05-09.png";

    public static TheoryData<DialogType, int, int> Cases()
    {
        var rows = new TheoryData<DialogType, int, int>();
        foreach (var type in new[] { DialogType.GunUpgrade, DialogType.Settings, DialogType.Pause, DialogType.Gameover, DialogType.QuitGame, DialogType.HowToPlay })
        foreach (var (width, height) in new[] { (1280, 720), (800, 450), (1920, 1080) })
            rows.Add(type, width, height);
        return rows;
    }

    /// <summary>A pausing dialog holds a toast for as long as it is open, so the toast must not hide its buttons.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_toast_leaves_every_button_of_the_open_dialog_in_view(DialogType type, int width, int height)
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(width, height);
        GameManager.Ins.PlayGame();
        host.Step();
        DialogController.Ins.ShowDialog((int)type);
        host.Run(0.5f);

        Toast.Ins.ShowMessage(LongMessage, 2f);
        // Half a second into a two-second message, so the plate is measured while the toast is
        // still due to be up.
        host.Run(0.5f);

        var plate = ScreenBox(Toast.Ins.backgroundTransform!);
        var buttons = DialogController.Ins.current!.SceneObject.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled).ToList();
        // With no buttons the loop below would pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var box = ScreenBox((RectTransform)button.Transform);
            Assert.False(plate.Overlaps(box), $"the toast at {plate} covers '{button.SceneObject.Name}' at {box}");
        }
    }

    private static Box ScreenBox(RectTransform rect)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>()!;
        // Taking the minimum and maximum over all the corners gives Min <= Max on both axes,
        // whatever order the corners come in.
        var corners = rect.GetWorldCorners().Select(canvas.CanvasToScreen).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new Box(min, max);
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge, one ending at x 100 and
        /// the other starting there, do not overlap.
        /// </summary>
        public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        public override string ToString() => $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})";
    }
}
