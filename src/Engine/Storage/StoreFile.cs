namespace Engine.Storage;

/// <summary>
/// The store's file on disk: reads it forgivingly, writes it atomically, and never overwrites
/// contents it could not load until a copy of them is safe.
/// </summary>
internal sealed class StoreFile
{
    private readonly string m_tempPath;
    private bool m_mustPreserveBeforeWrite;
    private bool m_isFailing;

    public StoreFile(string path)
    {
        Path = path;
        m_tempPath = path + ".tmp";
    }

    public string Path { get; }

    /// <summary>True from a write that did not reach the disk until one that does.</summary>
    public bool IsFailing => m_isFailing;

    public IReadOnlyList<KeyValuePair<string, StoreValue>> Read()
    {
        m_mustPreserveBeforeWrite = false;
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
                return [];
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception exception) when (StorageErrors.IsFileSystemFailure(exception))
        {
            // Unreadable is not the same as absent: keep the file until it can be copied aside.
            m_mustPreserveBeforeWrite = true;
            Log.Warning($"Preferences file '{Path}' could not be read ({exception.Message}); starting with empty preferences and leaving the file untouched.");
            return [];
        }

        if (!StoreFileFormat.TryParse(bytes, out var contents, out var error))
        {
            Log.Warning($"Preferences file '{Path}' is corrupt ({error}); {PreserveOriginal()}; starting with empty preferences.");
            return [];
        }
        if (contents.SkippedKeys.Count > 0)
        {
            Log.Warning($"Preferences file '{Path}' has {contents.SkippedKeys.Count} malformed entries that were skipped ({string.Join(", ", contents.SkippedKeys)}); {PreserveOriginal()}.");
        }
        return contents.Entries;
    }

    /// <summary>Returns false, after at most one warning per run of failures, when the values did not reach the disk.</summary>
    public bool TryWrite(IEnumerable<KeyValuePair<string, StoreValue>> entries)
    {
        if (m_mustPreserveBeforeWrite)
        {
            if (CorruptFileBackup.TryCopyAside(Path, out var failure) is null && File.Exists(Path))
                return ReportWriteFailure($"the existing file could not be copied aside first ({failure})");
            m_mustPreserveBeforeWrite = false;
        }

        try
        {
            AtomicFile.Replace(Path, m_tempPath, stream => StoreFileFormat.Write(stream, entries));
        }
        catch (Exception exception) when (StorageErrors.IsFileSystemFailure(exception))
        {
            return ReportWriteFailure(exception.Message);
        }

        if (m_isFailing)
            Log.Info($"Preferences saved to '{Path}' again.");
        m_isFailing = false;
        return true;
    }

    private string PreserveOriginal()
    {
        var backupPath = CorruptFileBackup.TryCopyAside(Path, out var failure);
        if (backupPath is not null)
            return $"the original was copied to '{backupPath}'";
        m_mustPreserveBeforeWrite = true;
        return $"copying it aside failed ({failure}), so it will not be overwritten until a copy succeeds";
    }

    private bool ReportWriteFailure(string reason)
    {
        // The runtime retries every frame while dirty; one warning per outage is enough.
        if (!m_isFailing)
            Log.Warning($"Preferences could not be saved to '{Path}' ({reason}); keeping them in memory and retrying.");
        m_isFailing = true;
        return false;
    }
}
