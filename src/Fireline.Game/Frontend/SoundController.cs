using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>Each time it is enabled, its source plays when "Sound" is on and stops otherwise.</summary>
public sealed class SoundController : Behaviour
{
    public AudioSource? thisSource;

    protected override void OnEnable()
    {
        if (!thisSource.Alive()) thisSource = GetComponent<AudioSource>();
        if (!thisSource.Alive()) return;
        if (Prefs.GetInt(PrefKeys.Sound, 1) == 1) thisSource!.Play();
        else thisSource!.Stop();
    }
}
