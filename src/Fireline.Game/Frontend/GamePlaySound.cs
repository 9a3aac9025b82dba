using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The older screens' sound player: music, click and level-failed sources at the "musicSlider" and "soundSlider" volumes.</summary>
public sealed class GamePlaySound : Behaviour
{
    public AudioSource? music, sound, levelFailed;

    protected override void OnStart() => ApplyVolumes();

    protected override void OnEnable() => ApplyVolumes();

    public void BGSound()
    {
        if (music.Alive()) music!.Play();
        if (sound.Alive()) sound!.Play();
    }

    public void StopLevelCompleteBGSound()
    {
        if (music.Alive()) music!.Stop();
    }

    public void StopLevelFailedBGSound()
    {
        if (music.Alive()) music!.Stop();
        if (!levelFailed.Alive()) return;
        if (Prefs.GetFloat(PrefKeys.MusicSlider, 0f) != 0f) levelFailed!.Play();
        else levelFailed!.Stop();
    }

    public void Btn_Sounds()
    {
        if (Prefs.GetFloat(PrefKeys.SoundSlider, 0f) > 0f && sound.Alive()) sound!.Play();
    }

    /// <summary>The click of the scene's older sound player, found by type; nothing when the scene has none.</summary>
    public static void Click() => GameObject.FindObjectOfType<GamePlaySound>()?.Btn_Sounds();

    private void ApplyVolumes()
    {
        float musicValue = Prefs.GetFloat(PrefKeys.MusicSlider, 0f);
        bool on = musicValue > 0f;
        if (music.Alive()) music!.Volume = on ? musicValue : 0f;
        if (sound.Alive()) sound!.Volume = on ? Prefs.GetFloat(PrefKeys.SoundSlider, 0f) : 0f;
    }
}
