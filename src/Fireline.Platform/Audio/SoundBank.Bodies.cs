using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    private static readonly float[] StepPitches = [1f, 0.92f, 1.08f, 0.97f];

    /// <summary>Four walking footfalls ("Footstep1" to "Footstep4").</summary>
    public static IReadOnlyList<AudioClip> Footsteps() => Variants("Footstep", 4, WalkStep);

    /// <summary>Four heavier, brighter running footfalls.</summary>
    public static IReadOnlyList<AudioClip> RunSteps() => Variants("RunStep", 4, RunStep);

    /// <summary>Four soft, muffled crouching footfalls.</summary>
    public static IReadOnlyList<AudioClip> CrouchSteps() => Variants("CrouchStep", 4, CrouchStep);

    /// <summary>Four feet on metal ladder rungs.</summary>
    public static IReadOnlyList<AudioClip> LadderSteps() => Variants("LadderStep", 4, i => Rung(StepPitches[i], 340 + i));

    /// <summary>Walking footsteps as a loop: two steps a second.</summary>
    public static AudioClip WalkLoop() => Get("WalkLoop", () => StepLoop([WalkStep(0), WalkStep(1)], 2, 0.5f));
    public static AudioClip RunLoop() => Get("RunLoop", () => StepLoop([RunStep(0), RunStep(2)], 2, 0.32f));
    public static AudioClip CrouchLoop() => Get("CrouchLoop", () => StepLoop([CrouchStep(0), CrouchStep(3)], 2, 0.7f));
    public static AudioClip ClimbLoop() => Get("ClimbLoop", () => StepLoop([Rung(1f, 340), Rung(0.92f, 341)], 2, 0.45f));

    /// <summary>Push-off: a scuff and a short breath.</summary>
    public static AudioClip Jump() => Get("Jump", () => Step(1.1f, 0.5f, 1.2f, 351)
        .Mix(new SoundRecipe(Noise(0.2f, new Envelope(0.02f, 0.15f, 0f, 0f), 0.3f) with { HighPass = 600f, LowPass = 2500f }), 0.03f));

    /// <summary>Touch-down: a heavy thud with cloth and gear rattling.</summary>
    public static AudioClip Land() => Get("Land", () => Step(0.75f, 1.8f, 0.8f, 352)
        .Mix(new SoundRecipe(Noise(0.2f, Envelope.Hit(0.2f), 0.35f, rate: 2500f) with { HighPass = 1200f }), 0.04f));

    /// <summary>Three pained grunts of the player.</summary>
    public static IReadOnlyList<AudioClip> PlayerHurt() => Variants("PlayerHurt", 3, i => i switch
    {
        0 => Cry(300f, 210f, 0.32f, 900f, 361),
        1 => Cry(340f, 230f, 0.28f, 1000f, 362, breath: 0.25f),
        _ => Cry(260f, 180f, 0.42f, 800f, 363, rough: 0.2f),
    });

    public static AudioClip SoldierHurt() => Get("SoldierHurt", () => Cry(230f, 170f, 0.34f, 850f, 371));
    public static AudioClip SoldierDeath() => Get("SoldierDeath", () => Cry(280f, 110f, 0.9f, 800f, 372, rough: 0.15f));

    /// <summary>A wet, rattling growl; serves as the zombie's hurt sound.</summary>
    public static AudioClip ZombieGrowl() => Get("ZombieGrowl", () => Cry(95f, 80f, 0.9f, 700f, 381, rough: 0.6f, breath: 0.3f));
    public static AudioClip ZombieDeath() => Get("ZombieDeath", () => Cry(115f, 50f, 1.3f, 650f, 382, rough: 0.7f, breath: 0.3f));

    /// <summary>The zombie's bite: two crunches over a thud.</summary>
    public static AudioClip ZombieBite() => Get("ZombieBite", () => new SoundRecipe(
            Noise(0.12f, Envelope.Hit(0.12f), 1f, rate: 1500f) with { LowPass = 3000f },
            Noise(0.14f, Envelope.Hit(0.14f), 0.8f, 0.09f, rate: 1100f) with { LowPass = 2500f },
            Thump(150f, 0.15f, 0.7f),
            Noise(0.3f, Envelope.Hit(0.3f), 0.3f, 0.04f) with { LowPass = 1000f })
        { Seed = 383, Level = 0.7f, Drive = 2f });

    /// <summary>A deep roar with a growling sub-octave; serves as the mutant's hurt sound.</summary>
    public static AudioClip MutantRoar() => Get("MutantRoar", () => Cry(65f, 95f, 1.4f, 1100f, 391, rough: 0.45f, breath: 0.35f)
        .Mix(new SoundRecipe(Tone(Waveform.Square, 32f, 1.4f, new Envelope(0.08f, 0.4f, 0.7f, 0.5f), 0.5f) with { FrequencyEnd = 47f, LowPass = 300f })));

    public static AudioClip MutantDeath() => Get("MutantDeath", () => Cry(95f, 35f, 1.8f, 1000f, 392, rough: 0.5f, breath: 0.35f));

    /// <summary>A hiss with chittering clicks; serves as the spider's hurt sound.</summary>
    public static AudioClip SpiderHiss() => Get("SpiderHiss", () => new SoundRecipe(
            Noise(0.8f, new Envelope(0.05f, 0.1f, 0.8f, 0.3f)) with { HighPass = 2500f, TremoloRate = 40f, TremoloDepth = 0.3f })
        { Seed = 395, Level = 0.6f }
        .Mix(Click(2800f, 0.02f).Repeat(5, 0.07f, 0.8f), 0.1f, 0.8f));

    public static AudioClip SpiderDeath() => Get("SpiderDeath", () => new SoundRecipe(
            Noise(1f, new Envelope(0.02f, 0.5f, 0.4f, 0.4f)) with { HighPass = 1500f, LowPass = 7000f, LowPassEnd = 1500f },
            Tone(Waveform.Triangle, 1800f, 0.6f, new Envelope(0.01f, 0.3f, 0.4f, 0.2f), 0.5f) with { FrequencyEnd = 500f, VibratoRate = 30f, VibratoDepth = 0.05f })
        { Seed = 396, Level = 0.65f }
        .Mix(Click(2400f, 0.025f).Repeat(4, 0.09f, 0.7f), 0.05f, 0.8f));

    private static SoundRecipe WalkStep(int i) => Step(StepPitches[i], 1f, 1f, 310 + i);
    private static SoundRecipe RunStep(int i) => Step(StepPitches[i] * 1.05f, 1.3f, 1.3f, 320 + i);
    private static SoundRecipe CrouchStep(int i) => Step(StepPitches[i] * 0.9f, 0.5f, 0.45f, 330 + i);
}
