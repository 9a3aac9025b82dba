namespace Fireline.Platform.Core;

/// <summary>The engine's clocks: scaled and real time, frame deltas, time scale, fixed step and frame count.</summary>
public sealed class Clock
{
    /// <summary>Largest real time one frame may account for.</summary>
    public const float MaxRealDelta = 0.1f;

    /// <summary>Smallest real delta of a frame: a frame never takes no time.</summary>
    public const float MinRealDelta = 1e-4f;

    private float _scale = 1f;

    public double ScaledNow { get; private set; }
    public double RealNow { get; private set; }
    public float ScaledDelta { get; private set; }
    public float RealDelta { get; private set; }
    public float FixedDelta { get; set; } = 0.02f;
    public int FrameCount { get; private set; }
    internal bool InFixedStep { get; set; }
    internal double FixedAccumulator { get; set; }

    /// <summary>
    /// Scaled time stands still while held (a full-screen advertisement is up), whatever the time scale; the scale
    /// itself is left as the game set it.
    /// </summary>
    public bool Held { get; set; }

    public float Scale
    {
        get => _scale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                Log.Warning($"Time scale {value} is not valid; kept at {_scale}.");
                return;
            }
            _scale = value;
        }
    }

    /// <summary>Advances the clocks by one frame of real time (clamped into [MinRealDelta, MaxRealDelta]).</summary>
    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < MinRealDelta) realDelta = MinRealDelta;
        if (realDelta > MaxRealDelta) realDelta = MaxRealDelta;
        FrameCount++;
        RealDelta = realDelta;
        ScaledDelta = Held ? 0f : realDelta * _scale;
        RealNow += realDelta;
        ScaledNow += ScaledDelta;
    }
}

/// <summary>Static view of the running engine's clocks.</summary>
public static class Time
{
    private static Clock C => Engine.Require().Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside physics-step callbacks).</summary>
    public static float Delta => C.InFixedStep ? C.FixedDelta : C.ScaledDelta;

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public static float RealDelta => C.RealDelta;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Now => (float)C.ScaledNow;

    /// <summary>Real seconds since the engine started.</summary>
    public static float RealNow => (float)C.RealNow;

    public static float Scale { get => C.Scale; set => C.Scale = value; }
    public static float FixedDelta => C.FixedDelta;
    public static int FrameCount => C.FrameCount;
}
