using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Player;

/// <summary>Removes its object after a wait; its sound is silenced at once when the game's sound is off.</summary>
public sealed class waitAndDestroy : Behaviour
{
    public float waitTime = 5f;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) != 1) GetComponent<AudioSource>()?.Stop();
        GameObject.Destroy(GameObject, waitTime);
    }
}
