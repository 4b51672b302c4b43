using System.Diagnostics;
using Engine;

namespace Brawlet.Desktop;

/// <summary>
/// raylib answers a real F12 itself, with a screenshotNNN.png in the folder the window was opened
/// in, beside the game's own named picture in the data folder. The window is therefore opened from
/// a scratch folder named after this process, which raylib keeps as its place for those pictures,
/// and that folder goes when the window closes; the process works in its own folder again as soon
/// as the window is open. A start also removes the scratch folders of games that are gone (killed
/// before they could close), so they never pile up; that looks through the whole temporary folder,
/// so it runs on a worker once the window is open instead of before it.
/// </summary>
internal sealed class StrayCaptureFolder : IDisposable
{
    private const string Prefix = "brawlet-window-";

    private readonly string? m_path;

    private StrayCaptureFolder(string? path) => m_path = path;

    public static StrayCaptureFolder OpenWindowFrom(Action openWindow)
    {
        var home = Directory.GetCurrentDirectory();
        string? scratch;
        try
        {
            scratch = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId)).FullName;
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
        Task.Run(RemoveLeftovers);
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

    private static void RemoveLeftovers()
    {
        try
        {
            RemoveFoldersOfEndedGames();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The temporary folder could not be looked through for old window scratch folders: {e.Message}");
        }
    }

    /// <summary>Scratch folders whose game no longer runs; a folder of a running game, or one named otherwise, stays.</summary>
    private static void RemoveFoldersOfEndedGames()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (!int.TryParse(Path.GetFileName(folder).AsSpan(Prefix.Length), out var owner) || IsRunning(owner)) continue;
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's, or one going away at the same moment: it is not ours to insist on.
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
