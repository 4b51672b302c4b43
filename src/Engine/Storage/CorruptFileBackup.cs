using System.Globalization;

namespace Engine.Storage;

/// <summary>Copies a store file we could not fully use next to it, so its contents survive the next save.</summary>
internal static class CorruptFileBackup
{
    /// <summary>Returns the backup's path, or null with the reason when the copy failed.</summary>
    public static string? TryCopyAside(string path, out string failure)
    {
        failure = "";
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
            var backupPath = $"{path}.corrupt-{stamp}";
            // Two backups within one millisecond must not overwrite each other.
            for (var attempt = 1; File.Exists(backupPath); attempt++)
                backupPath = $"{path}.corrupt-{stamp}-{attempt}";
            File.Copy(path, backupPath, overwrite: false);
            return backupPath;
        }
        catch (Exception exception) when (StorageErrors.IsFileSystemFailure(exception))
        {
            failure = exception.Message;
            return null;
        }
    }
}
