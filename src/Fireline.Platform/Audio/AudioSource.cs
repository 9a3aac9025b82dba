using Fireline.Platform.Core;

namespace Fireline.Platform.Audio;

/// <summary>Plays clips at its object. Without an audio device it keeps the playing state by the clip's length.</summary>
public sealed class AudioSource : Behaviour
{
    private bool _started;
    private double _startsAt;
    private double _endsAt = double.NegativeInfinity;
    private double _oneShotsEndAt = double.NegativeInfinity;
    private double _pausedAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    /// <summary>Share of the sound heard in 3D (0 flat, 1 fully spatial).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Silences the source while it keeps playing (its clock runs on).</summary>
    public bool Mute { get; set; }

    /// <summary>Distance beyond which a spatial source is no longer heard.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>The last clip started and when, for the audio output to pick up.</summary>
    public AudioClip? LastStarted { get; private set; }
    public int PlayCount { get; private set; }

    /// <summary>True while held by Pause; Play, Stop and disabling clear it.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the clip (once its delay is over) or a one-shot is sounding; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (IsPaused || !IsAlive) return false;
            double now = Now;
            bool main = _started && now >= _startsAt && (Loop || now < _endsAt);
            return main || now < _oneShotsEndAt;
        }
    }

    private double Now => GameObject.Engine.Clock.RealNow;

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the source's clip after a delay in real seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (Clip is null || !IsAlive) return;
        if (!(delay > 0f)) delay = 0f;
        IsPaused = false;
        double now = Now;
        LastStarted = Clip;
        PlayCount++;
        _started = true;
        _startsAt = now + delay;
        _endsAt = _startsAt + Clip.Length / SpeedOf(Pitch);
        AudioOutput.Current?.Play(this, Clip, delay);
    }

    /// <summary>Plays a clip once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsAlive) return;
        LastStarted = clip;
        PlayCount++;
        double from = IsPaused ? _pausedAt : Now;
        _oneShotsEndAt = Math.Max(_oneShotsEndAt, from + clip.Length / SpeedOf(Pitch));
        AudioOutput.Current?.PlayOneShot(this, clip, Volume * volumeScale);
    }

    public void Stop()
    {
        Silence();
        AudioOutput.Current?.Stop(this);
    }

    /// <summary>Holds the clip and one-shots where they are; IsPlaying reads false until UnPause.</summary>
    public void Pause()
    {
        if (IsPaused || !IsAlive) return;
        IsPaused = true;
        _pausedAt = Now;
        AudioOutput.Current?.Pause(this);
    }

    /// <summary>Carries on from where Pause held the source, with the time left as it was.</summary>
    public void UnPause()
    {
        if (!IsPaused || !IsAlive) return;
        IsPaused = false;
        double held = Now - _pausedAt;
        _startsAt += held;
        _endsAt += held;
        _oneShotsEndAt += held;
        AudioOutput.Current?.UnPause(this);
    }

    private void Silence()
    {
        _started = false;
        IsPaused = false;
        _endsAt = double.NegativeInfinity;
        _oneShotsEndAt = double.NegativeInfinity;
    }

    private static float SpeedOf(float pitch) => float.IsNaN(pitch) ? 1f : Math.Max(0.01f, Math.Abs(pitch));

    // ---- pooled reuse ----

    private (AudioClip? Clip, bool Loop, float Volume, float Pitch, bool PlayOnAwake, float Spatial) _initial;

    internal override void CaptureInitial() => _initial = (Clip, Loop, Volume, Pitch, PlayOnAwake, SpatialBlend);

    /// <summary>Settings as built; silent, with nothing played yet.</summary>
    internal override void RestoreInitial()
    {
        (var clip, bool loop, float volume, float pitch, bool playOnAwake, float spatial) = _initial;
        Clip = clip;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
        PlayOnAwake = playOnAwake;
        SpatialBlend = spatial;
        Mute = false;
        MaxDistance = 500f;
        Silence();
        LastStarted = null;
        PlayCount = 0;
        _pausedAt = 0;
    }
}
