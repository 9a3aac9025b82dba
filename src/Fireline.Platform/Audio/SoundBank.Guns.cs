using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    /// <summary>A heavy automatic's shot: a short crack with a deep body.</summary>
    public static AudioClip MachineGunShot() => Get("MachineGunShot", () => Shot(0.045f, 0.16f, 0.35f, 3800f, 120f, 121));

    /// <summary>A carbine's shot: lighter and brighter than the rifle's.</summary>
    public static AudioClip CarbineShot() => Get("CarbineShot", () => Shot(0.04f, 0.11f, 0.38f, 5200f, 160f, 122));

    /// <summary>The short reload: only a fresh magazine slapped in.</summary>
    public static AudioClip QuickReload() => Get("QuickReload", () => new SoundRecipe(Slide(0f, 0.08f, 1700f, 0.4f), Thump(280f, 0.05f, 0.6f, 0.07f))
        { Seed = 123, Level = 0.6f }.Mix(Click(2000f, 0.04f), 0.08f));

    /// <summary>The rotary gun's motor whine; loops seamlessly every second.</summary>
    public static AudioClip ServoLoop() => Get("ServoLoop", () => new SoundRecipe(
            Tone(Waveform.Saw, 180f, 1f, Envelope.Constant, 0.35f) with { LowPass = 1400f, TremoloRate = 24f, TremoloDepth = 0.3f },
            Tone(Waveform.Sine, 720f, 1f, Envelope.Constant, 0.15f))
        { Seed = 124, Level = 0.5f, Loop = true, FixedLength = 1f });

    /// <summary>The pump racked back and forward.</summary>
    public static AudioClip ShotgunPump() => Get("ShotgunPump", () => new SoundRecipe(Slide(0f, 0.12f, 1300f, 0.6f), Slide(0.2f, 0.1f, 1600f, 0.6f))
        { Seed = 125, Level = 0.7f }.Mix(Click(900f, 0.05f), 0.12f).Mix(Click(1200f, 0.05f), 0.3f));

    /// <summary>One shell pushed into the tube.</summary>
    public static AudioClip ShellInsert() => Get("ShellInsert", () => new SoundRecipe(Slide(0f, 0.07f, 2100f, 0.4f), Thump(400f, 0.04f, 0.4f, 0.06f))
        { Seed = 126, Level = 0.55f });

    /// <summary>The roar of the flamethrower; loops seamlessly every 2 s.</summary>
    public static AudioClip FlameLoop() => Get("FlameLoop", () => new SoundRecipe(
            Noise(2f, Envelope.Constant, 0.6f) with { LowPass = 650f, TremoloRate = 9f, TremoloDepth = 0.35f },
            Noise(2f, Envelope.Constant, 0.35f, rate: 120f) with { LowPass = 400f, TremoloRate = 13f, TremoloDepth = 0.5f })
        { Seed = 127, Level = 0.6f, Loop = true, FixedLength = 2f });

    /// <summary>A fire crackling on the ground; loops seamlessly every 2 s.</summary>
    public static AudioClip FireLoop() => Get("FireLoop", () => new SoundRecipe(
            Noise(2f, Envelope.Constant, 0.6f) with { LowPass = 700f, TremoloRate = 5f, TremoloDepth = 0.4f },
            Noise(2f, Envelope.Constant, 0.25f, rate: 150f) with { LowPass = 450f, TremoloRate = 17f, TremoloDepth = 0.9f })
        { Seed = 128, Level = 0.55f, Loop = true, FixedLength = 2f });

    /// <summary>The crossbow loosing: a string's twang and a thump of the limbs.</summary>
    public static AudioClip CrossbowShot() => Get("CrossbowShot", () => new SoundRecipe(
            Tone(Waveform.Triangle, 140f, 0.25f, Envelope.Hit(0.25f), 0.6f) with { FrequencyEnd = 110f, SweepTime = 0.2f },
            Thump(90f, 0.12f, 0.8f),
            Noise(0.05f, Envelope.Hit(0.05f), 0.4f) with { HighPass = 2500f })
        { Seed = 129, Level = 0.75f });

    /// <summary>The lighter flicked and the rag catching.</summary>
    public static AudioClip LighterFlick() => Get("LighterFlick", () => Click(3200f, 0.02f, 0.5f, 130)
        .Mix(new SoundRecipe(Noise(0.35f, Envelope.Swell(0.05f, 0.3f), 0.5f) with { LowPass = 1500f }), 0.05f));

    /// <summary>A bottle bursting into flame.</summary>
    public static AudioClip BottleSmash() => Get("BottleSmash", () => new SoundRecipe(
            Ring(2600f, 0.2f, 0.3f).Concat(Ring(3900f, 0.15f, 0.2f, 0.03f))
                .Append(Noise(0.3f, Envelope.Hit(0.3f), 0.9f) with { HighPass = 3000f })
                .Append(Thump(160f, 0.3f, 0.8f)))
        { Seed = 131, Level = 0.8f });
}
