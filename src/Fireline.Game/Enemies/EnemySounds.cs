/*
 * Switches one audio source between an enemy's clips: the three named methods hand their clip to
 * PlaySound, which alone checks and drives the source.
 */
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>Plays an enemy's attack, walk or idle clip, leaving a clip that is already playing alone.</summary>
public sealed class EnemySounds : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? attack, walk, idle;

    public void PlaySound(AudioClip? clip)
    {
        if (audioSource is null || !audioSource.IsAlive || clip is null)
        {
            Log.Warning($"EnemySounds on '{Name}': the audio source or the clip is missing; nothing is played.");
            return;
        }
        // A repeated request must not restart a running clip; a finished clip plays again, and a
        // different one replaces the current at once.
        if (audioSource.IsPlaying && audioSource.Clip == clip) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    public void PlayWalk() => PlaySound(walk);

    public void PlayAttack() => PlaySound(attack);

    public void PlayIdle() => PlaySound(idle);
}
