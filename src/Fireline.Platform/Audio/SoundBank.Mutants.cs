using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    /// <summary>A slow, wet breathing growl: the mutants' idle and walking sound.</summary>
    public static AudioClip MutantGrowl() => Get("MutantGrowl", () => Cry(58f, 52f, 1.6f, 650f, 393, rough: 0.55f, breath: 0.45f)
        .Mix(new SoundRecipe(Noise(1.6f, new Envelope(0.3f, 0.5f, 0.6f, 0.6f), 0.35f, rate: 120f) with { LowPass = 500f })));

    /// <summary>The biting mutant's snap: a heavy crunch of jaws over a deep thud.</summary>
    public static AudioClip MutantBite() => Get("MutantBite", () => new SoundRecipe(
            Noise(0.1f, Envelope.Hit(0.1f), 1f, rate: 900f) with { LowPass = 2200f },
            Noise(0.16f, Envelope.Hit(0.16f), 0.9f, 0.08f, rate: 700f) with { LowPass = 1800f },
            Thump(90f, 0.22f, 0.9f))
        { Seed = 394, Level = 0.75f, Drive = 2.2f });

    /// <summary>A fireball leaving the mutant's mouth: a roaring whoosh with a low rumble.</summary>
    public static AudioClip FireballLaunch() => Get("FireballLaunch", () => new SoundRecipe(
            Whoosh(0.7f, 300f, 3200f),
            Noise(0.7f, new Envelope(0.02f, 0.4f, 0.3f, 0.3f), 0.6f, rate: 160f) with { LowPass = 400f })
        { Seed = 397, Level = 0.7f, Drive = 1.6f });

    /// <summary>A laser: a bright buzzing tone that falls away over its second.</summary>
    public static AudioClip LaserBeam() => Get("LaserBeam", () => new SoundRecipe(
            Tone(Waveform.Square, 880f, 1f, new Envelope(0.01f, 0.2f, 0.7f, 0.3f), 0.5f) with { FrequencyEnd = 620f, VibratoRate = 45f, VibratoDepth = 0.04f, LowPass = 4000f },
            Tone(Waveform.Saw, 1320f, 1f, new Envelope(0.01f, 0.2f, 0.5f, 0.3f), 0.25f) with { FrequencyEnd = 930f, HighPass = 900f })
        { Seed = 398, Level = 0.55f });

    /// <summary>Many small legs on wood: the spider's walking sound.</summary>
    public static AudioClip SpiderSkitter() => Get("SpiderSkitter", () => Click(1900f, 0.015f, 0.45f, 399).Repeat(10, 0.06f, 0.9f));
}
