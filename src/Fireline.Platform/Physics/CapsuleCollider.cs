using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// A capsule along a local axis (0 x, 1 y, 2 z) around a local centre: height end to end, including the rounded ends.
/// The height scales with the world scale along the axis, the radius with the largest of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;
    private Vector3 _a;
    private Vector3 _b;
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

    /// <summary>Length end to end before scaling; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value, nameof(Height));
    }

    /// <summary>The local axis the capsule runs along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                Log.Warning($"CapsuleCollider.Direction on '{Name}' cannot be {value} (0 x, 1 y, 2 z); kept as {_direction}.");
                return;
            }
            _direction = value;
            MarkShapeDirty();
        }
    }

    internal override Bounds BuildWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        float along, across;
        Vector3 localAxis;
        switch (_direction)
        {
            case 0: along = s.X; across = MathF.Max(s.Y, s.Z); localAxis = Vector3.UnitX; break;
            case 2: along = s.Z; across = MathF.Max(s.X, s.Y); localAxis = Vector3.UnitZ; break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); localAxis = Vector3.UnitY; break;
        }
        _worldRadius = _radius * across;
        float halfSegment = MathF.Max(0f, _height * along * 0.5f - _worldRadius);
        var center = Vector3.Transform(_center, localToWorld);
        var axis = Vector3.Transform(localAxis, rotation);
        _a = center - axis * halfSegment;
        _b = center + axis * halfSegment;
        var extents = new Vector3(_worldRadius);
        return Bounds.FromMinMax(Vector3.Min(_a, _b) - extents, Vector3.Max(_a, _b) + extents);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        ShapeMath.RayCapsule(origin, direction, _a, _b, _worldRadius, maxDistance, out distance, out normal);

    internal override bool IntersectSphere(Vector3 center, float radius)
    {
        float reach = radius + _worldRadius;
        return Vector3.DistanceSquared(center, ShapeMath.ClosestOnSegment(center, _a, _b)) <= reach * reach;
    }

    internal override ShapeData Shape => ShapeData.Segment(_a, _b, _worldRadius);

    private (Vector3 Center, float Radius, float Height, int Direction) _initial;

    private protected override void CaptureShape() => _initial = (_center, _radius, _height, _direction);

    private protected override void RestoreShape() => (Center, Radius, Height, Direction) = _initial;
}
