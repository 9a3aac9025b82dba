/*
 * Holds a sphere's centre and radius in local space and caches their world-space form in
 * BuildWorldShape. The ray test, the sphere test and Shape read only that cache, so they reflect
 * the transform of the last build.
 */
using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
    private float _worldRadius;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value, nameof(Center), allowNegative: true);
    }

    /// <summary>Radius before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value, nameof(Radius));
    }

    internal override Bounds BuildWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        _worldCenter = Vector3.Transform(_center, localToWorld);
        // Absolute scales keep a mirrored axis from shrinking the sphere: radius 0.5 under scale
        // (1, -3, 2) gives 1.5.
        _worldRadius = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var extents = new Vector3(_worldRadius);
        return Bounds.FromMinMax(_worldCenter - extents, _worldCenter + extents);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!ShapeMath.RaySphere(origin, direction, _worldCenter, _worldRadius, maxDistance, out distance)) return false;
        var outward = origin + direction * distance - _worldCenter;
        // The hit point lies one radius from the centre, so this division yields unit length; a
        // zero radius would divide by zero, so the normal faces back along the ray.
        normal = _worldRadius > 0f ? outward / _worldRadius : -direction;
        return true;
    }

    internal override bool IntersectSphere(Vector3 center, float radius)
    {
        float reach = radius + _worldRadius;
        // Squared lengths avoid a square root; spheres that just touch count.
        return Vector3.DistanceSquared(center, _worldCenter) <= reach * reach;
    }

    /// <summary>
    /// Both segment ends coincide, making the sphere a zero-length capsule.
    /// </summary>
    internal override ShapeData Shape => ShapeData.Segment(_worldCenter, _worldCenter, _worldRadius);

    private (Vector3 Center, float Radius) _initial;

    private protected override void CaptureShape() => _initial = (_center, _radius);

    /// <summary>
    /// Assigning the properties, not the fields, sends restored values through SetShape.
    /// </summary>
    private protected override void RestoreShape() => (Center, Radius) = _initial;
}
