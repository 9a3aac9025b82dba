/*
 * Checks which colliders a ray query reports and in what order: nearest first, within the maximum
 * distance, filtered by layer mask and trigger flag, and not those holding the origin. Shapes
 * stand on or near the z axis and rays run along +z from the world origin unless a bad ray is
 * wanted, so an expected distance is a shape's centre minus its half depth. Raycast and RaycastAll
 * often get the same arguments, so that the single hit and the list must agree.
 */
using System.Numerics;
using Fireline.Platform.Physics;
using PhysicsFacade = Fireline.Platform.Physics.Physics;

namespace Fireline.Platform.Tests.Physics;

public class RaycastQueryTests
{
    [Fact]
    public void Nearest_hit_wins_and_all_hits_come_nearest_first_whatever_the_creation_order()
    {
        using var scene = new PhysicsScene();
        // Created in the order far, near, middle, so a result in creation order would fail. With
        // half depths of 0.5 the front faces lie at 29.5, 4.5 and 16.5.
        var far = PhysicsScene.Box(new Vector3(0f, 0f, 30f), name: "Far");
        var near = PhysicsScene.Sphere(new Vector3(0f, 0f, 5f), name: "Near");
        var middle = PhysicsScene.Capsule(new Vector3(0f, 0f, 17f), name: "Middle");

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);

        var all = scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new Collider[] { near, middle, far }, all.Select(h => h.Collider));
        Assert.Equal(new[] { 4.5f, 16.5f, 29.5f }, all.Select(h => h.Distance), new FloatComparer(1e-3f));
    }

    [Fact]
    public void Static_facade_reaches_the_running_engine()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(new Vector3(0f, 0f, 10f));

        Assert.True(PhysicsFacade.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Same(box, hit.Collider);
        Assert.True(PhysicsFacade.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
        Assert.Single(PhysicsFacade.RaycastAll(Vector3.Zero, Vector3.UnitZ));
        // The sphere reaches z = 8 + 1.6 = 9.6, just past the box's front face at 9.5.
        Assert.True(PhysicsFacade.CheckSphere(new Vector3(0f, 0f, 8f), 1.6f));
        Assert.Equal(new Collider[] { box }, PhysicsFacade.OverlapSphere(new Vector3(0f, 0f, 8f), 1.6f));
    }

    /// <summary>
    /// The front face is at 10 - 0.5 = 9.5 and the limit is inclusive: 9.4 misses, 9.5 hits. A
    /// reach of zero finds nothing here, and infinity sets no limit.
    /// </summary>
    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.5f, true)]
    [InlineData(0f, false)]
    [InlineData(float.PositiveInfinity, true)]
    public void Max_distance_limits_the_reach(float maxDistance, bool hits)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, 0f, 10f));

        Assert.Equal(hits, scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance));
        Assert.Equal(hits ? 1 : 0, scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, maxDistance).Length);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_collider_holding_the_origin_is_not_reported_but_the_one_behind_it_is(string shape)
    {
        using var scene = new PhysicsScene();
        // Centred at z = 0.3, the box and sphere span -0.7 to 1.3 and the capsule -1.7 to 2.3, so
        // the ray starts inside and would leave through the far side.
        var at = new Vector3(0f, 0f, 0.3f);
        Collider holder = shape switch
        {
            "box" => PhysicsScene.Box(at, new Vector3(2f)),
            "sphere" => PhysicsScene.Sphere(at, 1f),
            _ => PhysicsScene.Capsule(at, direction: 2, radius: 1f, height: 4f),
        };
        var behind = PhysicsScene.Box(new Vector3(0f, 0f, 20f), name: "Behind");

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(behind, hit.Collider);
        Assert.DoesNotContain(scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ), h => h.Collider == holder);
        Assert.False(holder.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    /// <summary>
    /// Front faces lie at 4.5 (trigger, on Ground), 9.5 (Enemy) and 14.5 (Solid), so expectedFirst
    /// is the nearest one that passes both filters. With "~Enemy" and no triggers, the first two
    /// drop out and Solid is hit.
    /// </summary>
    [Theory]
    [InlineData(false, null, "Enemy")]
    [InlineData(true, null, "Trigger")]
    [InlineData(false, "Enemy", "Enemy")]
    [InlineData(true, "Enemy", "Enemy")]
    [InlineData(false, "~Enemy", "Solid")]
    [InlineData(true, "~Enemy", "Trigger")]
    [InlineData(true, "Ground|Enemy", "Trigger")]
    public void Triggers_need_asking_for_and_masks_pick_layers(bool hitTriggers, string? mask, string expectedFirst)
    {
        using var scene = new PhysicsScene();
        var trigger = PhysicsScene.Box(new Vector3(0f, 0f, 5f), name: "Trigger");
        trigger.IsTrigger = true;
        trigger.GameObject.Layer = "Ground";
        var enemy = PhysicsScene.Box(new Vector3(0f, 0f, 10f), name: "Enemy");
        enemy.GameObject.Layer = "Enemy";
        PhysicsScene.Box(new Vector3(0f, 0f, 15f), name: "Solid");
        LayerMask? layers = mask switch
        {
            null => null,
            "~Enemy" => ~LayerMask.Of("Enemy"),
            "Ground|Enemy" => LayerMask.Of("Ground") | LayerMask.Of("Enemy"),
            _ => LayerMask.Of(mask),
        };

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, mask: layers, hitTriggers: hitTriggers));
        Assert.Equal(expectedFirst, hit.GameObject.Name);
        var all = scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, mask: layers, hitTriggers: hitTriggers);
        Assert.Equal(hit.Collider, all[0].Collider);
        Assert.Equal(hitTriggers && (layers is null || layers.Value.Contains("Ground")), all.Any(h => h.Collider == trigger));
    }

    [Fact]
    public void A_layer_changed_after_creation_is_what_the_mask_sees()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(new Vector3(0f, 0f, 10f));
        var enemies = LayerMask.Of("Enemy");
        Assert.False(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, mask: enemies));

        // The mask was built before this and stays the same, so the changed result must come from
        // the collider's new layer being used by the query.
        box.GameObject.Layer = "Enemy";

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, mask: enemies));
        Assert.False(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, mask: ~enemies));
    }

    [Fact]
    public void Hits_at_the_same_distance_resolve_the_same_way_every_time()
    {
        using var scene = new PhysicsScene();
        var first = PhysicsScene.Box(new Vector3(0f, 0f, 10f), new Vector3(2f), name: "First");
        // Raised by 0.5, this box spans y from -0.5 to 1.5, so the ray meets both front faces at z
        // = 9. The tie goes to the box created first, and the brute-force query must agree.
        PhysicsScene.Box(new Vector3(0f, 0.5f, 10f), new Vector3(2f), name: "Second");

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(first, hit.Collider);
        Assert.True(scene.World.RaycastBruteForce(Vector3.Zero, Vector3.UnitZ, out var reference));
        Assert.Same(first, reference.Collider);
    }

    /// <summary>
    /// The rows are a zero direction, a NaN origin, a NaN reach and a negative reach. Such a ray
    /// gives false or an empty array plus a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 0f, 1f, float.NaN)]
    [InlineData(0f, 0f, 0f, 1f, -1f)]
    public void A_bad_ray_is_logged_and_hits_nothing(float originX, float dx, float dy, float dz, float maxDistance)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, 0f, 10f));
        var origin = new Vector3(originX, 0f, 0f);
        var direction = new Vector3(dx, dy, dz);

        Assert.False(scene.World.Raycast(origin, direction, out _, maxDistance));
        Assert.Empty(scene.World.RaycastAll(origin, direction, maxDistance));
        Assert.NotEmpty(scene.Warnings);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance is not transitive, so a constant hash is the way to give
        /// equal values equal hashes.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
