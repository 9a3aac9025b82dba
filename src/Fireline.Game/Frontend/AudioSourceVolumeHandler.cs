using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>Mutes its source every frame unless its switch ("Music" or "Sound") is on.</summary>
public sealed class AudioSourceVolumeHandler : Behaviour
{
    public bool isMusic;
    public AudioSource? myAudio;

    protected override void OnStart()
    {
        if (!myAudio.Alive()) myAudio = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (!myAudio.Alive()) return;
        myAudio!.Mute = Prefs.GetInt(isMusic ? PrefKeys.Music : PrefKeys.Sound, 1) != 1;
    }
}
