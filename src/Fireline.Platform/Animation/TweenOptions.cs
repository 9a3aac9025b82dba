namespace Fireline.Platform.Animation;

/// <summary>How a tween repeats.</summary>
public enum TweenLoop
{
    None,

    /// <summary>Starts again from the start values at each end.</summary>
    Loop,

    /// <summary>Runs forward, then back, then forward again.</summary>
    PingPong,
}

/// <summary>The option table of a tween: delay, easing, repetition, space, clock and completion call.</summary>
public sealed class TweenOptions
{
    /// <summary>Options with every default.</summary>
    public static readonly TweenOptions Default = new();

    /// <summary>Seconds to wait before starting; start values are taken when it starts.</summary>
    public float Delay { get; init; }

    public Ease Ease { get; init; } = Ease.EaseOutExpo;
    public TweenLoop Loop { get; init; } = TweenLoop.None;

    /// <summary>Positions and rotations relative to the parent rather than in the world.</summary>
    public bool IsLocal { get; init; }

    /// <summary>Runs on real time, so it moves while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; init; }

    /// <summary>Called when the tween ends; for a looping tween at the end of every run.</summary>
    public Action? OnComplete { get; init; }

    /// <summary>A method called by name on the tweened object's components when the tween ends (as OnComplete).</summary>
    public string? OnCompleteMessage { get; init; }
}
