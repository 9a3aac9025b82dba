using System.Diagnostics;
using System.Globalization;

namespace Fireline.Desktop;

/// <summary>Wall-clock times of a smoke run's frames, for its closing report (the first frames build the level and are left out).</summary>
internal sealed class FrameTimes
{
    private const int WarmUpFrames = 30;

    private readonly List<double> _milliseconds = new(1024);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _frames;

    /// <summary>Marks the end of a frame.</summary>
    public void Lap()
    {
        double ms = _clock.Elapsed.TotalMilliseconds;
        _clock.Restart();
        if (++_frames > WarmUpFrames) _milliseconds.Add(ms);
    }

    /// <summary>"p50 .. ms, p95 .. ms, max .. ms over N frames", or null before any frame counted.</summary>
    public string? Summary()
    {
        if (_milliseconds.Count == 0) return null;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
        return string.Format(CultureInfo.InvariantCulture, "p50 {0:0.0} ms, p95 {1:0.0} ms, max {2:0.0} ms over {3} frames",
            At(0.5), At(0.95), sorted[^1], sorted.Length);
    }
}
