/*
 * Turns a local centre and size into an oriented world box. BuildWorldShape caches the world
 * centre, three axes and half lengths, and returns the axis-aligned bounds around them. Ray tests,
 * sphere tests and Shape read only that cache, so a changed size or transform shows in them once
 * BuildWorldShape has run again.
 */
using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>A box around a local centre, turned with the transform's world rotation and sized by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Vector3 _worldCenter;
    private Vector3 _axisX = Vector3.UnitX;
    private Vector3 _axisY = Vector3.UnitY;
    private Vector3 _axisZ = Vector3.UnitZ;
    private Vector3 _half;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value, nameof(Center), allowNegative: true);
    }

    /// <summary>Edge lengths in the object's local space, before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetShape(ref _size, value, nameof(Size), allowNegative: false);
    }

    internal override Bounds BuildWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        _worldCenter = Vector3.Transform(_center, localToWorld);
        _axisX = Vector3.Transform(Vector3.UnitX, rotation);
        _axisY = Vector3.Transform(Vector3.UnitY, rotation);
        _axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // Abs keeps half lengths non-negative under a mirrored (negative) scale.
        _half = Vector3.Abs(_size * lossyScale) * 0.5f;
        // Each world axis sums what the three box axes reach along it. With half lengths of 1 and
        // a 45 degree turn about Y, X and Z reach 0.707 + 0.707 = 1.414 while Y stays 1.
        var extents = Vector3.Abs(_axisX) * _half.X + Vector3.Abs(_axisY) * _half.Y + Vector3.Abs(_axisZ) * _half.Z;
        return Bounds.FromMinMax(_worldCenter - extents, _worldCenter + extents);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        ShapeMath.RayBox(origin, direction, _worldCenter, _axisX, _axisY, _axisZ, _half, maxDistance, out distance, out normal);

    internal override bool IntersectSphere(Vector3 center, float radius) =>
        ShapeMath.SphereBox(center, radius, _worldCenter, _axisX, _axisY, _axisZ, _half);

    internal override ShapeData Shape => ShapeData.Box(_worldCenter, _axisX, _axisY, _axisZ, _half);

    private (Vector3 Center, Vector3 Size) _initial;

    private protected override void CaptureShape() => _initial = (_center, _size);

    /// <summary>
    /// Assigns through the properties, not the fields, so restored values pass through SetShape
    /// like any other change.
    /// </summary>
    private protected override void RestoreShape() => (Center, Size) = _initial;
}
