namespace Fireline.Platform.Audio;

/// <summary>How to make a clip: layers mixed together, scaled to a peak level and softly clipped.</summary>
public sealed record SoundRecipe
{
    /// <summary>Longest clip a recipe may make, in seconds.</summary>
    public const float MaxLength = 120f;

    private readonly SoundLayer[] _layers;

    public SoundRecipe(IEnumerable<SoundLayer> layers) => _layers = layers.Where(l => l is not null).ToArray();

    public SoundRecipe(params SoundLayer[] layers) : this((IEnumerable<SoundLayer>)layers)
    {
    }

    public IReadOnlyList<SoundLayer> Layers => _layers;

    /// <summary>Seed of the noise layers: same seed, same samples.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Peak of the finished clip, 0 to 1 of full scale.</summary>
    public float Level { get; init; } = 0.8f;

    /// <summary>Soft-clip drive: 1 is gentle, higher squashes peaks for punch.</summary>
    public float Drive { get; init; } = 1f;

    /// <summary>Meant to repeat: both ends get a longer fade so the seam does not click.</summary>
    public bool Loop { get; init; }

    /// <summary>Exact length in seconds (loops use it to stay on the beat); 0 means up to the last layer's end.</summary>
    public float FixedLength { get; init; }

    /// <summary>Length in seconds, within [0, MaxLength].</summary>
    public float Length
    {
        get
        {
            float length = FixedLength > 0f ? FixedLength : 0f;
            if (length == 0f)
                foreach (var layer in _layers) length = MathF.Max(length, layer.End);
            return float.IsFinite(length) ? Math.Clamp(length, 0f, MaxLength) : 0f;
        }
    }

    /// <summary>This recipe with another's layers mixed in, starting at the given time and scaled by gain.</summary>
    public SoundRecipe Mix(SoundRecipe other, float at = 0f, float gain = 1f) =>
        new(_layers.Concat(other._layers.Select(l => l.Shifted(at) with { Gain = l.Gain * gain })))
        {
            Seed = Seed, Level = Level, Drive = Drive, Loop = Loop, FixedLength = FixedLength,
        };

    /// <summary>The layers played count times, interval seconds apart, each copy scaled by falloff from the one before.</summary>
    public SoundRecipe Repeat(int count, float interval, float falloff = 1f)
    {
        var layers = new List<SoundLayer>();
        float gain = 1f;
        for (int i = 0; i < count; i++, gain *= falloff)
            layers.AddRange(_layers.Select(l => l.Shifted(i * interval) with { Gain = l.Gain * gain }));
        return new SoundRecipe(layers) { Seed = Seed, Level = Level, Drive = Drive, Loop = Loop, FixedLength = FixedLength };
    }
}
