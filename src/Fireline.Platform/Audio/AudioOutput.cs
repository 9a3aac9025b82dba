namespace Fireline.Platform.Audio;

/// <summary>Where sources send their sounds: the desktop's device, or nothing when running silent or headless.</summary>
public abstract class AudioOutput
{
    private static float _listenerVolume = 1f;

    public static AudioOutput? Current { get; set; }

    /// <summary>Global listener volume, 0 to 1 (values outside are clamped, NaN is ignored).</summary>
    public static float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (!float.IsNaN(value)) _listenerVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Silences everything without losing the listener volume.</summary>
    public static bool Muted { get; set; }

    /// <summary>The volume an output applies on top of each source's: 0 while muted.</summary>
    public static float EffectiveVolume => Muted ? 0f : _listenerVolume;

    public abstract void Play(AudioSource source, AudioClip clip, float delay);
    public abstract void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    public abstract void Stop(AudioSource source);

    /// <summary>Holds everything the source is playing (its clip and its one-shots) where it is.</summary>
    public abstract void Pause(AudioSource source);

    /// <summary>Carries on from where Pause held the source.</summary>
    public abstract void UnPause(AudioSource source);
}
