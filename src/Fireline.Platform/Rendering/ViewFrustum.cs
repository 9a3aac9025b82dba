using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Rendering;

/// <summary>
/// The space a perspective camera sees, as six inward-facing planes in world space, for skipping whatever lies
/// wholly outside it. The test is conservative: a box is only called outside when one plane has all of it behind.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>The frustum of an eye at a pose, with a vertical field of view in degrees and a width-over-height aspect.</summary>
    public ViewFrustum(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float halfV = Math.Clamp(fieldOfViewDegrees, 1f, 179f) * 0.5f * Mathx.Deg2Rad;
        float halfH = MathF.Atan(MathF.Tan(halfV) * MathF.Max(aspect, 1e-3f));
        var (sinH, cosH) = MathF.SinCos(halfH);
        var (sinV, cosV) = MathF.SinCos(halfV);
        // In the eye's frame (+z forward); the side planes pass through the eye.
        _left = Place(new Vector3(cosH, 0f, sinH), 0f, position, rotation);
        _right = Place(new Vector3(-cosH, 0f, sinH), 0f, position, rotation);
        _bottom = Place(new Vector3(0f, cosV, sinV), 0f, position, rotation);
        _top = Place(new Vector3(0f, -cosV, sinV), 0f, position, rotation);
        _near = Place(Vector3.UnitZ, -near, position, rotation);
        _far = Place(-Vector3.UnitZ, far, position, rotation);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in Bounds box)
    {
        var centre = box.Center;
        var extents = box.Extents;
        return Inside(_left, centre, extents) && Inside(_right, centre, extents) && Inside(_bottom, centre, extents)
            && Inside(_top, centre, extents) && Inside(_near, centre, extents) && Inside(_far, centre, extents);
    }

    private static bool Inside(in Plane plane, Vector3 centre, Vector3 extents)
    {
        float reach = Vector3.Dot(Vector3.Abs(plane.Normal), extents);
        return Vector3.Dot(plane.Normal, centre) + plane.D >= -reach;
    }

    /// <summary>A plane given in the eye's frame (normal, offset along it) moved into the world.</summary>
    private static Plane Place(Vector3 localNormal, float localOffset, Vector3 position, Quaternion rotation)
    {
        var normal = Vector3.Transform(localNormal, rotation);
        return new Plane(normal, localOffset - Vector3.Dot(normal, position));
    }
}
