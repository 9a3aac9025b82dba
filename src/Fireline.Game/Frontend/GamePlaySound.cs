using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The older screens' sound player; for now only its click, which the leftover scene scripts find by type.</summary>
public sealed class GamePlaySound : Behaviour
{
    public AudioSource? music, sound, levelFailed;

    public void Btn_Sounds()
    {
        if (Prefs.GetFloat(PrefKeys.SoundSlider, 0f) > 0f && sound.Alive()) sound!.Play();
    }

    /// <summary>The click of the scene's older sound player, found by type; nothing when the scene has none.</summary>
    public static void Click()
    {
        var player = GameObject.FindObjectOfType<GamePlaySound>();
        if (player is null) Log.Info("GamePlaySound is not built yet (older screens' music and volumes); no click.");
        else player.Btn_Sounds();
    }
}
