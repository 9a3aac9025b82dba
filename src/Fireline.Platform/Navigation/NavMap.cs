using System.Diagnostics;
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// One engine's walkable map: floors sampled on a square lattice from the scene's static colliders, plus the wall and
/// ceiling surfaces of authored areas; path queries and the agents that follow them. It is built on first use, rebuilt
/// when asked, and marked stale when a scene loads (the next query builds it again).
/// </summary>
public sealed class NavMap
{
    /// <summary>Most floor columns one build samples; a larger scene is sampled with bigger cells.</summary>
    public const int MaxColumns = 1_000_000;

    private readonly Engine _engine;
    private readonly NavPlanner _planner = new();
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavArea> _areas = new();
    private readonly List<(string Name, Bounds Box, Scene Scene)> _marks = new();
    private NavGraph _graph = new(0.45f);
    private NavGrid? _floor;
    private bool _floorStale = true;
    private bool _areasStale = true;
    private float _cellSize = 0.5f;
    private float _agentRadius = 0.4f;
    private float _agentHeight = 1.8f;
    private float _maxStep = 0.45f;
    private float _maxSlope = 45f;
    private float _snapRadius = 4f;
    private Bounds? _buildBounds;

    private NavMap(Engine engine)
    {
        _engine = engine;
        engine.Scenes.Loaded += _ => Invalidate();
        engine.AddSystem(FramePhase.Animation, StepAgents);
    }

    /// <summary>The map of an engine, made on first use.</summary>
    public static NavMap Of(Engine engine)
    {
        var map = engine.Get<NavMap>();
        if (map is not null) return map;
        map = new NavMap(engine);
        engine.Set(map);
        return map;
    }

    /// <summary>The running engine's map.</summary>
    public static NavMap Current => Of(Engine.Require());

    // ---- what the map is built for (changing one makes the next query rebuild) ----

    /// <summary>Edge of a lattice cell in metres.</summary>
    public float CellSize { get => _cellSize; set => SetSize(ref _cellSize, value, 0.05f, nameof(CellSize)); }

    /// <summary>Radius of the body that must fit above a floor cell.</summary>
    public float AgentRadius { get => _agentRadius; set => SetSize(ref _agentRadius, value, 0f, nameof(AgentRadius)); }

    /// <summary>Height of the body that must fit above a floor cell.</summary>
    public float AgentHeight { get => _agentHeight; set => SetSize(ref _agentHeight, value, 0f, nameof(AgentHeight)); }

    /// <summary>Highest difference of level between neighbouring cells that an agent walks over.</summary>
    public float MaxStepHeight { get => _maxStep; set => SetSize(ref _maxStep, value, 0f, nameof(MaxStepHeight)); }

    /// <summary>Steepest floor in degrees from level.</summary>
    public float MaxSlope { get => _maxSlope; set => SetSize(ref _maxSlope, Math.Min(value, 89f), 0f, nameof(MaxSlope)); }

    /// <summary>How far from the map a query's end points and agents may be and still be snapped onto it (no rebuild needed).</summary>
    public float SnapRadius
    {
        get => _snapRadius;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _snapRadius = value;
            else Log.Warning($"NavMap.SnapRadius cannot be {value}; kept at {_snapRadius}.");
        }
    }

    /// <summary>The region to sample; null (the default) takes the box around every static collider.</summary>
    public Bounds? BuildBounds
    {
        get => _buildBounds;
        set
        {
            _buildBounds = value;
            _floorStale = true;
        }
    }

    /// <summary>Layers whose colliders neither make floors nor block them. Call <see cref="Rebuild"/> after changing.</summary>
    public HashSet<string> IgnoredLayers { get; } = new(StringComparer.Ordinal);

    /// <summary>Tags of objects (and everything under them) that neither make floors nor block them. Call <see cref="Rebuild"/> after changing.</summary>
    public HashSet<string> IgnoredTags { get; } = new(StringComparer.Ordinal) { "enemy", "Player" };

    // ---- state ----

    /// <summary>True when the map is up to date with what it was last told.</summary>
    public bool IsBuilt => !_floorStale && !_areasStale;

    /// <summary>Goes up by one at every build; agents re-place themselves and re-plan when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Nodes with a place to stand, over every surface (built on demand).</summary>
    public int WalkableNodeCount => WalkableCount(Graph);

    /// <summary>Samples the scene again at once.</summary>
    public void Rebuild()
    {
        _floorStale = true;
        _ = Graph;
    }

    /// <summary>Marks the map stale: the next query or agent step rebuilds it.</summary>
    public void Invalidate() => _floorStale = true;

    // ---- areas ----

    /// <summary>Index of a named area, assigned on first use (see <see cref="NavAreas.IndexOf"/>).</summary>
    public int GetAreaFromName(string name) => NavAreas.IndexOf(name);

    /// <summary>True when some floor cell, wall or ceiling of the map has the named area (the map is built first when stale).</summary>
    public bool HasArea(string name)
    {
        int mask = NavAreas.MaskOf(name);
        return mask != 0 && (Graph.UsedAreas & mask) != 0;
    }

    /// <summary>
    /// Gives every floor cell inside the box the named area, and adds the wall and ceiling faces inside it as surfaces of
    /// that area (for wall and ceiling walkers). Marks belong to the active scene and are dropped when another loads.
    /// </summary>
    public void MarkArea(string name, Bounds bounds)
    {
        if (NavAreas.IndexOf(name) < 0) return;
        if (!bounds.IsFinite)
        {
            Log.Warning($"NavMap.MarkArea('{name}') skipped: the box {bounds} is not finite.");
            return;
        }
        _marks.Add((name, bounds, _engine.Scenes.Active));
        _areasStale = true;
    }

    /// <summary>Drops every area marked with <see cref="MarkArea"/>.</summary>
    public void ClearMarkedAreas()
    {
        if (_marks.Count == 0) return;
        _marks.Clear();
        _areasStale = true;
    }

    internal void AddArea(NavArea area)
    {
        if (_areas.Contains(area)) return;
        _areas.Add(area);
        _areasStale = true;
    }

    internal void RemoveArea(NavArea area)
    {
        if (_areas.Remove(area)) _areasStale = true;
    }

    internal void AreaChanged() => _areasStale = true;

    // ---- queries ----

    /// <summary>
    /// Computes a path from one point to another over the areas in the mask into a reused path. Both ends are snapped to
    /// the nearest allowed node within <see cref="SnapRadius"/>. True when a path was found: Complete, or Partial when the
    /// destination cannot be reached (the path then ends at the reachable point nearest to it). False (Invalid, no corners)
    /// when the start is off the map or a point is not finite.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        if (path is null)
        {
            Log.Warning("NavMap.CalculatePath skipped: no path object to fill.");
            return false;
        }
        if (!Finite(from) || !Finite(to))
        {
            path.Clear();
            Log.Warning($"NavMap.CalculatePath from {from} to {to} skipped: both points must be finite.");
            return false;
        }
        _planner.Plan(Graph, from, to, areaMask, _snapRadius, path);
        return path.Status != NavPathStatus.Invalid;
    }

    /// <summary>The point of the map nearest to a point within maxDistance, over the areas in the mask.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit, int areaMask = NavAreas.AllAreas)
    {
        hit = default;
        if (!Finite(point) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Log.Warning($"NavMap.SamplePosition at {point} within {maxDistance} skipped: the point must be finite and the distance zero or more.");
            return false;
        }
        var graph = Graph;
        int node = graph.Nearest(point, MathF.Min(maxDistance, 1e4f), areaMask, out var onSurface);
        if (node < 0) return false;
        hit = new NavHit(onSurface, graph.GridOf(node).Normal, graph.Area[node], Vector3.Distance(point, onSurface));
        return true;
    }

    // ---- building ----

    /// <summary>The graph, built first when stale.</summary>
    internal NavGraph Graph
    {
        get
        {
            if (_floorStale || _areasStale) Build();
            return _graph;
        }
    }

    internal NavPlanner Planner => _planner;

    private NavSizes Sizes => new(_cellSize, _agentRadius, _agentHeight, _maxStep, _maxSlope);

    private void Build()
    {
        var watch = Stopwatch.StartNew();
        var world = PhysicsWorld.Of(_engine);
        var blockers = new NavBlockers(IgnoredLayers, IgnoredTags);
        var sizes = Sizes;
        var builder = new NavBuilder(world, blockers, sizes);
        if (_floorStale)
        {
            _floorStale = false;
            _floor = SampleFloor(builder, blockers);
        }
        _areasStale = false;

        var graph = new NavGraph(sizes.Step);
        if (_floor is not null) graph.Add(_floor);
        var boxes = AreaBoxes();
        var surfaces = new List<NavGrid>();
        foreach (var (box, area) in boxes) builder.ScanArea(box, area, surfaces);
        foreach (var surface in surfaces) graph.Add(surface);
        graph.Finish();
        var marked = new HashSet<int>();
        if (_floor is not null)
            foreach (var (box, area) in boxes) MarkFloor(graph, _floor, box, area, marked);
        builder.Link(graph, marked.ToList());
        graph.Seal();
        _graph = graph;
        _planner.Reserve(graph);
        Version++;
        Log.Info($"Walkable map built: {WalkableCount(graph)} nodes on {graph.Grids.Count} surfaces, {graph.LinkCount} links, in {watch.ElapsedMilliseconds} ms.");
    }

    private NavGrid? SampleFloor(NavBuilder builder, NavBlockers blockers)
    {
        var solids = new List<Bounds>();
        Vector3 min = default, max = default;
        foreach (var c in _engine.Lookup.FindObjectsOfType<Collider>(includeInactive: false))
        {
            if (!c.IsActiveAndEnabled || !blockers.Blocks(c)) continue;
            var b = c.Bounds;
            if (!b.IsFinite) continue;
            min = solids.Count > 0 ? Vector3.Min(min, b.Min) : b.Min;
            max = solids.Count > 0 ? Vector3.Max(max, b.Max) : b.Max;
            solids.Add(b);
        }
        if (solids.Count == 0 && _buildBounds is null) return null;
        var region = _buildBounds ?? Bounds.FromMinMax(min, max);
        float cell = _cellSize;
        double columns = Math.Ceiling(region.Size.X / cell) * Math.Ceiling(region.Size.Z / cell);
        if (columns > MaxColumns)
        {
            cell = MathF.Sqrt(region.Size.X * region.Size.Z / MaxColumns) * 1.01f;
            Log.Warning($"The walkable map over {region.Size.X:0} x {region.Size.Z:0} m would need {columns:0} cells; sampled with {cell:0.##} m cells instead of {_cellSize} m.");
        }
        return builder.BuildFloor(region, cell, solids);
    }

    /// <summary>The authored boxes in order (marks first, then area components); later ones win where they overlap.</summary>
    private List<(Bounds Box, int Area)> AreaBoxes()
    {
        var active = _engine.Scenes.Active;
        _marks.RemoveAll(m => m.Scene != active);
        var boxes = new List<(Bounds, int)>();
        foreach (var (name, box, _) in _marks)
        {
            int area = NavAreas.IndexOf(name);
            if (area >= 0) boxes.Add((box, area));
        }
        foreach (var component in _areas)
        {
            if (!component.IsActiveAndEnabled) continue;
            int area = NavAreas.IndexOf(component.AreaName);
            var box = component.WorldBounds;
            if (area < 0) continue;
            if (!box.IsFinite)
            {
                Log.Warning($"NavArea on '{component.Name}' has a box that is not finite; left out of the map.");
                continue;
            }
            boxes.Add((box, area));
        }
        return boxes;
    }

    private static void MarkFloor(NavGraph graph, NavGrid floor, Bounds box, int area, HashSet<int> marked)
    {
        int u0 = Math.Max(0, (int)MathF.Ceiling((box.Min.X - floor.OriginU) / floor.Cell - 0.5f));
        int u1 = Math.Min(floor.NU - 1, (int)MathF.Floor((box.Max.X - floor.OriginU) / floor.Cell - 0.5f));
        int v0 = Math.Max(0, (int)MathF.Ceiling((box.Min.Z - floor.OriginV) / floor.Cell - 0.5f));
        int v1 = Math.Min(floor.NV - 1, (int)MathF.Floor((box.Max.Z - floor.OriginV) / floor.Cell - 0.5f));
        for (int v = v0; v <= v1; v++)
            for (int u = u0; u <= u1; u++)
                for (int layer = 0; layer < floor.Layers; layer++)
                {
                    int slot = floor.Slot(u, v, layer);
                    float level = floor.Level[slot];
                    if (float.IsNaN(level) || level < box.Min.Y - 0.05f || level > box.Max.Y + 0.05f) continue;
                    graph.Area[floor.Base + slot] = (byte)area;
                    marked.Add(floor.Base + slot);
                }
    }

    private static int WalkableCount(NavGraph graph)
    {
        int count = 0;
        for (int i = 0; i < graph.NodeCount; i++)
            if (graph.Area[i] != NavGraph.NoArea) count++;
        return count;
    }

    private void SetSize(ref float field, float value, float min, string name)
    {
        if (!float.IsFinite(value) || value < min)
        {
            Log.Warning($"NavMap.{name} cannot be {value}; kept at {field}.");
            return;
        }
        if (field == value) return;
        field = value;
        _floorStale = true;
    }

    internal static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---- agents ----

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    private void StepAgents()
    {
        if (_agents.Count == 0) return;
        float delta = _engine.Clock.ScaledDelta;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Step(delta);
    }
}
