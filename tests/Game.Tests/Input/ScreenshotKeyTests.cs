/*
 * Tests the path of a screenshot from the F12 key to the toast that reports it. Pressing the key
 * leaves a request in ScreenCapture. The test then stands in for the window's host: it takes the
 * request, writes a file or not, and calls Complete with the outcome. The toast shows up on a
 * later frame, so the host must be stepped after Complete before the toast is checked.
 */
using Engine.Devices;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Input;

public class ScreenshotKeyTests
{
    [Theory]
    [InlineData(2026, 12, 23, 17, 5, 9, "brawlet-2026-12-23_17-05-09.png")]
    [InlineData(2027, 1, 2, 0, 0, 0, "brawlet-2027-01-02_00-00-00.png")]
    [InlineData(2026, 6, 30, 23, 59, 59, "brawlet-2026-06-30_23-59-59.png")]
    public void The_file_is_named_by_the_local_date_and_time(int year, int month, int day, int hour, int minute, int second, string name) =>
        Assert.Equal(name, ScreenshotKey.FileNameFor("brawlet-", new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local)));

    [Fact]
    public void F12_asks_for_a_shot_in_the_data_folder_and_a_toast_names_the_saved_file()
    {
        using var game = new GameHost();
        var host = game.Host;
        // The clock is frozen so that the file name can be predicted and both shots fall within
        // one second, however long the host runs between them.
        Device.NowOverride = new DateTime(2026, 12, 23, 17, 5, 9, DateTimeKind.Local);
        try
        {
            var capture = host.Runtime.System<ScreenCapture>();
            var folder = Path.Combine(Path.GetDirectoryName(host.Runtime.Options.StorePath)!, ScreenshotKey.FolderName);

            var first = Shoot(host, capture);
            Assert.Equal(Path.Combine(folder, "brawlet-2026-12-23_17-05-09.png"), first);
            Assert.Equal("Saved brawlet-2026-12-23_17-05-09.png", ToastText());

            // A second shot within the same second keeps the first.
            host.Run(4f);
            // The clock still reads 17:05:09 and Shoot has left the first file on disk, so the
            // plain name is taken and the path comes back with "-2" before the extension.
            var second = Shoot(host, capture);
            Assert.Equal(Path.Combine(folder, "brawlet-2026-12-23_17-05-09-2.png"), second);
            Assert.True(File.Exists(first));
        }
        finally
        {
            // The override is static and would outlive this host, so it is cleared even when an
            // assertion throws.
            Device.NowOverride = null;
        }
    }

    [Fact]
    public void A_shot_that_could_not_be_saved_shows_no_toast()
    {
        using var game = new GameHost();
        var host = game.Host;
        var capture = host.Runtime.System<ScreenCapture>();

        Press(host, Key.F12);
        Assert.True(capture.TakeRequest(out var path));
        // No file is written here; the false flag alone reports the failure, and the request must
        // still be closed by it.
        capture.Complete(path, saved: false);
        host.Step();

        Assert.False(Toast.Ins.isShowing);
        Assert.False(capture.IsPending);
    }

    [Fact]
    public void A_shot_taken_in_a_pausing_dialog_shows_its_toast_whole_while_the_game_stays_paused()
    {
        using var game = new GameHost();
        var host = game.Host;
        var capture = host.Runtime.System<ScreenCapture>();
        GameManager.Ins.PlayGame();
        host.Step();
        DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
        host.Run(0.5f);
        // Proves that the dialog really stopped game time; otherwise the toast checks below would
        // say nothing about a paused game.
        Assert.Equal(0f, Engine.Time.TimeScale);

        Shoot(host, capture);
        host.Run(0.5f);

        var plate = Toast.Ins.backgroundTransform!;
        // About 0.7 seconds have run since the shot, 0.2 of them in Shoot. Full scale and full
        // alpha show that the toast's entrance finished although the time scale is 0.
        Assert.Equal(System.Numerics.Vector2.One, plate.LocalScale);
        Assert.Equal(1f, plate.SceneObject.GetComponent<Image>()!.Color.a);
        Assert.Equal(0f, Engine.Time.TimeScale);
    }

    /// <summary>Presses F12 and plays the host's part: it takes the request after painting and writes the file.</summary>
    private static string Shoot(HeadlessHost host, ScreenCapture capture)
    {
        Press(host, Key.F12);
        // TakeRequest returns false when nothing is pending, so this also proves that the key
        // press was noticed.
        Assert.True(capture.TakeRequest(out var path));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        capture.Complete(path, saved: true);
        host.Run(0.2f);
        return path;
    }

    private static string ToastText() =>
        Toast.Ins.messageTransform!.SceneObject.GetComponent<Text>()!.Value;

    private static void Press(HeadlessHost host, Key key) => host.Press(key);
}
