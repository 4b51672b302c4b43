namespace Engine.Audio;

/// <summary>
/// A sound file under the content folder, shared by every clone that plays it. The runtime
/// knows only its path and length; the backend loads and plays the samples.
/// </summary>
public sealed class AudioClip : DataAsset
{
    /// <param name="path">Path relative to the content folder, with forward slashes.</param>
    /// <param name="length">Seconds of sound; 0 when unknown.</param>
    public AudioClip(string path, float length)
    {
        Path = path ?? "";
        Length = float.IsFinite(length) && length > 0 ? length : 0f;
        Name = System.IO.Path.GetFileNameWithoutExtension(Path);
    }

    /// <summary>Path relative to the content folder, with forward slashes.</summary>
    public string Path { get; }

    /// <summary>Seconds of sound, from the file's header; 0 when unknown.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
