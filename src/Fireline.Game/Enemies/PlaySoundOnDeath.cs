/*
 * Starts one clip on the assigned audio source each time the component is enabled, replacing the
 * source's current clip; without a source or a clip it logs a warning and plays nothing.
 */
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>Plays one death clip when the ragdoll appears.</summary>
public sealed class PlaySoundOnDeath : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? death;

    protected override void OnEnable() => PlaySound(death);

    public void PlaySound(AudioClip? clip)
    {
        if (audioSource is null || clip is null)
        {
            Log.Warning($"'{Name}': the audio source or the death clip is missing; the body is silent.");
            return;
        }
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
