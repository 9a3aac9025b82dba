/*
 * Checks that ignoring a pair of layers lets movers pass through each other without hiding
 * anything from rays. Layers are plain names set on objects, and pairs are switched through
 * IgnoreLayerCollision on the scene's world. The first two tests run the same scene with the pair
 * ignored and not ignored, so the second run proves that the obstacle really blocks. The others
 * cover the pair table itself and the layer that rays skip when they are given no mask.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class LayerCollisionMatrixTests
{
    /// <summary>
    /// Turns speeds per second into the distance for one frame of a sixtieth of a second.
    /// </summary>
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_controller_walks_through_a_wall_on_an_ignored_layer_and_is_stopped_by_it_otherwise(bool ignored)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        // The near face is at z = 1.9, and the width of 4 leaves no way around for a controller
        // walking along x = 0.
        var wall = PhysicsScene.Box(new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.2f), name: "Fence");
        wall.GameObject.Layer = "Fence";
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.05f, 0f));
        cc.GameObject.Layer = "Walker";
        scene.World.IgnoreLayerCollision("Walker", "Fence", ignored);

        // Ninety frames at 4 units a second make 6 units, enough to pass z = 5 if nothing stops
        // the controller.
        for (int i = 0; i < 90; i++)
        {
            cc.Move(new Vector3(0f, -0.1f, 4f) * Dt);
            scene.Frame();
        }

        if (ignored) Assert.True(cc.Transform.Position.Z > 5f, $"stopped at {cc.Transform.Position.Z}");
        else Assert.InRange(cc.Transform.Position.Z, 1.3f, 1.45f);
        // Just the Walker and Fence pair was switched, so the floor must go on carrying the
        // controller in both runs.
        Assert.True(cc.IsGrounded);
        // Rays go by their masks alone: the wall is there for them either way.
        Assert.True(scene.World.Raycast(new Vector3(1.5f, 1f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(wall, hit.Collider);
        Assert.Empty(scene.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rigid_bodies_on_ignored_layers_pass_through_each_other_and_what_they_fall_on(bool ignored)
    {
        using var scene = new PhysicsScene();
        var floor = DynamicsScene.Floor();
        floor.GameObject.Layer = "Ground";
        // At x = 5 this ball falls clear of the other two, which meet around x = 0.
        var falling = DynamicsScene.Body("sphere", new Vector3(5f, 2f, 0f), "Falling");
        falling.GameObject.Layer = "Ghost";
        var left = DynamicsScene.Body("sphere", new Vector3(-2f, 3f, 0f), "Left");
        var right = DynamicsScene.Body("sphere", new Vector3(2f, 3f, 0f), "Right");
        left.GameObject.Layer = right.GameObject.Layer = "Ghost";
        left.UseGravity = right.UseGravity = false;
        left.Velocity = new Vector3(8f, 0f, 0f);
        right.Velocity = new Vector3(-8f, 0f, 0f);
        // A layer can be paired with itself, which is what lets the two Ghost balls cross.
        scene.World.IgnoreLayerCollision("Ghost", "Ghost", ignored);
        scene.World.IgnoreLayerCollision("Ghost", "Ground", ignored);

        scene.Frames(60);

        if (ignored)
        {
            Assert.True(falling.Transform.Position.Y < -0.5f, $"the ball is at {falling.Transform.Position.Y}");
            Assert.True(left.Transform.Position.X > 1.5f && right.Transform.Position.X < -1.5f,
                $"the balls are at {left.Transform.Position.X} and {right.Transform.Position.X}");
        }
        else
        {
            Assert.Equal(0.5f, falling.Transform.Position.Y, 0.05f);
            // Two balls of radius 0.5 touch with centres at -0.5 and 0.5, so 0.4 allows a slight
            // overlap but no crossing.
            Assert.True(left.Transform.Position.X < -0.4f && right.Transform.Position.X > 0.4f,
                $"the balls are at {left.Transform.Position.X} and {right.Transform.Position.X}");
        }
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void A_pair_is_ignored_both_ways_until_it_is_set_back_and_other_pairs_are_untouched()
    {
        using var scene = new PhysicsScene();
        var world = scene.World;

        // Leaving out the last argument means ignore. The order of the names does not matter, so
        // the pair can be read back, and later cleared, the other way round.
        world.IgnoreLayerCollision("Red", "Blue");

        Assert.True(world.GetIgnoreLayerCollision("Red", "Blue"));
        Assert.True(world.GetIgnoreLayerCollision("Blue", "Red"));
        Assert.False(world.GetIgnoreLayerCollision("Red", "Red"));
        Assert.False(world.GetIgnoreLayerCollision("Blue", "Default"));

        world.IgnoreLayerCollision("Blue", "Red", ignore: false);

        Assert.False(world.GetIgnoreLayerCollision("Red", "Blue"));
        Assert.Empty(scene.Warnings);

        world.IgnoreLayerCollision("", "Red");
        // The call above must be refused with a warning and leave the Red and Blue pair as it was.
        Assert.NotEmpty(scene.Warnings);
        Assert.False(world.GetIgnoreLayerCollision("Red", "Blue"));
    }

    [Fact]
    public void A_ray_given_no_mask_passes_the_Ignore_Raycast_layer_while_a_mask_and_the_sphere_queries_decide_for_themselves()
    {
        using var scene = new PhysicsScene();
        var near = PhysicsScene.Box(new Vector3(0f, 0f, 2f), name: "Near");
        near.GameObject.Layer = Layers.IgnoreRaycast;
        var far = PhysicsScene.Box(new Vector3(0f, 0f, 5f), name: "Far");
        var world = scene.World;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var plain));
        Assert.Same(far, plain.Collider);
        // Comparing the whole list shows that the near box is left out altogether, not merely
        // sorted behind the far one.
        Assert.Equal([far], world.RaycastAll(Vector3.Zero, Vector3.UnitZ).Select(h => h.Collider));
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var everything, mask: LayerMask.Everything));
        Assert.Same(near, everything.Collider);
        // The brute-force ray must skip the layer by default too, so that it gives the same answer
        // as the ordinary ray.
        Assert.True(world.RaycastBruteForce(Vector3.Zero, Vector3.UnitZ, out var brute));
        Assert.Same(far, brute.Collider);

        // Sphere queries given no mask do find the box, because the skipped layer is a default of
        // rays alone.
        Assert.Equal([near], world.OverlapSphere(new Vector3(0f, 0f, 2f), 0.2f));
        Assert.True(world.CheckSphere(new Vector3(0f, 0f, 2f), 0.2f));
    }
}
