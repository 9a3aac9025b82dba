namespace Fireline.Platform.Navigation;

/// <summary>
/// Runs over a lone floor's open flat ground, worked out once per build: from every node in each of the eight lattice
/// directions, the node where a jump-point search's run would stop and how many steps away it is, or how far the run gets
/// before a dead end. A straight run stops on ground that is not plain or beside a wall's end that opens a turn; a
/// diagonal one on ground that is not plain or where one of its straight parts would stop somewhere. Where the goal
/// lies on a run is the search's own business.
/// </summary>
internal sealed class NavRuns
{
    private readonly int[] _end;
    private readonly int[] _steps;

    private NavRuns(int nodes)
    {
        _end = new int[nodes * 8];
        _steps = new int[nodes * 8];
    }

    /// <summary>The node a run from a plain node in direction d stops on, or -1 for a dead end.</summary>
    public int End(int node, int d) => _end[node * 8 + d];

    /// <summary>Steps to <see cref="End"/>, or to the last node before the dead end.</summary>
    public int Steps(int node, int d) => _steps[node * 8 + d];

    /// <summary>The runs of a sealed graph's lone floor.</summary>
    public static NavRuns Build(NavGraph graph)
    {
        var g = graph.Grids[0];
        var runs = new NavRuns(graph.NodeCount);
        for (int d = 0; d < 8; d++)
        {
            var (du, dv) = NavGrid.Directions[d];
            int along = Dir(du, 0), up = Dir(0, dv);
            // Each run leans on the one from the next node along it (and a diagonal one on the straight runs there),
            // so go from the far end backwards; straight runs are all done before the diagonal ones.
            for (int i = 0; i < g.NU * g.NV; i++)
            {
                int u, v;
                if (dv == 0)
                {
                    v = i / g.NU;
                    u = du > 0 ? g.NU - 1 - i % g.NU : i % g.NU;
                }
                else
                {
                    u = du > 0 ? g.NU - 1 - i % g.NU : i % g.NU;
                    v = dv > 0 ? g.NV - 1 - i / g.NU : i / g.NU;
                }
                for (int layer = 0; layer < g.Layers; layer++)
                {
                    int node = g.Base + g.Slot(u, v, layer);
                    if (graph.Area[node] == NavGraph.NoArea) continue;
                    int next = graph.Step(g, node, d);
                    int at = node * 8 + d;
                    bool stops = next >= 0 && (!graph.Plain(next) ||
                        (du != 0 && dv != 0 ? runs._end[next * 8 + along] >= 0 || runs._end[next * 8 + up] >= 0 : Turns(graph, next, du, dv)));
                    if (next < 0)
                    {
                        runs._end[at] = -1;
                        runs._steps[at] = 0;
                    }
                    else if (stops)
                    {
                        runs._end[at] = next;
                        runs._steps[at] = 1;
                    }
                    else
                    {
                        runs._end[at] = runs._end[next * 8 + d];
                        runs._steps[at] = runs._steps[next * 8 + d] + 1;
                    }
                }
            }
        }
        return runs;
    }

    /// <summary>True where a run along (du, dv) passes a wall's end beside it: the cell to one side is open and the one behind it is not.</summary>
    public static bool Turns(NavGraph graph, int node, int du, int dv)
    {
        if (dv == 0)
            return (graph.Open(node, Dir(0, 1)) && !graph.Open(node, Dir(-du, 1))) || (graph.Open(node, Dir(0, -1)) && !graph.Open(node, Dir(-du, -1)));
        return (graph.Open(node, Dir(1, 0)) && !graph.Open(node, Dir(1, -dv))) || (graph.Open(node, Dir(-1, 0)) && !graph.Open(node, Dir(-1, -dv)));
    }

    /// <summary>The lattice direction index of a step.</summary>
    public static int Dir(int du, int dv) => DirectionOf[du + 1 + 3 * (dv + 1)];

    private static readonly int[] DirectionOf = DirectionsByStep();

    private static int[] DirectionsByStep()
    {
        var table = new int[9];
        Array.Fill(table, -1);
        for (int d = 0; d < NavGrid.Directions.Length; d++)
        {
            var (du, dv) = NavGrid.Directions[d];
            table[du + 1 + 3 * (dv + 1)] = d;
        }
        return table;
    }
}
