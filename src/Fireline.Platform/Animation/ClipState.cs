namespace Fireline.Platform.Animation;

/// <summary>One named clip of a <see cref="ClipPlayer"/>: its length, loop flag, speed and playback state.</summary>
public sealed class ClipState
{
    /// <summary>Shortest clip allowed; shorter lengths are raised to it.</summary>
    public const float MinLength = ClipTiming.MinLength;

    private float _speed = 1f;

    internal ClipState(string name, float length, bool loop)
    {
        Name = name;
        Length = ClipTiming.CheckedLength(length, $"Clip '{name}'");
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Playback speed (1.1 plays a 1 s clip in about 0.91 s); negative or NaN values are refused with a warning.</summary>
    public float Speed
    {
        get => _speed;
        set => ClipTiming.SetSpeed(ref _speed, value, "Clip", Name);
    }

    /// <summary>Seconds of the clip played since it started (times speed).</summary>
    public float Time => (float)ClipTime;

    /// <summary>Plays so far: above 1 for a looping clip past its first play.</summary>
    public float NormalizedTime => (float)(ClipTime / Length);

    public bool IsPlaying { get; internal set; }

    /// <summary>Blend weight, between 0 and 1, that changes during cross-fades.</summary>
    public float Weight { get; internal set; }

    internal double ClipTime;
    internal float TargetWeight;
    internal float FadeRate;

    internal void Start(double time, float weight)
    {
        IsPlaying = true;
        ClipTime = time;
        Weight = weight;
        TargetWeight = 1f;
        FadeRate = 0f;
    }

    internal void Halt()
    {
        IsPlaying = false;
        ClipTime = 0;
        Weight = 0f;
        TargetWeight = 0f;
        FadeRate = 0f;
    }
}
