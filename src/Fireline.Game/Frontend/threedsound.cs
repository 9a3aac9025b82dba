using System.Numerics;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Plays its own added source while the player is within 7 units, and stops it beyond.</summary>
public sealed class threedsound : Behaviour
{
    public AudioSource? audioSource;
    public GameObject? targetObject;
    public float distanceThreshold = 7f;

    /// <summary>What the added source plays: the scene gives it, since the source itself starts with none.</summary>
    public AudioClip? clip;

    protected override void OnStart()
    {
        audioSource = GameObject.AddComponent<AudioSource>();
        audioSource.Clip = clip;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void OnFrame()
    {
        if (!targetObject.Alive() || !audioSource.Alive()) return;
        bool near = Vector3.Distance(targetObject!.Transform.Position, Transform.Position) <= distanceThreshold;
        if (near && !audioSource!.IsPlaying) audioSource.Play();
        else if (!near && audioSource!.IsPlaying) audioSource.Stop();
    }
}
