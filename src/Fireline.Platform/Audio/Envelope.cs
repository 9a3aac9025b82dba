using Fireline.Platform.Core;

namespace Fireline.Platform.Audio;

/// <summary>A layer's loudness over time: attack, decay and release in seconds, sustain as a level from 0 to 1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full loudness for the whole layer (the clip's edge fades keep it click-free).</summary>
    public static readonly Envelope Constant = new(0f, 0f, 1f, 0f);

    /// <summary>Short attack, held, short release.</summary>
    public static readonly Envelope Gate = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>A struck sound: near-instant attack, then a decay to silence.</summary>
    public static Envelope Hit(float decay) => new(0.001f, decay, 0f, 0f);

    /// <summary>A swell: attack, held at full, release.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Loudness at t seconds into a layer lasting the given duration; the release ends with the layer.</summary>
    public float At(float t, float duration)
    {
        if (!(t >= 0f) || !(t < duration)) return 0f;
        float release = MathF.Min(MathF.Max(0f, Release), duration);
        float releaseStart = duration - release;
        if (t < releaseStart) return Held(t);
        float u = 1f - (t - releaseStart) / MathF.Max(1e-6f, release);
        return Held(releaseStart) * u * u;
    }

    private float Held(float t)
    {
        float attack = MathF.Max(0f, Attack);
        if (t < attack) return t / attack;
        t -= attack;
        float decay = MathF.Max(0f, Decay);
        float sustain = Mathx.Clamp01(Sustain);
        if (t >= decay) return sustain;
        // Cubic fall: close to the exponential decay of a struck body, and it reaches the sustain exactly.
        float u = 1f - t / decay;
        return sustain + (1f - sustain) * u * u * u;
    }
}
