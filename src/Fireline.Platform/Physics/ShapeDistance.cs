using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// Distances between a segment and a solid shape (signed: negative when they overlap), and overlap tests between shapes.
/// A sphere or capsule probe is its core segment plus a radius, so its gap to a shape is the segment's distance minus the radius.
/// </summary>
internal static class ShapeDistance
{
    /// <summary>
    /// Signed distance from the segment p0-p1 to the shape's surface, the unit normal pointing from the shape toward the
    /// segment, and the nearest points on both. For an overlapping segment the point on the segment is the deepest one.
    /// </summary>
    public static float Segment(in ShapeData shape, Vector3 p0, Vector3 p1, out Vector3 normal, out Vector3 onShape, out Vector3 onSegment)
    {
        if (shape.IsBox) return SegmentBox(shape, p0, p1, out normal, out onShape, out onSegment);
        ClosestOnSegments(p0, p1, shape.P0, shape.P1, out float s, out float t);
        onSegment = p0 + (p1 - p0) * s;
        var core = shape.P0 + (shape.P1 - shape.P0) * t;
        var away = onSegment - core;
        float length = away.Length();
        normal = length > 1e-7f ? away / length : Perpendicular(shape.P1 - shape.P0);
        onShape = core + normal * shape.Radius;
        return length - shape.Radius;
    }

    /// <summary>True when two shapes touch or overlap.</summary>
    public static bool Overlap(in ShapeData a, in ShapeData b)
    {
        if (a.IsBox && b.IsBox) return BoxBox(a, b);
        if (a.IsBox) return Segment(a, b.P0, b.P1, out _, out _, out _) <= b.Radius;
        if (b.IsBox) return Segment(b, a.P0, a.P1, out _, out _, out _) <= a.Radius;
        ClosestOnSegments(a.P0, a.P1, b.P0, b.P1, out float s, out float t);
        float reach = a.Radius + b.Radius;
        var pa = a.P0 + (a.P1 - a.P0) * s;
        var pb = b.P0 + (b.P1 - b.P0) * t;
        return Vector3.DistanceSquared(pa, pb) <= reach * reach;
    }

    /// <summary>Parameters (0 to 1) of the closest points of the segments p0-p1 and q0-q1.</summary>
    public static void ClosestOnSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out float s, out float t)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        const float tiny = 1e-12f;
        if (a <= tiny && e <= tiny)
        {
            s = t = 0f;
            return;
        }
        if (a <= tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
            return;
        }
        float c = Vector3.Dot(d1, r);
        if (e <= tiny)
        {
            t = 0f;
            s = Math.Clamp(-c / a, 0f, 1f);
            return;
        }
        float b = Vector3.Dot(d1, d2);
        float denominator = a * e - b * b;
        s = denominator > tiny * a * e ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
        t = (b * s + f) / e;
        if (t < 0f)
        {
            t = 0f;
            s = Math.Clamp(-c / a, 0f, 1f);
        }
        else if (t > 1f)
        {
            t = 1f;
            s = Math.Clamp((b - c) / a, 0f, 1f);
        }
    }

    // ---- segment and box ----

    private static float SegmentBox(in ShapeData box, Vector3 p0, Vector3 p1, out Vector3 normal, out Vector3 onShape, out Vector3 onSegment)
    {
        var r0 = p0 - box.Center;
        var r1 = p1 - box.Center;
        var o = new Vector3(Vector3.Dot(r0, box.AxisX), Vector3.Dot(r0, box.AxisY), Vector3.Dot(r0, box.AxisZ));
        var end = new Vector3(Vector3.Dot(r1, box.AxisX), Vector3.Dot(r1, box.AxisY), Vector3.Dot(r1, box.AxisZ));
        var d = end - o;
        var h = box.Half;
        bool crosses = Crosses(o, d, h, out float tIn, out float tOut);
        float t = crosses ? DeepestInside(o, d, h, tIn, tOut) : NearestOutside(o, d, h);
        var p = o + d * t;
        onSegment = p0 + (p1 - p0) * t;

        Vector3 localNormal, localSurface;
        float distance;
        var clamped = Vector3.Clamp(p, -h, h);
        var gap = p - clamped;
        float gapLength = gap.Length();
        if (!crosses && gapLength > 1e-7f)
        {
            localNormal = gap / gapLength;
            localSurface = clamped;
            distance = gapLength;
        }
        else
        {
            // Inside (or on the surface): out through the face nearest to the point.
            float dx = MathF.Abs(p.X) - h.X, dy = MathF.Abs(p.Y) - h.Y, dz = MathF.Abs(p.Z) - h.Z;
            localSurface = p;
            if (dx >= dy && dx >= dz)
            {
                float sign = p.X < 0f ? -1f : 1f;
                localNormal = new Vector3(sign, 0f, 0f);
                localSurface.X = sign * h.X;
                distance = dx;
            }
            else if (dy >= dz)
            {
                float sign = p.Y < 0f ? -1f : 1f;
                localNormal = new Vector3(0f, sign, 0f);
                localSurface.Y = sign * h.Y;
                distance = dy;
            }
            else
            {
                float sign = p.Z < 0f ? -1f : 1f;
                localNormal = new Vector3(0f, 0f, sign);
                localSurface.Z = sign * h.Z;
                distance = dz;
            }
            if (distance > 0f) distance = 0f;
        }
        normal = box.AxisX * localNormal.X + box.AxisY * localNormal.Y + box.AxisZ * localNormal.Z;
        onShape = box.Center + box.AxisX * localSurface.X + box.AxisY * localSurface.Y + box.AxisZ * localSurface.Z;
        return distance;
    }

    /// <summary>The part [tIn, tOut] of the segment o + d t (t in 0..1) inside the box of half extents h; false when none is.</summary>
    private static bool Crosses(Vector3 o, Vector3 d, Vector3 h, out float tIn, out float tOut)
    {
        tIn = 0f;
        tOut = 1f;
        return Clip(o.X, d.X, h.X, ref tIn, ref tOut) && Clip(o.Y, d.Y, h.Y, ref tIn, ref tOut) && Clip(o.Z, d.Z, h.Z, ref tIn, ref tOut);
    }

    private static bool Clip(float o, float d, float h, ref float tIn, ref float tOut)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= -h && o <= h;
        float t1 = (-h - o) / d;
        float t2 = (h - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tIn) tIn = t1;
        if (t2 < tOut) tOut = t2;
        return tIn <= tOut;
    }

    /// <summary>
    /// The parameter of the segment point nearest the box, for a segment that stays outside it. The squared distance is a
    /// convex quadratic between the points where a coordinate crosses a face plane, so each piece is minimised exactly.
    /// </summary>
    private static float NearestOutside(Vector3 o, Vector3 d, Vector3 h)
    {
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        AddBreaks(o.X, d.X, h.X, ts, ref n);
        AddBreaks(o.Y, d.Y, h.Y, ts, ref n);
        AddBreaks(o.Z, d.Z, h.Z, ts, ref n);
        for (int i = 1; i < n; i++)
        {
            float v = ts[i];
            int j = i - 1;
            while (j >= 0 && ts[j] > v)
            {
                ts[j + 1] = ts[j];
                j--;
            }
            ts[j + 1] = v;
        }
        float bestT = 0f;
        float best = OutsideSquared(o, h);
        for (int k = 0; k + 1 < n; k++)
        {
            float a = ts[k], b = ts[k + 1];
            if (b - a < 1e-9f) continue;
            float mid = (a + b) * 0.5f;
            float qa = 0f, qb = 0f;
            Piece(o.X, d.X, h.X, mid, ref qa, ref qb);
            Piece(o.Y, d.Y, h.Y, mid, ref qa, ref qb);
            Piece(o.Z, d.Z, h.Z, mid, ref qa, ref qb);
            float t = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), a, b) : a;
            float f = OutsideSquared(o + d * t, h);
            if (f < best)
            {
                best = f;
                bestT = t;
            }
            float fb = OutsideSquared(o + d * b, h);
            if (fb < best)
            {
                best = fb;
                bestT = b;
            }
        }
        return bestT;
    }

    private static void AddBreaks(float o, float d, float h, Span<float> ts, ref int n)
    {
        if (MathF.Abs(d) < 1e-12f) return;
        float t1 = (-h - o) / d;
        float t2 = (h - o) / d;
        if (t1 > 0f && t1 < 1f) ts[n++] = t1;
        if (t2 > 0f && t2 < 1f) ts[n++] = t2;
    }

    /// <summary>Adds one axis's share of the quadratic A t^2 + B t (+ C) that the squared distance follows on a piece.</summary>
    private static void Piece(float o, float d, float h, float mid, ref float qa, ref float qb)
    {
        float p = o + d * mid;
        float bound;
        if (p > h) bound = h;
        else if (p < -h) bound = -h;
        else return;
        qa += d * d;
        qb += 2f * d * (o - bound);
    }

    private static float OutsideSquared(Vector3 p, Vector3 h)
    {
        float x = Excess(p.X, h.X), y = Excess(p.Y, h.Y), z = Excess(p.Z, h.Z);
        return x * x + y * y + z * z;
    }

    private static float Excess(float v, float h) => v > h ? v - h : v < -h ? -h - v : 0f;

    /// <summary>The parameter in [tIn, tOut] of the segment point deepest inside the box (a convex function: golden-section search).</summary>
    private static float DeepestInside(Vector3 o, Vector3 d, Vector3 h, float tIn, float tOut)
    {
        const float ratio = 0.618034f;
        float a = tIn, b = tOut;
        float c = b - (b - a) * ratio, e = a + (b - a) * ratio;
        float fc = InsideDepth(o + d * c, h), fe = InsideDepth(o + d * e, h);
        for (int i = 0; i < 30 && b - a > 1e-6f; i++)
        {
            if (fc <= fe)
            {
                b = e;
                e = c;
                fe = fc;
                c = b - (b - a) * ratio;
                fc = InsideDepth(o + d * c, h);
            }
            else
            {
                a = c;
                c = e;
                fc = fe;
                e = a + (b - a) * ratio;
                fe = InsideDepth(o + d * e, h);
            }
        }
        return (a + b) * 0.5f;
    }

    private static float InsideDepth(Vector3 p, Vector3 h) =>
        MathF.Max(MathF.Abs(p.X) - h.X, MathF.Max(MathF.Abs(p.Y) - h.Y, MathF.Abs(p.Z) - h.Z));

    // ---- box and box ----

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool BoxBox(in ShapeData a, in ShapeData b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        Span<float> ha = [a.Half.X, a.Half.Y, a.Half.Z];
        Span<float> hb = [b.Half.X, b.Half.Y, b.Half.Z];
        var between = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(between, a.AxisX), Vector3.Dot(between, a.AxisY), Vector3.Dot(between, a.AxisZ)];
        for (int i = 0; i < 3; i++)
        {
            var ai = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            for (int j = 0; j < 3; j++)
            {
                var bj = j == 0 ? b.AxisX : j == 1 ? b.AxisY : b.AxisZ;
                float v = Vector3.Dot(ai, bj);
                r[i * 3 + j] = v;
                abs[i * 3 + j] = MathF.Abs(v) + 1e-6f;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            float rb = hb[0] * abs[i * 3] + hb[1] * abs[i * 3 + 1] + hb[2] * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * abs[j] + ha[1] * abs[3 + j] + ha[2] * abs[6 + j];
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + hb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * abs[i2 * 3 + j] + ha[i2] * abs[i1 * 3 + j];
                float rb = hb[j1] * abs[i * 3 + j2] + hb[j2] * abs[i * 3 + j1];
                float distance = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                if (distance > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>Some unit vector across a direction (straight up when the direction is vertical or has no length).</summary>
    private static Vector3 Perpendicular(Vector3 direction)
    {
        var across = Vector3.Cross(direction, Vector3.UnitY);
        float length = across.Length();
        if (length < 1e-7f) return Vector3.UnitY;
        return across / length;
    }
}
