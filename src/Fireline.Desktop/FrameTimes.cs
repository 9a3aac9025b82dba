using System.Diagnostics;
using System.Globalization;

namespace Fireline.Desktop;

/// <summary>
/// Wall-clock times of a smoke run's frames, split into the engine's update, the drawing (gathering, world, UI and
/// presenting) and the whole frame, for its closing report. The first frames build the level and are left out.
/// </summary>
internal sealed class FrameTimes
{
    /// <summary>Frames that load and warm up the level (first draws compile shaders, first frames fill caches).</summary>
    public const int WarmUpFrames = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frameStart;
    private long _updateStart;
    private long _drawStart;
    private double _update;
    private double _draw;
    private int _frames;

    public FrameSeries Update { get; } = new();
    public FrameSeries Draw { get; } = new();
    public FrameSeries Total { get; } = new();

    public void BeginUpdate() => _updateStart = _clock.ElapsedTicks;

    public void EndUpdate() => _update = Milliseconds(_updateStart);

    public void BeginDraw() => _drawStart = _clock.ElapsedTicks;

    public void EndDraw() => _draw = Milliseconds(_drawStart);

    /// <summary>Marks the end of a frame; with <paramref name="counted"/> false (the screenshot's frame) it is left out.</summary>
    public void Lap(bool counted = true)
    {
        double total = Milliseconds(_frameStart);
        _frameStart = _clock.ElapsedTicks;
        bool kept = ++_frames > WarmUpFrames && counted;
        DrawCalls.EndFrame(kept);
        UiDrawRuns.EndFrame(kept);
        if (!kept) return;
        Update.Add(_update);
        Draw.Add(_draw);
        Total.Add(total);
    }

    /// <summary>The report's lines, one a series; none before any frame counted.</summary>
    public IEnumerable<string> Lines()
    {
        if (Total.Count == 0) yield break;
        yield return $"frame times {Total.Summary()}";
        yield return $"update times {Update.Summary()}";
        yield return $"draw times {Draw.Summary()}";
        yield return $"mesh draws per frame {DrawCalls.Summary()}";
        yield return $"ui draws per frame {UiDrawRuns.Summary()}";
    }

    private double Milliseconds(long since) => (_clock.ElapsedTicks - since) * 1000.0 / Stopwatch.Frequency;
}

/// <summary>One series of frame times in milliseconds, with its percentiles.</summary>
internal sealed class FrameSeries
{
    private readonly List<double> _milliseconds = new(1024);

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The time that this share of the frames stays within (nearest rank); 0 with no frames.</summary>
    public double Percentile(double share)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>"p50 .. ms, p95 .. ms, max .. ms over N frames".</summary>
    public string Summary() => string.Format(CultureInfo.InvariantCulture, "p50 {0:0.0} ms, p95 {1:0.0} ms, max {2:0.0} ms over {3} frames",
        Percentile(0.5), Percentile(0.95), Percentile(1.0), Count);
}
