/*
 * Treats the stored preferences as the one source of both volumes. Each slider handler writes its
 * value first and then redraws, which reads both values back and applies them to whichever sliders
 * and sources are alive.
 */
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The older volume sliders: music and sound volumes stored under "musicSlider" and "soundSlider".</summary>
public sealed class MusicSetting : Behaviour
{
    public UISlider? musicSlider, soundSlider;
    public AudioSource? music, sound;

    protected override void OnStart() => Redraw();

    public void musicVolume(float v)
    {
        Prefs.SetFloat(PrefKeys.MusicSlider, v);
        Redraw();
    }

    public void soundVolume(float v)
    {
        Prefs.SetFloat(PrefKeys.SoundSlider, v);
        Redraw();
    }

    public void BtnSound() => MainMenuSound.Click();

    private void Redraw()
    {
        // With nothing stored both volumes read as 0, so the sliders sit at zero and the sources
        // are silent.
        float musicValue = Prefs.GetFloat(PrefKeys.MusicSlider, 0f);
        float soundValue = Prefs.GetFloat(PrefKeys.SoundSlider, 0f);
        if (musicSlider.Alive()) musicSlider!.Value = musicValue;
        if (soundSlider.Alive()) soundSlider!.Value = soundValue;
        if (music.Alive()) music!.Volume = musicValue;
        if (sound.Alive()) sound!.Volume = soundValue;
    }
}
