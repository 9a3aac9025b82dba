/*
 * Changes the layer or trigger flag of a collider that stands still, then judges by where a
 * character controller or a ball ends up whether the change was followed. Each theory also runs
 * without the change, which shows that the setup alone does not stop the mover. Frames run before
 * the change, so the world has already dealt with the collider in its old state.
 */
using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

/// <summary>
/// Colliders that change layer or trigger flag while standing still: moves and contacts follow the change at once, though
/// nothing moved to make the broad phase look at them again.
/// </summary>
public class BroadPhaseFilterTests
{
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_controller_that_walked_through_a_wall_is_stopped_by_it_once_the_wall_is_put_on_a_layer_it_meets(bool changed)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var wall = PhysicsScene.Box(new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.2f), name: "Fence");
        wall.GameObject.Layer = "Ghost";
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.05f, 0f));
        cc.GameObject.Layer = "Walker";
        // Only this pair of layers is ignored, so moving the wall to another layer is enough to
        // make it block.
        scene.World.IgnoreLayerCollision("Walker", "Ghost");

        Walk(scene, cc, 4f, 90);
        Assert.True(cc.Transform.Position.Z > 5f, $"stopped at {cc.Transform.Position.Z}");

        if (changed) wall.GameObject.Layer = "Fence";
        Walk(scene, cc, -4f, 120);

        // The wall's far face is at 2.1 and the controller's radius is 0.5, so it stops near 2.6;
        // unblocked, it would walk 8 units back.
        if (changed) Assert.InRange(cc.Transform.Position.Z, 2.55f, 2.7f);
        else Assert.True(cc.Transform.Position.Z < -0.5f, $"stopped at {cc.Transform.Position.Z}");
        Assert.Empty(scene.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_lands_on_a_trigger_pad_made_solid_before_it_arrives_and_falls_through_one_left_a_trigger(bool solid)
    {
        using var scene = new PhysicsScene();
        var pad = PhysicsScene.Box(new Vector3(0f, -0.1f, 0f), new Vector3(4f, 0.2f, 4f), name: "Pad");
        pad.IsTrigger = true;
        var ball = DynamicsScene.Body("sphere", new Vector3(0f, 2f, 0f), "Ball");
        scene.Frames(5);

        if (solid) pad.IsTrigger = false;
        scene.Frames(60);

        // The pad's top is at 0, so a ball of radius 0.5 rests with its centre at 0.5.
        if (solid) Assert.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
        else Assert.True(ball.Transform.Position.Y < -0.5f, $"the ball is at {ball.Transform.Position.Y}");
        Assert.Empty(scene.Warnings);
    }

    private static void Walk(PhysicsScene scene, CharacterController cc, float speed, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            cc.Move(new Vector3(0f, -0.1f, speed) * Dt);
            scene.Frame();
        }
    }
}
