namespace Engine;

/// <summary>
/// Files of one kind under the content folder, each read once by its normalized path. A file that
/// cannot be used gets one warning, naming it and what the player will miss, and stays null.
/// </summary>
internal sealed class ContentFileCache<T>(string kind, string consequence, ContentFileCache<T>.Reader read) where T : class
{
    /// <summary>Reads what is needed from the open file; null, with the problem, when the file cannot be used.</summary>
    public delegate T? Reader(string path, FileStream file, out string problem);

    private readonly Dictionary<string, T?> m_loaded = new(StringComparer.Ordinal);

    public T? Load(string contentPath)
    {
        var path = ContentPath.Normalize(contentPath);
        if (m_loaded.TryGetValue(path, out var known)) return known;
        var value = Read(path);
        m_loaded[path] = value;
        return value;
    }

    private T? Read(string path)
    {
        if (path.Length == 0)
        {
            Log.Warning($"A {kind.ToLowerInvariant()} was asked for without a path; {consequence}.");
            return null;
        }
        if (ContentPath.LeavesRoot(path))
        {
            Log.Warning($"{kind} '{path}' points outside the content folder; {consequence}.");
            return null;
        }
        try
        {
            using var file = new FileStream(ContentPath.FullPath(path), FileMode.Open, FileAccess.Read, FileShare.Read);
            var value = read(path, file, out var problem);
            if (value is null) Log.Warning($"{kind} '{path}' is unusable: {problem}; {consequence}.");
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"{kind} '{path}' could not be read ({e.Message}); {consequence}.");
            return null;
        }
    }
}
