using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// Ray and sphere tests against the primitive shapes, in world space. Directions are unit length; a ray whose origin
/// lies inside a shape does not hit it; hits count from distance 0 up to and including the limit.
/// </summary>
internal static class ShapeMath
{
    /// <summary>First entry of a ray into a sphere.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float limit, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c < 0f) return false;
        float b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        float t = -b - MathF.Sqrt(discriminant);
        if (t < 0f) t = 0f;
        if (t > limit) return false;
        distance = t;
        return true;
    }

    /// <summary>
    /// First entry of a ray into an oriented box given by its centre, unit axes and half extents.
    /// The normal is the face crossed on entry.
    /// </summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ,
        Vector3 half, float limit, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var rel = origin - center;
        float tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        if (!Slab(Vector3.Dot(rel, axisX), Vector3.Dot(direction, axisX), half.X, 0, ref tEnter, ref tExit, ref enterAxis, ref enterSign)) return false;
        if (!Slab(Vector3.Dot(rel, axisY), Vector3.Dot(direction, axisY), half.Y, 1, ref tEnter, ref tExit, ref enterAxis, ref enterSign)) return false;
        if (!Slab(Vector3.Dot(rel, axisZ), Vector3.Dot(direction, axisZ), half.Z, 2, ref tEnter, ref tExit, ref enterAxis, ref enterSign)) return false;
        // Origin inside (entry behind it), or no entry at all (a ray running inside a flat box's plane).
        if (enterAxis < 0 || tEnter < 0f || tEnter > tExit || tEnter > limit) return false;
        distance = tEnter;
        normal = enterAxis switch { 0 => axisX, 1 => axisY, _ => axisZ } * enterSign;
        return true;
    }

    private static bool Slab(float o, float d, float half, int axis, ref float tEnter, ref float tExit, ref int enterAxis, ref float enterSign)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= -half && o <= half;
        float inv = 1f / d;
        float t1 = (-half - o) * inv;
        float t2 = (half - o) * inv;
        float sign = -1f;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            sign = 1f;
        }
        if (t1 > tEnter)
        {
            tEnter = t1;
            enterAxis = axis;
            enterSign = sign;
        }
        if (t2 < tExit) tExit = t2;
        return tEnter <= tExit;
    }

    /// <summary>First entry of a ray into a capsule: the points within radius of the segment a-b.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, float limit,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var axis = b - a;
        float axisLengthSquared = axis.LengthSquared();
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, a, b)) < radius * radius) return false;

        // The capsule is the union of its side cylinder and two end spheres: entry into the union is the first entry into any part.
        bool found = false;
        float best = limit;
        if (RaySphere(origin, direction, a, radius, best, out float ta))
        {
            found = true;
            best = ta;
            normal = SafeNormal(origin + direction * ta - a);
        }
        if (axisLengthSquared > 1e-12f && RaySphere(origin, direction, b, radius, best, out float tb) && (!found || tb < best))
        {
            found = true;
            best = tb;
            normal = SafeNormal(origin + direction * tb - b);
        }
        if (axisLengthSquared > 1e-12f && RaySide(origin, direction, a, axis, axisLengthSquared, radius, best, out float ts, out var sideNormal) && (!found || ts < best))
        {
            found = true;
            best = ts;
            normal = sideNormal;
        }
        distance = best;
        return found;
    }

    /// <summary>Entry of a ray through the side of the finite cylinder around a-b (end caps are covered by the spheres).</summary>
    private static bool RaySide(Vector3 origin, Vector3 direction, Vector3 a, Vector3 axis, float axisLengthSquared, float radius,
        float limit, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var unit = axis / MathF.Sqrt(axisLengthSquared);
        var rel = origin - a;
        // Work in the plane across the axis.
        var dPerp = direction - unit * Vector3.Dot(direction, unit);
        var oPerp = rel - unit * Vector3.Dot(rel, unit);
        float qa = Vector3.Dot(dPerp, dPerp);
        if (qa < 1e-12f) return false;
        float qb = Vector3.Dot(oPerp, dPerp);
        float qc = Vector3.Dot(oPerp, oPerp) - radius * radius;
        float discriminant = qb * qb - qa * qc;
        if (discriminant < 0f) return false;
        float t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f || t > limit) return false;
        var point = rel + direction * t;
        float along = Vector3.Dot(point, unit);
        if (along < 0f || along * along > axisLengthSquared) return false;
        distance = t;
        normal = SafeNormal(point - unit * along);
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>True when a sphere touches an oriented box.</summary>
    public static bool SphereBox(Vector3 sphereCenter, float radius, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        var rel = sphereCenter - center;
        float dx = Excess(Vector3.Dot(rel, axisX), half.X);
        float dy = Excess(Vector3.Dot(rel, axisY), half.Y);
        float dz = Excess(Vector3.Dot(rel, axisZ), half.Z);
        return dx * dx + dy * dy + dz * dz <= radius * radius;
    }

    private static float Excess(float v, float half) => v > half ? v - half : v < -half ? -half - v : 0f;

    private static Vector3 SafeNormal(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
