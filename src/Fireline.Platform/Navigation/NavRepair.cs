using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// Keeps a held path when its destination moves a little (a chaser's target): while the new end lies within a couple of
/// cells of the old one and in clear line from it, the tail is trimmed or extended in place instead of planning anew.
/// </summary>
internal static class NavRepair
{
    /// <summary>How far, in lattice cells along either axis, the end may move and still be repaired.</summary>
    public const int ReachCells = 2;

    /// <summary>Corners added by extensions since the last plan before a fresh plan is asked for instead.</summary>
    public const int MaxAddedCorners = 3;

    /// <summary>
    /// How far the end may drift from where it was planned, as a share of the way left: a route round the far side of an
    /// obstacle can get at most about twice this much longer than a fresh one before it is planned anew.
    /// </summary>
    public const float MaxDriftShare = 0.025f;

    /// <summary>
    /// Moves the end of a Complete path to a new destination; true when done, false when the path must be planned anew.
    /// The agent stands at <paramref name="agent"/> heading for corner <paramref name="corner"/>; corners before it are
    /// already passed and stay untouched.
    /// </summary>
    /// <remarks>
    /// A new end the agent sees directly is always taken (the straight way is the shortest); otherwise the end must stay
    /// within <see cref="MaxDriftShare"/> of <paramref name="remaining"/> from <paramref name="plannedEnd"/>, the last end known to be the best.
    /// </remarks>
    public static bool Follow(NavGraph graph, NavPath path, Vector3 destination, Vector3 agent, ref int corner, float remaining,
        ref Vector3 plannedEnd, int mask, float snapRadius, ref int addedCorners)
    {
        var points = path.Points;
        var surfaces = path.Surfaces;
        int last = points.Count - 1;
        if (last < 1 || corner > last + 1) return false;
        int end = graph.Nearest(destination, snapRadius, mask, out var goal);
        if (end < 0) return false;
        if (end == path.EndNode)
        {
            points[last] = goal;
            return true;
        }
        int surface = graph.GridIndexOf(end);
        if (surfaces[last] != surface || graph.GridIndexOf(path.EndNode) != surface) return false;
        var g = graph.Grids[surface];
        if (!g.CellOf(graph.Position[end], out int u, out int v) || !g.CellOf(graph.Position[path.EndNode], out int ou, out int ov)) return false;
        if (Math.Abs(u - ou) > ReachCells || Math.Abs(v - ov) > ReachCells) return false;

        if (corner >= last && surfaces[last] == surface && graph.LineOfSight(g, agent, goal, mask))
        {
            points[last] = goal;
            path.EndNode = end;
            // An agent that had arrived heads for the moved end again.
            corner = last;
            plannedEnd = goal;
            return true;
        }
        if (Vector3.Distance(goal, plannedEnd) > MaxDriftShare * remaining) return false;
        if (corner < last && surfaces[last - 1] == surface && graph.LineOfSight(g, points[last - 1], goal, mask))
        {
            points[last] = goal;
            path.EndNode = end;
            TrimBeforeEnd(graph, path, agent, corner, mask);
            return true;
        }
        if (addedCorners >= MaxAddedCorners || !graph.LineOfSight(g, points[last], goal, mask)) return false;
        // An agent that had arrived keeps its corner index, which now names the added end.
        path.Add(goal, surface);
        path.EndNode = end;
        addedCorners++;
        return true;
    }

    /// <summary>Drops the corner before the end when the point before it (or the agent) sees the end directly.</summary>
    private static void TrimBeforeEnd(NavGraph graph, NavPath path, Vector3 agent, int corner, int mask)
    {
        var points = path.Points;
        var surfaces = path.Surfaces;
        int last = points.Count - 1;
        int drop = last - 1;
        if (drop < 1 || drop < corner) return;
        bool fromAgent = corner == drop;
        var from = fromAgent ? agent : points[drop - 1];
        int fromSurface = fromAgent ? surfaces[drop] : surfaces[drop - 1];
        int s = surfaces[last];
        if (fromSurface != s || surfaces[drop] != s || !graph.LineOfSight(graph.Grids[s], from, points[last], mask)) return;
        points.RemoveAt(drop);
        surfaces.RemoveAt(drop);
    }
}
