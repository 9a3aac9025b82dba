/*
 * Takes the audio source on its own object at start, then starts or stops it each frame by the
 * distance to the assigned player.
 */
using System.Numerics;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Plays its object's own fully spatial source while the scene's player is within range.</summary>
public sealed class ProximitySound : Behaviour
{
    public AudioSource? audioSource;
    public Transform? player;
    public float triggerDistance = 10f;

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        if (!audioSource.Alive())
        {
            Log.Warning($"ProximitySound on {GameObject.Name} has no audio source; it stays silent.");
            return;
        }
        audioSource!.SpatialBlend = 1f;
        // Ties the source's maximum distance to the trigger range, read once here, so a later
        // change to triggerDistance moves only the trigger.
        audioSource.MaxDistance = triggerDistance;
    }

    protected override void OnFrame()
    {
        if (!audioSource.Alive() || player is null || !player.GameObject.Alive()) return;
        bool near = Vector3.Distance(player.Position, Transform.Position) <= triggerDistance;
        // Checking IsPlaying means Play is called only on an idle source, so the sound is not
        // restarted every frame.
        if (near && !audioSource!.IsPlaying) audioSource.Play();
        else if (!near && audioSource!.IsPlaying) audioSource.Stop();
    }
}
