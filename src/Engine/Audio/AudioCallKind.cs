/*
 * Tells recorded backend calls apart; AudioCall.IsOneShot holds for PlayOneShot alone.
 */
namespace Engine.Audio;

public enum AudioCallKind { Play, PlayOneShot, Stop, SetVolume }
