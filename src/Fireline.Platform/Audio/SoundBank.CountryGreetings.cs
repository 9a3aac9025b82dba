/*
 * Builds one short synthesised greeting clip for each row of a syllable table. Greeting turns a
 * row into sound layers, one syllable after another, with ConsonantLayer supplying the optional
 * opening sound. A row's index also picks its pitch and seed, so reordering rows changes how the
 * words sound as well as their clip numbers.
 */
using static Fireline.Platform.Audio.SoundParts;

namespace Fireline.Platform.Audio;

public static partial class SoundBank
{
    // A spoken greeting per country of the profile's flags: each syllable a consonant and a vowel (first and second
    // formant), sung at a friendly speaking pitch that falls at the end of the word.
    private enum Consonant { None, Hiss, Pop, Hum }

    private readonly record struct Spoken(Consonant Sound, float F1, float F2);

    /// <summary>
    /// Must stay above GreetingWords: static fields are initialised in textual order, and a table
    /// built first would copy zeroed vowels.
    /// </summary>
    private static readonly Spoken A = new(Consonant.None, 850f, 1250f), E = new(Consonant.None, 520f, 1850f),
        I = new(Consonant.None, 320f, 2300f), O = new(Consonant.None, 520f, 900f), U = new(Consonant.None, 380f, 850f);

    /// <summary>
    /// Returns a copy, so the shared vowel keeps its Consonant.None.
    /// </summary>
    private static Spoken With(Consonant sound, Spoken vowel) => vowel with { Sound = sound };

    private static readonly Spoken[][] GreetingWords =
    [
        [With(Consonant.Hiss, E), With(Consonant.Hum, O)],                              // hel-lo
        [O, With(Consonant.Hum, A)],                                                     // o-la
        [With(Consonant.Pop, O), With(Consonant.Hiss, U)],                               // bon-jour
        [With(Consonant.Hiss, O), With(Consonant.Hum, A)],                               // ho-la
        [With(Consonant.Hiss, A), With(Consonant.Hum, O)],                               // hal-lo
        [With(Consonant.Hiss, I), A],                                                    // ci-ao
        [With(Consonant.Hum, A), With(Consonant.Hum, A), With(Consonant.Pop, E)],        // na-mas-te
        [With(Consonant.Hum, E), With(Consonant.Hiss, A), With(Consonant.Pop, A)],       // mer-ha-ba
        [With(Consonant.Hiss, A), With(Consonant.Hum, A)],                               // sa-lam
    ];

    /// <summary>The nine spoken greetings of the profile's flags ("CountryGreeting1" to "CountryGreeting9").</summary>
    public static IReadOnlyList<AudioClip> CountryGreetings() => Variants("CountryGreeting", GreetingWords.Length, Greeting);

    /// <summary>
    /// Base pitch steps through 200, 212, 224 and 236, then repeats, so index 4 is back at 200.
    /// Syllables last 0.2 s, the last one 0.34 s, with 0.05 s between: a two-syllable word starts
    /// its second at 0.25 s and ends it at 0.59 s.
    /// </summary>
    private static SoundRecipe Greeting(int index)
    {
        var word = GreetingWords[index];
        var layers = new List<SoundLayer>();
        float pitch = 200f + 12f * (index % 4);
        float at = 0f;
        for (int s = 0; s < word.Length; s++)
        {
            bool last = s == word.Length - 1;
            float length = last ? 0.34f : 0.2f;
            // Earlier syllables rise slightly and the last falls: from a pitch of 200 it goes from
            // 212 to 164.
            float from = pitch * (last ? 1.06f : 1f), to = pitch * (last ? 0.82f : 1.02f);
            layers.AddRange(Syllable(at, length, from, to, word[s].F1, word[s].F2, ConsonantLayer(word[s].Sound)));
            at += length + 0.05f;
        }
        return new SoundRecipe(layers) { Seed = 420 + index, Level = 0.7f, Drive = 1.4f };
    }

    /// <summary>
    /// Null means the syllable opens straight on its vowel.
    /// </summary>
    private static SoundLayer? ConsonantLayer(Consonant sound) => sound switch
    {
        Consonant.Hiss => Fricative(1800f, 6000f, 0.07f),
        Consonant.Pop => Plosive(1600f),
        Consonant.Hum => Tone(Waveform.Sine, 180f, 0.06f, new Envelope(0.01f, 0f, 1f, 0.02f), 0.5f),
        _ => null,
    };
}
