namespace Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioBackend"/> received. One-shots carry no handle.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, string ClipName, float Volume, bool Loop, AudioHandle Handle)
{
    public bool IsOneShot => Kind == AudioCallKind.PlayOneShot;
}
