using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Navigation;

/// <summary>The sizes a map is built for: lattice cell, the agent's body, the highest step and the steepest floor.</summary>
internal readonly record struct NavSizes(float Cell, float Radius, float Height, float Step, float MaxSlopeDegrees)
{
    public float CosSlope => MathF.Cos(MaxSlopeDegrees * MathF.PI / 180f);

    /// <summary>Clearance kept from other surfaces by wall and ceiling nodes (smaller than the body, so corners connect).</summary>
    public float SurfaceClearance => MathF.Min(Radius, Cell * 0.4f);

    /// <summary>Farthest apart two nodes of different surfaces may be and still be linked.</summary>
    public float LinkDistance => MathF.Max(2f * Cell, Radius + Cell);
}

/// <summary>
/// Samples surfaces with ray casts: floors by rays straight down over the whole scene, and, inside authored boxes,
/// walls and ceilings by rays along each axis. A sample counts where a blocking collider's face points the right way and
/// the space in front of it is free (the agent's body above a floor, a small clearance in front of a wall or ceiling).
/// </summary>
internal sealed class NavBuilder(PhysicsWorld world, NavBlockers blockers, NavSizes sizes)
{
    /// <summary>Most levels one column of a surface keeps.</summary>
    public const int MaxLayers = 4;

    private const int MaxHitsPerColumn = 8;
    private const float Skin = 0.01f;

    /// <summary>Wall and ceiling faces must be within about 45 degrees of the axis they are sampled along.</summary>
    private const float MinFaceDot = 0.7f;

    private static readonly (int Axis, int Sign)[] AreaSurfaces = [(1, -1), (0, 1), (0, -1), (2, 1), (2, -1)];

    /// <summary>
    /// Floors over the box's footprint, between its bottom and top. Columns that only one of the solids comes near
    /// (open floor) need no clearance tests: nothing else can be in the way there.
    /// </summary>
    public NavGrid? BuildFloor(Bounds box, float cell, List<Bounds> solids)
    {
        int nu = Columns(box.Min.X, box.Max.X, cell), nv = Columns(box.Min.Z, box.Max.Z, cell);
        var near = new byte[nu * nv];
        float reach = sizes.Radius + cell * 0.5f;
        foreach (var solid in solids)
        {
            int u0 = Math.Max(0, (int)MathF.Floor((solid.Min.X - reach - box.Min.X) / cell));
            int u1 = Math.Min(nu - 1, (int)MathF.Floor((solid.Max.X + reach - box.Min.X) / cell));
            int v0 = Math.Max(0, (int)MathF.Floor((solid.Min.Z - reach - box.Min.Z) / cell));
            int v1 = Math.Min(nv - 1, (int)MathF.Floor((solid.Max.Z + reach - box.Min.Z) / cell));
            for (int v = v0; v <= v1; v++)
                for (int u = u0; u <= u1; u++)
                    if (near[v * nu + u] < 2) near[v * nu + u]++;
        }
        return Scan(box, axis: 1, sign: 1, cell, area: 0, floor: true, margin: 0.5f, near);
    }

    private static int Columns(float min, float max, float cell) => Math.Max(1, (int)MathF.Ceiling((max - min) / cell - 1e-4f));

    /// <summary>The wall and ceiling surfaces inside an authored box, all given its area.</summary>
    public void ScanArea(Bounds box, int area, List<NavGrid> into)
    {
        foreach (var (axis, sign) in AreaSurfaces)
        {
            var grid = Scan(box, axis, sign, sizes.Cell, area, floor: false, margin: Skin);
            if (grid is not null) into.Add(grid);
        }
    }

    private NavGrid? Scan(Bounds box, int axis, int sign, float cell, int area, bool floor, float margin, byte[]? near = null)
    {
        var shape = new NavGrid(axis, sign, 0f, 0f, 1f, 1, 1, 1, area);
        float minU = NavGrid.Get(box.Min, shape.UAxis), minV = NavGrid.Get(box.Min, shape.VAxis);
        int nu = Columns(minU, NavGrid.Get(box.Max, shape.UAxis), cell);
        int nv = Columns(minV, NavGrid.Get(box.Max, shape.VAxis), cell);
        var normal = shape.Normal;
        var direction = -normal;
        float start = sign > 0 ? NavGrid.Get(box.Max, axis) + margin : NavGrid.Get(box.Min, axis) - margin;
        float length = NavGrid.Get(box.Size, axis) + 2f * margin;
        float minDot = floor ? sizes.CosSlope : MinFaceDot;

        var levels = new float[nu * nv * MaxLayers];
        Array.Fill(levels, float.NaN);
        int deepest = 0;
        Span<float> found = stackalloc float[MaxLayers];
        for (int v = 0; v < nv; v++)
            for (int u = 0; u < nu; u++)
            {
                var origin = shape.Compose(minU + (u + 0.5f) * cell, minV + (v + 0.5f) * cell, start);
                bool alone = near is not null && near[v * nu + u] <= 1;
                int count = Column(origin, direction, length, normal, minDot, floor, alone, axis, found);
                for (int k = 0; k < count; k++) levels[(v * nu + u) * MaxLayers + k] = found[k];
                deepest = Math.Max(deepest, count);
            }
        if (deepest == 0) return null;

        var grid = new NavGrid(axis, sign, minU, minV, cell, nu, nv, deepest, area);
        for (int column = 0; column < nu * nv; column++)
            for (int k = 0; k < deepest; k++)
                grid.Level[column * deepest + k] = levels[column * MaxLayers + k];
        return grid;
    }

    /// <summary>The levels along one ray: each blocking face met that points the right way and has room in front of it.</summary>
    /// <remarks>With <paramref name="alone"/> only the first solid met can be near the column, so it is the only level and needs no clearance test.</remarks>
    private int Column(Vector3 origin, Vector3 direction, float length, Vector3 normal, float minDot, bool floor, bool alone, int axis, Span<float> found)
    {
        int count = 0;
        float travelled = 0f;
        for (int hits = 0; hits < MaxHitsPerColumn && count < found.Length && travelled < length; hits++)
        {
            if (!world.Raycast(origin, direction, out var hit, length - travelled)) break;
            var c = hit.Collider;
            bool blocks = blockers.Blocks(c);
            if (blocks && alone)
            {
                if (Vector3.Dot(hit.Normal, normal) >= minDot) found[count++] = NavGrid.Get(hit.Point, axis);
                break;
            }
            if (blocks && Vector3.Dot(hit.Normal, normal) >= minDot &&
                (floor ? FloorClear(hit.Point) : SurfaceClear(hit.Point, normal)))
                found[count++] = NavGrid.Get(hit.Point, axis);
            // Step just inside what was hit: a ray starting inside a collider does not see it, so the next hit is past it.
            float advance = hit.Distance + Skin;
            origin += direction * advance;
            travelled += advance;
        }
        return count;
    }

    /// <summary>Room for the agent's body standing on a floor point: nothing just above it, and its body free from a step above the floor up to its height.</summary>
    private bool FloorClear(Vector3 p)
    {
        // Something lower than a step above the point (the low end of a ramp) is where one stands instead.
        if (SegmentBlocked(p + Vector3.UnitY * Skin, p + Vector3.UnitY * sizes.Step)) return false;
        float r = sizes.Radius;
        float low = sizes.Step + r;
        if (Touches(p + Vector3.UnitY * low, r)) return false;
        float high = sizes.Height - r;
        return high <= low || !Touches(p + Vector3.UnitY * high, r);
    }

    private bool SurfaceClear(Vector3 p, Vector3 normal)
    {
        float r = sizes.SurfaceClearance;
        return !Touches(p + normal * (r + 0.05f), r);
    }

    private bool Touches(Vector3 centre, float radius)
    {
        if (!world.CheckSphere(centre, radius)) return false;
        foreach (var c in world.OverlapSphere(centre, radius))
            if (blockers.Blocks(c)) return true;
        return false;
    }

    /// <summary>True when a blocking collider lies on the segment from p to q.</summary>
    public bool SegmentBlocked(Vector3 p, Vector3 q)
    {
        var delta = q - p;
        float length = delta.Length();
        if (length < 1e-5f) return false;
        var direction = delta / length;
        for (int hits = 0; hits < MaxHitsPerColumn && length > 0f; hits++)
        {
            if (!world.Raycast(p, direction, out var hit, length)) return false;
            if (blockers.Blocks(hit.Collider)) return true;
            float advance = hit.Distance + Skin;
            p += direction * advance;
            length -= advance;
        }
        return false;
    }

    /// <summary>
    /// Links each node of an authored area to the nearest node of the same area on every other surface within reach,
    /// where the way round between them (out from each surface by a little, meeting in front of both) is free.
    /// </summary>
    /// <remarks>Floor nodes take part only where an authored box marked them (<paramref name="markedFloor"/>).</remarks>
    public void Link(NavGraph graph, List<int> markedFloor)
    {
        float reach = sizes.LinkDistance;
        var buckets = new Dictionary<(int, int, int), List<int>>();
        var candidates = new List<int>(markedFloor);
        for (int gi = 0; gi < graph.Grids.Count; gi++)
        {
            var g = graph.Grids[gi];
            if (g.IsFloor) continue;
            for (int slot = 0; slot < g.Count; slot++)
                if (graph.Area[g.Base + slot] != NavGraph.NoArea) candidates.Add(g.Base + slot);
        }
        if (candidates.Count == 0 || candidates.Count == markedFloor.Count) return;
        foreach (int id in candidates)
        {
            var key = Bucket(graph.Position[id], reach);
            if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<int>();
            list.Add(id);
        }

        var nearest = new Dictionary<int, (int Node, float Distance)>();
        float offset = MathF.Min(0.2f, sizes.Cell * 0.4f);
        foreach (int a in candidates)
        {
            int gridA = graph.GridIndexOf(a);
            var pa = graph.Position[a];
            var (bx, by, bz) = Bucket(pa, reach);
            nearest.Clear();
            for (int x = bx - 1; x <= bx + 1; x++)
                for (int y = by - 1; y <= by + 1; y++)
                    for (int z = bz - 1; z <= bz + 1; z++)
                    {
                        if (!buckets.TryGetValue((x, y, z), out var list)) continue;
                        foreach (int b in list)
                        {
                            int gridB = graph.GridIndexOf(b);
                            if (gridB == gridA || graph.Area[b] != graph.Area[a]) continue;
                            float d = Vector3.Distance(pa, graph.Position[b]);
                            if (d > reach || (nearest.TryGetValue(gridB, out var kept) && kept.Distance <= d)) continue;
                            nearest[gridB] = (b, d);
                        }
                    }
            foreach (var (gridB, (b, _)) in nearest)
            {
                var na = graph.Grids[gridA].Normal;
                var nb = graph.Grids[gridB].Normal;
                var pb = graph.Position[b];
                var outA = pa + na * offset;
                var outB = pb + nb * offset;
                var meet = (pa + pb) * 0.5f + (na + nb) * offset;
                if (SegmentBlocked(outA, meet) || SegmentBlocked(meet, outB)) continue;
                graph.AddLink(a, b);
                graph.AddLink(b, a);
            }
        }
    }

    private static (int, int, int) Bucket(Vector3 p, float size) =>
        ((int)MathF.Floor(p.X / size), (int)MathF.Floor(p.Y / size), (int)MathF.Floor(p.Z / size));
}
