using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    /// <summary>Gusts of wind over open ground: 3 s of slowly swelling low noise.</summary>
    public static AudioClip AmbienceWind() => Get("AmbienceWind", () => new SoundRecipe(
            Noise(3f, Envelope.Swell(0.8f, 1f), 0.8f) with { LowPass = 500f, TremoloRate = 0.45f, TremoloDepth = 0.6f },
            Noise(3f, Envelope.Swell(1.2f, 1.2f), 0.25f) with { HighPass = 1500f, LowPass = 3000f, TremoloRate = 0.7f, TremoloDepth = 0.8f })
        { Seed = 601, Level = 0.45f, FixedLength = 3f });

    /// <summary>Gunfire far off: dull short bursts with a rolling echo, 3 s.</summary>
    public static AudioClip AmbienceFarGunfire() => Get("AmbienceFarGunfire", () =>
        new SoundRecipe(Thump(90f, 0.12f), Noise(0.25f, Envelope.Hit(0.25f), 0.5f) with { LowPass = 700f })
            { Seed = 602, Level = 0.35f, FixedLength = 3f }
            .Repeat(4, 0.11f, 0.85f)
            .Mix(new SoundRecipe(Thump(80f, 0.15f), Noise(0.3f, Envelope.Hit(0.3f), 0.4f) with { LowPass = 600f }).Repeat(3, 0.13f, 0.8f), 1.6f, 0.7f));

    /// <summary>Radio chatter: squelch, a few band-limited mumbled syllables, a closing click.</summary>
    public static IReadOnlyList<AudioClip> RadioChatter() => Variants("RadioChatter", 3, i =>
    {
        var layers = new List<SoundLayer> { Noise(0.08f, Envelope.Hit(0.08f), 0.5f) with { HighPass = 1200f, LowPass = 4000f } };
        int syllables = 3 + i;
        for (int s = 0; s < syllables; s++)
        {
            float start = 0.1f + s * 0.22f;
            float pitch = 140f + 25f * ((s * 7 + i * 3) % 5);
            layers.AddRange(Syllable(start, 0.18f, pitch, pitch * 0.9f, 650f + 90f * s, 1500f + 120f * i));
        }
        float end = 0.1f + syllables * 0.22f;
        layers.Add(Noise(0.06f, Envelope.Hit(0.06f), 0.45f, end) with { HighPass = 1500f, LowPass = 4500f });
        layers.Add(Noise(end, Envelope.Constant, 0.06f) with { HighPass = 2000f, LowPass = 5000f });
        return new SoundRecipe(layers) { Seed = 610 + i, Level = 0.5f, Drive = 2f };
    });

    /// <summary>A generator's engine hum; loops seamlessly every 2 s.</summary>
    public static AudioClip GeneratorHumLoop() => Get("GeneratorHumLoop", () => new SoundRecipe(
            Tone(Waveform.Saw, 50f, 2f, Envelope.Constant, 0.6f) with { LowPass = 300f, TremoloRate = 25f, TremoloDepth = 0.3f },
            Tone(Waveform.Sine, 100f, 2f, Envelope.Constant, 0.4f),
            Noise(2f, Envelope.Constant, 0.15f, rate: 200f) with { LowPass = 800f })
        { Seed = 620, Level = 0.6f, Drive = 1.4f, Loop = true, FixedLength = 2f });

    /// <summary>A radar's sweep: one soft high ping, then quiet to 2 s, so a replayed clip pings every 2 s.</summary>
    public static AudioClip RadarPing() => Get("RadarPing", () => new SoundRecipe(
            Tone(Waveform.Sine, 1180f, 0.5f, Envelope.Hit(0.45f), 0.7f),
            Tone(Waveform.Sine, 2360f, 0.3f, Envelope.Hit(0.25f), 0.15f))
        { Seed = 630, Level = 0.4f, FixedLength = 2f });
}
