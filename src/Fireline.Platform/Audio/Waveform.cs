namespace Fireline.Platform.Audio;

/// <summary>Shape of a layer's oscillator.</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }
