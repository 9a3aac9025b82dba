namespace Fireline.Platform.Audio;

/// <summary>Shared building blocks of the sound bank's recipes: shots, clicks, thuds, steps, cries, syllables and notes.</summary>
internal static class SoundParts
{
    public static SoundLayer Tone(Waveform wave, float hz, float duration, Envelope envelope, float gain = 1f, float start = 0f) =>
        new() { Wave = wave, Frequency = hz, Duration = duration, Envelope = envelope, Gain = gain, Start = start };

    /// <summary>White noise, or stepped noise when a rate is given (grittier, lower).</summary>
    public static SoundLayer Noise(float duration, Envelope envelope, float gain = 1f, float start = 0f, float rate = 0f) =>
        new() { Wave = Waveform.Noise, Frequency = rate, Duration = duration, Envelope = envelope, Gain = gain, Start = start };

    /// <summary>A thump: a sine falling fast in pitch.</summary>
    public static SoundLayer Thump(float hz, float decay, float gain = 1f, float start = 0f) =>
        Tone(Waveform.Sine, hz, decay, Envelope.Hit(decay), gain, start) with { FrequencyEnd = hz * 0.35f, SweepTime = decay * 0.5f };

    /// <summary>A gunshot: a bright crack, a falling body and a darkening noise tail.</summary>
    public static SoundRecipe Shot(float crack, float body, float tail, float cutoff, float bodyHz, int seed) =>
        new SoundRecipe(
            Noise(crack, Envelope.Hit(crack), 0.9f) with { HighPass = 1800f },
            Thump(bodyHz, body),
            Noise(tail, Envelope.Hit(tail), 0.8f) with { LowPass = cutoff, LowPassEnd = cutoff * 0.2f })
        { Seed = seed, Level = 0.9f, Drive = 2.5f };

    /// <summary>A mechanical tick: a square blip with a bright noise edge.</summary>
    public static SoundRecipe Click(float hz, float length, float level = 0.6f, int seed = 1) =>
        new SoundRecipe(
            Tone(Waveform.Square, hz, length, Envelope.Hit(length), 0.6f) with { LowPass = hz * 3f },
            Noise(length * 0.5f, Envelope.Hit(length * 0.5f), 0.5f) with { HighPass = 3000f })
        { Seed = seed, Level = level };

    /// <summary>A metal part sliding: band-limited noise that swells and fades.</summary>
    public static SoundLayer Slide(float start, float length, float centre, float gain = 0.5f) =>
        Noise(length, new Envelope(length * 0.3f, length * 0.4f, 0.4f, length * 0.3f), gain, start) with
        {
            HighPass = centre * 0.6f,
            LowPass = centre * 1.6f,
        };

    /// <summary>A struck metal body ringing with a few inharmonic partials.</summary>
    public static IEnumerable<SoundLayer> Ring(float hz, float decay, float gain = 0.5f, float start = 0f)
    {
        float[] partials = [1f, 1.51f, 2.63f];
        for (int i = 0; i < partials.Length; i++)
            yield return Tone(Waveform.Sine, hz * partials[i], decay / (1f + i * 0.5f), Envelope.Hit(decay / (1f + i * 0.5f)), gain / (1f + i), start);
    }

    /// <summary>A whoosh: noise whose low-pass opens over the swing.</summary>
    public static SoundLayer Whoosh(float length, float fromHz, float toHz, float gain = 1f, float start = 0f) =>
        Noise(length, new Envelope(length * 0.4f, length * 0.3f, 0.5f, length * 0.3f), gain, start) with
        {
            LowPass = fromHz,
            LowPassEnd = toHz,
            HighPass = 150f,
        };

    /// <summary>An explosion: a deep thump, a roaring noise body that darkens, and a gritty rumble.</summary>
    public static SoundRecipe Boom(float length, float thumpHz, int seed) =>
        new SoundRecipe(
            Thump(thumpHz, length * 0.4f, 1.2f),
            Noise(length, new Envelope(0.003f, length * 0.9f, 0f, 0f), 1f) with { LowPass = 4000f, LowPassEnd = 120f },
            Noise(length, new Envelope(0.01f, length, 0f, 0f), 0.8f, rate: 90f) with { LowPass = 300f },
            Noise(length * 0.3f, Envelope.Hit(length * 0.3f), 0.25f, 0.05f, rate: 3000f) with { HighPass = 1500f })
        { Seed = seed, Level = 0.95f, Drive = 3f };

    /// <summary>One footfall: a low thud and a scuff; weight sets the thud, brightness the scuff's cutoff.</summary>
    public static SoundRecipe Step(float pitch, float weight, float brightness, int seed, float start = 0f) =>
        new SoundRecipe(
            Thump(95f * pitch, 0.08f, weight, start),
            Noise(0.1f, new Envelope(0.004f, 0.09f, 0f, 0f), 0.6f, start) with { LowPass = 2600f * brightness * pitch, HighPass = 200f })
        { Seed = seed, Level = 0.5f, Drive = 1.5f };

    /// <summary>A foot on a metal rung: a step with a short ring.</summary>
    public static SoundRecipe Rung(float pitch, int seed) =>
        Step(pitch, 0.8f, 1.1f, seed).Mix(new SoundRecipe(Ring(540f * pitch, 0.2f, 0.35f)));

    /// <summary>Steps of the given variants, one each interval, as a loop of exact length.</summary>
    public static SoundRecipe StepLoop(IReadOnlyList<SoundRecipe> steps, int count, float interval)
    {
        // Each step lands just after its beat so the loop's seam fade does not blunt the first one.
        const float lead = 0.015f;
        var loop = new SoundRecipe() { Seed = steps[0].Seed, Level = steps[0].Level, Drive = steps[0].Drive, Loop = true, FixedLength = count * interval };
        for (int i = 0; i < count; i++) loop = loop.Mix(steps[i % steps.Count], i * interval + lead);
        return loop;
    }

    /// <summary>A voiced cry: a buzzing saw sweeping in pitch through two formant bands, with breath and roughness.</summary>
    public static SoundRecipe Cry(float fromHz, float toHz, float length, float formant, int seed, float rough = 0f, float breath = 0.15f)
    {
        var envelope = new Envelope(0.02f, length * 0.3f, 0.7f, length * 0.4f);
        var voice = Tone(Waveform.Saw, fromHz, length, envelope) with
        {
            FrequencyEnd = toHz,
            VibratoRate = 6f,
            VibratoDepth = 0.02f,
            TremoloRate = rough > 0f ? 27f : 0f,
            TremoloDepth = rough,
        };
        return new SoundRecipe(
            voice with { LowPass = formant },
            voice with { HighPass = formant * 1.6f, LowPass = formant * 3.5f, Gain = 0.4f },
            Noise(length, envelope, breath) with { HighPass = 800f, LowPass = 4000f })
        { Seed = seed, Level = 0.7f, Drive = 1.8f };
    }

    /// <summary>A shouted syllable: a consonant burst, then a vowel shaped by two formant bands.</summary>
    public static IEnumerable<SoundLayer> Syllable(float start, float length, float fromHz, float toHz, float f1, float f2, SoundLayer? consonant = null)
    {
        float onset = 0f;
        if (consonant is not null)
        {
            yield return consonant.Shifted(start);
            onset = consonant.Duration * 0.7f;
        }
        var vowel = Tone(Waveform.Saw, fromHz, length, new Envelope(0.015f, 0.06f, 0.8f, length * 0.35f), 1f, start + onset) with
        {
            FrequencyEnd = toHz,
            VibratoRate = 5f,
            VibratoDepth = 0.015f,
        };
        yield return vowel with { LowPass = f1 };
        yield return vowel with { HighPass = f2 * 0.7f, LowPass = f2 * 1.3f, Gain = 0.5f };
    }

    /// <summary>A plosive consonant ("g", "d", "t"): a short noise pop.</summary>
    public static SoundLayer Plosive(float cutoff, float length = 0.025f) =>
        Noise(length, Envelope.Hit(length), 0.6f) with { LowPass = cutoff };

    /// <summary>A hissed consonant ("h", "sh"): a band of noise.</summary>
    public static SoundLayer Fricative(float low, float high, float length) =>
        Noise(length, new Envelope(0.01f, 0f, 1f, length * 0.3f), 0.5f) with { HighPass = low, LowPass = high };

    /// <summary>Pitch of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
