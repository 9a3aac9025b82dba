using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>
/// Sets its source's volume from the switches: half volume on the frame it is enabled, then the switch value
/// itself (1 on, 0 off) each frame after.
/// </summary>
public sealed class AudioPause : Behaviour
{
    public bool is_music, is_sound;
    public AudioSource? audio_source;
    public float volume = 0.5f;

    protected override void OnEnable()
    {
        if (!audio_source.Alive()) audio_source = GetComponent<AudioSource>();
        if (!audio_source.Alive()) return;
        if (is_music) audio_source!.Volume = Prefs.GetInt(PrefKeys.Music, 1) <= 0 ? 0f : volume;
        if (is_sound) audio_source!.Volume = Prefs.GetInt(PrefKeys.Sound, 1) <= 0 ? 0f : volume;
    }

    protected override void OnFrame()
    {
        if (!audio_source.Alive()) return;
        if (is_music) audio_source!.Volume = Prefs.GetInt(PrefKeys.Music, 1);
        if (is_sound) audio_source!.Volume = Prefs.GetInt(PrefKeys.Sound, 1);
    }
}
