/*
 * Checks the distance, point and normal of a ray's entry into boxes, spheres and capsules under
 * scale, rotation and parenting. Cases holds the rows; its shape name is the key that Build turns
 * into colliders in a fresh PhysicsScene, so a new name needs an entry in both. Rays reuses the
 * rows without the expected hits, to show that the same rays moved sideways miss.
 */
using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class RaycastShapeTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>Each row: a shape placed in a fresh scene, a ray, and the distance and normal it must report.</summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Cases => new()
    {
        { "box", Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "box scaled along z", Vector3.Zero, Vector3.UnitZ, 7f, -Vector3.UnitZ },
        { "box long side turned to x", Vector3.Zero, Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "box long side turned to x", new Vector3(-10f, 0f, 10f), Vector3.UnitX, 7f, -Vector3.UnitX },
        { "box turned 45", new Vector3(0.5f, 0f, 0f), Vector3.UnitZ, 10.5f - MathF.Sqrt(2f), new Vector3(0.70710677f, 0f, -0.70710677f) },
        { "box under scaled parent", Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "box from below", new Vector3(0f, -10f, 10f), Vector3.UnitY, 9f, -Vector3.UnitY },
        { "sphere scaled", Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { "sphere scaled", new Vector3(1f, 0f, 0f), Vector3.UnitZ, 10f - MathF.Sqrt(3f), new Vector3(0.5f, 0f, -0.8660254f) },
        { "capsule x", new Vector3(-10f, 0f, 10f), Vector3.UnitX, 8f, -Vector3.UnitX },
        { "capsule x", Vector3.Zero, Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "capsule y", Vector3.Zero, Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "capsule y", new Vector3(0f, 1.8f, 0f), Vector3.UnitZ, 9.6f, new Vector3(0f, 0.6f, -0.8f) },
        { "capsule y", new Vector3(0f, 10f, 10f), -Vector3.UnitY, 8f, Vector3.UnitY },
        { "capsule z", Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { "capsule z", new Vector3(10f, 0f, 10f), -Vector3.UnitX, 9.5f, Vector3.UnitX },
        { "capsule y scaled across", Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "capsule y scaled along", new Vector3(0f, 10f, 10f), -Vector3.UnitY, 4f, Vector3.UnitY },
        { "capsule shorter than wide", new Vector3(0f, 10f, 10f), -Vector3.UnitY, 9f, Vector3.UnitY },
        { "capsule turned from y to z", Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
    };

    /// <summary>Every shape is centred at (0, 0, 10).</summary>
    private static void Build(string shape)
    {
        var at = new Vector3(0f, 0f, 10f);
        switch (shape)
        {
            case "box": PhysicsScene.Box(at, new Vector3(2f)); break;
            case "box scaled along z": PhysicsScene.Box(at, new Vector3(2f), scale: new Vector3(1f, 1f, 3f)); break;
            // The 90 degree turn about y lays the 6 m side along x: a ray along z enters at 10 -
            // 0.5 = 9.5, one along x from -10 at 10 - 3 = 7.
            case "box long side turned to x": PhysicsScene.Box(at, new Vector3(1f, 1f, 6f), euler: new Vector3(0f, 90f, 0f)); break;
            // An edge points at the viewer, √2 in front of the centre. At x = 0.5 the slanted face
            // is 0.5 further back, so entry is at 10 - √2 + 0.5, about 9.09.
            case "box turned 45": PhysicsScene.Box(at, new Vector3(2f), euler: new Vector3(0f, 45f, 0f)); break;
            case "box from below": PhysicsScene.Box(at, new Vector3(2f), euler: new Vector3(0f, 30f, 0f)); break;
            case "box under scaled parent":
                var parent = PhysicsScene.Place("Parent", Vector3.Zero, scale: new Vector3(2f));
                PhysicsScene.Place("Child", new Vector3(0f, 0f, 5f), parent: parent.Transform).AddComponent<BoxCollider>();
                break;
            // The largest scale, 4, sets the radius: 0.5 * 4 = 2. One metre off the centre line
            // the half chord is √(4 - 1), hence 10 - √3.
            case "sphere scaled": PhysicsScene.Sphere(at, 0.5f, new Vector3(1f, 4f, 2f)); break;
            case "capsule x": PhysicsScene.Capsule(at, direction: 0, radius: 0.5f, height: 4f); break;
            // Height includes the caps, so the cap centres sit 2 - 0.5 = 1.5 from the middle. At y
            // = 1.8 the ray is 0.3 above one, the half chord is √(0.25 - 0.09) = 0.4, and entry is
            // at 9.6.
            case "capsule y": PhysicsScene.Capsule(at, direction: 1, radius: 0.5f, height: 4f); break;
            case "capsule z": PhysicsScene.Capsule(at, direction: 2, radius: 0.5f, height: 4f); break;
            // The larger scale across the axis sets the radius, so stretching x alone also brings
            // the z entry forward, to 10 - 1 = 9.
            case "capsule y scaled across": PhysicsScene.Capsule(at, direction: 1, radius: 0.5f, height: 4f, scale: new Vector3(2f, 1f, 1f)); break;
            case "capsule y scaled along": PhysicsScene.Capsule(at, direction: 1, radius: 0.5f, height: 4f, scale: new Vector3(1f, 3f, 1f)); break;
            // A height below the diameter leaves a sphere of the radius, with its top at y = 1.
            case "capsule shorter than wide": PhysicsScene.Capsule(at, direction: 1, radius: 1f, height: 0.5f); break;
            case "capsule turned from y to z": PhysicsScene.Capsule(at, direction: 1, radius: 0.5f, height: 4f, euler: new Vector3(90f, 0f, 0f)); break;
            default: throw new ArgumentException(shape);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_ray_reports_the_entry_distance_point_and_normal(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var scene = new PhysicsScene();
        Build(shape);

        Assert.True(scene.World.Raycast(origin, direction, out var hit));
        Assert.Equal(distance, hit.Distance, Tolerance);
        AssertNear(normal, hit.Normal);
        AssertNear(origin + Vector3.Normalize(direction) * distance, hit.Point);
        Assert.Same(hit.Collider.GameObject, hit.GameObject);
    }

    /// <summary>The rays of <see cref="Cases"/> without their expected hits.</summary>
    public static IEnumerable<object[]> Rays => Cases.Select(row => row[..3]);

    [Theory]
    [MemberData(nameof(Rays))]
    public void The_same_ray_offset_sideways_past_the_shape_misses(string shape, Vector3 origin, Vector3 direction)
    {
        using var scene = new PhysicsScene();
        Build(shape);
        // The second axis changes for vertical rays, whose cross product with UnitY would be zero.
        // The rays run along axes, so side has length 1, and 7 m clears the widest reach across a
        // ray, the 3 m of the turned box.
        var side = Vector3.Cross(direction, MathF.Abs(direction.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY);

        Assert.False(scene.World.Raycast(origin + side * 7f, direction, out _));
        Assert.False(scene.World.Raycast(origin - side * 7f, direction, out _));
    }

    [Fact]
    public void Direction_need_not_be_unit_length()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, 0f, 10f), new Vector3(2f));

        // Distances are in world units whatever the direction's length: measured in direction
        // lengths the hit would read 9 / 25 = 0.36.
        Assert.True(scene.World.Raycast(Vector3.Zero, new Vector3(0f, 0f, 25f), out var hit, 9.5f));
        Assert.Equal(9f, hit.Distance, Tolerance);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
