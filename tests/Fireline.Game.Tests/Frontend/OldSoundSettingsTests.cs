/*
 * Starts the older screens with chosen volume keys, works the sound screen's buttons and sliders
 * by path, and compares the stored keys with the audio sources. The switch, the two volume sliders
 * and the separate music control each have a test. The last three tests skip the screen and call
 * on the GamePlaySound found in the scene, whose output depends on the same two slider keys.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.OldScreensHost;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The older sound settings and sound player: the switch's 0.6, pausing, the sliders, the music control.</summary>
public class OldSoundSettingsTests
{
    /// <summary>
    /// A missing object throws here, while a missing component comes back as null and fails at its
    /// first use.
    /// </summary>
    private static T Find<T>(string path) where T : Component => GameObject.Find(path)!.GetComponent<T>()!;

    /// <summary>Whatever the keys held, the switch plays both sources and stores 0.6; off pauses them (not stops) and stores 0.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void SoundON_stores_0_6_for_both_keys_and_SoundOFF_pauses(float stored)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetFloat(PrefKeys.MusicSlider, stored);
        prefs.SetFloat(PrefKeys.SoundSlider, stored);
        using var host = Start(prefs);
        Press(host, Main + "/Sound");
        var onOff = Find<SoundOnOff>(Sound + "/SoundOnOff");
        // No switch has been pressed yet: opening the sound screen is enough to replace the stored
        // values with 0.6.
        Assert.Equal(0.6f, prefs.GetFloat(PrefKeys.MusicSlider));
        Assert.Equal(0.6f, prefs.GetFloat(PrefKeys.SoundSlider));
        Assert.True(onOff.music!.IsPlaying);
        // The sliders show what the switch stored.
        Assert.Equal(0.6f, Find<MusicSetting>(Sound + "/MusicSetting").musicSlider!.Value);

        // The button named SoundOn is the one shown while sound is on, so pressing it turns sound
        // off and brings up SoundOff in its place.
        Press(host, Sound + "/SoundOn");
        Assert.Equal(0f, prefs.GetFloat(PrefKeys.MusicSlider));
        Assert.Equal(0f, prefs.GetFloat(PrefKeys.SoundSlider));
        Assert.True(onOff.music.IsPaused);
        // The click source may not have been playing when the switch went off, so being idle
        // counts as well as being paused.
        Assert.True(onOff.sound!.IsPaused || !onOff.sound.IsPlaying);
        Assert.True(onOff.SoundOff!.ActiveSelf);
        Assert.False(onOff.SoundOn!.ActiveSelf);

        Press(host, Sound + "/SoundOff");
        Assert.Equal(0.6f, prefs.GetFloat(PrefKeys.MusicSlider));
        Assert.True(onOff.music.IsPlaying);
        Assert.True(onOff.SoundOn.ActiveSelf);
    }

    [Fact]
    public void The_volume_sliders_store_their_keys_and_set_the_sources()
    {
        using var host = Start();
        Press(host, Main + "/Sound");
        var settings = Find<MusicSetting>(Sound + "/MusicSetting");
        Assert.True(host.SetSlider(Sound + "/MusicSlider", 0.3f));
        Assert.True(host.SetSlider(Sound + "/SoundSlider", 0.8f));

        Assert.Equal(0.3f, Prefs.GetFloat(PrefKeys.MusicSlider));
        Assert.Equal(0.8f, Prefs.GetFloat(PrefKeys.SoundSlider));
        // No frame passes after the sliders move, so the volumes must be set by the slider change
        // itself.
        Assert.Equal(0.3f, settings.music!.Volume);
        Assert.Equal(0.8f, settings.sound!.Volume);
    }

    [Fact]
    public void The_music_control_sets_its_own_source_and_MusicValue_and_switches_it()
    {
        using var host = Start();
        Press(host, Main + "/Sound");
        var control = Find<SoundsControl>(Sound + "/SoundsControl");
        // The control uses the source on its own object, so its slider and toggle are checked on
        // that source and not on the one MusicSetting holds.
        Assert.Same(control.GetComponent<AudioSource>(), control.music);

        Assert.True(host.SetSlider(Sound + "/OwnMusicSlider", 0.35f));
        Assert.Equal(0.35f, control.music!.Volume);
        // This slider stores its own key, MusicValue, and not the MusicSlider key used by the
        // sliders above.
        Assert.Equal(0.35f, Prefs.GetFloat(PrefKeys.MusicValue));

        Press(host, Sound + "/ToggleMusic");
        // The toggle switches the source's Enabled flag, a different state from the pause that the
        // on/off switch uses.
        Assert.False(control.music.Enabled);
        Press(host, Sound + "/ToggleMusic");
        Assert.True(control.music.Enabled);
    }

    /// <summary>
    /// An unwritten key counts as 0 and becomes 1. Values such as 2 and -1 are left as they are, so
    /// the flip is not a plain "0 or not 0" test.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(-1, -1)]
    public void The_auto_shoot_switch_flips_only_0_and_1(int? stored, int after)
    {
        var prefs = new MemoryPrefsStore();
        // For null the key stays unwritten, which is a different case from storing 0.
        if (stored is { } v) prefs.SetInt(PrefKeys.AutoShoot, v);
        using var host = Start(prefs);
        Press(host, Main + "/Sound", Sound + "/AutoShoot");
        Assert.Equal(after, prefs.GetInt(PrefKeys.AutoShoot));
    }

    /// <summary>The player's volumes: "musicSlider" above 0 sets both; otherwise both are silent.</summary>
    [Theory]
    [InlineData(0.4f, 0.7f, 0.4f, 0.7f)]
    [InlineData(0f, 0.7f, 0f, 0f)]
    [InlineData(-0.5f, 0.7f, 0f, 0f)]
    public void GamePlaySound_follows_musicSlider_on_enable(float music, float sound, float musicVolume, float soundVolume)
    {
        // The music key rules both sources: with music at 0 or -0.5 the click is silent even
        // though its own key holds 0.7.
        var prefs = new MemoryPrefsStore();
        prefs.SetFloat(PrefKeys.MusicSlider, music);
        prefs.SetFloat(PrefKeys.SoundSlider, sound);
        using var host = Start(prefs);
        var player = GameObject.FindObjectOfType<GamePlaySound>()!;
        Assert.Equal(musicVolume, player.music!.Volume);
        Assert.Equal(soundVolume, player.sound!.Volume);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void The_level_failed_sound_plays_only_while_musicSlider_is_not_0(float music, bool plays)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetFloat(PrefKeys.MusicSlider, music);
        using var host = Start(prefs);
        var player = GameObject.FindObjectOfType<GamePlaySound>()!;
        // Despite its name, this call stops the music and starts the level failed sound. The music
        // ends in both cases; only the failed sound depends on the key.
        player.StopLevelFailedBGSound();
        Assert.False(player.music!.IsPlaying);
        Assert.Equal(plays, player.levelFailed!.IsPlaying);
    }

    /// <summary>The click the leftover scripts find by type sounds only while "soundSlider" is above 0.</summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    public void The_found_click_follows_soundSlider(float sound, int clicks)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetFloat(PrefKeys.SoundSlider, sound);
        using var host = Start(prefs);
        var player = GameObject.FindObjectOfType<GamePlaySound>()!;
        // Counted from here, so plays made while the scene started do not matter.
        int before = player.sound!.PlayCount;
        GamePlaySound.Click();
        Assert.Equal(clicks, player.sound.PlayCount - before);
    }
}
