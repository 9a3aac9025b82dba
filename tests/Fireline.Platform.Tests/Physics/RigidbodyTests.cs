/*
 * Checks rigid body motion by running frames and reading poses and velocities back: falling,
 * resting, friction, bounce, pushes, explosions, kinematic moves, and changes to the colliders
 * under a body. A test opens a PhysicsScene first, places shapes through it or DynamicsScene, then
 * advances with Frame or Frames. Frames last 1/60 s while physics steps last 1/50 s, so 60 frames
 * hold 50 steps and a single frame may hold none; expected numbers are worked out in steps. The
 * floor's top is at y = 0, and a resting body may overlap it by up to 0.01.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("capsule lying")]
    public void A_dropped_body_lands_on_the_floor_and_comes_to_rest_without_sinking(string shape)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var body = DynamicsScene.Body(shape, new Vector3(0f, 3f, 0f));

        // The lowest point is tracked frame by frame, since a body that dips through the floor and
        // is pushed back out would look right at the end.
        float lowest = float.PositiveInfinity;
        for (int i = 0; i < 180; i++)
        {
            scene.Frame();
            lowest = MathF.Min(lowest, DynamicsScene.Bottom(body));
        }

        Assert.True(lowest > -0.05f, $"sank to {lowest}");
        Assert.InRange(DynamicsScene.Bottom(body), -0.01f, 0.03f);
        Assert.True(body.IsSleeping, $"still moving at {body.Velocity}");
        // The comparison below is exact: a sleeping body must not drift at all.
        var rest = body.Transform.Position;
        scene.Frames(60);
        Assert.Equal(rest, body.Transform.Position);
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void A_falling_body_follows_gravity_until_it_lands()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", new Vector3(0f, 100f, 0f));

        scene.Frames(60);

        // One second of 50 Hz steps: v = g t, and the position of an explicit step sum.
        Assert.Equal(-9.81f, body.Velocity.Y, 0.01f);
        // Velocity is updated before position in a step, so step k moves by g * 0.02² * k. Over 50
        // steps k sums to 1275, a drop of 5.003 m, where the continuous formula gives 4.905; the
        // tolerance of 0.01 tells them apart.
        Assert.Equal(100f - 9.81f * 0.02f * 0.02f * (50 * 51 / 2), body.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_fast_ball_bounces_off_the_floor_and_friction_stops_it_sliding()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var ball = DynamicsScene.Body("box", new Vector3(0f, 5f, 0f));
        ball.Bounciness = 0.5f;

        bool rose = false;
        float previous = ball.Velocity.Y;
        for (int i = 0; i < 120 && !rose; i++)
        {
            scene.Frame();
            // The && binds before the ||: a rise counts when the speed passes 1 m/s straight after
            // a frame that was not rising, or exceeds 3 m/s in whichever frame.
            rose = ball.Velocity.Y > 1f && previous <= 0f || ball.Velocity.Y > 3f;
            previous = ball.Velocity.Y;
        }
        Assert.True(rose, "it never bounced");

        var slider = DynamicsScene.Body("box", new Vector3(5f, 0.5f, 0f), "Slider");
        slider.Velocity = new Vector3(3f, 0f, 0f);
        scene.Frames(120);
        // With a friction of 0.6 the slide lasts about v² / (2 * 0.6 * 9.81) = 9 / 11.77 = 0.76 m,
        // so the box should stop near x = 5.76.
        Assert.InRange(slider.Transform.Position.X, 5.2f, 6.5f);
        Assert.True(slider.Velocity.Length() < 0.05f);
    }

    /// <summary>A ball set sliding on the floor: friction turns the slide into rolling, the point on the floor at rest.</summary>
    [Fact]
    public void A_ball_sliding_on_the_floor_starts_rolling_without_slipping()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var ball = DynamicsScene.Body("sphere", new Vector3(0f, 0.5f, 0f), "Ball");
        scene.Frames(20);
        ball.Velocity = new Vector3(3f, 0f, 0f);
        // Speed of the ball's lowest point: the centre's velocity plus the spin crossed with the
        // arm of 0.5 m down to the floor. Rolling at 2 m/s along x needs a spin of -4 rad/s about
        // z, and the two then cancel.
        float Slip() => (ball.Velocity + Vector3.Cross(ball.AngularVelocity, new Vector3(0f, -0.5f, 0f))).Length();

        scene.Frame();
        // Measured after one frame to prove that the ball really slid first; otherwise the later
        // check could pass without friction doing anything.
        float slipAtStart = Slip();
        scene.Frames(30);

        Assert.True(slipAtStart > 1f, $"the slide was already rolling: slip {slipAtStart}");
        Assert.True(ball.Velocity.X > 0.5f, $"stopped at {ball.Velocity}");
        Assert.True(Slip() < 0.02f, $"still slipping at {Slip()} m/s (moving {ball.Velocity}, spinning {ball.AngularVelocity})");
        Assert.InRange(DynamicsScene.Bottom(ball), -0.01f, 0.03f);
    }

    /// <summary>
    /// At 40 m/s a step covers 0.8 m, at 120 m/s 2.4 m, far more than the wall's thickness, so
    /// testing for overlap at the step ends alone could let the bullet jump over it.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 40f)]
    [InlineData(0.2f, 120f)]
    public void A_fast_body_does_not_pass_through_a_thin_wall(float wallThickness, float speed)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, wallThickness), name: "Wall");
        var bullet = PhysicsScene.Place("Bullet", Vector3.Zero).AddComponent<SphereCollider>();
        bullet.Radius = 0.05f;
        var body = bullet.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, speed);

        scene.Frames(30);

        Assert.True(body.Transform.Position.Z < 5f, $"went through to {body.Transform.Position.Z}");
    }

    /// <summary>
    /// Mass is 2, so Impulse gives 2 / 2 = 1 and Force 100 * 0.02 / 2 = 1, while VelocityChange and
    /// Acceleration leave mass out.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 100f, 1f)]        // 100 N on 2 kg over one 0.02 s step
    [InlineData(ForceMode.Acceleration, 50f, 1f)]  // 50 m/s² over one step
    public void Pushes_change_velocity_by_their_mode(ForceMode mode, float amount, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // Two frames last 33 ms and so hold one 20 ms step; the first frame alone, at 17 ms, would
        // not.
        scene.Frame();
        scene.Frame();

        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-3f);
        // Forces act for one step only; the speed then holds.
        scene.Frames(10);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void Relative_forces_and_torques_follow_the_objects_axes()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", Vector3.Zero);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        // A turn of 90 degrees about y takes the local z axis to world +x and the local x axis to
        // world -z, which gives the expected signs below.
        body.Transform.Rotation = Mathx.Euler(0f, 90f, 0f);

        body.AddRelativeForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        body.AddRelativeTorque(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);

        // No frame runs before these checks: VelocityChange acts on the velocity at once.
        Assert.Equal(3f, body.Velocity.X, 1e-4f);
        Assert.Equal(0f, body.Velocity.Z, 1e-4f);
        Assert.Equal(-1f, body.AngularVelocity.Z, 1e-4f);
    }

    [Fact]
    public void A_push_off_the_centre_also_turns_the_body()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("box", Vector3.Zero);
        body.UseGravity = false;

        // The torque is the arm crossed with the push, (0.5, 0, 0) x (0, 0, 1) = (0, -0.5, 0),
        // hence a negative spin about y. The linear speed is the same as for a push through the
        // centre.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);

        Assert.Equal(1f, body.Velocity.Z, 1e-4f);
        Assert.True(body.AngularVelocity.Y < -0.1f, $"spin {body.AngularVelocity}");
    }

    /// <summary>
    /// The speed is 10 * (1 - distance / 10), cut off at zero, with distance taken to the body's
    /// centre: 2.5 m gives 7.5. At distance 0 there is no outward direction, so the push goes up.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2.5f, 7.5f)]
    [InlineData(5f, 5f)]
    [InlineData(9.99f, 0.01f)]
    [InlineData(10f, 0f)]
    [InlineData(15f, 0f)]
    public void Explosion_force_falls_off_with_distance_to_nothing_at_the_radius(float distance, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", new Vector3(distance, 0f, 0f));
        body.UseGravity = false;

        body.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);

        Assert.Equal(expectedSpeed, body.Velocity.Length(), 1e-3f);
        if (distance > 0f && expectedSpeed > 0f) Assert.True(body.Velocity.X > 0f);
        if (distance == 0f) Assert.True(body.Velocity.Y > 0f, "a body at the centre is thrown up");
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_the_blast_throws()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", new Vector3(3f, 0f, 0f));
        body.UseGravity = false;

        // The modifier lowers the blast centre by 3 for the direction alone: from (0, -3, 0) to
        // (3, 0, 0) is 45 degrees, so x and y match. The strength still uses the true distance, 10
        // * (1 - 3 / 10) = 7.
        body.AddExplosionForce(10f, Vector3.Zero, 10f, 3f, ForceMode.VelocityChange);

        Assert.Equal(7f, body.Velocity.Length(), 1e-3f);
        Assert.Equal(body.Velocity.X, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_gravity_but_follow_move_position()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("box", new Vector3(0f, 5f, 0f));
        body.IsKinematic = true;

        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        body.AddExplosionForce(100f, new Vector3(0f, 4f, 0f), 10f);
        scene.Frames(30);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Transform.Position);

        body.MovePosition(new Vector3(1f, 5f, 0f));
        scene.Frames(2);
        Assert.Equal(new Vector3(1f, 5f, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_moving_into_a_resting_one_pushes_it()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var crate = DynamicsScene.Body("box", new Vector3(0f, 0.5f, 0f), "Crate");
        var pusher = DynamicsScene.Body("box", new Vector3(-1.5f, 0.5f, 0f), "Pusher");
        pusher.IsKinematic = true;
        scene.Frames(60);
        // The crate must be asleep here, so that its later movement shows that a moving kinematic
        // body wakes it.
        Assert.True(crate.IsSleeping);

        for (int i = 0; i < 60; i++)
        {
            pusher.MovePosition(pusher.Transform.Position + new Vector3(2f / 60f, 0f, 0f));
            scene.Frame();
        }

        Assert.True(crate.Transform.Position.X > 0.3f, $"crate at {crate.Transform.Position}");
        // The boxes are 1 m wide, so centres 1 m apart mean touching; 0.95 allows 0.05 m of
        // overlap.
        Assert.True(crate.Transform.Position.X - pusher.Transform.Position.X > 0.95f, "the pusher went into the crate");
    }

    [Fact]
    public void Time_scale_zero_stops_bodies_and_one_resumes_them()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", new Vector3(0f, 10f, 0f));
        scene.Frames(10);
        var held = body.Transform.Position;

        scene.Engine.Clock.Scale = 0f;
        // Given while no step runs, this force must be kept and not cleared by the 30 stopped
        // frames.
        body.AddForce(new Vector3(0f, 0f, 50f));
        scene.Frames(30);
        Assert.Equal(held, body.Transform.Position);

        scene.Engine.Clock.Scale = 1f;
        scene.Frames(10);
        Assert.True(body.Transform.Position.Y < held.Y);
        Assert.True(body.Transform.Position.Z > 0f, "the force given while stopped still applies on the next step");
    }

    /// <summary>
    /// A box asleep on the floor keeps its contact (a stay callback every step) while nothing changes, and while the floor
    /// tilts a little under it (the callbacks then carry the floor's new normal); whatever takes its support away (the
    /// floor removed, moved, made smaller or turned into a trigger) wakes it, and it falls.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("tilted")]
    [InlineData("removed")]
    [InlineData("moved")]
    [InlineData("shrunk")]
    [InlineData("trigger")]
    public void A_sleeping_body_falls_again_when_its_support_goes(string change)
    {
        using var scene = new PhysicsScene();
        var floor = DynamicsScene.Floor();
        var body = DynamicsScene.Body("box", new Vector3(0f, 0.5f, 0f));
        var log = body.GameObject.AddComponent<ContactLog>();
        scene.Frames(60);
        Assert.True(body.IsSleeping);
        int staysBefore = log.Count("CollisionStay:Floor");

        switch (change)
        {
            case "removed": GameObject.Destroy(floor.GameObject); break;
            case "moved": floor.Transform.Position += new Vector3(30f, 0f, 0f); break;
            // Shrinking alone might leave a small post under the box, so the floor is moved aside
            // as well.
            case "shrunk": floor.Size = new Vector3(0.1f, 1f, 0.1f); floor.Transform.Position += new Vector3(2f, 0f, 0f); break;
            case "trigger": floor.IsTrigger = true; break;
            case "tilted": floor.Transform.Rotation = Mathx.Euler(0f, 0f, 3f); break;
        }
        scene.Frames(30);

        if (change is "nothing" or "tilted")
        {
            Assert.True(body.IsSleeping);
            Assert.Equal(0.5f, body.Transform.Position.Y, 0.02f);
            // 30 frames at 60 a second hold 25 steps at 50.
            Assert.InRange(log.Count("CollisionStay:Floor") - staysBefore, 24, 26);
            // UnitY turned by 3 degrees about z is (-0.052, 0.999, 0). A stale upright normal
            // would be off by 0.052, far over the tolerance of 0.001.
            var up = change == "tilted" ? new Vector3(-MathF.Sin(3f * Mathx.Deg2Rad), MathF.Cos(3f * Mathx.Deg2Rad), 0f) : Vector3.UnitY;
            Assert.True(Vector3.Distance(up, log.LastStay!.Normal) < 1e-3f, $"the stays carry the normal {log.LastStay!.Normal}, the floor's is {up}");
        }
        else
        {
            Assert.False(body.IsSleeping);
            // A free fall of 25 steps covers about 1.28 m, from 0.5 to -0.78, well below the
            // floor's top.
            Assert.True(body.Transform.Position.Y < 0f, $"still at {body.Transform.Position.Y}");
        }
    }

    [Fact]
    public void Stacked_boxes_settle_on_each_other()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var lower = DynamicsScene.Body("box", new Vector3(0f, 0.6f, 0f), "Lower");
        var upper = DynamicsScene.Body("box", new Vector3(0.1f, 1.8f, 0f), "Upper");

        scene.Frames(240);

        Assert.InRange(lower.Transform.Position.Y, 0.48f, 0.53f);
        // The upper box depends on two contacts, whose overlaps add up, so its range around the
        // ideal 1.5 is wider than the lower one's around 0.5.
        Assert.InRange(upper.Transform.Position.Y, 1.46f, 1.54f);
        Assert.True(lower.IsSleeping && upper.IsSleeping);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(45f, true)]
    public void A_box_on_a_ramp_holds_by_friction_until_the_ramp_is_steeper_than_friction_allows(float slope, bool slides)
    {
        // Friction 0.6 holds up to about 31 degrees.
        using var scene = new PhysicsScene();
        var tilt = Mathx.Euler(0f, 0f, slope);
        var ramp = PhysicsScene.Box(Vector3.Zero, new Vector3(20f, 1f, 4f), euler: new Vector3(0f, 0f, slope), name: "Ramp");
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        // Half the ramp's thickness plus half the box is 1, so the box starts 0.01 above the
        // surface; the next line turns it to lie flat.
        var box = DynamicsScene.Body("box", up * 1.01f, "Crate");
        box.Transform.Rotation = tilt;
        var start = box.Transform.Position;

        scene.Frames(240);

        float moved = Vector3.Distance(box.Transform.Position, start);
        // Friction holds while the slope's tangent is below 0.6: tan 20° is 0.36 and tan 45° is 1.
        // The 0.03 m allowed to a holding box covers its 0.01 m drop onto the ramp.
        if (slides) Assert.True(moved > 1f, $"moved {moved} m");
        else Assert.True(moved < 0.03f, $"slid {moved} m");
    }

    [Fact]
    public void A_thrown_heap_of_primitive_parts_comes_to_rest_on_the_floor_and_on_each_other()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), name: "Floor");
        var root = PhysicsScene.Place("Dead", Vector3.Zero);
        string[] shapes = ["box", "capsule", "capsule lying", "sphere", "box", "capsule"];
        var parts = new List<Rigidbody>();
        for (int i = 0; i < shapes.Length; i++)
        {
            var part = DynamicsScene.Body(shapes[i], new Vector3(0.3f * i - 0.7f, 0.8f + 0.6f * i, 0.1f * i), "Part" + i);
            // The parent has no body and stands at the origin, so the parts share a hierarchy yet
            // move independently.
            part.Transform.SetParent(root.Transform);
            part.Transform.Rotation = Mathx.Euler(10f * i, 20f * i, 5f * i);
            part.AddForce(new Vector3(0f, 1f, 4f), ForceMode.Impulse);
            parts.Add(part);
        }

        float lowest = float.PositiveInfinity;
        for (int i = 0; i < 600; i++)
        {
            scene.Frame();
            lowest = MathF.Min(lowest, parts.Min(DynamicsScene.Bottom));
        }

        // Tumbling corners may dip in for a step; at rest nothing is more than the allowed overlap into the floor.
        Assert.True(lowest > -0.05f, $"a part sank to {lowest}");
        Assert.All(parts, p => Assert.True(DynamicsScene.Bottom(p) > -0.01f, $"{p.Name} rests at {DynamicsScene.Bottom(p)}"));
        Assert.All(parts, p => Assert.True(p.IsSleeping, $"{p.Name} still moving at {p.Velocity}"));
        Assert.All(parts, p => Assert.InRange(p.Transform.Position.Y, 0f, 2f));
    }

    [Fact]
    public void Child_colliders_move_with_the_body_and_a_child_with_its_own_body_moves_alone()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var root = PhysicsScene.Place("Ragdoll", new Vector3(0f, 3f, 0f));
        var body = root.AddComponent<Rigidbody>();
        var torso = PhysicsScene.Place("Torso", new Vector3(0f, 0.5f, 0f), parent: root.Transform).AddComponent<BoxCollider>();
        var arm = PhysicsScene.Place("Arm", new Vector3(3f, 2f, 0f), parent: root.Transform);
        arm.AddComponent<SphereCollider>().Radius = 0.2f;
        // A body of its own takes the arm's collider away from the root body. With gravity off it
        // should stay at y = 3 + 2 = 5 while the root falls.
        var armBody = arm.AddComponent<Rigidbody>();
        armBody.UseGravity = false;

        scene.Frames(120);

        Assert.InRange(torso.Bounds.Min.Y, -0.01f, 0.03f);
        Assert.InRange(arm.Transform.Position.Y, 4.99f, 5.01f);
        // A collider belongs to the nearest body on its own object or above it.
        Assert.Equal(body, torso.AttachedRigidbody);
        Assert.Equal(armBody, arm.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// Resting height is the distance from the crate's centre to its lowest collider: 0.5 for the
    /// box alone, 1.5 with the leg, which spans 0.5 to 1.5 m below. For 3.96, the four steps in 5
    /// frames drop the crate by 9.81 * 0.02² * 10 = 0.04 m from 4 before the leg is left behind as
    /// a post.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, 1.5f)]
    [InlineData("leg added", false, 1.5f)]
    [InlineData("leg collider disabled", true, 0.5f)]
    [InlineData("leg collider destroyed", true, 0.5f)]
    [InlineData("leg object destroyed", true, 0.5f)]
    [InlineData("leg object deactivated", true, 0.5f)]
    // A light on the leg switched off and on again (as a muzzle flash is on every shot) leaves its collider in place.
    [InlineData("light on the leg switched off and on", true, 1.5f)]
    // Left where it stood, under a parent with no body: a post the crate now rests on, its top 0.5 m below the centre.
    [InlineData("leg moved to another parent", true, 3.96f)]
    public void A_body_rests_on_the_colliders_under_it_after_its_hierarchy_changes(string change, bool legAtStart, float restingHeight)
    {
        // A 1 m box body, with or without a leg box reaching 1.5 m below its centre, falls onto the floor; the change is
        // made after its first steps, once the body has found its colliders.
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var root = PhysicsScene.Place("Crate", new Vector3(0f, 4f, 0f));
        root.AddComponent<BoxCollider>().Size = Vector3.One;
        root.AddComponent<Rigidbody>();
        BoxCollider AddLeg()
        {
            var leg = PhysicsScene.Place("Leg", new Vector3(0f, -1f, 0f), parent: root.Transform).AddComponent<BoxCollider>();
            leg.Size = new Vector3(0.5f, 1f, 0.5f);
            return leg;
        }
        // The leg is null just for "leg added", the one row with legAtStart false, which is why
        // the other cases may use leg!.
        var leg = legAtStart ? AddLeg() : null;
        scene.Frames(5);

        switch (change)
        {
            case "leg added": AddLeg(); break;
            case "leg collider disabled": leg!.Enabled = false; break;
            case "leg collider destroyed": GameObject.Destroy(leg!); break;
            case "leg object destroyed": GameObject.Destroy(leg!.GameObject); break;
            case "leg object deactivated": leg!.GameObject.SetActive(false); break;
            case "light on the leg switched off and on":
                var flash = PhysicsScene.Place("Flash", Vector3.Zero, parent: leg!.Transform);
                flash.AddComponent<Fireline.Platform.Rendering.Light>();
                // Frames run between the switches so that the engine goes through both states of
                // the hierarchy.
                scene.Frames(2);
                flash.SetActive(false);
                scene.Frames(2);
                flash.SetActive(true);
                break;
            case "leg moved to another parent": leg!.Transform.SetParent(PhysicsScene.Place("Post", Vector3.Zero).Transform); break;
        }
        scene.Frames(240);

        Assert.InRange(root.Transform.Position.Y, restingHeight - 0.03f, restingHeight + 0.03f);
    }

    [Fact]
    public void A_body_moved_to_a_pose_that_is_not_a_number_keeps_its_pose_and_falls_on()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var broken = DynamicsScene.Body("sphere", new Vector3(0f, 3f, 0f), "Broken");
        var other = DynamicsScene.Body("box", new Vector3(3f, 3f, 0f), "Other");
        scene.Frames(5);

        broken.Transform.Position = new Vector3(float.NaN, 3f, 0f);
        scene.Frames(90);
        // One refusal is expected in spite of 90 further frames, and none from Rigidbody, since
        // the Transform turns the value away before the body can take it.
        Assert.Single(scene.Warnings, w => w.StartsWith("Transform of 'Broken' refused", StringComparison.Ordinal));
        Assert.DoesNotContain(scene.Warnings, w => w.StartsWith("Rigidbody on 'Broken'", StringComparison.Ordinal));
        Assert.InRange(DynamicsScene.Bottom(broken), -0.01f, 0.03f);
        Assert.InRange(DynamicsScene.Bottom(other), -0.01f, 0.03f);
    }

    [Fact]
    public void Bad_values_are_logged_and_skipped()
    {
        using var scene = new PhysicsScene();
        var body = DynamicsScene.Body("sphere", Vector3.Zero);

        body.Mass = 0f;
        body.Mass = float.NaN;
        body.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse);
        body.AddExplosionForce(10f, Vector3.Zero, 0f);
        body.Velocity = new Vector3(float.PositiveInfinity, 0f, 0f);
        scene.Frames(5);

        // A refused value leaves the old one: mass stays at its default of 1 and velocity x at 0.
        Assert.Equal(1f, body.Mass);
        Assert.True(float.IsFinite(body.Transform.Position.Y));
        Assert.Equal(0f, body.Velocity.X);
        // One warning for each of the five bad calls above, and none from the frames that follow.
        Assert.Equal(5, scene.Warnings.Count);
    }
}
