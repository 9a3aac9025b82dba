/*
 * Checks how long an audio source counts as playing and what it asks of the output device. Most
 * tests play a one-second clip, step frames at 60 to the second and read IsPlaying just before and
 * just after the expected end. RecordingOutput stands in for the device and writes each request
 * down as text, so order and arguments can be compared at once. The output and the listener
 * settings are static, so tests that change them restore them in a finally block.
 */
using Fireline.Platform.Audio;

namespace Fireline.Platform.Tests.Audio;

/// <summary>Notes what sources ask of the device.</summary>
internal sealed class RecordingOutput : AudioOutput
{
    public readonly List<string> Calls = new();

    public override void Play(AudioSource source, AudioClip clip, float delay) => Calls.Add($"Play {clip.Name} {delay:0.##}");
    public override void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Calls.Add($"OneShot {clip.Name} {volume:0.##}");
    public override void Stop(AudioSource source) => Calls.Add("Stop");
    public override void Pause(AudioSource source) => Calls.Add("Pause");
    public override void UnPause(AudioSource source) => Calls.Add("UnPause");
}

public sealed class AudioSourceTests : EngineTest
{
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        (_, _source) = Make<AudioSource>("speaker");
        _source.Clip = new AudioClip("one second", 1f);
    }

    [Fact]
    public void Playing_lasts_the_clip_length_over_the_pitch()
    {
        // At pitch 2 the one-second clip lasts 0.5 s, or 30 frames: still playing at 20, over by
        // 32.
        _source.Pitch = 2f;
        _source.Play();

        Frames(20);
        Assert.True(_source.IsPlaying);
        Frames(12);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_paused_clip_is_not_playing_and_carries_on_with_the_time_it_had_left()
    {
        _source.Play();
        Frames(30);
        _source.Pause();

        Assert.True(_source.IsPaused);
        Assert.False(_source.IsPlaying);
        // Twice the clip's length passes while paused. If that time counted, nothing would be left
        // of the 30 frames that are checked after UnPause at 28 and 31.
        Frames(120);
        Assert.False(_source.IsPlaying);

        _source.UnPause();
        Assert.False(_source.IsPaused);
        Assert.True(_source.IsPlaying);
        Frames(28);
        Assert.True(_source.IsPlaying);
        Frames(3);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_pause_during_the_delay_keeps_the_delay_left()
    {
        _source.PlayDelayed(0.5f);
        Frames(15);
        _source.Pause();
        Frames(60);
        _source.UnPause();

        // 15 of the delay's 30 frames were used before the pause, so the sound is still waiting
        // after 14 more and has begun after 16.
        Frames(14);
        Assert.False(_source.IsPlaying);
        Frames(2);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Play_and_stop_clear_a_pause_and_a_stopped_loop_is_silent()
    {
        _source.Loop = true;
        _source.Play();
        _source.Pause();
        _source.Play();
        Assert.False(_source.IsPaused);
        Assert.True(_source.IsPlaying);

        // 200 frames are more than three lengths of the clip, so only the loop keeps it playing.
        Frames(200);
        Assert.True(_source.IsPlaying);
        _source.Pause();
        _source.Stop();
        Assert.False(_source.IsPaused);
        Assert.False(_source.IsPlaying);
        // Stop has dropped the paused state, so UnPause has nothing to carry on.
        _source.UnPause();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_counts_as_playing_for_its_length_and_pauses_with_the_source()
    {
        _source.PlayOneShot(new AudioClip("short", 0.5f));
        Assert.True(_source.IsPlaying);

        Frames(15);
        _source.Pause();
        Frames(60);
        _source.UnPause();
        // The one-shot lasts 30 frames and 15 were used before the pause: it still plays at 28 and
        // is over at 31.
        Frames(13);
        Assert.True(_source.IsPlaying);
        Frames(3);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Disabling_the_source_stops_it_even_when_looping()
    {
        _source.Loop = true;
        _source.Play();
        _source.Enabled = false;
        Frames(1);
        // Enabling the source again must not bring the stopped loop back.
        _source.Enabled = true;

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void The_device_hears_every_request_and_no_request_reaches_it_twice_for_one_pause()
    {
        var output = new RecordingOutput();
        AudioOutput.Current = output;
        try
        {
            _source.Volume = 0.5f;
            _source.PlayDelayed(0.25f);
            _source.PlayOneShot(new AudioClip("shot", 0.1f), 0.5f);
            _source.Pause();
            _source.Pause();
            _source.UnPause();
            _source.UnPause();
            _source.Stop();

            // The one-shot arrives with its own volume times the source's, 0.5 * 0.5 = 0.25. The
            // second Pause and the second UnPause change nothing and so send nothing.
            Assert.Equal(["Play one second 0.25", "OneShot shot 0.25", "Pause", "UnPause", "Stop"], output.Calls);
        }
        finally
        {
            AudioOutput.Current = null;
        }
    }

    [Theory]
    [InlineData(0.4f, false, 0.4f, 0.4f)]
    [InlineData(1.5f, false, 1f, 1f)]
    [InlineData(-2f, false, 0f, 0f)]
    [InlineData(0.7f, true, 0.7f, 0f)]
    public void Listener_volume_stays_within_range_and_mute_keeps_it(float set, bool muted, float volume, float effective)
    {
        try
        {
            AudioOutput.ListenerVolume = set;
            // Setting NaN must leave the value from the line before, held within 0 to 1, in place.
            AudioOutput.ListenerVolume = float.NaN;
            AudioOutput.Muted = muted;

            Assert.Equal(volume, AudioOutput.ListenerVolume);
            // Mute only silences the effective volume; the set volume is kept for when mute is
            // lifted.
            Assert.Equal(effective, AudioOutput.EffectiveVolume);
        }
        finally
        {
            AudioOutput.ListenerVolume = 1f;
            AudioOutput.Muted = false;
        }
    }
}
