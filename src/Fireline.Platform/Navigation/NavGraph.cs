using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// The nodes of a built map: every lattice cell level of every surface is one node, numbered surface by surface.
/// Neighbours on a surface are implicit (eight directions, level steps up to the step height, no corner cutting);
/// links between surfaces (a wall meeting a floor or a ceiling) are stored explicitly.
/// </summary>
internal sealed class NavGraph
{
    public const byte NoArea = 255;

    // Per node: bit d set for a move in lattice direction d, bits 8 + 2d and 9 + 2d the level (layer) it lands on;
    // NeedsFullTest where a direction has more than one level within a step.
    private const int NeedsFullTest = 1 << 30;
    private static readonly (int U, int V)[] Directions = NavGrid.Directions;
    private int[] _moves = [];
    private bool _movesReady;

    // Per node: bit d set where the neighbouring cell in direction d has a level within a step (corners aside), and
    // PlainBit where every such level is the node's own and the node has a single way each way: open flat ground, over
    // which the search may jump.
    private const int PlainBit = 1 << 8;
    /// <summary>The level difference under which neighbouring ground counts as flat.</summary>
    public const float FlatRise = 1e-4f;
    private ushort[] _cells = [];

    // Per node: 1 + how many rings of plain nodes at its level surround it (0 for a node that is not plain), so a
    // straight line inside that square needs no test.
    private byte[] _clear = [];

    private readonly List<int> _linkTo = new();
    private readonly List<int> _linkNext = new();

    public NavGraph(float maxStep) => MaxStep = maxStep;

    public readonly List<NavGrid> Grids = new();
    public readonly float MaxStep;
    public int NodeCount { get; private set; }
    public byte[] Area = [];
    public Vector3[] Position = [];
    public int[] FirstLink = [];

    /// <summary>Connected parts of the graph over every area: nodes in different parts never reach each other.</summary>
    public int[] Component = [];

    /// <summary>Straight runs for jump-point search on a lone floor (null on any other map).</summary>
    public NavRuns? Runs { get; private set; }

    /// <summary>Bits of the areas some node has.</summary>
    public int UsedAreas { get; private set; }

    public int LinkCount => _linkTo.Count;

    public void Add(NavGrid grid) => Grids.Add(grid);

    /// <summary>Numbers the nodes and fills their positions and the areas their surfaces give them.</summary>
    public void Finish()
    {
        int total = 0;
        foreach (var g in Grids)
        {
            g.Base = total;
            total += g.Count;
        }
        NodeCount = total;
        Area = new byte[total];
        Array.Fill(Area, NoArea);
        Position = new Vector3[total];
        FirstLink = new int[total];
        Array.Fill(FirstLink, -1);
        foreach (var g in Grids)
        {
            for (int slot = 0; slot < g.Count; slot++)
            {
                float level = g.Level[slot];
                if (float.IsNaN(level)) continue;
                g.Decompose(slot, out int u, out int v, out _);
                Position[g.Base + slot] = g.Centre(u, v, level);
                Area[g.Base + slot] = (byte)g.Area;
            }
        }
    }

    /// <summary>Labels connected parts and records which areas are in use; call once areas and links are final.</summary>
    public void Seal()
    {
        int used = 0;
        for (int i = 0; i < NodeCount; i++)
            if (Area[i] != NoArea) used |= 1 << Area[i];
        UsedAreas = used;
        PrepareMoves();
        PrepareClearance();
        Runs = Grids.Count == 1 && Grids[0].IsFloor ? NavRuns.Build(this) : null;
        Component = new int[NodeCount];
        Array.Fill(Component, -1);
        var stack = new Stack<int>();
        Span<int> ids = stackalloc int[MaxNeighbours];
        Span<float> costs = stackalloc float[MaxNeighbours];
        int label = 0;
        for (int i = 0; i < NodeCount; i++)
        {
            if (Area[i] == NoArea || Component[i] >= 0) continue;
            Component[i] = label;
            stack.Push(i);
            while (stack.Count > 0)
            {
                int n = stack.Pop();
                int count = Neighbours(n, NavAreas.AllAreas, ids, costs);
                for (int k = 0; k < count; k++)
                {
                    if (Component[ids[k]] >= 0) continue;
                    Component[ids[k]] = label;
                    stack.Push(ids[k]);
                }
            }
            label++;
        }
    }

    /// <summary>Works out every node's moves over the lattice once, for queries whose mask takes in every area.</summary>
    private void PrepareMoves()
    {
        _moves = new int[NodeCount];
        _cells = new ushort[NodeCount];
        foreach (var g in Grids)
        {
            for (int slot = 0; slot < g.Count; slot++)
            {
                int node = g.Base + slot;
                if (Area[node] == NoArea) continue;
                g.Decompose(slot, out int u, out int v, out _);
                float level = g.Level[slot];
                int bits = 0, cells = 0;
                bool plain = true;
                for (int d = 0; d < Directions.Length; d++)
                {
                    var (du, dv) = Directions[d];
                    int u2 = u + du, v2 = v + dv;
                    if (u2 < 0 || v2 < 0 || u2 >= g.NU || v2 >= g.NV) continue;
                    int first = g.Slot(u2, v2, 0), found = 0, landing = 0;
                    for (int layer = 0; layer < g.Layers; layer++)
                    {
                        float other = g.Level[first + layer];
                        if (float.IsNaN(other) || MathF.Abs(other - level) > MaxStep || Area[g.Base + first + layer] == NoArea) continue;
                        found++;
                        landing = layer;
                        if (MathF.Abs(other - level) > FlatRise) plain = false;
                    }
                    if (found == 0) continue;
                    if (found > 1) plain = false;
                    cells |= 1 << d;
                    if (du != 0 && dv != 0 && (LayerNear(g, u2, v, level, NavAreas.AllAreas) < 0 || LayerNear(g, u, v2, level, NavAreas.AllAreas) < 0)) continue;
                    if (found > 1) bits |= NeedsFullTest;
                    bits |= 1 << d | landing << (8 + 2 * d);
                }
                _moves[node] = bits;
                if ((bits & NeedsFullTest) != 0) plain = false;
                _cells[node] = (ushort)(cells | (plain ? PlainBit : 0));
            }
        }
        _movesReady = true;
    }

    /// <summary>
    /// Chebyshev distance from every plain node to the nearest place that is not open flat ground, in two sweeps over
    /// each surface (forward looking back at the four neighbours already done, then backward at the other four).
    /// </summary>
    private void PrepareClearance()
    {
        _clear = new byte[NodeCount];
        ReadOnlySpan<int> back = [1, 7, 3, 5];
        ReadOnlySpan<int> ahead = [0, 4, 2, 6];
        foreach (var g in Grids)
        {
            for (int slot = 0; slot < g.Count; slot++) Sweep(g, g.Base + slot, back, first: true);
            for (int slot = g.Count - 1; slot >= 0; slot--) Sweep(g, g.Base + slot, ahead, first: false);
        }
    }

    private void Sweep(NavGrid g, int node, ReadOnlySpan<int> directions, bool first)
    {
        if (Area[node] == NoArea || !Plain(node)) return;
        int least = first ? byte.MaxValue - 1 : _clear[node] - 1;
        foreach (int d in directions)
        {
            int m = Step(g, node, d);
            least = Math.Min(least, m < 0 ? 0 : _clear[m]);
        }
        _clear[node] = (byte)(least + 1);
    }

    /// <summary>True when the mask takes in every area some node has.</summary>
    public bool CoversAll(int mask) => (mask & UsedAreas) == UsedAreas;

    public bool Allowed(int node, int mask)
    {
        byte area = Area[node];
        return area != NoArea && (mask & (1 << area)) != 0;
    }

    public int GridIndexOf(int node)
    {
        for (int i = Grids.Count - 1; i >= 0; i--)
            if (node >= Grids[i].Base) return i;
        return 0;
    }

    public NavGrid GridOf(int node) => Grids[GridIndexOf(node)];

    public void AddLink(int a, int b)
    {
        for (int l = FirstLink[a]; l >= 0; l = _linkNext[l])
            if (_linkTo[l] == b) return;
        _linkTo.Add(b);
        _linkNext.Add(FirstLink[a]);
        FirstLink[a] = _linkTo.Count - 1;
    }

    /// <summary>Most neighbours a node reports (eight on its surface, the rest links to other surfaces).</summary>
    public const int MaxNeighbours = 32;

    /// <summary>The nodes one move away that the mask allows, with the move costs; returns how many.</summary>
    public int Neighbours(int node, int mask, Span<int> ids, Span<float> costs)
    {
        var g = GridOf(node);
        int slot = node - g.Base;
        int count = _movesReady && (_moves[node] & NeedsFullTest) == 0 && CoversAll(mask)
            ? PreparedMoves(g, slot, ids, costs)
            : LatticeMoves(g, slot, mask, ids, costs);
        var from = Position[node];
        for (int l = FirstLink[node]; l >= 0 && count < ids.Length; l = _linkNext[l])
        {
            int id = _linkTo[l];
            if (!Allowed(id, mask)) continue;
            ids[count] = id;
            costs[count] = Vector3.Distance(from, Position[id]);
            count++;
        }
        return count;
    }

    /// <summary>True for a node on open flat ground (see <see cref="_cells"/>); only on a sealed map.</summary>
    public bool Plain(int node) => (_cells[node] & PlainBit) != 0;

    /// <summary>True where the cell next to a node in a lattice direction has ground within a step of it.</summary>
    public bool Open(int node, int direction) => (_cells[node] & (1 << direction)) != 0;

    /// <summary>The node one prepared move away from a node of a lone floor in a lattice direction, or -1.</summary>
    public int Step(NavGrid g, int node, int direction)
    {
        int bits = _moves[node];
        if ((bits & (1 << direction)) == 0) return -1;
        int slot = node - g.Base;
        int first = g.Layers == 1 ? slot : slot - slot % g.Layers;
        return g.Base + first + g.Offsets[direction] + ((bits >> (8 + 2 * direction)) & 3);
    }

    /// <summary>
    /// <see cref="Neighbours"/> for a node of the given surface when every area is allowed and the map has no links
    /// (a lone floor): the moves come straight from the prepared table.
    /// </summary>
    public int PreparedNeighbours(NavGrid g, int node, Span<int> ids, Span<float> costs)
    {
        int slot = node - g.Base;
        return _movesReady && (_moves[node] & NeedsFullTest) == 0
            ? PreparedMoves(g, slot, ids, costs)
            : LatticeMoves(g, slot, NavAreas.AllAreas, ids, costs);
    }

    private int PreparedMoves(NavGrid g, int slot, Span<int> ids, Span<float> costs)
    {
        int bits = _moves[g.Base + slot];
        int first = slot - (g.Layers == 1 ? 0 : slot % g.Layers);
        var levels = g.Level;
        var offsets = g.Offsets;
        var across = g.Across;
        float level = levels[slot];
        int count = 0;
        for (int directions = bits & 0xFF; directions != 0; directions &= directions - 1)
        {
            int d = BitOperations.TrailingZeroCount(directions);
            int target = first + offsets[d] + ((bits >> (8 + 2 * d)) & 3);
            float rise = levels[target] - level;
            float step = across[d];
            ids[count] = g.Base + target;
            costs[count] = rise == 0f ? step : MathF.Sqrt(step * step + rise * rise);
            count++;
        }
        return count;
    }

    private int LatticeMoves(NavGrid g, int slot, int mask, Span<int> ids, Span<float> costs)
    {
        int count = 0;
        g.Decompose(slot, out int u, out int v, out _);
        float level = g.Level[slot];
        for (int d = 0; d < Directions.Length; d++)
        {
            var (du, dv) = Directions[d];
            int u2 = u + du, v2 = v + dv;
            if (u2 < 0 || v2 < 0 || u2 >= g.NU || v2 >= g.NV) continue;
            if (du != 0 && dv != 0 && (LayerNear(g, u2, v, level, mask) < 0 || LayerNear(g, u, v2, level, mask) < 0)) continue;
            // Every level within a step, not just the closest, so that the relation is the same both ways.
            int first = g.Slot(u2, v2, 0);
            float across = g.Across[d];
            for (int layer = 0; layer < g.Layers && count < ids.Length; layer++)
            {
                float other = g.Level[first + layer];
                int id = g.Base + first + layer;
                float rise = other - level;
                if (float.IsNaN(other) || MathF.Abs(rise) > MaxStep || !Allowed(id, mask)) continue;
                ids[count] = id;
                costs[count] = rise == 0f ? across : MathF.Sqrt(across * across + rise * rise);
                count++;
            }
        }
        return count;
    }

    /// <summary>The layer of a cell whose level is within a step of the given one and whose area the mask allows; -1 for none.</summary>
    public int LayerNear(NavGrid g, int u, int v, float level, int mask)
    {
        if (u < 0 || v < 0 || u >= g.NU || v >= g.NV) return -1;
        int best = -1;
        float bestDiff = MaxStep;
        int first = g.Slot(u, v, 0);
        for (int layer = 0; layer < g.Layers; layer++)
        {
            float other = g.Level[first + layer];
            if (float.IsNaN(other)) continue;
            float diff = MathF.Abs(other - level);
            if (diff > bestDiff || !Allowed(g.Base + first + layer, mask)) continue;
            best = layer;
            bestDiff = diff;
        }
        return best;
    }

    /// <summary>
    /// The allowed node nearest to a point within a radius, or -1 (of equally near nodes the one numbered last). The point
    /// on the surface is the query point's own place in the node's cell when it lies over that cell, else the cell's centre.
    /// </summary>
    public int Nearest(Vector3 p, float radius, int mask, out Vector3 onSurface)
    {
        onSurface = p;
        int best = -1;
        float bestSq = radius * radius;
        for (int gi = 0; gi < Grids.Count; gi++) NearestOn(Grids[gi], p, radius, mask, ref best, ref bestSq);
        if (best >= 0)
        {
            var g = GridOf(best);
            var node = Position[best];
            onSurface = g.CellOf(p, out int u, out int v) && g.CellOf(node, out int nu, out int nv) && u == nu && v == nv
                ? g.Compose(g.U(p), g.V(p), g.Along(node))
                : node;
        }
        return best;
    }

    /// <summary>
    /// Looks over the cells within the radius in rings round the point's own cell, stopping once a ring lies wholly
    /// further off than the nearest node found: a point on the map is answered from its own cell and the eight around it.
    /// </summary>
    private void NearestOn(NavGrid g, Vector3 p, float radius, int mask, ref int best, ref float bestSq)
    {
        float pu = g.U(p), pv = g.V(p);
        int u0 = Math.Max(0, (int)MathF.Floor((pu - radius - g.OriginU) / g.Cell));
        int u1 = Math.Min(g.NU - 1, (int)MathF.Floor((pu + radius - g.OriginU) / g.Cell));
        int v0 = Math.Max(0, (int)MathF.Floor((pv - radius - g.OriginV) / g.Cell));
        int v1 = Math.Min(g.NV - 1, (int)MathF.Floor((pv + radius - g.OriginV) / g.Cell));
        if (u0 > u1 || v0 > v1) return;
        int cu = Math.Clamp((int)MathF.Floor((pu - g.OriginU) / g.Cell), u0, u1);
        int cv = Math.Clamp((int)MathF.Floor((pv - g.OriginV) / g.Cell), v0, v1);
        int rings = Math.Max(Math.Max(cu - u0, u1 - cu), Math.Max(cv - v0, v1 - cv));
        for (int r = 0; r <= rings; r++)
        {
            // Every cell of ring r is at least r - 1/2 cells off the point along one axis (further for a point beside
            // the lattice, whose own cell was clamped onto its edge).
            float near = (r - 0.5f) * g.Cell;
            if (r > 0 && near * near > bestSq) break;
            int ra = Math.Max(v0, cv - r), rb = Math.Min(v1, cv + r);
            for (int v = ra; v <= rb; v++)
            {
                int step = v == cv - r || v == cv + r ? 1 : 2 * r;
                for (int u = cu - r; u <= cu + r; u += step)
                {
                    if (u < u0 || u > u1) continue;
                    NearestIn(g, u, v, p, mask, ref best, ref bestSq);
                }
            }
        }
    }

    private void NearestIn(NavGrid g, int u, int v, Vector3 p, int mask, ref int best, ref float bestSq)
    {
        int first = g.Base + g.Slot(u, v, 0);
        for (int layer = 0; layer < g.Layers; layer++)
        {
            int id = first + layer;
            if (!Allowed(id, mask)) continue;
            float sq = Vector3.DistanceSquared(Position[id], p);
            if (sq > bestSq || (sq == bestSq && id < best)) continue;
            best = id;
            bestSq = sq;
        }
    }

    /// <summary>
    /// True when the straight line from a to b on one surface crosses only cells the mask allows, stepping no more
    /// than the step height between cells. Where the line passes exactly through a lattice corner both side cells must be open.
    /// </summary>
    public bool LineOfSight(NavGrid g, Vector3 a, Vector3 b, int mask)
    {
        if (!g.CellOf(a, out int cu, out int cv) || !g.CellOf(b, out int eu, out int ev)) return false;
        float level = g.Along(a);
        int layer = LayerNear(g, cu, cv, level, mask);
        if (layer < 0) return false;
        level = g.Level[g.Slot(cu, cv, layer)];
        bool fast = _movesReady && CoversAll(mask);
        int node = g.Base + g.Slot(cu, cv, layer);
        // The square of open flat ground round the last cell checked: cells inside it need no look.
        int squareU = cu, squareV = cv, squareR = fast ? _clear[node] - 1 : -1;
        float fu = (g.U(a) - g.OriginU) / g.Cell, fv = (g.V(a) - g.OriginV) / g.Cell;
        float du = (g.U(b) - g.OriginU) / g.Cell - fu, dv = (g.V(b) - g.OriginV) / g.Cell - fv;
        int stepU = eu > cu ? 1 : eu < cu ? -1 : 0;
        int stepV = ev > cv ? 1 : ev < cv ? -1 : 0;
        float tDeltaU = stepU != 0 ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        float tDeltaV = stepV != 0 ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        float tMaxU = stepU > 0 ? (cu + 1 - fu) / du : stepU < 0 ? (fu - cu) / -du : float.PositiveInfinity;
        float tMaxV = stepV > 0 ? (cv + 1 - fv) / dv : stepV < 0 ? (fv - cv) / -dv : float.PositiveInfinity;
        bool nodeKnown = true, fresh = squareR > 0;
        while (cu != eu || cv != ev)
        {
            if (fresh)
            {
                fresh = false;
                if (Math.Abs(eu - squareU) <= squareR && Math.Abs(ev - squareV) <= squareR) break;
                // Cross the square at once: go on from the cell where the line is about to leave it.
                float exitU = stepU > 0 ? (squareU + squareR + 1 - fu) / du : stepU < 0 ? (fu - (squareU - squareR)) / -du : float.PositiveInfinity;
                float exitV = stepV > 0 ? (squareV + squareR + 1 - fv) / dv : stepV < 0 ? (fv - (squareV - squareR)) / -dv : float.PositiveInfinity;
                float t = MathF.Min(exitU, exitV) - 0.01f * MathF.Min(tDeltaU, tDeltaV);
                if (t > MathF.Min(tMaxU, tMaxV))
                {
                    if (stepU != 0)
                    {
                        cu = Math.Clamp((int)MathF.Floor(fu + du * t), squareU - squareR, squareU + squareR);
                        tMaxU = stepU > 0 ? (cu + 1 - fu) / du : (fu - cu) / -du;
                    }
                    if (stepV != 0)
                    {
                        cv = Math.Clamp((int)MathF.Floor(fv + dv * t), squareV - squareR, squareV + squareR);
                        tMaxV = stepV > 0 ? (cv + 1 - fv) / dv : (fv - cv) / -dv;
                    }
                    nodeKnown = false;
                    if (cu == eu && cv == ev) break;
                }
            }
            bool moveU = cu != eu && (cv == ev || tMaxU < tMaxV - 1e-5f);
            bool moveV = cv != ev && (cu == eu || tMaxV < tMaxU - 1e-5f);
            if (!moveU && !moveV)
            {
                // Through a corner: both cells beside it must be open too.
                bool besideU = Math.Abs(cu + stepU - squareU) <= squareR && Math.Abs(cv - squareV) <= squareR;
                bool besideV = Math.Abs(cu - squareU) <= squareR && Math.Abs(cv + stepV - squareV) <= squareR;
                if ((!besideU && LayerNear(g, cu + stepU, cv, level, mask) < 0) || (!besideV && LayerNear(g, cu, cv + stepV, level, mask) < 0)) return false;
                moveU = moveV = true;
            }
            // From open flat ground a straight step needs no search of the next column: the prepared move is it.
            int d = moveU == moveV ? -1 : moveU ? (stepU > 0 ? 0 : 1) : (stepV > 0 ? 2 : 3);
            if (moveU)
            {
                cu += stepU;
                tMaxU += tDeltaU;
            }
            if (moveV)
            {
                cv += stepV;
                tMaxV += tDeltaV;
            }
            if (Math.Abs(cu - squareU) <= squareR && Math.Abs(cv - squareV) <= squareR)
            {
                nodeKnown = false;
                continue;
            }
            if (fast && nodeKnown && d >= 0 && Plain(node))
            {
                node = Step(g, node, d);
                if (node < 0) return false;
            }
            else
            {
                layer = LayerNear(g, cu, cv, level, mask);
                if (layer < 0) return false;
                node = g.Base + g.Slot(cu, cv, layer);
                level = g.Level[node - g.Base];
                nodeKnown = true;
            }
            if (fast && _clear[node] > 1)
            {
                squareU = cu;
                squareV = cv;
                squareR = _clear[node] - 1;
                fresh = true;
            }
        }
        return MathF.Abs(level - g.Along(b)) <= MaxStep;
    }

    /// <summary>The surface's level under a point, blended between the four nearest cell centres that lie within a step of the given level.</summary>
    public float LevelNear(NavGrid g, Vector3 p, float level)
    {
        float fu = (g.U(p) - g.OriginU) / g.Cell - 0.5f, fv = (g.V(p) - g.OriginV) / g.Cell - 0.5f;
        int u0 = (int)MathF.Floor(fu), v0 = (int)MathF.Floor(fv);
        float tu = fu - u0, tv = fv - v0;
        float sum = 0f, weights = 0f;
        for (int k = 0; k < 4; k++)
        {
            int u = u0 + (k & 1), v = v0 + (k >> 1);
            int layer = LayerNear(g, u, v, level, NavAreas.AllAreas);
            if (layer < 0) continue;
            float w = ((k & 1) == 0 ? 1f - tu : tu) * ((k >> 1) == 0 ? 1f - tv : tv);
            sum += g.Level[g.Slot(u, v, layer)] * w;
            weights += w;
        }
        return weights > 1e-6f ? sum / weights : level;
    }
}
