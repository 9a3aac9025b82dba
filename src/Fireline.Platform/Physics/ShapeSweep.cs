using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// Moves a sphere or capsule (core segment plus radius) along a unit direction until it comes within a gap of a shape.
/// The distance between two convex shapes, one translating along a line, is a convex function of the distance travelled,
/// so Newton steps from the start never pass the first contact: each lands short of it or on it.
/// </summary>
internal static class ShapeSweep
{
    private const int MaxIterations = 16;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Distance along direction at which the swept shape first comes within gap of the target (0 when it already is and is
    /// moving closer); false when it never does within maxDistance or is moving apart.
    /// </summary>
    public static bool Cast(in ShapeData target, Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, float gap,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        float t = 0f;
        distance = 0f;
        normal = default;
        point = default;
        for (int i = 0; i < MaxIterations; i++)
        {
            var offset = direction * t;
            float separation = ShapeDistance.Segment(target, p0 + offset, p1 + offset, out var n, out var onShape, out _) - radius;
            float approach = -Vector3.Dot(direction, n);
            if (separation <= gap + Tolerance)
            {
                // Touching at the start but sliding along or away: no hit.
                if (i == 0 && approach <= 1e-4f) return false;
                distance = t;
                normal = n;
                point = onShape;
                return true;
            }
            if (approach <= 1e-6f) return false;
            t += (separation - gap) / approach;
            if (t > maxDistance) return false;
            normal = n;
            point = onShape;
        }
        // Not converged (a grazing approach): the distance reached so far is still short of contact, so it is safe.
        distance = t;
        return true;
    }
}
