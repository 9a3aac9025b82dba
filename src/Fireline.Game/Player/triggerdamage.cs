using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>
/// A damage zone: while live, whatever stays inside it takes damage per second of scaled time (so the same whatever
/// the frame rate), with flames or blood shown and a sound looping.
/// </summary>
public sealed class triggerdamage : Behaviour
{
    /// <summary>The effects' emission rate while something burns inside.</summary>
    internal const float EffectRate = 10f;

    /// <summary>Damage per second.</summary>
    public float damage = 5f;

    public Transform? particles, bloodparticles;
    public AudioClip? impactsound;
    public AudioSource? myAudioSource;

    /// <summary>The zone is live.</summary>
    public bool setOn;

    private ParticleSystem[] _plain = [], _blood = [];
    private bool _gathered;

    protected override void OnCreate()
    {
        myAudioSource?.Stop();
        // Gathered once: a pooled zone comes back with the same emitters under it.
        if (_gathered) return;
        _gathered = true;
        _plain = Emitters(particles);
        _blood = Emitters(bloodparticles);
    }

    protected override void OnFrame()
    {
        if (setOn) return;
        myAudioSource?.Stop();
        SetRate(_plain, 0f);
        SetRate(_blood, 0f);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!setOn)
        {
            SetRate(_plain, 0f);
            SetRate(_blood, 0f);
            myAudioSource?.Stop();
            return;
        }
        SetRate(other.CompareTag(DamageProtocol.Flesh) ? _blood : _plain, EffectRate);
        if (myAudioSource is not null && !myAudioSource.IsPlaying && impactsound is not null)
        {
            myAudioSource.Clip = impactsound;
            myAudioSource.Loop = true;
            myAudioSource.Volume = 1f;
            myAudioSource.Play();
        }
        other.GameObject.SendMessageUpwards(DamageProtocol.Damage, damage * Time.Delta);
    }

    protected override void OnTriggerExit(Collider other)
    {
        SetRate(_plain, 0f);
        SetRate(_blood, 0f);
        myAudioSource?.Stop();
    }

    private static ParticleSystem[] Emitters(Transform? root) =>
        root.Alive() ? root!.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [];

    private static void SetRate(ParticleSystem[] emitters, float rate)
    {
        foreach (var emitter in emitters)
        {
            if (!emitter.IsAlive) continue;
            emitter.Rate = rate;
            if (rate > 0f && !emitter.IsPlaying) emitter.Play();
        }
    }
}
