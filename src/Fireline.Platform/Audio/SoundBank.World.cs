/*
 * Builds explosions, bullet impacts and vehicle engine loops as layered recipes cached by name
 * through Get. One-shots rely on decaying envelopes, whereas the engine loops hold constant
 * envelopes and a FixedLength equal to their layers' duration. Loop tones and tremolos complete
 * whole cycles in that length, such as 11 Hz * 2 s = 22, so they meet at the seam; keep this when
 * changing a rate or length.
 */
using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    /// <summary>
    /// Boom scales its layers from the length: the thump lasts 0.96 s and drops from 70 to 24.5 Hz
    /// in the first 0.48 s.
    /// </summary>
    public static AudioClip ExplosionLarge() => Get("ExplosionLarge", () => Boom(2.4f, 70f, 201));
    public static AudioClip ExplosionSmall() => Get("ExplosionSmall", () => Boom(1.1f, 110f, 202));

    /// <summary>
    /// The thump falls from 130 to 45.5 Hz within 0.06 s, under noise that outlasts it by 0.04 s.
    /// </summary>
    public static AudioClip ImpactFlesh() => Get("ImpactFlesh", () => new SoundRecipe(
            Thump(130f, 0.12f),
            Noise(0.16f, Envelope.Hit(0.16f), 0.6f) with { LowPass = 900f })
        { Seed = 211, Level = 0.6f, Drive = 1.5f });

    /// <summary>A chip of stone: a sharp crack and falling grit.</summary>
    public static AudioClip ImpactConcrete() => Get("ImpactConcrete", () => new SoundRecipe(
            Noise(0.08f, Envelope.Hit(0.08f)) with { HighPass = 500f, LowPass = 3500f },
            Noise(0.22f, new Envelope(0.01f, 0.2f, 0f, 0f), 0.4f, 0.02f, rate: 900f) with { HighPass = 300f })
        { Seed = 212, Level = 0.65f, Drive = 1.5f });

    /// <summary>
    /// Ring yields partials at 1250, 1887.5 and 3287.5 Hz, the higher ones quieter and shorter; the
    /// appended 0.02 s noise starts with them and supplies the strike.
    /// </summary>
    public static AudioClip ImpactMetal() => Get("ImpactMetal", () => new SoundRecipe(
            Ring(1250f, 0.5f, 0.6f).Append(Noise(0.02f, Envelope.Hit(0.02f), 0.6f) with { HighPass = 2000f }))
        { Seed = 213, Level = 0.6f });

    /// <summary>Rotor blades chopping over a turbine whine; loops seamlessly every 2 s.</summary>
    public static AudioClip HelicopterLoop() => Get("HelicopterLoop", () => new SoundRecipe(
            Noise(2f, Envelope.Constant) with { LowPass = 700f, TremoloRate = 11f, TremoloDepth = 0.85f },
            Tone(Waveform.Sine, 55f, 2f, Envelope.Constant, 0.6f) with { TremoloRate = 11f, TremoloDepth = 0.5f },
            Tone(Waveform.Sine, 1320f, 2f, Envelope.Constant, 0.05f))
        { Seed = 221, Level = 0.7f, Loop = true, FixedLength = 2f });

    /// <summary>A diesel throb with track clatter; loops seamlessly every 2 s.</summary>
    public static AudioClip TankEngineLoop() => Get("TankEngineLoop", () => new SoundRecipe(
            Tone(Waveform.Saw, 42f, 2f, Envelope.Constant) with { LowPass = 400f, TremoloRate = 14f, TremoloDepth = 0.5f },
            Noise(2f, Envelope.Constant, 0.5f, rate: 120f) with { LowPass = 500f, TremoloRate = 7f, TremoloDepth = 0.4f },
            Noise(2f, Envelope.Constant, 0.15f) with { HighPass = 2000f, TremoloRate = 6f, TremoloDepth = 0.9f })
        { Seed = 222, Level = 0.7f, Drive = 1.5f, Loop = true, FixedLength = 2f });
}
