namespace Fireline.Platform.Core;

/// <summary>
/// A turning wheel's contacts with a fixed pointer, worked out from its angle instead of colliders: the segment under
/// the pointer, and the pegs that passed the pointer between two angles (swept, so a fast frame misses none).
/// Segment i is centred at wheel angle -(i × segmentDegrees); the pointer stands at angle 0.
/// </summary>
public static class WheelContact
{
    /// <summary>
    /// The slot under the pointer at a wheel angle, in 0 .. slots - 1 where slots is 360 / segmentDegrees rounded
    /// up (with segments that do not fill the circle the last slot may be a gap past the segments); -1 for a
    /// segment size that is not positive.
    /// </summary>
    public static int SegmentAt(float wheelDegrees, float segmentDegrees)
    {
        if (!(segmentDegrees > 0f) || float.IsNaN(wheelDegrees) || float.IsInfinity(wheelDegrees)) return -1;
        int slots = (int)MathF.Ceiling(360f / segmentDegrees - 1e-4f);
        float turned = Mathx.Repeat(wheelDegrees, 360f);
        int slot = (int)MathF.Floor(turned / segmentDegrees + 0.5f);
        return slot >= slots ? 0 : slot;
    }

    /// <summary>
    /// How many pegs passed the pointer while the wheel turned from one angle to another, either way; pegs stand
    /// every pegDegrees starting at offsetDegrees. A peg exactly at the start angle is not counted again.
    /// </summary>
    public static int PegCrossings(float fromDegrees, float toDegrees, float pegDegrees, float offsetDegrees = 0f)
    {
        if (!(pegDegrees > 0f) || !float.IsFinite(fromDegrees) || !float.IsFinite(toDegrees)) return 0;
        double from = (fromDegrees - offsetDegrees) / (double)pegDegrees;
        double to = (toDegrees - offsetDegrees) / (double)pegDegrees;
        return (int)Math.Abs(Math.Floor(to) - Math.Floor(from));
    }
}
