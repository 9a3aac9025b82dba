using System.Numerics;

using Fireline.Platform.Navigation;

namespace Fireline.Platform.Tests.Navigation;

/// <summary>
/// The planner's search as it was before jump-point search, kept as the reference the new one is held to: A* over the map's nodes. On a map of floors alone the estimate is the eight-direction lattice distance over the
/// ground (exact in the open, never more than the true cost); with wall and ceiling surfaces it is the straight line. Its arrays are sized to the map once and stamped per search,
/// so a search allocates nothing after the first. When the goal cannot be reached it stops at the explored node
/// nearest to the target point.
/// </summary>
internal sealed class ReferenceSearch
{
    // A little over 1: among nearly equal routes prefer the one heading for the goal, which expands far fewer nodes;
    // the route is at most this much longer than the shortest, and pulling it tight takes most of that back.
    private const float EstimateWeight = 1.02f;

    // One record per node, so a visit touches one place in memory; Mark is 2 x search stamp while open, + 1 once closed.
    private Visit[] _visits = [];
    private int _stamp;
    private float[] _heapKey = new float[256];
    private int[] _heapNode = new int[256];
    private int _heapCount;

    /// <summary>The nodes of the last search's route, start first.</summary>
    public readonly List<int> Route = new(256);

    /// <summary>Searches from start toward goal (or, with goal -1, toward the target point); returns the node the route ends on.</summary>
    public int Run(NavGraph graph, int start, int goal, Vector3 target, int mask)
    {
        Prepare(graph.NodeCount);
        int stamp = _stamp;
        var positions = graph.Position;
        bool lattice = graph.Grids.Count == 1 && graph.Grids[0].IsFloor;
        Span<int> ids = stackalloc int[NavGraph.MaxNeighbours];
        Span<float> costs = stackalloc float[NavGraph.MaxNeighbours];

        int open = stamp * 2, closed = open + 1;
        var visits = _visits;
        visits[start] = new Visit { Cost = 0f, Parent = -1, Mark = open };
        float startEstimate = Estimate(positions[start], target, lattice);
        Push(start, startEstimate);
        int best = start;
        float bestEstimate = startEstimate;
        int reached = -1;
        while (_heapCount > 0)
        {
            int n = Pop();
            ref var visit = ref visits[n];
            if (visit.Mark == closed) continue;
            visit.Mark = closed;
            if (n == goal)
            {
                reached = n;
                break;
            }
            float estimate = Estimate(positions[n], target, lattice);
            if (estimate < bestEstimate)
            {
                best = n;
                bestEstimate = estimate;
            }
            float cost = visit.Cost;
            int count = graph.Neighbours(n, mask, ids, costs);
            for (int k = 0; k < count; k++)
            {
                int m = ids[k];
                ref var next = ref visits[m];
                if (next.Mark == closed) continue;
                float through = cost + costs[k];
                if (next.Mark == open && through >= next.Cost) continue;
                next.Cost = through;
                next.Parent = n;
                next.Mark = open;
                Push(m, through + Estimate(positions[m], target, lattice) * EstimateWeight);
            }
        }
        if (reached < 0) reached = best;

        Route.Clear();
        for (int n = reached; n >= 0; n = visits[n].Parent) Route.Add(n);
        Route.Reverse();
        return reached;
    }

    private static float Estimate(Vector3 from, Vector3 to, bool lattice)
    {
        if (!lattice) return Vector3.Distance(from, to);
        float dx = MathF.Abs(from.X - to.X), dz = MathF.Abs(from.Z - to.Z);
        return MathF.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * MathF.Min(dx, dz);
    }

    private void Prepare(int nodes)
    {
        if (_visits.Length < nodes)
        {
            _visits = new Visit[nodes];
            _stamp = 0;
        }
        if (_stamp >= int.MaxValue / 2 - 1)
        {
            Array.Clear(_visits);
            _stamp = 0;
        }
        _stamp++;
        _heapCount = 0;
    }

    private struct Visit
    {
        public float Cost;
        public int Parent;
        public int Mark;
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapKey.Length)
        {
            Array.Resize(ref _heapKey, _heapCount * 2);
            Array.Resize(ref _heapNode, _heapCount * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heapKey[i] = _heapKey[parent];
            _heapNode[i] = _heapNode[parent];
            i = parent;
        }
        _heapKey[i] = key;
        _heapNode[i] = node;
    }

    private int Pop()
    {
        int top = _heapNode[0];
        int last = --_heapCount;
        if (last == 0) return top;
        float key = _heapKey[last];
        int node = _heapNode[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heapKey[i] = _heapKey[child];
            _heapNode[i] = _heapNode[child];
            i = child;
        }
        _heapKey[i] = key;
        _heapNode[i] = node;
        return top;
    }
}
