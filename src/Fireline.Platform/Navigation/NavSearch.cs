using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// A* over the map's nodes. On a map of floors alone the estimate is the eight-direction lattice distance over the
/// ground (exact in the open, never more than the true cost); with wall and ceiling surfaces it is the straight line. Its arrays are sized to the map once and stamped per search,
/// so a search allocates nothing after the first. When the goal cannot be reached it stops at the explored node
/// nearest to the target point.
/// </summary>
internal sealed class NavSearch
{
    // A little over 1: among nearly equal routes prefer the one heading for the goal, which expands far fewer nodes;
    // the route is at most this much longer than the shortest, and pulling it tight takes most of that back.
    private const float EstimateWeight = 1.02f;

    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _done = [];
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

        _cost[start] = 0f;
        _parent[start] = -1;
        _seen[start] = stamp;
        float startEstimate = Estimate(positions[start], target, lattice);
        Push(start, startEstimate);
        int best = start;
        float bestEstimate = startEstimate;
        int reached = -1;
        while (_heapCount > 0)
        {
            int n = Pop();
            if (_done[n] == stamp) continue;
            _done[n] = stamp;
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
            float cost = _cost[n];
            int count = graph.Neighbours(n, mask, ids, costs);
            for (int k = 0; k < count; k++)
            {
                int m = ids[k];
                if (_done[m] == stamp) continue;
                float next = cost + costs[k];
                if (_seen[m] == stamp && next >= _cost[m]) continue;
                _cost[m] = next;
                _parent[m] = n;
                _seen[m] = stamp;
                Push(m, next + Estimate(positions[m], target, lattice) * EstimateWeight);
            }
        }
        if (reached < 0) reached = best;

        Route.Clear();
        for (int n = reached; n >= 0; n = _parent[n]) Route.Add(n);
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
        if (_cost.Length < nodes)
        {
            _cost = new float[nodes];
            _parent = new int[nodes];
            _seen = new int[nodes];
            _done = new int[nodes];
            _stamp = 0;
        }
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_done);
            _stamp = 0;
        }
        _stamp++;
        _heapCount = 0;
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
