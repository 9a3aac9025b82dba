/*
 * Checks that physics queries keep up with what game code does to a collider: disabling,
 * deactivating, destroying, moving, reparenting and reshaping it. The tests build a fresh
 * PhysicsScene, put a shape on the positive Z axis and query scene.World before and after the
 * change. HitsAhead is the shared probe for the spot ten units ahead. Except in the destruction
 * test, no frame runs between a change and its query, so the world has to notice the change by
 * itself. Expected distances are those from the origin to the nearest face of the shape.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class ColliderLifecycleTests
{
    /// <summary>
    /// A default box here is one unit wide, so it spans z 9.5 to 10.5 and a ray from the origin
    /// meets it at 9.5.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    /// <summary>
    /// The single | runs both queries on every call, even when the ray has already hit. A false
    /// result therefore means that ray and sphere both missed, while a true result needs only one
    /// of them to hit.
    /// </summary>
    private static bool HitsAhead(PhysicsScene scene) =>
        scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _) | scene.World.CheckSphere(Ahead, 0.2f);

    [Fact]
    public void Disabling_the_collider_or_deactivating_its_object_or_parent_takes_it_out_until_undone()
    {
        using var scene = new PhysicsScene();
        var parent = PhysicsScene.Place("Parent", Vector3.Zero);
        var child = PhysicsScene.Place("Child", Ahead, parent: parent.Transform);
        var box = child.AddComponent<BoxCollider>();
        Assert.True(HitsAhead(scene));

        box.Enabled = false;
        Assert.False(HitsAhead(scene));
        // Asks the collider itself instead of the world, so a disabled box must refuse rays on
        // this path too.
        Assert.False(box.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.Enabled = true;
        Assert.True(HitsAhead(scene));

        child.SetActive(false);
        Assert.False(HitsAhead(scene));
        child.SetActive(true);
        Assert.True(HitsAhead(scene));

        parent.SetActive(false);
        Assert.False(HitsAhead(scene));
        parent.SetActive(true);
        Assert.True(HitsAhead(scene));
    }

    [Fact]
    public void A_collider_made_on_an_inactive_object_joins_when_the_object_activates()
    {
        using var scene = new PhysicsScene();
        var go = PhysicsScene.Place("Late", Ahead);
        go.SetActive(false);
        // The object is already inactive when the collider is added, so joining the world has to
        // wait for the activation below.
        go.AddComponent<SphereCollider>();
        Assert.False(HitsAhead(scene));

        go.SetActive(true);

        Assert.True(HitsAhead(scene));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroyed_colliders_stop_being_hit_at_the_end_of_the_frame(bool destroyObject)
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Ahead);
        scene.Frame();

        if (destroyObject) GameObject.Destroy(box.GameObject);
        else GameObject.Destroy(box);
        // Destroy is deferred: until the frame has run, the collider must still answer queries,
        // whether the object or just the component was destroyed.
        Assert.True(HitsAhead(scene));
        scene.Frame();

        Assert.False(HitsAhead(scene));
        Assert.Empty(scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void An_object_moved_by_game_code_is_found_at_its_new_place_at_once()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Ahead);
        Assert.True(HitsAhead(scene));

        // Far enough to land in other grid cells; no frame runs in between.
        box.Transform.Position = new Vector3(40f, 0f, 0f);

        Assert.False(HitsAhead(scene));
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(39.5f, hit.Distance, 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_bounds_between_moves_does_not_hide_a_move_back(bool moveParent)
    {
        using var scene = new PhysicsScene();
        var parent = PhysicsScene.Place("Parent", Vector3.Zero);
        var box = PhysicsScene.Place("Child", Ahead, parent: parent.Transform).AddComponent<BoxCollider>();
        // The same steps run for a move of the box itself and for one it inherits from its parent.
        var moved = moveParent ? parent.Transform : box.Transform;
        var start = moved.Position;
        Assert.True(HitsAhead(scene));

        moved.Position = start + new Vector3(50f, 0f, 0f);
        // Either way the box centre goes from (0, 0, 10) to (50, 0, 10), so X + Z is 60. The read
        // matters as much as its value: it makes the collider work out its bounds between two
        // moves with no world query in between.
        Assert.Equal(60f, box.Bounds.Center.X + box.Bounds.Center.Z, 1e-3f);
        // The box returns to the place where the last query found it, and the next query must find
        // it there despite the bounds read at the far position.
        moved.Position = start;

        Assert.True(HitsAhead(scene));
    }

    [Fact]
    public void A_collider_joining_under_a_parent_that_just_moved_leaves_its_siblings_moved_too()
    {
        using var scene = new PhysicsScene();
        var parent = PhysicsScene.Place("Parent", Vector3.Zero);
        PhysicsScene.Place("Sibling", Ahead, parent: parent.Transform).AddComponent<BoxCollider>();
        Assert.True(HitsAhead(scene));

        parent.Transform.Position = new Vector3(50f, 0f, 0f);
        // No query runs between the parent's move and this join, so the sibling's move is still
        // unseen by any query when the newcomer arrives. Joining must not make the world forget
        // it.
        PhysicsScene.Place("Newcomer", new Vector3(0f, 30f, 0f), parent: parent.Transform).AddComponent<SphereCollider>();

        Assert.False(HitsAhead(scene));
        Assert.True(scene.World.CheckSphere(new Vector3(50f, 0f, 10f), 0.2f));
    }

    [Fact]
    public void Moving_turning_or_scaling_a_parent_carries_its_colliders()
    {
        using var scene = new PhysicsScene();
        var parent = PhysicsScene.Place("Parent", Vector3.Zero);
        var child = PhysicsScene.Place("Child", Ahead, parent: parent.Transform);
        child.AddComponent<BoxCollider>();
        Assert.True(HitsAhead(scene));

        // A quarter turn about Y swings the child from (0, 0, 10) to (10, 0, 0), so the ray along
        // X meets its near face at 10 - 0.5 = 9.5.
        parent.Transform.Rotation = Mathx.Euler(0f, 90f, 0f);
        Assert.False(HitsAhead(scene));
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(9.5f, hit.Distance, 1e-3f);

        // Scale stretches both offset and box: the centre goes to x = 30 and the half width to
        // 1.5, which puts the near face at 28.5.
        parent.Transform.LocalScale = new Vector3(3f);
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal(28.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_the_collider_follows_the_new_parent()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Ahead);
        var carrier = PhysicsScene.Place("Carrier", new Vector3(5f, 0f, 0f));
        Assert.True(HitsAhead(scene));

        box.Transform.SetParent(carrier.Transform);
        Assert.True(HitsAhead(scene));
        // Reparenting left the box at (0, 0, 10), which is (-5, 0, 10) from the carrier. Moving
        // the carrier 60 along Z takes the box to z = 70, with its near face at 69.5.
        carrier.Transform.Position = new Vector3(5f, 0f, 60f);

        Assert.False(scene.World.CheckSphere(Ahead, 0.2f));
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(69.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void Shape_changes_take_effect_at_once_and_bad_values_are_logged_and_ignored()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Ahead);
        var sphere = PhysicsScene.Sphere(new Vector3(0f, 0f, 30f));

        box.Size = new Vector3(1f, 1f, 5f);
        // Center shifts the shape within its object: the middle is now at z = 10 - 1 = 9, and with
        // a depth of 5 the box spans 6.5 to 11.5.
        box.Center = new Vector3(0f, 0f, -1f);
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(6.5f, hit.Distance, 1e-3f);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f, -0.5f, 6.5f), new Vector3(0.5f, 0.5f, 11.5f)), box.Bounds);

        // Three bad values follow: a NaN size, a negative size and a negative radius. They must
        // leave the old values in place and log one warning apiece, hence the count of 3.
        box.Size = new Vector3(1f, float.NaN, 1f);
        box.Size = new Vector3(-1f, 1f, 1f);
        sphere.Radius = -2f;
        Assert.Equal(new Vector3(1f, 1f, 5f), box.Size);
        Assert.Equal(0.5f, sphere.Radius);
        Assert.Equal(3, scene.Warnings.Count(w => w.Contains("kept as it was")));

        // With the box out of the way the ray reaches the sphere, whose radius of 10 around z = 30
        // brings its surface to 20.
        box.Enabled = false;
        sphere.Radius = 10f;
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(20f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_pose_that_is_not_a_number_never_reaches_a_collider()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Ahead);
        PhysicsScene.Box(new Vector3(0f, 0f, 20f));

        // The refused position leaves the box at z = 10. Had it been lost, the ray would have gone
        // on to the second box at z = 20, which is why the hit collider is compared.
        box.Transform.Position = new Vector3(float.NaN, 0f, 10f);
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Single(scene.Warnings, w => w.Contains("refused the position"));

        // A valid move after the refused one must still work: the box goes to z = 12 and its near
        // face to 11.5.
        box.Transform.Position = Ahead + new Vector3(0f, 0f, 2f);
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(Ahead.Z + 2f - 0.5f, hit.Distance, 2);
    }
}
