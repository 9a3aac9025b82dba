using System.Collections.Concurrent;

namespace Fireline.Platform.Audio;

/// <summary>
/// Every sound the game plays, by name. Each call returns the same cached clip; samples are only synthesised
/// when a device reads them, so headless runs pay nothing.
/// </summary>
public static partial class SoundBank
{
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();
    private static readonly ConcurrentDictionary<string, IReadOnlyList<AudioClip>> Sets = new();

    private static AudioClip Get(string name, Func<SoundRecipe> recipe) =>
        Clips.GetOrAdd(name, static (key, make) => AudioClip.Synth(key, make()), recipe);

    /// <summary>Variants named name1, name2, ... made by one recipe builder taking the variant's index.</summary>
    private static IReadOnlyList<AudioClip> Variants(string name, int count, Func<int, SoundRecipe> recipe) =>
        Sets.GetOrAdd(name, static (key, arg) =>
            Enumerable.Range(0, arg.count).Select(i => Get($"{key}{i + 1}", () => arg.recipe(i))).ToArray(),
            (count, recipe));
}
