using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>
/// The kit's blades and clubs: "Fire1" plays a random swing clip and a random sound, and a moment into the swing the
/// hit resolver's melee strike lands. They carry no ammunition.
/// </summary>
public abstract class LeftoverMelee : LeftoverGun
{
    public AudioClip?[] fireSounds = [];

    private bool _reportedClips, _reportedSounds;

    protected override bool UsesAmmo => false;

    /// <summary>The swing clips of the current grip.</summary>
    protected abstract string[] SwingClips { get; }

    protected override void Trigger()
    {
        if (canfire && !ClipPlaying && Input.GetButtonDown("Fire1")) Swing();
    }

    /// <summary>One swing: clip, sound, and the strike 0.3 s later.</summary>
    protected void Swing()
    {
        var clip = PickClip(SwingClips, ref _reportedClips, "the swing clip list");
        if (clip is not null) myanimation?.Play(clip);
        var sound = PickSound(ref _reportedSounds);
        if (sound is not null && myAudioSource is not null)
        {
            myAudioSource.Pitch = 0.98f + Rand.Value * 0.1f;
            myAudioSource.PlayOneShot(sound);
        }
        StartRoutine(Strike());
    }

    private AudioClip? PickSound(ref bool reported)
    {
        if (fireSounds.Length == 0)
        {
            if (!reported) Log.Error($"{GetType().Name} on '{Name}': fireSounds is empty; the sound is skipped.");
            reported = true;
            return null;
        }
        return fireSounds[Rand.Range(0, fireSounds.Length)];
    }

    private IEnumerator Strike()
    {
        yield return WaitSeconds.For(MeleeStrikeDelay);
        if (weaponfirer.Alive()) weaponfirer!.fireMelee();
    }

    protected override void Shoot() { }
}
