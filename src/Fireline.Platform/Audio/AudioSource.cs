using Fireline.Platform.Core;

namespace Fireline.Platform.Audio;

/// <summary>Plays clips at its object. Without an audio device it keeps the playing state by the clip's length.</summary>
public sealed class AudioSource : Behaviour
{
    private double _endsAt = double.NegativeInfinity;
    private double _startsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    /// <summary>Share of the sound heard in 3D (0 flat, 1 fully spatial).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The last clip started and when, for the audio output to pick up.</summary>
    public AudioClip? LastStarted { get; private set; }
    public int PlayCount { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (LastStarted is null || !IsAlive) return false;
            double now = GameObject.Engine.Clock.RealNow;
            return now >= _startsAt && (Loop || now < _endsAt);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => _endsAt = double.NegativeInfinity;

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the source's clip after a delay in real seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (Clip is null) return;
        if (delay < 0f) delay = 0f;
        double now = GameObject.Engine.Clock.RealNow;
        Start(Clip, now + delay);
    }

    /// <summary>Plays a clip once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        LastStarted = clip;
        PlayCount++;
        AudioOutput.Current?.PlayOneShot(this, clip, Volume * volumeScale);
    }

    public void Stop()
    {
        _endsAt = double.NegativeInfinity;
        AudioOutput.Current?.Stop(this);
    }

    private void Start(AudioClip clip, double at)
    {
        LastStarted = clip;
        PlayCount++;
        _startsAt = at;
        _endsAt = at + clip.Length / Math.Max(0.01f, Math.Abs(Pitch));
        AudioOutput.Current?.Play(this, clip, (float)(at - GameObject.Engine.Clock.RealNow));
    }
}

/// <summary>Where sources send their sounds: the desktop's device, or nothing when running silent or headless.</summary>
public abstract class AudioOutput
{
    public static AudioOutput? Current { get; set; }

    /// <summary>Global listener volume, 0 to 1.</summary>
    public static float ListenerVolume { get; set; } = 1f;

    public abstract void Play(AudioSource source, AudioClip clip, float delay);
    public abstract void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    public abstract void Stop(AudioSource source);
}
