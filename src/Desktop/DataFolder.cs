namespace Brawlet.Desktop;

/// <summary>Checks at start that a chosen folder can hold the save, so a bad folder is refused instead of losing the game's progress.</summary>
internal static class DataFolder
{
    private const string ProbeName = ".brawlet-write-check";

    /// <summary>Creates the folder when it is missing and writes and removes a small file in it; false with the reason when that fails.</summary>
    public static bool TryPrepare(string folder, out string problem)
    {
        try
        {
            if (File.Exists(folder))
            {
                problem = $"--data-dir '{folder}' is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ProbeName);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                stream.WriteByte(0);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
                                      or System.Security.SecurityException)
        {
            problem = $"--data-dir '{folder}' cannot hold the save ({e.Message})";
            return false;
        }
    }
}
