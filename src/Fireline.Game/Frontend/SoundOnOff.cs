using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The older sound switch: on plays both sources at 0.6, off pauses them at 0. It starts switched on.</summary>
public sealed class SoundOnOff : Behaviour
{
    public const float OnVolume = 0.6f;

    public AudioSource? music, sound;
    public GameObject? SoundOn, SoundOff;

    protected override void OnStart() => SoundON();

    public void SoundON()
    {
        if (music.Alive()) music!.Play();
        if (sound.Alive()) sound!.Play();
        SoundOn?.SetActive(true);
        SoundOff?.SetActive(false);
        Prefs.SetFloat(PrefKeys.MusicSlider, OnVolume);
        Prefs.SetFloat(PrefKeys.SoundSlider, OnVolume);
    }

    /// <summary>Pauses both sources, holding their place; it does not stop them.</summary>
    public void SoundOFF()
    {
        if (music.Alive()) music!.Pause();
        if (sound.Alive()) sound!.Pause();
        SoundOff?.SetActive(true);
        SoundOn?.SetActive(false);
        Prefs.SetFloat(PrefKeys.MusicSlider, 0f);
        Prefs.SetFloat(PrefKeys.SoundSlider, 0f);
    }
}
