/*
 * Runs sphere queries on small scenes and compares them with colliders known to touch or not.
 * World queries are checked for agreement with each other and with the collider's own test, then
 * for layer masks, triggers, result order, reuse of the caller's list and bad input. A
 * PhysicsScene supplies the world, makes the colliders and gathers warnings, and is disposed at
 * the end of each test.
 */
using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class SphereQueryTests
{
    /// <summary>Each shape is centred at (0, 0, 10); the probe sphere has radius 1 and sits at the given centre.</summary>
    [Theory]
    [InlineData("box", 0f, 0f, 8.55f, true)]
    [InlineData("box", 0f, 0f, 8.45f, false)]
    [InlineData("box", 1.65f, 1.65f, 10f, true)]
    [InlineData("box", 1.75f, 1.75f, 10f, false)]
    [InlineData("box turned 45", 2.35f, 0f, 10f, true)]
    [InlineData("box turned 45", 2.45f, 0f, 10f, false)]
    [InlineData("sphere", 0f, 0f, 7.05f, true)]
    [InlineData("sphere", 0f, 0f, 6.95f, false)]
    [InlineData("capsule", 0f, 3.95f, 10f, true)]
    [InlineData("capsule", 0f, 4.05f, 10f, false)]
    [InlineData("capsule", 1.45f, 0f, 10f, true)]
    [InlineData("capsule", 1.55f, 0f, 10f, false)]
    [InlineData("box", 0f, 0f, 10f, true)]
    public void Check_and_overlap_find_touching_shapes_only(string shape, float x, float y, float z, bool touches)
    {
        using var scene = new PhysicsScene();
        var at = new Vector3(0f, 0f, 10f);
        // The rows sit 0.05 either side of contact or close to it. The box front is at z = 9.5, so
        // a probe at 8.55 is 0.95 away and touches, while 8.45 is 1.05 away. Turned by 45 degrees,
        // the cube reaches 1.41 along x. The sphere's radius 1 is doubled by its scale, and the
        // capsule reaches 3 along y and 0.5 along x.
        Collider target = shape switch
        {
            "box" => PhysicsScene.Box(at, new Vector3(2f, 2f, 1f)),
            "box turned 45" => PhysicsScene.Box(at, new Vector3(2f), new Vector3(0f, 45f, 0f)),
            "sphere" => PhysicsScene.Sphere(at, 1f, new Vector3(2f)),
            _ => PhysicsScene.Capsule(at, direction: 1, radius: 0.5f, height: 6f),
        };
        var probe = new Vector3(x, y, z);

        Assert.Equal(touches, scene.World.CheckSphere(probe, 1f));
        // The yes-or-no check, the list and the collider's own test must give the same answer,
        // also when the probe's centre is inside the box.
        Assert.Equal(touches ? new[] { target } : [], scene.World.OverlapSphere(probe, 1f));
        Assert.Equal(touches, target.OverlapsSphere(probe, 1f));
    }

    [Fact]
    public void Overlap_honours_masks_and_triggers_and_sees_large_colliders()
    {
        using var scene = new PhysicsScene();
        // The top face is at y = 0 and the probe is far from the ground's centre, so a search by
        // centre distance would miss it.
        var ground = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), name: "Ground");
        ground.GameObject.Layer = "Ground";
        var zone = PhysicsScene.Sphere(new Vector3(150f, 1f, 150f), 2f, name: "Zone");
        zone.IsTrigger = true;
        var crate = PhysicsScene.Box(new Vector3(151f, 0.5f, 150f), name: "Crate");
        var probe = new Vector3(150f, 0.5f, 150f);

        // Arrays are compared in order, so colliders must come out in the order they were created.
        // Triggers are skipped unless asked for.
        Assert.Equal(new Collider[] { ground, crate }, scene.World.OverlapSphere(probe, 1f));
        Assert.Equal(new Collider[] { ground, zone, crate }, scene.World.OverlapSphere(probe, 1f, hitTriggers: true));
        // The inverted mask drops only the ground; the zone stays out because it is a trigger.
        Assert.Equal(new Collider[] { crate }, scene.World.OverlapSphere(probe, 1f, ~LayerMask.Of("Ground")));
        Assert.False(scene.World.CheckSphere(probe, 1f, LayerMask.Nothing));
        Assert.False(scene.World.CheckSphere(new Vector3(150f, 5f, 140f), 1f));
    }

    [Fact]
    public void The_list_overlap_fills_the_callers_list_with_the_same_colliders_in_the_same_order()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), name: "Ground");
        var zone = PhysicsScene.Sphere(new Vector3(150f, 1f, 150f), 2f, name: "Zone");
        zone.IsTrigger = true;
        var crate = PhysicsScene.Box(new Vector3(151f, 0.5f, 150f), name: "Crate");
        var probe = new Vector3(150f, 0.5f, 150f);
        // The list starts with the crate in it, so a query that only appended would return it
        // twice and in the wrong place.
        var found = new List<Collider> { crate };

        scene.World.OverlapSphere(probe, 1f, found, hitTriggers: true);
        Assert.Equal(new Collider[] { ground, zone, crate }, found);
        Assert.Equal(scene.World.OverlapSphere(probe, 1f, hitTriggers: true), found);
        // What it held before is gone, also when nothing is found.
        scene.World.OverlapSphere(new Vector3(150f, 5f, 140f), 1f, found);
        Assert.Empty(found);
    }

    [Fact]
    public void A_bad_sphere_is_logged_and_finds_nothing()
    {
        using var scene = new PhysicsScene();
        // This box lies at the origin, where the negative-radius probe would find it if the query
        // went ahead.
        PhysicsScene.Box(Vector3.Zero);

        Assert.False(scene.World.CheckSphere(Vector3.Zero, -1f));
        Assert.Empty(scene.World.OverlapSphere(new Vector3(float.NaN), 1f));
        // One warning for each of the two bad calls, and no exception from either.
        Assert.Equal(2, scene.Warnings.Count);
    }
}
