using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>Time arithmetic shared by the animator and the clip player.</summary>
internal static class ClipTiming
{
    /// <summary>Slack for sums of frame deltas: 60 steps of 1/60 s count as one second.</summary>
    public const double Epsilon = 1e-5;

    /// <summary>Shortest clip a state or clip may have; shorter lengths are raised to it.</summary>
    public const float MinLength = 0.001f;

    /// <summary>A clip length that is not a number or shorter than <see cref="MinLength"/> becomes MinLength, with a warning.</summary>
    public static float CheckedLength(float length, string what)
    {
        if (!float.IsNaN(length) && length >= MinLength) return length;
        Log.Warning($"{what} has length {length}; using {MinLength} s.");
        return MinLength;
    }

    /// <summary>Sets a playback speed unless it is negative or not a number, which is refused with a warning.</summary>
    public static void SetSpeed(ref float speed, float value, string kind, string name)
    {
        if (float.IsNaN(value) || value < 0f)
        {
            Log.Warning($"{kind} '{name}': speed {value} is not valid; kept at {speed}.");
            return;
        }
        speed = value;
    }

    /// <summary>Most loops of one clip whose events one frame raises (a tiny clip at high speed).</summary>
    public const int MaxLoopsPerFrame = 16;

    /// <summary>True when a looping clip passed normalized time t, in any loop, going from 'from' (excluded) to 'to' (included).</summary>
    public static bool PassedInLoop(double from, double to, float t)
    {
        FirstAndLast(from, to, out long first, out long last);
        for (long k = first; k <= last; k++)
        {
            double at = k + t - Epsilon;
            if (at > from && at <= to) return true;
        }
        return false;
    }

    /// <summary>The loops a frame from 'from' to 'to' touches, capped at <see cref="MaxLoopsPerFrame"/>.</summary>
    public static void FirstAndLast(double from, double to, out long first, out long last)
    {
        first = Math.Max(0L, (long)Math.Floor(from + Epsilon));
        last = Math.Max(first, (long)Math.Floor(to + Epsilon));
        if (last - first > MaxLoopsPerFrame) first = last - MaxLoopsPerFrame;
    }

    /// <summary>The time inside one play that a pose shows: wrapped for a loop, held at the end otherwise.</summary>
    public static float PoseTime(double normalized, bool loop)
    {
        if (!loop) return (float)Math.Clamp(normalized, 0.0, 1.0);
        double wrapped = normalized - Math.Floor(normalized);
        return (float)Math.Clamp(wrapped, 0.0, 1.0);
    }
}
