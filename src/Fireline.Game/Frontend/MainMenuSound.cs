using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The menu screens' music and click sources; the click sounds only while "soundSlider" is above 0.</summary>
public sealed class MainMenuSound : Behaviour
{
    public AudioSource? music, sound;

    public void BtnSoundPlay()
    {
        if (Prefs.GetFloat(PrefKeys.SoundSlider, 0f) > 0f) sound?.Play();
    }

    /// <summary>The click of the scene's sound player, found by type; nothing when the scene has none.</summary>
    public static void Click() => GameObject.FindObjectOfType<MainMenuSound>()?.BtnSoundPlay();
}
