/*
 * Checks the synthesiser by rendering small recipes and measuring the 16-bit samples. The tests
 * cover repeatable output, length, soft clipping, layers that add nothing, the envelope's shape
 * and a pitch sweep. Pitch is measured without a spectrum: Crossings counts sign changes, and two
 * of them make one cycle.
 */
using Fireline.Platform.Audio;

namespace Fireline.Platform.Tests.Audio;

public sealed class SynthesiserTests
{
    private static SoundRecipe NoisyRecipe(int seed) => new SoundRecipe(
        new SoundLayer { Wave = Waveform.Noise, Frequency = 0f, Duration = 0.3f, LowPass = 2000f, LowPassEnd = 200f },
        new SoundLayer { Wave = Waveform.Saw, Frequency = 300f, FrequencyEnd = 80f, Duration = 0.25f, Start = 0.05f, VibratoRate = 6f, VibratoDepth = 0.02f })
    { Seed = seed };

    [Fact]
    public void The_same_recipe_always_gives_the_same_samples_and_another_seed_changes_the_noise()
    {
        short[] first = Synthesiser.Render(NoisyRecipe(7));

        Assert.Equal(first, Synthesiser.Render(NoisyRecipe(7)));
        // Going through a clip must give the same samples as rendering directly.
        Assert.Equal(first, AudioClip.Synth("a", NoisyRecipe(7)).Samples.ToArray());
        Assert.NotEqual(first, Synthesiser.Render(NoisyRecipe(8)));
    }

    [Theory]
    [InlineData(0.3f, 0f, 0.3f)]
    [InlineData(0.3f, 1f, 1f)]
    [InlineData(2f, 0f, 2f)]
    public void Length_is_the_last_layer_end_unless_fixed_and_the_sample_count_follows_it(float layerEnd, float fixedLength, float expected)
    {
        // The layer is placed to end at layerEnd. A fixed length of 0 leaves that end in charge,
        // while 1 stretches the 0.3 s recipe to 1 s.
        var recipe = new SoundRecipe(new SoundLayer { Start = layerEnd - 0.1f, Duration = 0.1f }) { FixedLength = fixedLength };
        var clip = AudioClip.Synth("clip", recipe);

        Assert.Equal(expected, clip.Length, 4);
        Assert.Equal((int)MathF.Round(expected * Synthesiser.SampleRate), clip.SampleCount);
        Assert.Equal(clip.SampleCount, clip.Samples.Length);
    }

    [Theory]
    [InlineData(1f, 0.8f)]
    [InlineData(8f, 1f)]
    [InlineData(20f, 1f)]
    [InlineData(0f, 5f)]
    public void A_hot_mix_is_soft_clipped_below_full_scale(float drive, float level)
    {
        // Ten loud squares in phase: far beyond full scale before the finishing stage.
        var square = new SoundLayer { Wave = Waveform.Square, Frequency = 200f, Duration = 0.2f, Gain = 10f, Envelope = Envelope.Constant };
        var recipe = new SoundRecipe(Enumerable.Repeat(square, 10)) { Drive = drive, Level = level };

        short[] samples = Synthesiser.Render(recipe);

        int peak = samples.Max(s => Math.Abs((int)s));
        // The limit follows the level, for example 0.8 * 32767 = 26214, and a level of 5 is held
        // to full scale. The lower bound of 1 rules out plain silence.
        Assert.InRange(peak, 1, (int)MathF.Round(Math.Min(level, 1f) * 32767f));
        Assert.DoesNotContain(short.MinValue, samples);
    }

    [Fact]
    public void Layers_outside_the_clip_or_without_duration_add_nothing_and_never_throw()
    {
        // In turn: no usable duration twice, a layer that is over at -0.3 s before the clip
        // begins, and one that never starts. The fixed length still decides the sample count.
        var recipe = new SoundRecipe(
            new SoundLayer { Duration = float.NaN },
            new SoundLayer { Duration = -1f },
            new SoundLayer { Start = -0.5f, Duration = 0.2f },
            new SoundLayer { Start = float.PositiveInfinity, Duration = 0.2f })
        { FixedLength = 0.2f };

        short[] samples = Synthesiser.Render(recipe);

        Assert.Equal(Synthesiser.SampleCount(0.2f), samples.Length);
        Assert.All(samples, s => Assert.Equal(0, s));
        Assert.Empty(Synthesiser.Render(new SoundRecipe()));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.11f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(1.8f, 0.125f)]
    [InlineData(2f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void The_envelope_rises_decays_to_its_sustain_and_releases_to_silence_at_the_end(float t, float expected)
    {
        // Over 2 s this rises for 0.01 s, falls to 0.5 by 0.11 s and releases from 1.6 s. At 1.8 s
        // half the release is left and 0.125 is expected, which is 0.5 * 0.5 squared; a straight
        // fall would give 0.25.
        var envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.4f);

        Assert.Equal(expected, envelope.At(t, 2f), 3);
    }

    [Fact]
    public void A_sweep_ends_at_its_target_pitch()
    {
        // A square sweeping 200 Hz to 1000 Hz: count zero crossings in the first and last 0.1 s.
        var layer = new SoundLayer { Wave = Waveform.Square, Frequency = 200f, FrequencyEnd = 1000f, SweepTime = 0.2f, Duration = 1f, Envelope = Envelope.Constant };
        short[] samples = Synthesiser.Render(new SoundRecipe(layer));
        int window = Synthesiser.SampleCount(0.1f);

        // 0.1 s at a steady 200 Hz holds 20 cycles, and the rising pitch adds more, hence the wide
        // range.
        Assert.InRange(Crossings(samples.AsSpan(0, window)) / 2, 19, 45);
        // The sweep is over after 0.2 s, so this window must hold 1000 Hz * 0.1 s = 100 cycles. It
        // stops 200 samples short of the end to keep clear of the clip's last moments.
        Assert.InRange(Crossings(samples.AsSpan(samples.Length - window - 200, window)) / 2, 98, 102);
    }

    /// <summary>
    /// Zero counts as positive, so a sample resting on zero does not add a crossing of its own on
    /// the way down from positive values.
    /// </summary>
    private static int Crossings(ReadOnlySpan<short> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) count++;
        return count;
    }
}
