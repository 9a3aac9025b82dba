/*
 * Plays a randomly drawn clip on the object's own audio source each time it is enabled. OnCreate
 * must have fetched that source by then, otherwise OnEnable only logs a warning.
 */
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>A ragdoll's death cry, drawn from a list when the body appears.</summary>
public sealed class enemydeathsound : Behaviour
{
    public AudioClip?[] audioClips = [];
    public AudioSource? audioSource;

    /// <summary>
    /// Replaces any source assigned in the scene.
    /// </summary>
    protected override void OnCreate() => audioSource = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (audioClips.Length == 0 || audioSource is null)
        {
            Log.Warning($"'{Name}': the death clip list is empty or the audio source is missing; the body is silent.");
            return;
        }
        audioSource.Clip = audioClips[Rand.Range(0, audioClips.Length)];
        audioSource.Play();
    }
}
