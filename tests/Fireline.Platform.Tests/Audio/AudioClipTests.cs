/*
 * Checks when a clip makes its samples and how it treats a missing recipe or a bad length. Length
 * and sample count are known without synthesis; reading Samples triggers it, and the result is
 * kept.
 */
using Fireline.Platform.Audio;

namespace Fireline.Platform.Tests.Audio;

public sealed class AudioClipTests : EngineTest
{
    private static SoundRecipe Tone(float seconds) => new(new SoundLayer { Duration = seconds });

    [Fact]
    public void A_clip_is_only_synthesised_when_its_samples_are_read_and_playing_headless_never_reads_them()
    {
        var clip = AudioClip.Synth("tone", Tone(0.5f));
        var (_, source) = Make<AudioSource>("speaker");
        source.Clip = clip;

        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Equal(Synthesiser.SampleCount(0.5f), clip.SampleCount);
        source.Play();
        source.PlayOneShot(clip);
        Frames(10);
        Assert.True(source.IsPlaying);
        // This must come before the first read of Samples, which would itself set the flag.
        Assert.False(clip.IsSynthesised);

        var first = clip.Samples;
        Assert.True(clip.IsSynthesised);
        // Comparing spans with == tests for the same memory, not equal contents, so a second
        // synthesis would fail.
        Assert.True(first.Span == clip.Samples.Span, "The samples are made once and kept.");
    }

    [Fact]
    public void A_clip_without_a_recipe_is_silence_of_its_length()
    {
        var clip = new AudioClip("quiet", 0.25f);

        Assert.Null(clip.Recipe);
        Assert.Equal(Synthesiser.SampleCount(0.25f), clip.Samples.Length);
        Assert.All(clip.Samples.ToArray(), s => Assert.Equal(0, s));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_length_is_logged_and_counts_as_zero(float length)
    {
        var clip = new AudioClip("odd", length);

        // Negative, NaN and infinite lengths all end as an empty clip with a warning that names
        // it.
        Assert.Equal(0f, clip.Length);
        Assert.Equal(0, clip.Samples.Length);
        Assert.Contains(Logs.Warnings, w => w.Contains("\"odd\""));
    }
}
