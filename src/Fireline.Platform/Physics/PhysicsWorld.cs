using System.Numerics;
using System.Runtime.InteropServices;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// One engine's colliders and the queries against them: ray casts (nearest and all hits), sphere checks and overlaps.
/// Only enabled colliders on active objects take part; triggers only when asked; a collider holding a ray's origin is
/// not reported; a ray cast given no mask passes through the "Ignore Raycast" layer. Every query first brings the colliders that moved (their transforms tell them) up to date, so it sees
/// the pose game code last set. A layer collision matrix names pairs of layers whose colliders never meet in contacts
/// or character-controller moves; queries go by their layer masks alone.
/// Each fixed step it also moves the rigid bodies and delivers trigger and collision callbacks.
/// </summary>
public sealed class PhysicsWorld
{
    private Collider[] _colliders = new Collider[256];
    private int _count;
    private readonly List<Collider> _moved = new(64);
    private readonly LayerMatrix _matrix = new();
    private readonly ColliderGrid _grid = new();
    private readonly LayerRoster _roster = new();
    private readonly List<RaycastHit> _hits = new(16);
    private readonly List<Collider> _found = new(16);
    private int _stamp;

    private PhysicsWorld() => Dynamics = new Dynamics(this);

    /// <summary>The world of an engine, made on first use; it steps with the engine's fixed steps from then on.</summary>
    public static PhysicsWorld Of(Engine engine)
    {
        return engine.Get<PhysicsWorld>() ?? Create(engine);
    }

    // Apart from Of, so the step's closure is only made once and not on every lookup.
    private static PhysicsWorld Create(Engine engine)
    {
        var world = new PhysicsWorld();
        engine.Set(world);
        var clock = engine.Clock;
        engine.AddSystem(FramePhase.PhysicsStep, () => world.Dynamics.Step(clock.FixedDelta));
        return world;
    }

    /// <summary>Acceleration of every rigid body that uses gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => Dynamics.Gravity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) Dynamics.Gravity = value;
            else Log.Warning($"Gravity {value} is not a finite vector; kept at {Dynamics.Gravity}.");
        }
    }

    internal Dynamics Dynamics { get; }

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.World == this) return;
        c.World?.Unregister(c);
        if (_count == _colliders.Length) Array.Resize(ref _colliders, _count * 2);
        int i = _count++;
        c.World = this;
        c.WorldIndex = i;
        c.Slot = default;
        c.Stamp = 0;
        _colliders[i] = c;
        c.Transform.AddListener(c);
        c.Rebuild();
        _grid.Place(c);
        _roster.Add(c);
        if (c is CharacterController controller) Dynamics.Add(controller);
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        _grid.Remove(c);
        _roster.Remove(c);
        int i = c.WorldIndex;
        int last = --_count;
        var moved = _colliders[last];
        _colliders[i] = moved;
        moved.WorldIndex = i;
        _colliders[last] = null!;
        c.Transform.RemoveListener(c);
        c.WorldIndex = -1;
        c.World = null;
        if (c is CharacterController controller) Dynamics.Remove(controller);
    }

    /// <summary>A registered collider's world shape was rebuilt: refit or move it in the broad phase.</summary>
    internal void ShapeChanged(Collider c) => _grid.Place(c);

    /// <summary>A collider's trigger flag or layer changed: its copies in the broad phase follow at once.</summary>
    internal void FilterChanged(Collider c)
    {
        if (c.World != this) return;
        _grid.Place(c);
        _roster.Refile(c);
    }

    /// <summary>A registered collider moved or changed shape: the next query brings it up to date.</summary>
    internal void Enqueue(Collider c)
    {
        if (c.Queued) return;
        c.Queued = true;
        _moved.Add(c);
    }

    /// <summary>Rebuilds the world shape of every collider whose transform chain or shape changed since it was last built.</summary>
    internal void SyncTransforms()
    {
        var moved = _moved;
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.Queued = false;
            if (c.World == this) c.Refresh();
        }
        moved.Clear();
    }

    // ---- the layer collision matrix ----

    /// <summary>Sets whether colliders on two layers (given by name, either order) pass through each other in contacts and controller moves.</summary>
    public void IgnoreLayerCollision(string a, string b, bool ignore = true)
    {
        int ia = Layers.IndexOf(a), ib = Layers.IndexOf(b);
        if (ia < 0 || ib < 0)
        {
            Log.Warning($"IgnoreLayerCollision('{a}', '{b}') skipped: a layer name is empty or has no bit.");
            return;
        }
        _matrix.Set(ia, ib, ignore);
    }

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(string a, string b)
    {
        int ia = Layers.IndexOf(a), ib = Layers.IndexOf(b);
        return ia >= 0 && ib >= 0 && _matrix.Ignores(ia, ib);
    }

    /// <summary>True unless the matrix keeps the two colliders' layers apart.</summary>
    internal bool Meet(Collider a, Collider b) => !_matrix.Ignores(a.LayerIndex, b.LayerIndex);

    /// <summary>The layers (one bit each) whose colliders meet those on a collider's layer.</summary>
    internal int MetLayers(Collider c) => _matrix.Met(c.LayerIndex);

    // ---- ray casts ----

    /// <summary>The nearest hit along a ray within maxDistance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false)
    {
        hit = default;
        if (!CheckRay(origin, ref direction, maxDistance)) return false;
        SyncTransforms();
        int stamp = NextStamp();
        int bits = mask?.Value ?? Layers.RaycastDefault;
        var nearest = new Nearest(maxDistance);
        // Large colliders first: a ground plane hit early shortens the walk through the cells.
        var large = _grid.Large;
        for (int i = 0; i < large.Count; i++) nearest.Test(large[i], origin, direction, bits, hitTriggers);
        var inverse = CellEntry.Inverse(direction);
        _grid.BeginRay(origin, direction, maxDistance, out var walk);
        while (_grid.NextCell(ref walk, nearest.Limit, out var cell))
        {
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(cell))
            {
                if (!entry.Passes(bits, hitTriggers) || !entry.MetByRay(origin, inverse, nearest.Limit)) continue;
                var c = entry.Collider;
                if (c.Stamp == stamp) continue;
                c.Stamp = stamp;
                nearest.Test(c, origin, direction, bits, hitTriggers);
            }
        }
        return nearest.Result(origin, direction, out hit);
    }

    /// <summary>Every hit along a ray within maxDistance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false)
    {
        if (!CheckRay(origin, ref direction, maxDistance)) return [];
        SyncTransforms();
        int stamp = NextStamp();
        int bits = mask?.Value ?? Layers.RaycastDefault;
        _hits.Clear();
        var large = _grid.Large;
        for (int i = 0; i < large.Count; i++) Collect(large[i], origin, direction, maxDistance, bits, hitTriggers);
        var inverse = CellEntry.Inverse(direction);
        _grid.BeginRay(origin, direction, maxDistance, out var walk);
        while (_grid.NextCell(ref walk, maxDistance, out var cell))
        {
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(cell))
            {
                if (!entry.Passes(bits, hitTriggers) || !entry.MetByRay(origin, inverse, maxDistance)) continue;
                var c = entry.Collider;
                if (c.Stamp == stamp) continue;
                c.Stamp = stamp;
                Collect(c, origin, direction, maxDistance, bits, hitTriggers);
            }
        }
        return SortedHits();
    }

    // ---- spheres ----

    /// <summary>True when any collider touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask? mask = null, bool hitTriggers = false)
    {
        if (!CheckSphereInput(center, radius)) return false;
        SyncTransforms();
        return VisitSphere(center, radius, mask?.Value ?? -1, hitTriggers, collect: false);
    }

    /// <summary>Every collider touching the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, LayerMask? mask = null, bool hitTriggers = false)
    {
        if (!CheckSphereInput(center, radius)) return [];
        SyncTransforms();
        _found.Clear();
        VisitSphere(center, radius, mask?.Value ?? -1, hitTriggers, collect: true);
        return SortedFound();
    }

    /// <summary>Every collider touching the sphere, in the same order, into a list the caller keeps (allocating nothing).</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null, bool hitTriggers = false)
    {
        results.Clear();
        if (!CheckSphereInput(center, radius)) return;
        SyncTransforms();
        _found.Clear();
        VisitSphere(center, radius, mask?.Value ?? -1, hitTriggers, collect: true);
        results.AddRange(_found);
        _found.Clear();
        results.Sort(ByOrder);
    }

    private static readonly Comparison<Collider> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private bool VisitSphere(Vector3 center, float radius, int bits, bool hitTriggers, bool collect)
    {
        var box = new Bounds(center, new Vector3(radius * 2f));
        if (_roster.HoldFew(bits)) return VisitSphereOnLayers(center, radius, box, bits, hitTriggers, collect);
        int stamp = NextStamp();
        var large = _grid.Large;
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            if (TouchesSphere(c, box, center, radius, bits, hitTriggers))
            {
                if (!collect) return true;
                _found.Add(c);
            }
        }
        if (!_grid.CellsFor(box, out var range)) return _found.Count > 0 && collect;
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!_grid.TryGetCell(x, y, z, out var cell)) continue;
                    foreach (ref readonly var entry in CollectionsMarshal.AsSpan(cell))
                    {
                        if (!entry.Passes(bits, hitTriggers) || !entry.Overlaps(box)) continue;
                        var c = entry.Collider;
                        if (c.Stamp == stamp) continue;
                        c.Stamp = stamp;
                        if (!TouchesSphere(c, box, center, radius, bits, hitTriggers)) continue;
                        if (!collect) return true;
                        _found.Add(c);
                    }
                }
        return collect && _found.Count > 0;
    }

    /// <summary>Every valid collider (triggers included) whose bounds meet a box; fills the list given, allocating nothing.</summary>
    internal void Gather(Bounds box, List<Collider> into) => Gather(box, into, -1, triggers: true);

    /// <summary>
    /// The valid colliders whose bounds meet a box, keeping triggers only when asked and solids only on the layers of the
    /// mask; the grid passes the others over without touching them. Fills the list given, allocating nothing.
    /// </summary>
    internal void Gather(Bounds box, List<Collider> into, int solidLayers, bool triggers)
    {
        into.Clear();
        var large = _grid.Large;
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            bool kept = c.IsTrigger ? triggers : (solidLayers & (1 << c.LayerIndex)) != 0;
            if (kept && c.IsValid && c.CachedBounds.Intersects(box)) into.Add(c);
        }
        if (!_grid.CellsFor(box, out var range)) return;
        int stamp = NextStamp();
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!_grid.TryGetCell(x, y, z, out var cell)) continue;
                    foreach (ref readonly var entry in CollectionsMarshal.AsSpan(cell))
                    {
                        if (!entry.Kept(solidLayers, triggers) || !entry.Overlaps(box)) continue;
                        var c = entry.Collider;
                        if (c.Stamp == stamp) continue;
                        c.Stamp = stamp;
                        if (c.IsValid) into.Add(c);
                    }
                }
    }

    /// <summary>The sphere tested against each collider of the mask's few layers (every such collider is in one list).</summary>
    private bool VisitSphereOnLayers(Vector3 center, float radius, Bounds box, int bits, bool hitTriggers, bool collect)
    {
        for (uint rest = (uint)bits; rest != 0; rest &= rest - 1)
        {
            var list = _roster.Layer(BitOperations.TrailingZeroCount(rest));
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!TouchesSphere(c, box, center, radius, bits, hitTriggers)) continue;
                if (!collect) return true;
                _found.Add(c);
            }
        }
        return collect && _found.Count > 0;
    }

    private static bool TouchesSphere(Collider c, Bounds box, Vector3 center, float radius, int bits, bool hitTriggers) =>
        Passes(c, bits, hitTriggers) && c.CachedBounds.Intersects(box) && c.IntersectSphere(center, radius);

    // ---- every collider, no broad phase: the reference the grid is checked against ----

    internal bool RaycastBruteForce(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false)
    {
        hit = default;
        if (!CheckRay(origin, ref direction, maxDistance)) return false;
        SyncTransforms();
        int bits = mask?.Value ?? Layers.RaycastDefault;
        var nearest = new Nearest(maxDistance);
        for (int i = 0; i < _count; i++) nearest.Test(_colliders[i], origin, direction, bits, hitTriggers);
        return nearest.Result(origin, direction, out hit);
    }

    internal RaycastHit[] RaycastAllBruteForce(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false)
    {
        if (!CheckRay(origin, ref direction, maxDistance)) return [];
        SyncTransforms();
        int bits = mask?.Value ?? Layers.RaycastDefault;
        _hits.Clear();
        for (int i = 0; i < _count; i++) Collect(_colliders[i], origin, direction, maxDistance, bits, hitTriggers);
        return SortedHits();
    }

    internal Collider[] OverlapSphereBruteForce(Vector3 center, float radius, LayerMask? mask = null, bool hitTriggers = false)
    {
        if (!CheckSphereInput(center, radius)) return [];
        SyncTransforms();
        int bits = mask?.Value ?? -1;
        _found.Clear();
        for (int i = 0; i < _count; i++)
        {
            var c = _colliders[i];
            if (Passes(c, bits, hitTriggers) && c.IntersectSphere(center, radius)) _found.Add(c);
        }
        return SortedFound();
    }

    // ---- shared pieces ----

    private static bool Passes(Collider c, int bits, bool hitTriggers) =>
        c.IsValid && CellEntry.Keeps(c.IsTrigger, c.LayerIndex, bits, hitTriggers);

    private void Collect(Collider c, Vector3 origin, Vector3 direction, float maxDistance, int bits, bool hitTriggers)
    {
        if (Passes(c, bits, hitTriggers) && c.IntersectRay(origin, direction, maxDistance, out float distance, out var normal))
            _hits.Add(new RaycastHit(c, origin + direction * distance, normal, distance));
    }

    private RaycastHit[] SortedHits()
    {
        if (_hits.Count == 0) return [];
        var result = _hits.ToArray();
        _hits.Clear();
        Array.Sort(result, static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Order.CompareTo(b.Collider.Order));
        return result;
    }

    private Collider[] SortedFound()
    {
        if (_found.Count == 0) return [];
        var result = _found.ToArray();
        _found.Clear();
        Array.Sort(result, static (a, b) => a.Order.CompareTo(b.Order));
        return result;
    }

    private int NextStamp()
    {
        if (_stamp == int.MaxValue)
        {
            _stamp = 0;
            for (int i = 0; i < _count; i++) _colliders[i].Stamp = 0;
        }
        return ++_stamp;
    }

    /// <summary>A query's ray must have a finite origin, a direction that can be made unit length, and a max distance that is a number.</summary>
    internal static bool CheckRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!IsFinite(origin))
        {
            Log.Warning($"Ray cast from {origin} skipped: the origin is not a finite point.");
            return false;
        }
        float length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-12f)
        {
            Log.Warning($"Ray cast along {direction} skipped: the direction has no length.");
            return false;
        }
        if (float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Log.Warning($"Ray cast with max distance {maxDistance} skipped: it must be zero or more.");
            return false;
        }
        direction /= length;
        return true;
    }

    internal static bool CheckSphereInput(Vector3 center, float radius)
    {
        if (IsFinite(center) && float.IsFinite(radius) && radius >= 0f) return true;
        Log.Warning($"Sphere query at {center} with radius {radius} skipped: centre and radius must be finite, the radius zero or more.");
        return false;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The nearest hit found so far during one ray cast; equal distances go to the collider made first.</summary>
    private struct Nearest(float maxDistance)
    {
        private Collider? _collider;
        private Vector3 _normal;

        public float Limit = maxDistance;

        public void Test(Collider c, Vector3 origin, Vector3 direction, int bits, bool hitTriggers)
        {
            if (!Passes(c, bits, hitTriggers) || !c.IntersectRay(origin, direction, Limit, out float distance, out var normal)) return;
            if (_collider is not null && (distance > Limit || (distance == Limit && c.Order > _collider.Order))) return;
            _collider = c;
            _normal = normal;
            Limit = distance;
        }

        public readonly bool Result(Vector3 origin, Vector3 direction, out RaycastHit hit)
        {
            if (_collider is null)
            {
                hit = default;
                return false;
            }
            hit = new RaycastHit(_collider, origin + direction * Limit, _normal, Limit);
            return true;
        }
    }
}
