using Fireline.Platform.Core;

namespace Fireline.Platform.Audio;

/// <summary>A named sound of a given length whose samples are synthesised from its recipe the first time they are read.</summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _samples;

    /// <summary>A clip of silence of the given length (seconds; a negative or non-finite length counts as 0).</summary>
    public AudioClip(string name, float length) : this(name, CheckLength(name, length), null)
    {
    }

    private AudioClip(string name, float length, SoundRecipe? recipe)
    {
        Name = name ?? "";
        Length = length;
        Recipe = recipe;
        _samples = new Lazy<short[]>(Make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>A clip made from a recipe; its length comes from the recipe, its samples only when first read.</summary>
    public static AudioClip Synth(string name, SoundRecipe recipe)
    {
        if (recipe is null)
        {
            Log.Warning($"Audio clip \"{name}\" has no recipe; it is silent.");
            return new AudioClip(name, 0f);
        }
        return new AudioClip(name, recipe.Length, recipe);
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>What the samples are made from; null for a clip of silence.</summary>
    public SoundRecipe? Recipe { get; }

    public int SampleRate => Synthesiser.SampleRate;

    /// <summary>Number of samples, known without synthesising.</summary>
    public int SampleCount => Synthesiser.SampleCount(Length);

    /// <summary>Mono 16-bit samples at SampleRate; synthesised on first read (thread-safe) and kept.</summary>
    public ReadOnlyMemory<short> Samples => _samples.Value;

    /// <summary>True once the samples have been made.</summary>
    public bool IsSynthesised => _samples.IsValueCreated;

    public override string ToString() => Name;

    private short[] Make()
    {
        if (Recipe is null) return new short[SampleCount];
        try
        {
            return Synthesiser.Render(Recipe);
        }
        catch (Exception e)
        {
            Log.Error($"Audio clip \"{Name}\" could not be synthesised ({e.Message}); it is silent.");
            return new short[SampleCount];
        }
    }

    private static float CheckLength(string name, float length)
    {
        if (float.IsFinite(length) && length >= 0f) return length;
        Log.Warning($"Audio clip \"{name}\" has length {length}; it is treated as 0 s.");
        return 0f;
    }
}
