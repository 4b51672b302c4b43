namespace Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents:
/// the bytes go to a temporary file in the same folder, reach the disk, then one rename swaps it in.
/// </summary>
internal static class AtomicFile
{
    public static void Replace(string path, string tempPath, Action<Stream> writeContents)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        try
        {
            // FileMode.Create truncates a temporary file left behind by a killed write.
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writeContents(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (StorageErrors.IsFileSystemFailure(exception))
        {
            // Harmless: the next write truncates it.
        }
    }
}
