namespace Brawlet.Desktop;

/// <summary>
/// One game at a time on a save: each game writes its whole store, so a second one would put its
/// own coins and records over the first one's. The lock is a file held open without sharing for
/// as long as the game runs; the system lets it go when the process ends, however it ends.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    private const string FileName = ".brawlet-lock";

    private readonly FileStream? m_file;

    private SaveLock(FileStream? file) => m_file = file;

    /// <summary>
    /// Takes the save folder for this game; false with the reason when another game holds it. A
    /// folder that cannot be made or written is not refused here: the store says so and plays on.
    /// </summary>
    public static bool TryTake(string folder, out SaveLock? taken, out string problem)
    {
        problem = "";
        taken = null;
        var full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            taken = new SaveLock(null);
            return true;
        }
        try
        {
            taken = new SaveLock(new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1,
                FileOptions.DeleteOnClose));
            return true;
        }
        catch (IOException)
        {
            problem = $"another Brawlet is playing on the save in {full}; close it first, or give this one its own --data-dir";
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            taken = new SaveLock(null);
            return true;
        }
    }

    public void Dispose() => m_file?.Dispose();
}
