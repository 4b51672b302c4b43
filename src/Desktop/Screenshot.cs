using Engine;
using Raylib_cs;

namespace Brawlet.Desktop;

internal static class Screenshot
{
    /// <summary>
    /// Saves what has been painted so far this frame, at exactly the given path. Call it before
    /// EndDrawing: after the buffer swap the frame is gone.
    /// </summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot folder for {path} could not be made: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"Screenshot saved to {path}.");
        else Log.Error($"The screenshot could not be saved to {path}.");
        return saved;
    }
}
