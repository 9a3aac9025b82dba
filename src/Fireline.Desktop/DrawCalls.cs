using System.Globalization;

namespace Fireline.Desktop;

/// <summary>
/// Counts the meshes the window draws one call each frame by frame, for a smoke run's report: surfaces drawn on their
/// own (see-through ones), joined meshes (the static batches and each view's moving surfaces) and blob shadows. What
/// Raylib batches itself (sky, particles, tracers, UI) is not counted here.
/// All drawing happens on the window's thread.
/// </summary>
internal static class DrawCalls
{
    private static readonly List<int> Frames = new(1024);
    private static int _alone;
    private static int _merged;
    private static int _shadows;
    private static long _aloneSum;
    private static long _mergedSum;
    private static long _shadowsSum;

    /// <summary>A surface drawn with a mesh of its own.</summary>
    public static void Alone() => _alone++;

    /// <summary>A joined mesh of many surfaces: a static batch or a view's moving surfaces.</summary>
    public static void Merged() => _merged++;

    public static void Shadow() => _shadows++;

    public static int Count => Frames.Count;

    /// <summary>Ends a frame's count, keeping it when <paramref name="counted"/>.</summary>
    public static void EndFrame(bool counted)
    {
        if (counted)
        {
            Frames.Add(_alone + _merged + _shadows);
            _aloneSum += _alone;
            _mergedSum += _merged;
            _shadowsSum += _shadows;
        }
        _alone = _merged = _shadows = 0;
    }

    /// <summary>"p50 .., p95 .., max .. over N frames (mean: .. alone, .. merged, .. shadows)".</summary>
    public static string Summary()
    {
        if (Frames.Count == 0) return "none counted";
        var sorted = Frames.ToArray();
        Array.Sort(sorted);
        int Rank(double share) => sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
        double n = sorted.Length;
        return string.Format(CultureInfo.InvariantCulture, "p50 {0}, p95 {1}, max {2} over {3} frames (mean: {4:0.0} alone, {5:0.0} merged, {6:0.0} shadows)",
            Rank(0.5), Rank(0.95), Rank(1.0), sorted.Length, _aloneSum / n, _mergedSum / n, _shadowsSum / n);
    }
}
