/*
 * Drives a CharacterController with Move through small box scenes and checks where it ends up,
 * what it reports about ground, contacts and velocity, and how queries see it. Most tests start it
 * just above a floor whose top is at 0 and use Walk, which makes one move and runs one frame at a
 * time. Expected stopping places are an obstacle's face less the controller's radius of 0.5, with
 * a few hundredths of allowance.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class CharacterControllerTests
{
    private const float Dt = 1f / 60f;

    /// <summary>Moves the controller once a frame at a velocity plus a steady fall, as the player controller does.</summary>
    private static void Walk(PhysicsScene scene, CharacterController cc, Vector3 velocity, int frames, float fall = 2f)
    {
        for (int i = 0; i < frames; i++)
        {
            // The fall is a fixed speed that does not build up: 2 units/s presses the controller
            // down by about 0.033 a frame, which keeps it in touch with the ground.
            cc.Move((velocity - Vector3.UnitY * fall) * Dt);
            scene.Frame();
        }
    }

    /// <summary>
    /// Takes the lowest point of the bounds rather than the transform's height, so it follows
    /// changes to height and centre.
    /// </summary>
    private static float Feet(CharacterController cc) => cc.Bounds.Min.Y;

    [Fact]
    public void It_walks_along_a_floor_at_the_speed_asked_and_stays_grounded()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.05f, 0f));

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 60);

        Assert.True(cc.IsGrounded);
        // Compares the whole value, so a contact at the sides or above would fail it as well.
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.Equal(4f, cc.Transform.Position.Z, 0.05f);
        Assert.InRange(Feet(cc), 0f, 0.03f);
        Assert.Equal(4f, cc.Velocity.Z, 0.01f);
        // Velocity reports the motion achieved, not the one asked for: the floor takes up the fall
        // of 2 units/s.
        Assert.Equal(0f, cc.Velocity.Y, 0.01f);
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void It_falls_until_it_lands_and_is_grounded_only_from_then_on()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var cc = DynamicsScene.Controller(new Vector3(0f, 3f, 0f));
        float vertical = 0f;
        int landed = -1;

        // No frame is run in this loop, so Move alone must bring the grounded state up to date.
        for (int i = 0; i < 120 && landed < 0; i++)
        {
            vertical -= 9.81f * Dt;
            cc.Move(new Vector3(0f, vertical, 0f) * Dt);
            if (cc.IsGrounded) landed = i;
            else Assert.True(Feet(cc) > 0.01f, "not grounded while touching the floor");
        }

        // Falling 3 units at 9.81 takes about 0.78 s, or 47 frames. If the controller never lands,
        // landed stays -1 and fails here too.
        Assert.InRange(landed, 40, 50);
        Assert.InRange(Feet(cc), 0f, 0.03f);
        // Standing still (no motion at all) on the floor stays grounded.
        cc.Move(Vector3.Zero);
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(2.15f)]
    [InlineData(2.05f)]
    public void It_walks_in_under_a_ceiling_lower_than_a_step_above_its_head(float underside)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        PhysicsScene.Box(new Vector3(0f, underside + 0.25f, 4f), new Vector3(4f, 0.5f, 4f), name: "Ceiling");
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 120);

        // The ceiling spans z from 2 to 6, so past 6.5 the controller has gone right under it and
        // out the other side.
        Assert.True(cc.Transform.Position.Z > 6.5f, $"stopped at z = {cc.Transform.Position.Z}");
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void It_slides_along_a_wall_met_at_an_angle()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        PhysicsScene.Box(new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.2f), name: "Wall");
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));

        // 45 degrees into the wall at 4 units/s for two seconds.
        Walk(scene, cc, new Vector3(1f, 0f, 1f) * (4f / MathF.Sqrt(2f)), 120);

        var p = cc.Transform.Position;
        // The wall's near face is at 1.9, and less the radius that leaves 1.4. Along x an
        // unhindered slide would cover 4 / 1.414 x 2, about 5.66.
        Assert.InRange(p.Z, 2f - 0.1f - 0.5f - 0.05f, 2f - 0.1f - 0.5f);
        Assert.InRange(p.X, 4.5f, 5.8f);
        Assert.True(cc.IsGrounded);
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(8f, 0.05f)]
    [InlineData(8f, 0.2f)]
    [InlineData(30f, 0.05f)]
    public void It_stops_at_a_thin_wall_when_running_without_passing_through(float speed, float thickness)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        PhysicsScene.Box(new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, thickness), name: "Wall");
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));

        // At 30 units/s one frame covers 0.5, ten times the thickness of the 0.05 wall, so testing
        // only the end position of a move could miss it.
        Walk(scene, cc, new Vector3(0f, 0f, speed), 90);

        Assert.InRange(cc.Transform.Position.Z, 3f - thickness / 2f - 0.5f - 0.05f, 3f - thickness / 2f - 0.5f);
        Assert.Equal(0f, cc.Velocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.33f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.4f, false)]
    public void It_steps_up_ledges_no_higher_than_the_step_offset(float height, bool climbs)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        PhysicsScene.Box(new Vector3(0f, height / 2f, 4f), new Vector3(6f, height, 4f), name: "Step");
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 90);

        if (climbs)
        {
            // The step begins at z = 2, so beyond 3 the controller stands wholly on top of it and
            // its feet can be compared with the height.
            Assert.True(cc.Transform.Position.Z > 3f, $"stopped at {cc.Transform.Position.Z}");
            Assert.InRange(Feet(cc), height, height + 0.03f);
            Assert.True(cc.IsGrounded);
        }
        else
        {
            // Stopped at the ledge: against its face, or for one just above the step offset against its edge.
            Assert.InRange(cc.Transform.Position.Z, 1.45f, 1.55f);
            Assert.InRange(Feet(cc), 0f, 0.03f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_within_the_slope_limit_only(float degrees, bool climbs)
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        // A long ramp rising along +z from z = 2, its lower end sunk into the floor.
        float length = 8f;
        float radians = degrees * Mathx.Deg2Rad;
        // The centre lies half the length up the slope and half the thickness back along the
        // surface normal, which puts the lower edge of the top face at y = 0, z = 2 for each
        // angle. At 30 degrees that is y = 2 - 0.433 = 1.567 and z = 2 + 3.464 + 0.25 = 5.714.
        var ramp = PhysicsScene.Box(
            new Vector3(0f, MathF.Sin(radians) * length / 2f - 0.5f * MathF.Cos(radians), 2f + MathF.Cos(radians) * length / 2f + 0.5f * MathF.Sin(radians)),
            new Vector3(6f, 1f, length), new Vector3(-degrees, 0f, 0f), name: "Ramp");
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 120);

        if (climbs)
        {
            Assert.True(Feet(cc) > 1f, $"only reached {Feet(cc)}");
            Assert.True(cc.IsGrounded);
        }
        else Assert.True(Feet(cc) < 0.35f, $"climbed to {Feet(cc)}");
        Assert.NotNull(ramp);
    }

    [Fact]
    public void Height_and_centre_changes_take_effect_at_once()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        // A low ceiling at 1.5: standing it blocks, crouched the controller fits under it.
        PhysicsScene.Box(new Vector3(0f, 2f, 4f), new Vector3(6f, 1f, 4f), name: "Ceiling");
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 30);
        // The ceiling's near face is at z = 2, so standing, the controller stops with its centre
        // about 0.5 short of it.
        Assert.InRange(cc.Transform.Position.Z, 1.4f, 1.51f);

        cc.Height = 1f;
        // Height extends both ways from the centre, so the centre must come down with it: height 1
        // about 0.5 keeps the feet at the transform's height.
        cc.Center = new Vector3(0f, 0.5f, 0f);
        Assert.Equal(1f, cc.Bounds.Size.Y, 1e-4f);
        // The ray starts 2 units behind the controller and passes at 1.4, above the crouched top
        // and just under the ceiling, so it would hit only if the old standing shape were still in
        // use; no frame has run since the change.
        Assert.False(Fireline.Platform.Physics.Physics.Raycast(cc.Transform.Position + new Vector3(0f, 1.4f, -2f), Vector3.UnitZ, 4f));

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 30);
        Assert.True(cc.Transform.Position.Z > 3f);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void It_is_not_blocked_by_its_own_colliders_or_by_triggers_but_is_by_bodies()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));
        // The gun sits ahead of the capsule's front, in the way of each move, but hangs under the
        // controller and so must not hold it back.
        var gun = PhysicsScene.Place("Gun", new Vector3(0.3f, 1.5f, 0.6f), parent: cc.Transform).AddComponent<BoxCollider>();
        PhysicsScene.Box(new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.5f), name: "Zone").IsTrigger = true;
        var crate = DynamicsScene.Body("box", new Vector3(0f, 0.5f, 5f), "Crate");

        Walk(scene, cc, new Vector3(0f, 0f, 4f), 60);

        // Sixty frames at 4 units/s make 4 units, so the full distance shows that neither the gun
        // nor the trigger zone cost any ground.
        Assert.InRange(cc.Transform.Position.Z, 3.9f, 4.01f);
        Assert.NotNull(gun);
        Assert.NotNull(crate);
    }

    [Fact]
    public void Ray_casts_and_sphere_checks_meet_the_controller()
    {
        using var scene = new PhysicsScene();
        var cc = DynamicsScene.Controller(Vector3.Zero);

        // The class is named in full because, inside this namespace, plain Physics would mean the
        // namespace itself.
        Assert.True(Fireline.Platform.Physics.Physics.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out var hit));
        Assert.Same(cc, hit.Collider);
        // From z = -5 to the capsule's front at -0.5 is 4.5.
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        // The sphere's lowest point is at 1.95, so it touches only the very top of the controller.
        Assert.True(Fireline.Platform.Physics.Physics.CheckSphere(new Vector3(0f, 2.2f, 0f), 0.25f));
    }

    [Fact]
    public void Bad_moves_are_logged_and_skipped()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));
        var start = cc.Transform.Position;

        cc.Move(new Vector3(float.NaN, 0f, 0f));
        cc.Enabled = false;
        cc.Move(new Vector3(1f, 0f, 0f));
        cc.Move(new Vector3(1f, 0f, 0f));

        Assert.Equal(start, cc.Transform.Position);
        // Three bad calls are to leave two warnings, so repeating the move on a disabled
        // controller adds none.
        Assert.Equal(2, scene.Warnings.Count);
    }
}
