using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// A collider's solid shape in world space, as the contact code sees it: either a segment swept by a radius
/// (a sphere when both ends meet, else a capsule) or an oriented box.
/// </summary>
internal struct ShapeData
{
    public bool IsBox;

    // segment kind
    public Vector3 P0, P1;
    public float Radius;

    // box kind
    public Vector3 Center, AxisX, AxisY, AxisZ, Half;

    public static ShapeData Segment(Vector3 p0, Vector3 p1, float radius) => new() { P0 = p0, P1 = p1, Radius = radius };

    public static ShapeData Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half) =>
        new() { IsBox = true, Center = center, AxisX = axisX, AxisY = axisY, AxisZ = axisZ, Half = half };

    /// <summary>The middle of the shape.</summary>
    public readonly Vector3 Middle => IsBox ? Center : (P0 + P1) * 0.5f;

    /// <summary>Radius of the largest sphere around the middle that stays inside the shape.</summary>
    public readonly float InnerRadius => IsBox ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    /// <summary>Radius of the smallest sphere around the middle that holds the shape.</summary>
    public readonly float OuterRadius => IsBox ? Half.Length() : Vector3.Distance(P0, P1) * 0.5f + Radius;

    /// <summary>The same shape moved by an offset.</summary>
    public readonly ShapeData Moved(Vector3 offset)
    {
        var moved = this;
        moved.P0 += offset;
        moved.P1 += offset;
        moved.Center += offset;
        return moved;
    }

    /// <summary>Corner i (0 to 7) of a box.</summary>
    public readonly Vector3 Corner(int i) =>
        Center + AxisX * ((i & 1) != 0 ? Half.X : -Half.X) + AxisY * ((i & 2) != 0 ? Half.Y : -Half.Y) + AxisZ * ((i & 4) != 0 ? Half.Z : -Half.Z);
}
