namespace Fireline.Platform.Audio;

/// <summary>One oscillator of a recipe: its wave, timing, pitch sweep, envelope, filters and modulation.</summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds from the clip's start.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the layer sounds, release included.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>Pitch in Hz at the start; for noise, how often a new value is drawn (0: every sample).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch reached by the sweep (0: no sweep).</summary>
    public float FrequencyEnd { get; init; }

    /// <summary>Seconds the sweep takes (0: the whole layer); the pitch then holds.</summary>
    public float SweepTime { get; init; }

    public float Gain { get; init; } = 1f;
    public Envelope Envelope { get; init; } = Envelope.Gate;

    /// <summary>Square wave duty cycle, 0 to 1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>One-pole low-pass cutoff in Hz (0: off).</summary>
    public float LowPass { get; init; }

    /// <summary>Low-pass cutoff reached at the layer's end (0: fixed cutoff).</summary>
    public float LowPassEnd { get; init; }

    /// <summary>One-pole high-pass cutoff in Hz (0: off).</summary>
    public float HighPass { get; init; }

    /// <summary>Loudness wobble rate in Hz; depth 0 to 1. It starts at its quietest point.</summary>
    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }

    /// <summary>Pitch wobble rate in Hz; depth as a share of the pitch.</summary>
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    public float End => Start + Duration;

    /// <summary>The same layer moved later by the given seconds.</summary>
    public SoundLayer Shifted(float seconds) => this with { Start = Start + seconds };
}
