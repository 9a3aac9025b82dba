/*
 * Checks box distance, box overlap and the swept sphere against numbers obtained without the
 * routines under test. TurnedBox builds the boxes, and PointToBox serves as the yardstick: the
 * segment test samples it along the segment, and the sweep test uses it to measure the gap left at
 * the stopping point. The overlap test compares with fixed cases instead. The random cases use a
 * fixed seed, so a failing case comes back on the next run.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class ShapeDistanceTests
{
    private static ShapeData TurnedBox(Vector3 center, Vector3 half, Vector3 euler)
    {
        var q = Mathx.Euler(euler);
        // Turning the unit axes keeps them unit length and perpendicular, which the dot products
        // in PointToBox rely on.
        return ShapeData.Box(center, Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q), half);
    }

    /// <summary>Signed distance of a point to a box, worked out on its own.</summary>
    private static float PointToBox(in ShapeData box, Vector3 p)
    {
        var rel = p - box.Center;
        var local = new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
        // Negative parts lie within that pair of faces. For half size 1, the point (2, 0, 0) gives
        // (1, -1, -1) and distance 1; the centre gives (-1, -1, -1) and distance -1.
        var q = Vector3.Abs(local) - box.Half;
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    [Fact]
    public void Segment_to_box_distance_matches_a_fine_sampling_of_the_segment()
    {
        var random = new Random(3);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        for (int n = 0; n < 300; n++)
        {
            var box = TurnedBox(new Vector3(R(-1f, 1f), R(-1f, 1f), R(-1f, 1f)), new Vector3(R(0.05f, 1.5f), R(0.05f, 1.5f), R(0.05f, 1.5f)),
                new Vector3(R(0f, 360f), R(0f, 360f), R(0f, 360f)));
            var p0 = new Vector3(R(-3f, 3f), R(-3f, 3f), R(-3f, 3f));
            // Every tenth segment shrinks to a point, where a division by its length would fail.
            var p1 = n % 10 == 0 ? p0 : new Vector3(R(-3f, 3f), R(-3f, 3f), R(-3f, 3f));

            float d = ShapeDistance.Segment(box, p0, p1, out var normal, out var onShape, out var onSegment);

            float sampled = float.PositiveInfinity;
            // Segments are at most about 10.4 long, so samples lie at most 0.0026 apart and the
            // best one is within 0.0013 of the true minimum, inside the 0.003 tolerance.
            for (int k = 0; k <= 4000; k++) sampled = MathF.Min(sampled, PointToBox(box, Vector3.Lerp(p0, p1, k / 4000f)));
            Assert.Equal(sampled, d, 0.003f);
            Assert.Equal(1f, normal.Length(), 1e-4f);
            Assert.Equal(0f, PointToBox(box, onShape), 1e-3f);
            Assert.Equal(d, PointToBox(box, onSegment), 0.003f);
            // The normal points from the box towards the segment. Touching or sunken segments are
            // left out, since their two closest points need not be apart along it.
            if (d > 0.01f) Assert.Equal(d, Vector3.Dot(onSegment - onShape, normal), 1e-3f);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1.6f, 45f, false)]  // the turned box reaches 0.5 sin 45 + 1 cos 45 = 1.06 along z
    [InlineData(0f, 0f, 1.5f, 45f, true)]
    [InlineData(1.5f, 0f, 0f, 45f, true)]
    [InlineData(1.6f, 0f, 0f, 45f, false)]
    [InlineData(1.05f, 0f, 1.05f, -45f, false)] // on the diagonal, long side across it: apart only along the turned box's x
    [InlineData(0.8f, 0f, 0.8f, -45f, true)]
    [InlineData(0.99f, 0.99f, 0f, 0f, true)]
    [InlineData(1.01f, 0.99f, 0f, 0f, false)]
    public void Box_overlap_follows_the_separating_axes(float x, float y, float z, float yaw, bool overlap)
    {
        var a = TurnedBox(Vector3.Zero, new Vector3(0.5f), Vector3.Zero);
        // At yaw 45 the reaches add up to 0.5 + 1.06 = 1.56, between 1.5 and 1.6. On the diagonal
        // they are 0.71 + 0.5 = 1.21, while the offsets 0.8 and 1.05 give centre distances of 1.13
        // and 1.48.
        var b = TurnedBox(new Vector3(x, y, z), new Vector3(0.5f, 0.5f, 1f), new Vector3(0f, yaw, 0f));

        Assert.Equal(overlap, ShapeDistance.Overlap(a, b));
        Assert.Equal(overlap, ShapeDistance.Overlap(b, a));
    }

    [Theory]
    [InlineData(0f, 0f, 4.5f - 0.25f)]       // head on into the face
    [InlineData(0.9f, 0f, 4.5f - 0.25f)]     // still the face
    [InlineData(1.1f, 0f, 4.5f - 0.25f * 0.6f)] // past the edge by 0.1: meets the edge later
    [InlineData(1.3f, 0f, -1f)]              // misses
    public void A_swept_sphere_stops_a_gap_short_of_what_it_meets(float x, float y, float expected)
    {
        var box = TurnedBox(new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 0.5f), Vector3.Zero);
        var start = new Vector3(x, y, 0f);

        // Equal end points make the swept segment a point, so the moving shape is a sphere.
        bool hit = ShapeSweep.Cast(box, start, start, 0.25f, Vector3.UnitZ, 10f, 0.01f, out float distance, out var normal, out _);

        // A negative expected distance marks a miss.
        Assert.Equal(expected >= 0f, hit);
        if (!hit) return;
        // The gap is kept whatever part of the box is met.
        var at = start + Vector3.UnitZ * distance;
        Assert.Equal(0.26f, PointToBox(box, at), 2e-3f);
        if (x < 1f) Assert.Equal(-Vector3.UnitZ, normal);
        if (x < 1f) Assert.Equal(expected - 0.01f, distance, 1e-3f);
    }
}
