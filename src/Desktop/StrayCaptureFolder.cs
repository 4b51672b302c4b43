using Engine;

namespace Brawlet.Desktop;

/// <summary>
/// raylib answers a real F12 itself, with a screenshotNNN.png in the folder the window was opened
/// in, beside the game's own named picture in the data folder. The window is therefore opened from
/// a scratch folder, which raylib keeps as its place for those pictures, and that folder goes when
/// the window closes; the process works in its own folder again as soon as the window is open.
/// </summary>
internal sealed class StrayCaptureFolder : IDisposable
{
    private readonly string? m_path;

    private StrayCaptureFolder(string? path) => m_path = path;

    public static StrayCaptureFolder OpenWindowFrom(Action openWindow)
    {
        var home = Directory.GetCurrentDirectory();
        string? scratch;
        try
        {
            scratch = Directory.CreateTempSubdirectory("brawlet-window-").FullName;
            Directory.SetCurrentDirectory(scratch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No scratch folder for the window ({e.Message}); a real F12 also leaves a screenshot in {home}.");
            scratch = null;
        }
        try
        {
            openWindow();
        }
        finally
        {
            if (scratch is not null) Directory.SetCurrentDirectory(home);
        }
        return new StrayCaptureFolder(scratch);
    }

    public void Dispose()
    {
        if (m_path is null) return;
        try
        {
            Directory.Delete(m_path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's scratch folder {m_path} could not be removed: {e.Message}");
        }
    }
}
