using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>A knock on every collision, never the same clip twice in a row; it plays whatever the sound setting.</summary>
public sealed class footsounds : Behaviour
{
    public AudioSource? myaudio;
    public AudioClip?[] Sounds = [];

    private bool _reported;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (myaudio is null || myaudio.IsPlaying) return;
        var clip = ClipPick.Next(Sounds, ref _reported, $"footsounds on '{Name}'", nameof(Sounds));
        if (clip is null) return;
        myaudio.Pitch = 0.9f + Rand.Value * 0.1f;
        myaudio.PlayOneShot(clip);
    }
}
