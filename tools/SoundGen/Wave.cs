/*
 * Selects the waveform; Oscillator renders any value besides Sine and Triangle as a pulse.
 */
namespace Brawlet.SoundGen;

public enum Wave { Sine, Triangle, Pulse }
