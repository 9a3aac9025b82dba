using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// An upright capsule moved by game code with <see cref="Move"/>: it sweeps through the world and slides along what it
/// meets, steps up ledges up to <see cref="StepOffset"/>, will not walk up slopes steeper than <see cref="SlopeLimit"/>,
/// and is grounded when its last move ended on something below it. It is also a solid collider that ray casts, bodies and
/// triggers meet. Its own object's and children's colliders and all triggers never block it; it reports the triggers it
/// passes through, collisions with what it touches, and each touch to <see cref="IControllerColliderHitHandler"/>
/// behaviours on its object. The capsule stays upright whatever the rotation; its radius grows with the larger horizontal
/// world scale and its height with the vertical one. Size and centre changes take effect at once.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _height = 2f;
    private float _radius = 0.5f;
    private Vector3 _center;
    private float _stepOffset = 0.3f;
    private float _slopeLimit = 45f;
    private float _skinWidth = 0.02f;
    private Vector3 _a;
    private Vector3 _b;
    private float _worldRadius;

    /// <summary>Colliders this controller moved at the last physics step (its own and its children's).</summary>
    internal readonly List<Collider> Owned = new(4);

    /// <summary>Its transform's subtree version when <see cref="Owned"/> was last gathered by walking the hierarchy.</summary>
    internal int CollectedAt = -1;

    /// <summary>Solid colliders touched by the last moves.</summary>
    internal readonly ContactPairs Touching = new();

    internal bool WarnedInactive;

    /// <summary>Length end to end, including the rounded ends (default 2); below twice the radius it is a sphere.</summary>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value, nameof(Height));
    }

    /// <summary>Radius (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value, nameof(Radius));
    }

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value, nameof(Center), allowNegative: true);
    }

    /// <summary>Highest ledge the controller steps onto while walking on the ground (default 0.3).</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set { if (Accept(value, nameof(StepOffset))) _stepOffset = value; }
    }

    /// <summary>Steepest slope in degrees from level that the controller walks up (default 45).</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set { if (Accept(value, nameof(SlopeLimit))) _slopeLimit = MathF.Min(value, 90f); }
    }

    /// <summary>The gap kept between the capsule and the surfaces it touches (default 0.02, at least 0.001).</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set { if (Accept(value, nameof(SkinWidth))) _skinWidth = value; }
    }

    /// <summary>True when the last move ended touching ground below.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>How fast the last move actually went, in units per second of that frame.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; internal set; }

    /// <summary>
    /// Moves by a world offset (usually velocity × frame time), sliding along walls and stepping up ledges; returns what
    /// the capsule touched. A move that is not finite, or on a controller that is disabled, does nothing (logged).
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsAlive) return CollisionFlags.None;
        return PhysicsWorld.Of(Engine).Dynamics.Mover.Move(this, motion);
    }

    /// <summary>The gap used by moves.</summary>
    internal float Gap => MathF.Max(_skinWidth, 1e-3f);

    /// <summary>The capsule as the properties and transform stand now: centre, half length of the core, radius.</summary>
    internal void ReadCapsule(out Vector3 center, out float halfSegment, out float radius)
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        center = t.TransformPoint(_center);
        radius = _radius * MathF.Max(s.X, s.Z);
        halfSegment = MathF.Max(0f, _height * s.Y * 0.5f - radius);
    }

    internal override Bounds BuildWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        _worldRadius = _radius * MathF.Max(s.X, s.Z);
        float halfSegment = MathF.Max(0f, _height * s.Y * 0.5f - _worldRadius);
        var center = Vector3.Transform(_center, localToWorld);
        _a = center - Vector3.UnitY * halfSegment;
        _b = center + Vector3.UnitY * halfSegment;
        var extents = new Vector3(_worldRadius);
        return Bounds.FromMinMax(_a - extents, _b + extents);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        ShapeMath.RayCapsule(origin, direction, _a, _b, _worldRadius, maxDistance, out distance, out normal);

    internal override bool IntersectSphere(Vector3 center, float radius)
    {
        float reach = radius + _worldRadius;
        return Vector3.DistanceSquared(center, ShapeMath.ClosestOnSegment(center, _a, _b)) <= reach * reach;
    }

    internal override ShapeData Shape => ShapeData.Segment(_a, _b, _worldRadius);
}
