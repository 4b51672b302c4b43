namespace Engine;

/// <summary>The one rule for naming a file under the content folder, shared by sounds, textures and text resources.</summary>
public static class ContentPath
{
    /// <summary>Forward slashes, no leading slash or "./", so one file has one name (and one cache entry).</summary>
    public static string Normalize(string? contentPath)
    {
        var path = (contentPath ?? "").Trim().Replace('\\', '/');
        while (path.StartsWith("./", StringComparison.Ordinal)) path = path[2..];
        return path.TrimStart('/');
    }

    /// <summary>True when a normalized path has a ".." step, which could reach files outside the content folder.</summary>
    public static bool LeavesRoot(string path)
    {
        var rest = path.AsSpan();
        foreach (var range in rest.Split('/'))
            if (rest[range] is "..") return true;
        return false;
    }

    /// <summary>The file a normalized path names under the runtime's content folder.</summary>
    public static string FullPath(string path) => Path.Combine(Runtime.Current.Options.ContentRoot, path);
}
