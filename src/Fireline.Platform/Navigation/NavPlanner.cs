using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// Answers path queries on a built graph: snaps both ends to the nearest allowed nodes, searches, then pulls the route
/// tight (each corner kept only where the previous corner cannot see a later point along the route), then slides each
/// corner off its cell centre toward its neighbours' line as far as both still see it.
/// </summary>
internal sealed class NavPlanner
{
    /// <summary>Halvings of the slide toward the neighbours' line: the last step is under a hundredth of the way.</summary>
    private const int SlideSteps = 7;

    private const int MaxTightenPasses = 6;

    private readonly NavSearch _search = new();
    private readonly List<Vector3> _points = new(256);
    private readonly List<int> _surfaces = new(256);
    private readonly List<int> _runEnds = new(256);
    private readonly List<bool> _dirty = new(32);

    /// <summary>Plans made so far (a path repaired in place is not one).</summary>
    public int Plans { get; private set; }

    /// <summary>Makes the search's room for a newly built graph (a large map's records are a big array).</summary>
    public void Reserve(NavGraph graph) => _search.Reserve(graph.NodeCount);

    public void Plan(NavGraph graph, Vector3 from, Vector3 to, int mask, float snapRadius, NavPath path)
    {
        Plans++;
        path.Clear();
        int start = graph.Nearest(from, snapRadius, mask, out var startPoint);
        if (start < 0) return;
        int goal = graph.Nearest(to, snapRadius, mask, out var goalPoint);
        int startSurface = graph.GridIndexOf(start);

        if (goal >= 0 && graph.GridIndexOf(goal) == startSurface && graph.LineOfSight(graph.Grids[startSurface], startPoint, goalPoint, mask))
        {
            path.Add(startPoint, startSurface);
            path.Add(goalPoint, startSurface);
            path.EndNode = goal;
            path.Status = NavPathStatus.Complete;
            return;
        }

        int target = goal;
        var targetPoint = goal >= 0 ? graph.Position[goal] : to;
        if (graph.CoversAll(mask) && (goal < 0 || graph.Component[goal] != graph.Component[start]))
        {
            // Out of reach for any agent: head for the reachable node nearest the destination without searching everything.
            target = NearestInComponent(graph, graph.Component[start], to);
            targetPoint = graph.Position[target];
        }
        int reached = _search.Run(graph, start, target, targetPoint, mask);
        bool complete = goal >= 0 && reached == goal;
        Smooth(graph, _search.Route, startPoint, complete ? goalPoint : graph.Position[reached], mask, path);
        path.EndNode = reached;
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Turns a route of nodes (start first) into the path's corners: pulled tight, then each corner slid inward.</summary>
    internal void Smooth(NavGraph graph, List<int> route, Vector3 start, Vector3 end, int mask, NavPath path)
    {
        Pull(graph, route, start, end, mask, path);
        Tighten(graph, mask, path);
    }

    private static int NearestInComponent(NavGraph graph, int component, Vector3 point)
    {
        int best = -1;
        float bestSq = float.PositiveInfinity;
        var labels = graph.Component;
        var positions = graph.Position;
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] != component) continue;
            float sq = Vector3.DistanceSquared(positions[i], point);
            if (sq >= bestSq) continue;
            best = i;
            bestSq = sq;
        }
        return best;
    }

    private void Pull(NavGraph graph, List<int> route, Vector3 start, Vector3 end, int mask, NavPath path)
    {
        _points.Clear();
        _surfaces.Clear();
        for (int i = 0; i < route.Count; i++)
        {
            _points.Add(graph.Position[route[i]]);
            _surfaces.Add(graph.GridIndexOf(route[i]));
        }
        if (route.Count == 1)
        {
            _points.Add(end);
            _surfaces.Add(_surfaces[0]);
        }
        int last = _points.Count - 1;
        _points[0] = start;
        _points[last] = end;

        // Where each run of points on one surface ends: a straight line never leaves its surface.
        _runEnds.Clear();
        for (int i = 0; i <= last; i++) _runEnds.Add(i);
        for (int i = last - 1; i >= 0; i--)
            if (_surfaces[i + 1] == _surfaces[i]) _runEnds[i] = _runEnds[i + 1];

        path.Add(start, _surfaces[0]);
        int anchor = 0;
        while (anchor < last)
        {
            int next = FurthestSeen(graph, anchor, _runEnds[anchor], mask);
            if (next == last) break;
            AddCorner(path, _points[next], _surfaces[next]);
            anchor = next;
        }
        path.Add(end, _surfaces[last]);
    }

    /// <summary>
    /// A far point along the route that the anchor sees, found by doubling the reach and then halving the gap: a few
    /// sight tests per corner rather than one per route point.
    /// </summary>
    private int FurthestSeen(NavGraph graph, int anchor, int runEnd, int mask)
    {
        if (runEnd <= anchor + 1) return anchor + 1;
        var grid = graph.Grids[_surfaces[anchor]];
        var from = _points[anchor];
        int seen = anchor + 1;
        int step = 2;
        int unseen = runEnd + 1;
        while (anchor + step <= runEnd)
        {
            if (!graph.LineOfSight(grid, from, _points[anchor + step], mask))
            {
                unseen = anchor + step;
                break;
            }
            seen = anchor + step;
            step *= 2;
        }
        if (unseen > runEnd && seen < runEnd)
        {
            if (graph.LineOfSight(grid, from, _points[runEnd], mask)) return runEnd;
            unseen = runEnd;
        }
        while (unseen - seen > 1)
        {
            int middle = (seen + unseen) / 2;
            if (graph.LineOfSight(grid, from, _points[middle], mask)) seen = middle;
            else unseen = middle;
        }
        return seen;
    }

    private void Tighten(NavGraph graph, int mask, NavPath path)
    {
        var points = path.Points;
        var surfaces = path.Surfaces;
        _dirty.Clear();
        for (int i = 0; i < points.Count; i++) _dirty.Add(true);
        for (int pass = 0; pass < MaxTightenPasses; pass++)
        {
            bool changed = false;
            for (int i = 1; i < points.Count - 1; i++)
            {
                if (!_dirty[i]) continue;
                _dirty[i] = false;
                int s = surfaces[i];
                if (surfaces[i - 1] != s || surfaces[i + 1] != s) continue;
                var g = graph.Grids[s];
                var a = points[i - 1];
                var b = points[i + 1];
                if (graph.LineOfSight(g, a, b, mask))
                {
                    points.RemoveAt(i);
                    surfaces.RemoveAt(i);
                    _dirty.RemoveAt(i);
                    _dirty[i - 1] = _dirty[i] = true;
                    i--;
                    changed = true;
                    continue;
                }
                if (Slide(graph, g, a, points[i], b, mask, out var better))
                {
                    points[i] = better;
                    _dirty[i - 1] = _dirty[i + 1] = true;
                    changed = true;
                }
            }
            if (!changed) break;
        }
    }

    /// <summary>
    /// Moves a corner toward the straight line between its neighbours as far as both still see it (halving the step
    /// each time): the way through it gets shorter the closer it comes to that line.
    /// </summary>
    private static bool Slide(NavGraph graph, NavGrid g, Vector3 a, Vector3 corner, Vector3 b, int mask, out Vector3 better)
    {
        better = corner;
        var ab = b - a;
        float lengthSq = ab.LengthSquared();
        if (lengthSq < 1e-8f) return false;
        var foot = a + ab * Math.Clamp(Vector3.Dot(corner - a, ab) / lengthSq, 0f, 1f);
        float level = g.Along(corner);
        float seen = 0f, unseen = 1f;
        for (int k = 0; k < SlideSteps; k++)
        {
            float t = (seen + unseen) * 0.5f;
            var spot = Vector3.Lerp(corner, foot, t);
            if (!g.CellOf(spot, out int u, out int v)) { unseen = t; continue; }
            int layer = graph.LayerNear(g, u, v, level, mask);
            if (layer < 0) { unseen = t; continue; }
            spot = g.Compose(g.U(spot), g.V(spot), graph.LevelNear(g, spot, g.Level[g.Slot(u, v, layer)]));
            if (graph.LineOfSight(g, a, spot, mask) && graph.LineOfSight(g, spot, b, mask))
            {
                seen = t;
                better = spot;
            }
            else unseen = t;
        }
        return seen > 0f && Vector3.Distance(a, better) + Vector3.Distance(better, b) < Vector3.Distance(a, corner) + Vector3.Distance(corner, b) - 1e-3f;
    }

    private static void AddCorner(NavPath path, Vector3 point, int surface)
    {
        if (Vector3.DistanceSquared(path.Points[^1], point) < 1e-8f) return;
        path.Add(point, surface);
    }
}
