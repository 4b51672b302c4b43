namespace Engine.Audio;

/// <summary>
/// Sound clips by content path, each file's header read once. A missing or unusable file is
/// reported once and gives null, so whatever would play it stays silent. Reached with
/// <c>Runtime.Current.System&lt;AudioLibrary&gt;()</c>.
/// </summary>
public sealed class AudioLibrary : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private readonly ContentFileCache<AudioClip> m_clips = new("Sound", "it will stay silent", Read);

    /// <summary>The clip at a path relative to the content folder ("sound/hit.wav"), or null when it cannot be used.</summary>
    public AudioClip? Load(string contentPath) => m_clips.Load(contentPath);

    private static AudioClip? Read(string path, FileStream file, out string problem) =>
        WavHeader.TryReadLength(file, out var length, out problem) ? new AudioClip(path, length) : null;
}
