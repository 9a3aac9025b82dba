using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    public static AudioClip PistolShot() => Get("PistolShot", () => Shot(0.04f, 0.1f, 0.3f, 3500f, 190f, 101));
    public static AudioClip RifleShot() => Get("RifleShot", RifleRecipe);
    public static AudioClip ShotgunShot() => Get("ShotgunShot", () => Shot(0.07f, 0.22f, 0.65f, 2400f, 90f, 103)
        .Mix(new SoundRecipe(Noise(0.4f, Envelope.Hit(0.4f), 0.6f, rate: 400f) with { LowPass = 900f })));

    /// <summary>A heavy crack with a late echo off distant walls.</summary>
    public static AudioClip SniperShot() => Get("SniperShot", () =>
    {
        var shot = Shot(0.06f, 0.2f, 0.6f, 5000f, 110f, 104);
        return shot.Mix(new SoundRecipe(Noise(0.7f, Envelope.Hit(0.7f), 0.35f) with { LowPass = 1200f, LowPassEnd = 300f }), 0.35f);
    });

    /// <summary>One short shot of the spinning gun; played rapidly it makes the burr.</summary>
    public static AudioClip MinigunShot() => Get("MinigunShot", () => Shot(0.025f, 0.05f, 0.11f, 4200f, 210f, 105));

    public static AudioClip RocketLaunch() => Get("RocketLaunch", () => new SoundRecipe(
            Thump(120f, 0.25f),
            Noise(0.06f, Envelope.Hit(0.06f), 0.7f) with { HighPass = 1500f },
            Whoosh(1.1f, 600f, 4000f, 0.9f, 0.03f),
            Noise(1.1f, new Envelope(0.05f, 0.6f, 0.3f, 0.4f), 0.5f, 0.03f, rate: 180f) with { LowPass = 500f })
        { Seed = 106, Level = 0.9f, Drive = 2f });

    /// <summary>Distant enemy fire: three darker rifle shots.</summary>
    public static AudioClip EnemyRifleBurst() => Get("EnemyRifleBurst", () =>
        Shot(0.04f, 0.12f, 0.3f, 2000f, 120f, 107).Repeat(3, 0.11f, 0.9f));

    /// <summary>The hammer falling on an empty chamber.</summary>
    public static AudioClip EmptyClick() => Get("EmptyClick", () => Click(2200f, 0.03f, 0.5f, 111).Mix(Click(1300f, 0.04f), 0.045f));

    public static AudioClip ReloadMagOut() => Get("ReloadMagOut", MagOutRecipe);
    public static AudioClip ReloadMagIn() => Get("ReloadMagIn", MagInRecipe);

    /// <summary>The whole reload: magazine out, a pause, magazine in.</summary>
    public static AudioClip Reload() => Get("Reload", () => MagOutRecipe().Mix(MagInRecipe(), 0.55f));

    /// <summary>Drawing the weapon: the slide racked back and let go.</summary>
    public static AudioClip WeaponReady() => Get("WeaponReady", () => new SoundRecipe(
            Slide(0f, 0.14f, 2200f),
            Slide(0.2f, 0.09f, 2800f, 0.4f))
        { Seed = 114, Level = 0.6f }
        .Mix(Click(1700f, 0.035f), 0.13f)
        .Mix(Click(2400f, 0.05f), 0.28f, 1.2f));

    public static AudioClip GrenadeThrow() => Get("GrenadeThrow", () => new SoundRecipe(Whoosh(0.4f, 500f, 2500f)) { Seed = 115, Level = 0.55f });

    /// <summary>The pin pulled: a click and a thin metal ring.</summary>
    public static AudioClip GrenadePin() => Get("GrenadePin", () => Click(2600f, 0.03f, 0.55f, 116)
        .Mix(new SoundRecipe(Ring(3100f, 0.25f, 0.4f, 0.01f))));

    private static SoundRecipe RifleRecipe() => Shot(0.05f, 0.14f, 0.45f, 4500f, 140f, 102);

    private static SoundRecipe MagOutRecipe() =>
        new SoundRecipe(Slide(0f, 0.16f, 1800f)) { Seed = 112, Level = 0.6f }.Mix(Click(1500f, 0.04f), 0.12f);

    private static SoundRecipe MagInRecipe() =>
        new SoundRecipe(Slide(0f, 0.1f, 1600f, 0.4f), Thump(260f, 0.06f, 0.6f, 0.1f)) { Seed = 113, Level = 0.65f }
            .Mix(Click(1900f, 0.05f), 0.1f, 1.3f);
}
