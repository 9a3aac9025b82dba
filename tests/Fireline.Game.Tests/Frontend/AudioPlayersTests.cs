/*
 * Checks the components that decide when an AudioSource plays, how loud it is and whether it is
 * muted. Each test starts a bare headless scene, optionally with stored sound and music switches,
 * builds its objects by hand and advances frames or seconds. Results are read from the source
 * itself: PlayCount tells how often it was started, IsPlaying whether it sounds now. Clips have
 * exact lengths, so the timed tests can place each step between two expected starts.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The ambience, proximity and switch-following sound players on a bare scene.</summary>
public class AudioPlayersTests
{
    private const string SceneName = "Audio Players Test";

    /// <summary>
    /// Fills the preferences before the host starts, so components made later find the switches
    /// already stored. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Bare(Action<MemoryPrefsStore>? prefs = null)
    {
        var store = new MemoryPrefsStore();
        prefs?.Invoke(store);
        var host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () => { }), store);
        host.Frames(1);
        return host;
    }

    /// <summary>A synthesised clip of an exact length, for timing the players.</summary>
    private static AudioClip Clip(string name, float seconds) =>
        new AudioClip(name, seconds);

    /// <summary>
    /// The clips are assigned after AddComponent but before any frame runs, so callers must not
    /// expect the player to have them while it is being added.
    /// </summary>
    private static (sounds Player, AudioSource Source) Ambience(params AudioClip[] clips)
    {
        var holder = new GameObject("Ambience");
        var source = holder.AddComponent<AudioSource>();
        var player = holder.AddComponent<sounds>();
        player.audioClips = clips;
        return (player, source);
    }

    [Fact]
    public void Ambience_plays_a_clip_then_pauses_a_second_then_plays_exactly_one_new_clip()
    {
        using var host = Bare();
        var (_, source) = Ambience(Clip("Three", 3f));

        // With a one-second wait and a three-second clip, the first start falls at about 1 s, the
        // end at about 4 s and the second start at about 5 s. The checks are made at 0.5, 1.1, 4.1
        // and 5.1 s.
        host.Step(0.5f);
        Assert.Equal(0, source.PlayCount); // the first clip waits its second too
        host.Step(0.6f);
        Assert.Equal(1, source.PlayCount);
        Assert.True(source.IsPlaying);

        host.Step(3f); // the clip has ended; the pause is under way
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);

        host.Step(1f);
        Assert.Equal(2, source.PlayCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Stopping_the_ambience_in_the_pause_lets_the_waiting_clip_play_once_and_then_nothing()
    {
        using var host = Bare();
        var (player, source) = Ambience(Clip("Three", 3f));
        host.Step(1.2f);
        host.Step(3.2f); // clip over, replay waiting
        Assert.Equal(1, source.PlayCount);

        // Called at 4.4 s, when the clip is over and the next start is due at about 5 s. StopSound
        // does not cancel that start, so the count still reaches 2.
        player.StopSound();
        host.Step(1f);
        Assert.Equal(2, source.PlayCount);

        // Eight seconds would hold another three-second clip and its pause, so an unchanged count
        // shows that the cycle has ended.
        host.Step(8f);
        Assert.Equal(2, source.PlayCount);
    }

    [Fact]
    public void An_ambience_without_clips_warns_once_and_stays_silent()
    {
        using var host = Bare();
        var (_, source) = Ambience();
        host.Step(3f);
        Assert.Equal(0, source.PlayCount);
        Assert.Single(host.Warnings, w => w.Text.Contains("no audioClips", StringComparison.Ordinal));

        // Control: with a clip the same player sounds.
        var (_, other) = Ambience(Clip("One", 1f));
        // This player also waits a second before its first clip, so 1.5 s is enough to see exactly
        // one start.
        host.Step(1.5f);
        Assert.Equal(1, other.PlayCount);
    }

    private static GameObject Player(Vector3 at)
    {
        var player = new GameObject("playerController") { Tag = "Player" };
        player.Transform.Position = at;
        return player;
    }

    /// <summary>
    /// The limit is inclusive: at exactly 5 units the radio plays, at 5.01 it does not.
    /// </summary>
    [Theory]
    [InlineData(5.0f, true)]
    [InlineData(5.01f, false)]
    public void The_radio_plays_within_five_units_and_not_beyond(float distance, bool plays)
    {
        using var host = Bare();
        Player(new Vector3(distance, 0f, 0f));
        var radio = new GameObject("Radio").AddComponent<PlaySound>();
        radio.soundArray = [Clip("Chatter", 2f)];
        host.Frames(2);
        // The test adds no AudioSource to the radio, so the one read here is supplied through the
        // component.
        Assert.Equal(plays, radio.audioSource!.IsPlaying);
    }

    [Fact]
    public void The_radio_stops_when_the_player_walks_away()
    {
        using var host = Bare();
        var player = Player(new Vector3(1f, 0f, 0f));
        var radio = new GameObject("Radio").AddComponent<PlaySound>();
        radio.soundArray = [Clip("Chatter", 2f)];
        host.Frames(2);
        Assert.True(radio.audioSource!.IsPlaying);

        // Moves the player from 1 unit to 6, past the limit of 5; a single frame must be enough to
        // stop the clip, which is two seconds long.
        player.Transform.Position = new Vector3(6f, 0f, 0f);
        host.Frames(1);
        Assert.False(radio.audioSource.IsPlaying);
    }

    [Fact]
    public void A_radio_with_no_clips_warns_once_and_stays_silent()
    {
        using var host = Bare();
        // The player stands right at the radio, so the silence can only come from the missing
        // clips and not from distance.
        Player(Vector3.Zero);
        var radio = new GameObject("Radio").AddComponent<PlaySound>();
        host.Frames(10);
        Assert.Equal(0, radio.audioSource!.PlayCount);
        Assert.Single(host.Warnings, w => w.Text.Contains("no soundArray", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_first_radio_answers_the_level_pause_and_resume()
    {
        using var host = Bare();
        var first = new GameObject("First").AddComponent<PlaySound>();
        new GameObject("Second").AddComponent<PlaySound>();
        // No frame has run, so the instance is set while the component is being added, and the
        // second radio must not replace it.
        Assert.Same(first, PlaySound.instance);
    }

    /// <summary>
    /// The rows sit on either side of seven units, and the player is offset along z here, where the
    /// radio's test uses x.
    /// </summary>
    [Theory]
    [InlineData(6.9f, true)]
    [InlineData(7.2f, false)]
    public void The_three_d_sound_plays_its_clip_within_seven_units(float distance, bool plays)
    {
        using var host = Bare();
        Player(new Vector3(0f, 0f, distance));
        var radar = new GameObject("Radar").AddComponent<threedsound>();
        radar.clip = Clip("Ping", 2f);
        host.Frames(2);
        Assert.Equal(plays, radar.audioSource!.IsPlaying);
    }

    [Fact]
    public void The_three_d_sound_waits_for_a_player()
    {
        using var host = Bare();
        var radar = new GameObject("Radar").AddComponent<threedsound>();
        radar.clip = Clip("Ping", 2f);
        // The clip is set, so the lack of a player is what keeps the source from starting. Five
        // frames also show that the search can come up empty repeatedly.
        host.Frames(5);
        Assert.Equal(0, radar.audioSource!.PlayCount);
    }

    /// <summary>
    /// Ten units still counts as near, so the middle row pins the inclusive edge.
    /// </summary>
    [Theory]
    [InlineData(7f, true)]
    [InlineData(10f, true)]
    [InlineData(10.5f, false)]
    public void The_generator_hums_within_ten_units_fully_spatial(float distance, bool plays)
    {
        using var host = Bare();
        var player = Player(new Vector3(distance, 0f, 0f));
        var generator = new GameObject("Generator");
        var source = generator.AddComponent<AudioSource>();
        source.Clip = Clip("Hum", 2f);
        source.Loop = true;
        generator.AddComponent<ProximitySound>().player = player.Transform;
        host.Frames(2);
        Assert.Equal(plays, source.IsPlaying);
        // The test never sets the blend or the maximum distance, so both values have to come from
        // ProximitySound, even in the row where it stays silent.
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(10f, source.MaxDistance);
    }

    /// <summary>
    /// Each source must follow only its own switch: with sound 0 and music 1 the effects are muted
    /// and the tune is not, and the reverse holds in the last row.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    public void Volume_handlers_mute_sources_whose_switch_is_off(int sound, int music, bool soundMuted, bool musicMuted)
    {
        using var host = Bare(p => { p.SetInt(PrefKeys.Sound, sound); p.SetInt(PrefKeys.Music, music); });
        var holder = new GameObject("Sources");
        var effects = holder.AddComponent<AudioSource>();
        var tune = holder.AddComponent<AudioSource>();
        // Both sources and both handlers share one object, so myAudio is what ties each handler to
        // its source. isMusic is left unset here, which makes this one follow the sound switch.
        holder.AddComponent<AudioSourceVolumeHandler>().myAudio = effects;
        var musicFollower = holder.AddComponent<AudioSourceVolumeHandler>();
        musicFollower.myAudio = tune;
        musicFollower.isMusic = true;
        host.Frames(2);
        Assert.Equal(soundMuted, effects.Mute);
        Assert.Equal(musicMuted, tune.Mute);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sound_controller_plays_its_source_on_enable_only_while_sound_is_on(int sound, bool plays)
    {
        using var host = Bare(p => p.SetInt(PrefKeys.Sound, sound));
        var holder = new GameObject("Controlled");
        // Kept inactive while the source and its clip are put in place, so that enabling happens
        // once, with everything ready.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Clip("Loop", 2f);
        source.Loop = true;
        holder.AddComponent<SoundController>();
        holder.SetActive(true);
        host.Frames(1);
        Assert.Equal(plays, source.IsPlaying);
    }

    [Theory]
    [InlineData(1, 0.5f, 1f)]
    [InlineData(0, 0f, 0f)]
    public void Audio_pause_is_at_half_volume_on_its_enable_frame_then_at_the_switch_value(int sound, float onEnable, float after)
    {
        using var host = Bare(p => p.SetInt(PrefKeys.Sound, sound));
        var holder = new GameObject("Paused");
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        holder.AddComponent<AudioPause>().is_sound = true;
        holder.SetActive(true);
        // Read before any frame runs, so this is the value set by enabling alone: 0.5 with sound
        // on, 0 with it off. The next frame moves it to 1 or leaves it at 0.
        Assert.Equal(onEnable, source.Volume);
        host.Frames(1);
        Assert.Equal(after, source.Volume);
    }

    [Fact]
    public void Audio_pause_with_both_flags_applies_the_sound_rule_last()
    {
        using var host = Bare(p => { p.SetInt(PrefKeys.Sound, 0); p.SetInt(PrefKeys.Music, 1); });
        var holder = new GameObject("Both");
        var source = holder.AddComponent<AudioSource>();
        var pause = holder.AddComponent<AudioPause>();
        pause.is_music = true;
        pause.is_sound = true;
        // The flags were set after the component was added to an active object, so it is switched
        // off and on to run the enable step with both set.
        pause.GameObject.SetActive(false);
        pause.GameObject.SetActive(true);
        // Music is on and sound is off, so the two rules disagree, and silence shows that the
        // sound rule had the last word.
        Assert.Equal(0f, source.Volume);
    }
}
