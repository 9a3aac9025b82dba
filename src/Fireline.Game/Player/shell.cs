using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Player;

/// <summary>An ejected cartridge case: it rattles when it lands, moves to its wanted layer, and is gone after its lifetime.</summary>
public sealed class shell : Behaviour
{
    static shell() => StaticReset.Register(() => _warnedSounds = _warnedMask = false);

    public float waitTime = 2f;
    public AudioSource? myAudioSource;
    public AudioClip?[] shellsounds = [];

    /// <summary>The layer the case belongs on once it has landed (the lowest layer of the mask).</summary>
    public LayerMask desiredmask;

    private static bool _warnedSounds, _warnedMask;

    protected override void OnCreate()
    {
        myAudioSource ??= GetComponent<AudioSource>();
        if (myAudioSource is not null && Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) != 1) myAudioSource.Stop();
        GameObject.Destroy(GameObject, waitTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        MoveToWantedLayer();
        if (myAudioSource is null || myAudioSource.IsPlaying) return;
        if (shellsounds.Length == 0)
        {
            if (!_warnedSounds) Log.Error($"shell '{Name}' has no landing sounds; it lands silently.");
            _warnedSounds = true;
            return;
        }
        myAudioSource.Clip = shellsounds[Rand.Range(0, shellsounds.Length)];
        if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1) myAudioSource.Play();
    }

    /// <summary>The mask names layers by bits: a case on none of them takes the lowest one it names (never a bit number as a layer).</summary>
    private void MoveToWantedLayer()
    {
        int bits = desiredmask.Value;
        if (bits == 0 || desiredmask.Contains(GameObject.Layer)) return;
        int index = System.Numerics.BitOperations.TrailingZeroCount(bits);
        var wanted = Layers.NameOf(index);
        if (wanted is null)
        {
            if (!_warnedMask) Log.Warning($"shell '{Name}': its wanted layer {index} has no name; it keeps its layer.");
            _warnedMask = true;
            return;
        }
        GameObject.Layer = wanted;
    }
}
