namespace Engine.Audio;

/// <summary>
/// Sound clips by content path, each file's header read once. A missing or unusable file is
/// reported once and gives null, so whatever would play it stays silent. Reached with
/// <c>Runtime.Current.System&lt;AudioLibrary&gt;()</c>.
/// </summary>
public sealed class AudioLibrary : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private readonly Dictionary<string, AudioClip?> m_clips = new(StringComparer.Ordinal);

    /// <summary>The clip at a path relative to the content folder ("sound/hit.wav"), or null when it cannot be used.</summary>
    public AudioClip? Load(string contentPath)
    {
        var path = ContentPath.Normalize(contentPath);
        if (m_clips.TryGetValue(path, out var known)) return known;
        var clip = Read(path);
        m_clips[path] = clip;
        return clip;
    }

    private static AudioClip? Read(string path)
    {
        if (path.Length == 0)
        {
            Log.Warning("A sound was asked for without a path; it will stay silent.");
            return null;
        }
        if (ContentPath.LeavesRoot(path))
        {
            Log.Warning($"Sound '{path}' points outside the content folder; it will stay silent.");
            return null;
        }
        var fullPath = ContentPath.FullPath(path);
        float length;
        string problem;
        try
        {
            using var stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!WavHeader.TryReadLength(stream, out length, out problem))
            {
                Log.Warning($"Sound '{path}' is unusable: {problem}; it will stay silent.");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Sound '{path}' could not be read ({e.Message}); it will stay silent.");
            return null;
        }
        return new AudioClip(path, length);
    }
}
