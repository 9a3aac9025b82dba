/*
 * Runs the same checks of length, loudness, clipping and edges over the whole sound bank. Rows
 * finds the bank's methods by reflection and gives one (method, variant) pair for each clip, and
 * Clip calls the method again by name to fetch it. A sound added in the same form is therefore
 * tested without a change here. Levels are measured on 16-bit samples as shares of FullScale.
 */
using System.Reflection;
using Fireline.Platform.Audio;

namespace Fireline.Platform.Tests.Audio;

public sealed class SoundBankTests
{
    private const float FullScale = 32767f;

    /// <summary>Every public sound of the bank: (method, variant index), found by reflection so none is missed.</summary>
    public static TheoryData<string, int> Entries() => Rows(loopsOnly: false);

    public static TheoryData<string, int> Loops() => Rows(loopsOnly: true);

    [Theory]
    [MemberData(nameof(Entries))]
    public void Every_sound_has_a_sensible_length_real_energy_no_clipping_and_quiet_ends(string method, int variant)
    {
        var clip = Clip(method, variant);
        short[] samples = clip.Samples.ToArray();

        Assert.InRange(clip.Length, 0.02f, 15f);
        Assert.Equal(clip.SampleCount, samples.Length);
        Assert.Equal((int)MathF.Round(clip.Length * clip.SampleRate), samples.Length);
        Assert.True(Rms(samples) > 0.02f * FullScale, $"{clip.Name} is nearly silent (RMS {Rms(samples):0}).");
        // The cast to int matters: Math.Abs on a short throws for -32768, while as an int it gives
        // 32768 and fails the check below.
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.True(peak < FullScale, $"{clip.Name} reaches full scale.");
        // One percent of full scale is about 328; a first or last sample beyond that is a step
        // from silence that can be heard.
        Assert.True(Math.Abs((int)samples[0]) < 0.01f * FullScale, $"{clip.Name} starts with a click.");
        Assert.True(Math.Abs((int)samples[^1]) < 0.01f * FullScale, $"{clip.Name} ends with a click.");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_without_a_jump_and_music_runs_several_bars(string method, int variant)
    {
        var clip = Clip(method, variant);
        short[] samples = clip.Samples.ToArray();

        // Around the seam (end then start again) neighbouring samples stay close.
        int seam = Synthesiser.SampleCount(0.005f);
        // Puts the last 5 ms before the first 5 ms, as a looping player would, so the pair across
        // the seam is checked with its neighbours. A step may be at most 5% of full scale, about
        // 1638.
        var around = samples[^seam..].Concat(samples[..seam]).ToArray();
        for (int i = 1; i < around.Length; i++)
            Assert.True(Math.Abs(around[i] - around[i - 1]) < 0.05f * FullScale, $"{clip.Name} jumps at its seam.");
        // Sounds with Music or Ambience in the method name must last at least 8 s; other loops
        // need only 0.5 s.
        Assert.InRange(clip.Length, method.Contains("Music") || method.Contains("Ambience") ? 8f : 0.5f, 15f);
    }

    [Fact]
    public void Each_call_returns_the_same_clip_and_every_name_is_distinct()
    {
        var clips = Entries().Select(row => Clip((string)row[0], (int)row[1])).ToList();

        Assert.Same(SoundBank.RifleShot(), SoundBank.RifleShot());
        Assert.Same(SoundBank.Footsteps(), SoundBank.Footsteps());
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.True(SoundBank.Footsteps().Count >= 4 && SoundBank.PlayerHurt().Count >= 3);
    }

    [Fact]
    public void The_reload_holds_both_magazine_sounds_in_turn()
    {
        var reload = SoundBank.Reload();

        // The reload must outlast the first sound by more than half of the second, so the two
        // cannot simply lie on top of each other.
        Assert.True(reload.Length > SoundBank.ReloadMagOut().Length + SoundBank.ReloadMagIn().Length * 0.5f);
        // The last 0.2 s must still carry sound, which rules out a long silent tail.
        Assert.True(Rms(reload.Samples.ToArray()[^Synthesiser.SampleCount(0.2f)..]) > 0.01f * FullScale);
    }

    private static TheoryData<string, int> Rows(bool loopsOnly)
    {
        var data = new TheoryData<string, int>();
        foreach (var method in BankMethods())
        {
            // A method that returns a list is called here to learn how many variants it has; one
            // that returns a clip gives a single row, index 0.
            int count = method.ReturnType == typeof(AudioClip) ? 1 : ((IReadOnlyList<AudioClip>)method.Invoke(null, null)!).Count;
            // The pattern also turns away clips without a recipe, for which there is no loop flag
            // to read.
            for (int i = 0; i < count; i++)
                if (!loopsOnly || Clip(method.Name, i).Recipe is { Loop: true }) data.Add(method.Name, i);
        }
        return data;
    }

    private static IEnumerable<MethodInfo> BankMethods() =>
        typeof(SoundBank).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.GetParameters().Length == 0 &&
                        (m.ReturnType == typeof(AudioClip) || m.ReturnType == typeof(IReadOnlyList<AudioClip>)))
            .OrderBy(m => m.Name);

    /// <summary>
    /// The lookup goes by name alone, and GetMethod throws if the name is overloaded, so names of
    /// bank methods must be unique. The variant is ignored when the method returns a single clip.
    /// </summary>
    private static AudioClip Clip(string method, int variant)
    {
        object result = typeof(SoundBank).GetMethod(method)!.Invoke(null, null)!;
        return result as AudioClip ?? ((IReadOnlyList<AudioClip>)result)[variant];
    }

    private static float Rms(short[] samples)
    {
        double sum = 0;
        // Squares are summed as doubles: one loud sample already gives about 1.07 billion, and
        // three would overflow an int.
        foreach (short s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }
}
