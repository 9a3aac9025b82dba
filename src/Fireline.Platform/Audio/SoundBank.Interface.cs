/*
 * Builds the short clips for interface feedback, rewards and shouted cues. Each method hands Get a
 * name and a recipe lambda, which runs when the name is not yet in the shared clip cache; a name
 * reused elsewhere in the class would return the other clip. Simple ticks come straight from
 * Click, while the fanfare and shouts gather timed layers in a list before wrapping them in one
 * recipe.
 */
using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    public static AudioClip UiClick() => Get("UiClick", () => Click(1500f, 0.035f, 0.45f, 401));

    /// <summary>One key of a typewriter: a short dry tick.</summary>
    public static AudioClip Typing() => Get("Typing", () => Click(2600f, 0.03f, 0.3f, 405));

    /// <summary>Two bright notes, a fifth up.</summary>
    public static AudioClip Coin() => Get("Coin", () => new SoundRecipe(
            Tone(Waveform.Square, Note(83), 0.08f, new Envelope(0.002f, 0.06f, 0.6f, 0.01f), 0.6f) with { LowPass = 5000f },
            Tone(Waveform.Square, Note(88), 0.35f, Envelope.Hit(0.35f), 0.6f, 0.08f) with { LowPass = 5000f })
        { Seed = 402, Level = 0.5f });

    /// <summary>A rising arpeggio landing on a held major chord.</summary>
    public static AudioClip RewardFanfare() => Get("RewardFanfare", () =>
    {
        var layers = new List<SoundLayer>();
        int[] run = [72, 76, 79];
        // Notes start at 0, 0.12 and 0.24 s but last 0.14 s, so each overlaps the next by 0.02 s.
        for (int i = 0; i < run.Length; i++)
            layers.Add(Tone(Waveform.Square, Note(run[i]), 0.14f, new Envelope(0.005f, 0.08f, 0.5f, 0.03f), 0.35f, i * 0.12f) with { LowPass = 4000f });
        foreach (int note in new[] { 72, 76, 79, 84 })
        {
            // Starts at 0.36 s, which is 3 * 0.12, the next step after the run; changing the run's
            // length or spacing means moving this too.
            var held = Tone(Waveform.Triangle, Note(note), 0.9f, new Envelope(0.01f, 0.2f, 0.6f, 0.45f), 0.4f, 0.36f);
            layers.Add(held with { VibratoRate = 5f, VibratoDepth = 0.004f });
            // Copied from held, not from the vibrato layer, so this quieter square stays steady in
            // pitch.
            layers.Add(held with { Wave = Waveform.Square, Gain = 0.12f, LowPass = 3000f });
        }
        return new SoundRecipe(layers) { Seed = 403, Level = 0.6f };
    });

    /// <summary>One peg of the reward wheel passing the pointer.</summary>
    public static AudioClip WheelTick() => Get("WheelTick", () => Click(3000f, 0.02f, 0.45f, 404)
        .Mix(new SoundRecipe(Tone(Waveform.Sine, 1200f, 0.03f, Envelope.Hit(0.03f), 0.6f))));

    /// <summary>A shouted "go, go, go": three rising pulses.</summary>
    public static AudioClip GoGoGo() => Get("GoGoGo", () =>
    {
        var layers = new List<SoundLayer>();
        float[] pitch = [185f, 195f, 225f];
        // Each pulse falls to 88% of its starting pitch, for example 185 to 162.8 Hz.
        for (int i = 0; i < 3; i++)
            layers.AddRange(Syllable(i * 0.3f, 0.22f, pitch[i], pitch[i] * 0.88f, 550f, 900f, Plosive(1500f)));
        return new SoundRecipe(layers) { Seed = 411, Level = 0.8f, Drive = 2f };
    });

    /// <summary>A shouted "head shot".</summary>
    public static AudioClip HeadShot() => Get("HeadShot", () =>
    {
        var layers = new List<SoundLayer>();
        layers.AddRange(Syllable(0f, 0.18f, 200f, 185f, 600f, 1800f, Fricative(1000f, 4000f, 0.06f)));
        // The first vowel starts at 0.042 s (70% of the consonant) and ends at 0.222 s, so this
        // pop follows it.
        layers.Add(Plosive(1800f).Shifted(0.23f));
        layers.AddRange(Syllable(0.3f, 0.2f, 215f, 170f, 600f, 1000f, Fricative(2200f, 6000f, 0.13f)));
        // Overlaps the last vowel, which ends at 0.591 s.
        layers.Add(Noise(0.03f, Envelope.Hit(0.03f), 0.5f, 0.58f) with { HighPass = 3000f });
        return new SoundRecipe(layers) { Seed = 412, Level = 0.8f, Drive = 2f };
    });
}
