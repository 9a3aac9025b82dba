using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// A* over the map's nodes, as jump-point search on a lone floor open to every area. On a map of floors alone the
/// estimate is the eight-direction lattice distance over the ground (exact in the open, never more than the true cost);
/// with wall and ceiling surfaces it is the straight line. The open set is a binary heap that knows where each node sits in it, so a cheaper way to an open node moves it up
/// instead of adding a second entry. Its arrays are sized to the map once and stamped per search, so a search clears
/// nothing and allocates nothing after the first. When the goal cannot be reached it stops at the explored node nearest
/// to the target point.
/// </summary>
internal sealed class NavSearch
{
    // A little over 1: among nearly equal routes prefer the one heading for the goal, which expands far fewer nodes;
    // the route is at most this much longer than the shortest, and pulling it tight takes most of that back.
    private const float EstimateWeight = 1.02f;

    private const int Closed = -1;

    private static readonly float Diagonal = MathF.Sqrt(2f) - 1f;

    // One record per node, so a visit touches one place in memory. A record belongs to this search when its Stamp
    // matches; Slot is then its place in the heap, or Closed.
    private Visit[] _visits = [];
    private int _stamp;
    private float[] _heapKey = new float[256];
    private int[] _heapNode = new int[256];
    private int _heapCount;
    private bool _lattice;
    private Vector3 _target;
    private int _best;
    private float _bestEstimate;
    private readonly List<int> _jumps = new(64);
    private int _goalU, _goalV;
    private float _goalLevel;

    /// <summary>The nodes of the last search's route, start first.</summary>
    public readonly List<int> Route = new(256);

    /// <summary>Searches from start toward goal (or, with goal -1, toward the target point); returns the node the route ends on.</summary>
    public int Run(NavGraph graph, int start, int goal, Vector3 target, int mask)
    {
        Prepare(graph.NodeCount);
        bool lattice = graph.Grids.Count == 1 && graph.Grids[0].IsFloor;
        // A lone floor open to every area is a plain lattice: jump over its open flat stretches.
        bool jumping = lattice && graph.CoversAll(mask) && graph.LinkCount == 0 && graph.Runs is not null;
        _lattice = lattice;
        _target = target;
        _best = start;
        _bestEstimate = float.PositiveInfinity;
        int reached = jumping ? Jumping(graph, graph.Grids[0], start, goal) : Stepping(graph, start, goal, mask);
        if (reached < 0) reached = _best;

        Route.Clear();
        var visits = _visits;
        for (int n = reached; n >= 0; n = visits[n].Parent) Route.Add(n);
        Route.Reverse();
        if (jumping) FillJumps(graph, graph.Grids[0]);
        return reached;
    }

    /// <summary>Plain A* over every node's moves (any surfaces, links and masks).</summary>
    private int Stepping(NavGraph graph, int start, int goal, int mask)
    {
        Span<int> ids = stackalloc int[NavGraph.MaxNeighbours];
        Span<float> costs = stackalloc float[NavGraph.MaxNeighbours];
        var visits = _visits;
        Open(graph, start, 0f, -1);
        while (_heapCount > 0)
        {
            int n = Pop(visits);
            if (n == goal) return n;
            Consider(graph, n);
            float cost = visits[n].Cost;
            int count = graph.Neighbours(n, mask, ids, costs);
            for (int k = 0; k < count; k++) Relax(graph, ids[k], cost + costs[k], n);
        }
        return -1;
    }

    /// <summary>
    /// Jump-point search on a lone floor: from a node of open flat ground the search runs straight or diagonally until
    /// something could make a turn there worth taking (a wall's end beside the run, ground that is not plain, the goal),
    /// and only those nodes enter the open set. Moves never cut a wall's corner, so a diagonal run also looks along both
    /// of its straight parts at every step. Nodes that are not plain are expanded move by move.
    /// </summary>
    private int Jumping(NavGraph graph, NavGrid g, int start, int goal)
    {
        Span<int> ids = stackalloc int[NavGraph.MaxNeighbours];
        Span<float> costs = stackalloc float[NavGraph.MaxNeighbours];
        var visits = _visits;
        var across = g.Across;
        var runs = graph.Runs!;
        _goalU = _goalV = -1;
        if (goal >= 0)
        {
            g.Decompose(goal - g.Base, out _goalU, out _goalV, out _);
            _goalLevel = g.Level[goal - g.Base];
        }
        Open(graph, start, 0f, -1);
        while (_heapCount > 0)
        {
            int n = Pop(visits);
            if (n == goal) return n;
            Consider(graph, n);
            float cost = visits[n].Cost;
            if (!graph.Plain(n))
            {
                int count = graph.PreparedNeighbours(g, n, ids, costs);
                for (int k = 0; k < count; k++) Relax(graph, ids[k], cost + costs[k], n);
                continue;
            }
            int parent = visits[n].Parent;
            int directions = parent >= 0 && graph.Plain(parent) ? Pruned(g, n, parent) : 0xFF;
            for (; directions != 0; directions &= directions - 1)
            {
                int d = BitOperations.TrailingZeroCount(directions);
                int j = Jump(graph, g, runs, n, d, goal, out int steps);
                if (j >= 0) Relax(graph, j, cost + steps * across[d], n);
            }
        }
        return -1;
    }

    /// <summary>
    /// The directions worth trying from a plain node reached from a plain one: onward, and the sides a wall's end beside
    /// the run may have opened (the rest are reached as cheaply without this node).
    /// </summary>
    private static int Pruned(NavGrid g, int node, int parent)
    {
        g.Decompose(node - g.Base, out int u, out int v, out _);
        g.Decompose(parent - g.Base, out int pu, out int pv, out _);
        int du = Math.Sign(u - pu), dv = Math.Sign(v - pv);
        if (du != 0 && dv != 0) return Bit(du, 0) | Bit(0, dv) | Bit(du, dv);
        if (du != 0) return Bit(du, 0) | Bit(0, 1) | Bit(0, -1) | Bit(du, 1) | Bit(du, -1);
        return Bit(0, dv) | Bit(1, 0) | Bit(-1, 0) | Bit(1, dv) | Bit(-1, dv);
    }

    /// <summary>Runs from a plain node in one direction; returns the node where the run must stop to be expanded, or -1 at a dead end.</summary>
    private int Jump(NavGraph graph, NavGrid g, NavRuns runs, int node, int d, int goal, out int steps)
    {
        if (d < 4) return Straight(g, runs, node, d, goal, out steps);
        int end = runs.End(node, d);
        steps = runs.Steps(node, d);
        if (goal < 0) return end;
        // Where the run crosses the goal's column or row, a straight part may reach the goal: stop there.
        var (du, dv) = NavGrid.Directions[d];
        g.Decompose(node - g.Base, out int u, out int v, out _);
        int ku = (_goalU - u) * du, kv = (_goalV - v) * dv;
        int k = int.MaxValue;
        if (ku >= 1 && ku <= steps) k = ku;
        if (kv >= 1 && kv <= steps) k = Math.Min(k, kv);
        if (k == int.MaxValue || (k == steps && end >= 0)) return end;
        int x = node;
        for (int i = 0; i < k && x >= 0; i++) x = graph.Step(g, x, d);
        steps = k;
        return x;
    }

    /// <summary>A straight run read from the map's prepared runs, cut short where it passes the goal.</summary>
    private int Straight(NavGrid g, NavRuns runs, int node, int d, int goal, out int steps)
    {
        int end = runs.End(node, d);
        steps = runs.Steps(node, d);
        if (goal >= 0)
        {
            var (du, dv) = NavGrid.Directions[d];
            g.Decompose(node - g.Base, out int u, out int v, out _);
            int k = du != 0 ? (_goalU - u) * du : (_goalV - v) * dv;
            bool inLine = du != 0 ? _goalV == v : _goalU == u;
            if (inLine && k >= 1 && k <= steps && MathF.Abs(_goalLevel - g.Level[node - g.Base]) <= NavGraph.FlatRise)
            {
                steps = k;
                return goal;
            }
        }
        return end;
    }

    /// <summary>Puts back the nodes a jump passed over, so the route has one node per lattice move as a stepping search gives.</summary>
    private void FillJumps(NavGraph graph, NavGrid g)
    {
        if (Route.Count < 2) return;
        _jumps.Clear();
        _jumps.AddRange(Route);
        Route.Clear();
        Route.Add(_jumps[0]);
        for (int i = 1; i < _jumps.Count; i++)
        {
            int from = _jumps[i - 1], to = _jumps[i];
            g.Decompose(from - g.Base, out int u0, out int v0, out _);
            g.Decompose(to - g.Base, out int u1, out int v1, out _);
            int span = Math.Max(Math.Abs(u1 - u0), Math.Abs(v1 - v0));
            int d = span > 1 ? Dir(Math.Sign(u1 - u0), Math.Sign(v1 - v0)) : -1;
            int x = from;
            for (int k = 1; k < span && x >= 0; k++)
            {
                x = graph.Step(g, x, d);
                if (x >= 0) Route.Add(x);
            }
            Route.Add(to);
        }
    }

    private static int Dir(int du, int dv) => NavRuns.Dir(du, dv);

    private static int Bit(int du, int dv) => 1 << Dir(du, dv);

    private void Open(NavGraph graph, int node, float cost, int parent)
    {
        _visits[node] = new Visit { Cost = cost, Parent = parent, Stamp = _stamp, Slot = Closed };
        Push(node, cost + Estimate(graph.Position[node], _target, _lattice) * EstimateWeight, _visits);
    }

    /// <summary>Keeps the expanded node nearest the target, where a search that cannot reach its goal ends.</summary>
    private void Consider(NavGraph graph, int node)
    {
        float estimate = Estimate(graph.Position[node], _target, _lattice);
        if (estimate >= _bestEstimate) return;
        _best = node;
        _bestEstimate = estimate;
    }

    /// <summary>Offers a way to a node: opens it, or moves it up the heap when the way is cheaper than the one it has.</summary>
    private void Relax(NavGraph graph, int node, float through, int parent)
    {
        var visits = _visits;
        ref var next = ref visits[node];
        if (next.Stamp != _stamp)
        {
            Open(graph, node, through, parent);
            return;
        }
        if (next.Slot == Closed || through >= next.Cost) return;
        float old = next.Cost;
        next.Cost = through;
        next.Parent = parent;
        DecreaseKey(next.Slot, _heapKey[next.Slot] - (old - through), visits);
    }

    private static float Estimate(Vector3 from, Vector3 to, bool lattice) =>
        lattice ? Octile(from.X - to.X, from.Z - to.Z) : Vector3.Distance(from, to);

    private static float Octile(float dx, float dz)
    {
        dx = MathF.Abs(dx);
        dz = MathF.Abs(dz);
        return dx > dz ? dx + Diagonal * dz : dz + Diagonal * dx;
    }

    /// <summary>Sizes the per-node records for a map, so the first search in play does not make them.</summary>
    public void Reserve(int nodes)
    {
        if (_visits.Length >= nodes) return;
        _visits = new Visit[nodes];
        _stamp = 0;
    }

    private void Prepare(int nodes)
    {
        Reserve(nodes);
        if (_stamp == int.MaxValue)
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
        public int Stamp;
        public int Slot;
    }

    private void Push(int node, float key, Visit[] visits)
    {
        if (_heapCount == _heapKey.Length)
        {
            Array.Resize(ref _heapKey, _heapCount * 2);
            Array.Resize(ref _heapNode, _heapCount * 2);
        }
        Up(_heapCount++, node, key, visits);
    }

    private void DecreaseKey(int slot, float key, Visit[] visits) => Up(slot, _heapNode[slot], key, visits);

    private void Up(int i, int node, float key, Visit[] visits)
    {
        var keys = _heapKey;
        var nodes = _heapNode;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[parent] <= key) break;
            keys[i] = keys[parent];
            int moved = nodes[parent];
            nodes[i] = moved;
            visits[moved].Slot = i;
            i = parent;
        }
        keys[i] = key;
        nodes[i] = node;
        visits[node].Slot = i;
    }

    private int Pop(Visit[] visits)
    {
        var keys = _heapKey;
        var nodes = _heapNode;
        int top = nodes[0];
        visits[top].Slot = Closed;
        int last = --_heapCount;
        if (last == 0) return top;
        float key = keys[last];
        int node = nodes[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            keys[i] = keys[child];
            int moved = nodes[child];
            nodes[i] = moved;
            visits[moved].Slot = i;
            i = child;
        }
        keys[i] = key;
        nodes[i] = node;
        visits[node].Slot = i;
        return top;
    }
}
