using System.Globalization;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Counts, frame by frame, the runs the UI's drawing falls into in Raylib's batch for a smoke run's report: each change
/// of texture between consecutive UI shapes, and each flush (a scissor change), starts a draw of its own.
/// All drawing happens on the window's thread.
/// </summary>
internal static class UiDrawRuns
{
    private static readonly List<int> Frames = new(1024);
    private static uint _current;
    private static int _runs;

    /// <summary>A UI shape drawn from a texture, in Raylib's quads.</summary>
    public static void Texture(uint id)
    {
        if (id == _current) return;
        _current = id;
        _runs++;
    }

    /// <summary>A plain shape drawn by Raylib, from its shapes texture.</summary>
    public static void Shapes() => Texture(Raylib.GetShapesTexture().Id);

    /// <summary>The batch was drawn out: the next shape starts a run whatever its texture.</summary>
    public static void Flush() => _current = 0;

    /// <summary>Ends a frame's count, keeping it when <paramref name="counted"/>.</summary>
    public static void EndFrame(bool counted)
    {
        if (counted) Frames.Add(_runs);
        _runs = 0;
        _current = 0;
    }

    /// <summary>"p50 .., p95 .., max .. over N frames".</summary>
    public static string Summary()
    {
        if (Frames.Count == 0) return "none counted";
        var sorted = Frames.ToArray();
        Array.Sort(sorted);
        int Rank(double share) => sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
        return string.Format(CultureInfo.InvariantCulture, "p50 {0}, p95 {1}, max {2} over {3} frames", Rank(0.5), Rank(0.95), Rank(1.0), sorted.Length);
    }
}
