using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// A shape that takes part in contacts and queries; a trigger reports overlaps without blocking.
/// It joins its engine's physics world while enabled on an active object. Its world shape follows the transform: while
/// registered it listens to its transform, and a move of it or of an ancestor queues the collider, so the next query
/// rebuilds the shapes of those that moved and no others.
/// Trigger and collision callbacks go to every live behaviour on both objects (and on the body's or controller's object
/// when the collider is on a child of it); triggers need a rigid body or a character controller on at least one side.
/// A collider disabled or destroyed while touching ends its contacts with an exit at the next physics step, delivered
/// to whichever side still has live behaviours.
/// </summary>
public abstract class Collider : Behaviour, ITransformListener
{
    private static int _nextOrder;

    private Transform? _transform;
    private bool _shapeDirty = true;
    private bool _poseStale = true;
    private bool _valid = true;
    private Bounds _bounds;
    private string? _layerName;
    private int _layerIndex;
    private int _layerChanges = -1;

    private protected Collider() => Order = Interlocked.Increment(ref _nextOrder);

    // Bodies and controllers gather the live colliders under them.
    private protected sealed override bool ShapesSubtree => true;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            FilterChanged();
        }
    }

    private bool _isTrigger;

    private bool _initialTrigger;

    /// <summary>Pooled reuse: the trigger flag and the shape as built.</summary>
    internal override void CaptureInitial()
    {
        _initialTrigger = IsTrigger;
        CaptureShape();
    }

    internal override void RestoreInitial()
    {
        IsTrigger = _initialTrigger;
        RestoreShape();
    }

    private protected virtual void CaptureShape() { }

    private protected virtual void RestoreShape() { }

    /// <summary>The object's layer name.</summary>
    public string Layer => GameObject.Layer;

    /// <summary>The world-space box around the shape at the transform's current pose.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>The rigid body that moves this collider: the first enabled one on its object or a parent; null when none does.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!IsAlive) return null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body is not null && body.IsActiveAndEnabled) return body;
            }
            return null;
        }
    }

    /// <summary>Casts a ray against this collider alone (whatever its layer or trigger flag); false while it is disabled.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsAlive || !IsActiveAndEnabled) return false;
        if (!PhysicsWorld.CheckRay(origin, ref direction, maxDistance)) return false;
        Refresh();
        if (!_valid || !IntersectRay(origin, direction, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(this, origin + direction * distance, normal, distance);
        return true;
    }

    /// <summary>True when a sphere touches this collider alone; false while it is disabled.</summary>
    public bool OverlapsSphere(Vector3 center, float radius)
    {
        if (!IsAlive || !IsActiveAndEnabled) return false;
        if (!PhysicsWorld.CheckSphereInput(center, radius)) return false;
        Refresh();
        return _valid && IntersectSphere(center, radius);
    }

    // ---- the shape, in world space ----

    /// <summary>Rebuilds the cached world shape from the transform's matrix, rotation and scale; returns its bounds.</summary>
    internal abstract Bounds BuildWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale);

    /// <summary>First entry of a unit-direction ray within maxDistance; an origin inside the shape gives no hit.</summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    internal abstract bool IntersectSphere(Vector3 center, float radius);

    /// <summary>The solid shape as last built (call <see cref="Refresh"/> first for the current pose).</summary>
    internal abstract ShapeData Shape { get; }

    /// <summary>The trigger flag or the object's layer changed: the broad phase's copies of them are brought up to date.</summary>
    internal void FilterChanged() => World?.FilterChanged(this);

    /// <summary>Shape properties call this when they change.</summary>
    private protected void MarkShapeDirty()
    {
        _shapeDirty = true;
        World?.Enqueue(this);
    }

    void ITransformListener.TransformChanged()
    {
        _poseStale = true;
        World?.Enqueue(this);
    }

    // ---- registration ----

    protected sealed override void OnEnable() => PhysicsWorld.Of(Engine).Register(this);

    protected sealed override void OnDisable() => World?.Unregister(this);

    /// <summary>The world this collider is registered with, while it is.</summary>
    internal PhysicsWorld? World { get; set; }

    /// <summary>Position in the world's list of colliders.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Creation order: breaks ties between hits at the same distance.</summary>
    internal int Order { get; }

    /// <summary>The last query that visited this collider.</summary>
    internal int Stamp;

    /// <summary>Counts rebuilds of the world shape: while it stands still, the shape and its bounds are as they were.</summary>
    internal int ShapeVersion;

    /// <summary>Where the broad phase keeps this collider.</summary>
    internal GridSlot Slot;

    /// <summary>The broad-phase cell lists holding this collider, each with its place in the list (the first GridCellCount are used).</summary>
    internal CellRef[] GridCells = [];

    internal int GridCellCount;

    /// <summary>The layer list of the world's roster holding this collider, and its place there (-1 while in none).</summary>
    internal int RosterLayer;

    internal int RosterIndex = -1;

    /// <summary>True while the world has this collider in its list of colliders to bring up to date.</summary>
    internal bool Queued;

    /// <summary>The physics step that last found this collider under a rigid body or a character controller.</summary>
    internal int OwnerStamp;

    /// <summary>The body that owned this collider at that step, if any.</summary>
    internal Rigidbody? OwnerBody;

    /// <summary>The controller that owned this collider at that step, if any.</summary>
    internal CharacterController? OwnerController;

    /// <summary>False when the pose or the size is not finite: such a collider is left out of queries.</summary>
    internal bool IsValid => _valid;

    /// <summary>Bounds as last built (call <see cref="Refresh"/> first for the current pose).</summary>
    internal Bounds CachedBounds => _bounds;

    internal int LayerIndex
    {
        get
        {
            // Queries near a crowd ask this of many colliders: while no object anywhere changed layer, the object is not read.
            int changes = GameObject.LayerChanges;
            if (changes == _layerChanges) return _layerIndex;
            var name = GameObject.Layer;
            if (!ReferenceEquals(name, _layerName))
            {
                _layerName = name;
                int index = Layers.IndexOf(name);
                _layerIndex = index < 0 ? 0 : index;
            }
            _layerChanges = changes;
            return _layerIndex;
        }
    }

    /// <summary>
    /// Rebuilds the world shape when the transform chain or a shape property changed since it was last built; true when
    /// it did. Outside a world nothing tells the collider of moves, so it always rebuilds.
    /// </summary>
    internal bool Refresh()
    {
        if (!_poseStale && !_shapeDirty && World is not null) return false;
        Rebuild();
        return true;
    }

    /// <summary>Rebuilds the world shape whatever it last saw (on joining a world, where it heard of no moves before).</summary>
    internal void Rebuild() => Rebuild(_transform ??= Transform);

    private void Rebuild(Transform t)
    {
        ShapeVersion++;
        _shapeDirty = false;
        _poseStale = false;
        var bounds = BuildWorldShape(t.LocalToWorld, t.Rotation, t.LossyScale);
        bool valid = bounds.IsFinite;
        if (!valid && _valid)
            Log.Warning($"{GetType().Name} on '{Name}' has a pose or size that is not a finite number; queries skip it until that is fixed.");
        _valid = valid;
        _bounds = bounds;
        World?.ShapeChanged(this);
    }

    /// <summary>
    /// For checks: the bounds of the shape built from the transform chain worked out afresh, past every cache. The shape is
    /// rebuilt properly at the next query.
    /// </summary>
    internal Bounds BoundsFromScratch()
    {
        var t = Transform;
        var bounds = BuildWorldShape(t.ComputeLocalToWorld(), t.ComputeRotation(), t.ComputeLossyScale());
        MarkShapeDirty();
        return bounds;
    }

    /// <summary>
    /// Sets a size of the shape when it is a finite, non-negative number, and rebuilds the shape. Setting the value it
    /// has changes nothing (game code sets its stance every frame).
    /// </summary>
    private protected void SetShape(ref float field, float value, string property)
    {
        if (!Accept(value, property) || field == value) return;
        field = value;
        MarkShapeDirty();
    }

    /// <summary>Sets a vector of the shape when it is finite (and non-negative unless allowed), and rebuilds the shape.</summary>
    private protected void SetShape(ref Vector3 field, Vector3 value, string property, bool allowNegative)
    {
        if (!Accept(value, property, allowNegative) || field == value) return;
        field = value;
        MarkShapeDirty();
    }

    private protected bool Accept(float value, string property)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Warning($"{GetType().Name}.{property} on '{Name}' cannot be {value}; kept as it was.");
        return false;
    }

    private protected bool Accept(Vector3 value, string property, bool allowNegative)
    {
        bool finite = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
        if (finite && (allowNegative || (value.X >= 0f && value.Y >= 0f && value.Z >= 0f))) return true;
        Log.Warning($"{GetType().Name}.{property} on '{Name}' cannot be {value}; kept as it was.");
        return false;
    }
}
