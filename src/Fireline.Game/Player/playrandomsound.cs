using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>Holds a list of sounds and its object's audio source; it plays nothing by itself.</summary>
public sealed class playrandomsound : Behaviour
{
    public AudioSource? myaudio;
    public AudioClip?[] Sounds = [];

    protected override void OnStart() => myaudio = GetComponent<AudioSource>();
}
