/*
 * Adds its own audio source at start, finds the object tagged Player once, and compares the
 * distance to it every frame. In range, a new random clip starts whenever the source is idle; out
 * of range, playback stops.
 */
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Plays a random clip of its list while the player is within range, and stops when he leaves it.</summary>
public sealed class PlaySound : Behaviour
{
    public static PlaySound? instance;

    public AudioSource? audioSource;
    public GameObject? targetObject;
    public float distanceThreshold = 5f;
    public AudioClip[] soundArray = [];

    private bool _warned;

    protected override void OnCreate()
    {
        // The first live component keeps the shared slot; later ones still play but are not
        // reachable through it.
        if (!instance.Alive()) instance = this;
    }

    protected override void OnStart()
    {
        // Replaces any source assigned in the scene.
        audioSource = GameObject.AddComponent<AudioSource>();
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void OnFrame()
    {
        if (!audioSource.Alive() || !targetObject.Alive()) return;
        float distance = System.Numerics.Vector3.Distance(targetObject!.Transform.Position, Transform.Position);
        if (distance <= distanceThreshold)
        {
            // Lets the current clip finish before another is drawn, instead of restarting on each
            // frame.
            if (audioSource!.IsPlaying) return;
            if (soundArray is null || soundArray.Length == 0)
            {
                if (!_warned) Log.Warning($"PlaySound on {GameObject.Name} has no soundArray; it stays silent.");
                _warned = true;
                return;
            }
            audioSource.Clip = soundArray[SoundPick.Range(0, soundArray.Length)];
            audioSource.Play();
        }
        else if (audioSource!.IsPlaying) audioSource.Stop();
    }

    public void stopsound()
    {
        if (audioSource.Alive()) audioSource!.Stop();
    }

    /// <summary>
    /// Plays whichever clip was set last; if the player is out of range, the next frame check stops
    /// it again.
    /// </summary>
    public void playsound()
    {
        if (audioSource.Alive()) audioSource!.Play();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
