/*
 * Answers melee() with a random attack clip and a sound, then a routine waits firedelay seconds
 * and tells the raycastfire found at creation to strike.
 */
using System.Collections;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The quick-melee object of a gun: a swing with a sound, and the strike a moment into it.</summary>
public sealed class meleeWeapon : Behaviour
{
    public AudioClip? attackSound;
    public AudioSource? myAudioSource;
    public string[] attackAnims = [];
    public Transform? rayfirer;
    public float firedelay = 0.2f;

    private ClipPlayer? myanimation;
    private raycastfire? weaponfirer;
    private bool _warnedNoClips;

    protected override void OnCreate()
    {
        myanimation = GetComponent<ClipPlayer>();
        // Looked up once, so a rayfirer assigned after creation has no effect; without one the
        // swing still plays but strikes nothing.
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
    }

    /// <summary>Receiver of "melee".</summary>
    public void melee()
    {
        // A call during a clip is dropped whole: no sound and no second strike.
        if (myanimation is not null && myanimation.IsPlaying()) return;
        if (attackAnims.Length == 0)
        {
            if (!_warnedNoClips) Log.Error($"meleeWeapon on '{Name}' has no attack clips; the swing is not shown.");
            _warnedNoClips = true;
        }
        else
        {
            var clip = attackAnims[Rand.Range(0, attackAnims.Length)];
            myanimation?.Play(clip);
        }
        if (myAudioSource is not null && attackSound is not null)
        {
            // The pitch varies between 0.9 and 1; a random value of 0.5 gives 0.95.
            myAudioSource.Pitch = 0.9f + 0.1f * Rand.Value;
            myAudioSource.PlayOneShot(attackSound);
        }
        // Started even when no clip or sound is set, so the strike depends on neither.
        StartRoutine(Strike());
    }

    private IEnumerator Strike()
    {
        yield return WaitSeconds.For(firedelay);
        if (weaponfirer.Alive()) weaponfirer!.fireMelee();
    }
}
