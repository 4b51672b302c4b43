using System.Globalization;
using Engine;
using Engine.Devices;
using Engine.Input;
using Engine.Rendering;
using Tarn.Localization;

namespace Tarn;

/// <summary>
/// F12 saves the screen to "screenshots" in the data folder, named by the game's prefix and the
/// local date and time, and a toast names the file.
/// </summary>
public class ScreenshotKey : Singleton<ScreenshotKey>
{
    public const string FolderName = "screenshots";
    public const string SavedTextKey = "screenshot_saved_txt";
    private const float ToastTime = 3f;

    /// <summary>Start of every file name, before the date and time; the game sets its own.</summary>
    public string filePrefix = "";

    protected override void OnCreated() => MakeSingleton(true);

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(Key.F12)) return;
        var runtime = Runtime.Current;
        if (runtime.Options.StorePath is not { } store || Path.GetDirectoryName(Path.GetFullPath(store)) is not { } data)
        {
            Log.Warning("A screenshot was asked for, but the game keeps no data folder to put it in.");
            return;
        }
        var path = FreePath(Path.Combine(data, FolderName), filePrefix, Device.Now);
        runtime.System<ScreenCapture>().Request(path, OnSaved);
    }

    private static void OnSaved(string path, bool saved)
    {
        if (!saved) return;
        var text = Locale.Text(SavedTextKey).Replace("{0}", Path.GetFileName(path), StringComparison.Ordinal);
        Toast.Ins.ShowMessage(text, ToastTime);
    }

    /// <summary>The prefix, then "2026-12-23_17-05-09.png": sorts by time, and has no characters any file system refuses.</summary>
    public static string FileNameFor(string prefix, DateTime localTime) =>
        prefix + localTime.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";

    /// <summary>The file for a moment in a folder; a second shot within the same second gets "-2", "-3" and so on.</summary>
    public static string FreePath(string folder, string prefix, DateTime localTime)
    {
        var name = FileNameFor(prefix, localTime);
        var path = Path.Combine(folder, name);
        var stem = Path.GetFileNameWithoutExtension(name);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
