using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// Answers path queries on a built graph: snaps both ends to the nearest allowed nodes, searches, then pulls the route
/// tight (each corner kept only where the previous corner cannot see the next point along the route) and slides each
/// corner off its cell centre to the shortest spot both its neighbours still see.
/// </summary>
internal sealed class NavPlanner
{
    /// <summary>How far a corner may slide, in quarter cells each way.</summary>
    private const int Reach = 6;

    private const int MaxTightenPasses = 4;

    private readonly NavSearch _search = new();
    private readonly List<Vector3> _points = new(256);
    private readonly List<int> _surfaces = new(256);
    private readonly float[] _costs = new float[(2 * Reach + 1) * (2 * Reach + 1)];
    private readonly Vector3[] _spots = new Vector3[(2 * Reach + 1) * (2 * Reach + 1)];

    public void Plan(NavGraph graph, Vector3 from, Vector3 to, int mask, float snapRadius, NavPath path)
    {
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
        Pull(graph, _search.Route, startPoint, complete ? goalPoint : graph.Position[reached], mask, path);
        Tighten(graph, mask, path);
        path.EndNode = reached;
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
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

        path.Add(start, _surfaces[0]);
        int anchor = 0;
        for (int i = 1; i < last; i++)
        {
            int surface = _surfaces[anchor];
            if (_surfaces[i] == surface && _surfaces[i + 1] == surface &&
                graph.LineOfSight(graph.Grids[surface], _points[anchor], _points[i + 1], mask))
                continue;
            AddCorner(path, _points[i], _surfaces[i]);
            anchor = i;
        }
        path.Add(end, _surfaces[last]);
    }

    private void Tighten(NavGraph graph, int mask, NavPath path)
    {
        var points = path.Points;
        var surfaces = path.Surfaces;
        for (int pass = 0; pass < MaxTightenPasses; pass++)
        {
            bool changed = false;
            for (int i = 1; i < points.Count - 1; i++)
            {
                int s = surfaces[i];
                if (surfaces[i - 1] != s || surfaces[i + 1] != s) continue;
                var g = graph.Grids[s];
                var a = points[i - 1];
                var b = points[i + 1];
                if (graph.LineOfSight(g, a, b, mask))
                {
                    points.RemoveAt(i);
                    surfaces.RemoveAt(i);
                    i--;
                    changed = true;
                    continue;
                }
                if (Slide(graph, g, a, points[i], b, mask, out var better))
                {
                    points[i] = better;
                    changed = true;
                }
            }
            if (!changed) break;
        }
    }

    /// <summary>The spot near a corner that makes the way from a to b through it shortest while both still see it.</summary>
    private bool Slide(NavGraph graph, NavGrid g, Vector3 a, Vector3 corner, Vector3 b, int mask, out Vector3 better)
    {
        better = corner;
        float current = Vector3.Distance(a, corner) + Vector3.Distance(corner, b);
        float step = g.Cell / 4f;
        float cu = g.U(corner), cv = g.V(corner), level = g.Along(corner);
        int count = 0;
        for (int dv = -Reach; dv <= Reach; dv++)
            for (int du = -Reach; du <= Reach; du++)
            {
                if (du == 0 && dv == 0) continue;
                float pu = cu + du * step, pv = cv + dv * step;
                int u = (int)MathF.Floor((pu - g.OriginU) / g.Cell), v = (int)MathF.Floor((pv - g.OriginV) / g.Cell);
                int layer = graph.LayerNear(g, u, v, level, mask);
                if (layer < 0) continue;
                var spot = g.Compose(pu, pv, g.Level[g.Slot(u, v, layer)]);
                spot = g.Compose(pu, pv, graph.LevelNear(g, spot, g.Along(spot)));
                float cost = Vector3.Distance(a, spot) + Vector3.Distance(spot, b);
                if (cost >= current - 1e-3f) continue;
                _costs[count] = cost;
                _spots[count] = spot;
                count++;
            }
        if (count == 0) return false;
        _costs.AsSpan(0, count).Sort(_spots.AsSpan(0, count));
        for (int k = 0; k < count; k++)
        {
            if (!graph.LineOfSight(g, a, _spots[k], mask) || !graph.LineOfSight(g, _spots[k], b, mask)) continue;
            better = _spots[k];
            return true;
        }
        return false;
    }

    private static void AddCorner(NavPath path, Vector3 point, int surface)
    {
        if (Vector3.DistanceSquared(path.Points[^1], point) < 1e-8f) return;
        path.Add(point, surface);
    }
}
