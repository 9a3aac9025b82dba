/*
 * Drives wheel colliders over a floor for some frames, then reads their ground contact and the
 * effect of braking on the body that carries them.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class WheelColliderTests
{
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.95f, false)]
    public void A_ray_wheel_feels_the_ground_within_its_radius_and_suspension(float heightAboveFloor, bool grounded)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var wheel = PhysicsScene.Place("Wheel", new Vector3(0f, heightAboveFloor, 0f)).AddComponent<WheelCollider>();
        wheel.Radius = 0.5f;
        wheel.SuspensionDistance = 0.3f;
        // The wheel reaches 0.5 + 0.3 = 0.8 down from its centre: a height of 0.7 finds the floor
        // and 0.95 does not.
        scene.Frames(3);

        Assert.Equal(grounded, wheel.IsGrounded);
        Assert.Equal(grounded, wheel.GetGroundHit(out var hit));
        if (grounded) Assert.Equal("Floor", hit.Collider.Name);
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(200f, 0f)]
    public void A_braking_wheel_on_the_ground_slows_its_body_along_the_ground(float brakeTorque, float speedAfter)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var body = DynamicsScene.Body("box", new Vector3(0f, 3f, 0f));
        // With no gravity the body does not fall, so a change in speed can only come from the
        // wheel.
        body.UseGravity = false;
        body.Mass = 10f;
        var wheel = PhysicsScene.Place("Wheel", new Vector3(0f, -1f, 0f), parent: body.Transform).AddComponent<WheelCollider>();
        wheel.Radius = 0.5f;
        wheel.SuspensionDistance = 2.5f;
        wheel.BrakeTorque = brakeTorque;
        body.Velocity = new Vector3(4f, 0f, 0f);
        scene.Frames(90);

        Assert.True(wheel.IsGrounded);
        // The length covers all three axes: staying at 4 without brakes rules out both drag and
        // lift from the wheel, and 0 with brakes means the body stops without being pushed
        // backwards.
        Assert.Equal(speedAfter, body.Velocity.Length(), 3);
    }
}
