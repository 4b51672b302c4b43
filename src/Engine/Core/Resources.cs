namespace Engine;

/// <summary>Text resources by path under the content folder ("localization/English" finds localization/English.txt).</summary>
public static class Resources
{
    private static readonly string[] s_textExtensions = { "", ".txt", ".json" };

    /// <summary>The text of a resource, or null when there is none; an unreadable file is logged.</summary>
    public static string? LoadText(string path)
    {
        path = ContentPath.Normalize(path);
        if (path.Length == 0 || ContentPath.LeavesRoot(path)) return null;
        foreach (var ext in s_textExtensions)
        {
            var full = ContentPath.FullPath(path + ext);
            if (!File.Exists(full)) continue;
            try
            {
                return File.ReadAllText(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not read the resource '{path}': {e.Message}");
                return null;
            }
        }
        return null;
    }
}
