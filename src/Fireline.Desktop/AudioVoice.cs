using Fireline.Platform.Audio;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>How a voice reaches the device: not yet, through a sound alias, or through a music stream.</summary>
internal enum VoiceKind { Waiting, Sound, Music }

/// <summary>
/// One sound a source is making: its clip (IsMain) or a one-shot. It waits out its delay (and its clip's
/// synthesis), then plays through its own alias or stream. Voices are pooled and reused.
/// </summary>
internal sealed class AudioVoice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool IsMain;

    /// <summary>Real seconds left before it starts.</summary>
    public float Delay;

    /// <summary>A one-shot's own volume (the source's volume times its scale, as it was when played).</summary>
    public float OneShotVolume;

    public VoiceKind Kind;
    public Sound Sound;
    public Music Music;
    public bool Paused;

    public void Reset(AudioSource source, AudioClip clip, bool isMain, float delay, float oneShotVolume)
    {
        Source = source;
        Clip = clip;
        IsMain = isMain;
        Delay = delay;
        OneShotVolume = oneShotVolume;
        Kind = VoiceKind.Waiting;
        Sound = default;
        Music = default;
        Paused = false;
    }
}
