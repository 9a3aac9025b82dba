using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    /// <summary>Menu music: four bars of Am, F, C, G with pad, bass and arpeggio; loops every 9.6 s.</summary>
    public static AudioClip MenuMusic() => Get("MenuMusic", () =>
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        const float bar = 2.4f, beat = bar / 4f;
        var layers = Bars(chords, bar, (chord, at) =>
        {
            var notes = Pad(chord, at, bar, Waveform.Triangle, 0.3f, 0.5f, 2000f).ToList();
            for (int b = 0; b < 4; b += 2)
                notes.Add(Tone(Waveform.Triangle, Note(chord[0] - 12), beat * 1.8f, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.6f, at + b * beat));
            for (int e = 0; e < 8; e++)
                notes.Add(Tone(Waveform.Square, Note(chord[e % 3] + 12), beat * 0.45f, new Envelope(0.005f, 0.15f, 0.2f, 0.05f), 0.12f, at + e * beat * 0.5f + 0.01f) with { LowPass = 1800f });
            for (int b = 0; b < 4; b++)
                notes.Add(Noise(0.05f, Envelope.Hit(0.05f), 0.08f, at + (b + 0.5f) * beat) with { HighPass = 6000f });
            return notes;
        });
        return new SoundRecipe(layers) { Seed = 501, Level = 0.6f, Loop = true, FixedLength = chords.Length * bar };
    });

    /// <summary>Level ambience: four slow, dark bars of Dm, Bb, Gm, A over a drone and wind; loops every 12.8 s.</summary>
    public static AudioClip LevelAmbience() => Get("LevelAmbience", () =>
    {
        int[][] chords = [[50, 53, 57], [46, 50, 53], [43, 50, 55], [45, 49, 52]];
        const float bar = 3.2f, beat = bar / 4f;
        var layers = Bars(chords, bar, (chord, at) =>
        {
            var notes = Pad(chord, at, bar, Waveform.Saw, 0.8f, 0.8f, 900f).ToList();
            notes.Add(Tone(Waveform.Sine, Note(38), bar - 0.02f, Envelope.Swell(0.4f, 0.6f), 0.5f, at + 0.01f));
            notes.Add(Noise(bar - 0.02f, Envelope.Swell(1f, 1f), 0.25f, at + 0.01f) with { LowPass = 500f, HighPass = 100f, TremoloRate = 0.5f / bar, TremoloDepth = 0.5f });
            for (int b = 0; b < 4; b += 2) notes.Add(Thump(90f, 0.45f, 0.35f, at + b * beat + 0.01f));
            return notes;
        });
        return new SoundRecipe(layers) { Seed = 502, Level = 0.55f, Loop = true, FixedLength = chords.Length * bar };
    });

    /// <summary>The layers of every bar, the bar builder given the chord and the bar's start.</summary>
    private static IEnumerable<SoundLayer> Bars(int[][] chords, float bar, Func<int[], float, IEnumerable<SoundLayer>> build) =>
        chords.SelectMany((chord, i) => build(chord, i * bar));

    /// <summary>A held chord over one bar, each note doubled slightly sharp for width; fades out before the bar ends.</summary>
    private static IEnumerable<SoundLayer> Pad(int[] chord, float at, float bar, Waveform wave, float attack, float release, float cutoff)
    {
        foreach (int note in chord)
        {
            var tone = Tone(wave, Note(note), bar - 0.02f, new Envelope(attack, 0.3f, 0.7f, release), 0.3f, at + 0.01f) with { LowPass = cutoff };
            yield return tone;
            yield return tone with { Frequency = tone.Frequency * 1.004f, Gain = 0.15f };
        }
    }
}
