using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Player;

/// <summary>A knock when the object strikes something faster than 2 units a second, never the same clip twice in a row.</summary>
public sealed class ImpactAudio : Behaviour
{
    internal const float HardHit = 2f;

    public AudioSource? myaudio;
    public AudioClip?[] impactSounds = [];

    private bool _reported;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() <= HardHit || myaudio is null || myaudio.IsPlaying) return;
        var clip = ClipPick.Next(impactSounds, ref _reported, $"ImpactAudio on '{Name}'", nameof(impactSounds));
        if (clip is null) return;
        myaudio.Pitch = 0.9f + Rand.Value * 0.1f;
        if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1) myaudio.PlayOneShot(clip);
    }
}
