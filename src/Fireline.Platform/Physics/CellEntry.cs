using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// A collider in a grid cell with its bounds (slightly padded), its layer and trigger flag, so queries can pass it over
/// without touching it, and which of the collider's cell references points back here.
/// </summary>
internal struct CellEntry(Collider collider, Vector3 min, Vector3 max, int reference, short layer, bool trigger)
{
    public readonly Collider Collider = collider;
    public Vector3 Min = min;
    public Vector3 Max = max;
    public readonly int Reference = reference;
    public short Layer = layer;
    public bool Trigger = trigger;

    /// <summary>True when a gather keeps it: a trigger when triggers are asked for, a solid when its layer is in the mask.</summary>
    public readonly bool Kept(int solidLayers, bool triggers) => Trigger ? triggers : (solidLayers & (1 << Layer)) != 0;

    /// <summary>
    /// True when a query with this layer mask (-1 for every layer) and trigger choice may keep it: the same filter the
    /// query applies to the collider, read from the copies here so the collider itself is not touched.
    /// </summary>
    public readonly bool Passes(int bits, bool hitTriggers) => Keeps(Trigger, Layer, bits, hitTriggers);

    /// <summary>The filter of rays and sphere queries: a trigger only when asked for, a layer in the mask (-1 for every layer).</summary>
    public static bool Keeps(bool trigger, int layer, int bits, bool hitTriggers) =>
        (hitTriggers || !trigger) && (bits == -1 || (bits & (1 << layer)) != 0);

    /// <summary>True when the ray (origin, 1 / direction per axis) meets the box between distance 0 and limit.</summary>
    public readonly bool MetByRay(Vector3 origin, Vector3 inverseDirection, float limit)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        float enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        float exit = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        return enter <= exit && exit >= 0f && enter <= limit;
    }

    public readonly bool Overlaps(Bounds box) =>
        Min.X <= box.Max.X && Max.X >= box.Min.X &&
        Min.Y <= box.Max.Y && Max.Y >= box.Min.Y &&
        Min.Z <= box.Max.Z && Max.Z >= box.Min.Z;

    /// <summary>Per-axis 1 / direction, with zero components made tiny instead so no lane turns into NaN.</summary>
    public static Vector3 Inverse(Vector3 direction) => new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));

    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-30f ? (d < 0f ? -1e-30f : 1e-30f) : d);
}
