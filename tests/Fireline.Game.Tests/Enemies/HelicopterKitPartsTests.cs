/*
 * Tests the helicopter kit's parts one at a time in a KitYard: engine lift, rotor, target search,
 * patrol nodes, debris, impact trails, missile, explosive and engine sound. Each test builds its
 * parts, sets their public fields, advances the yard's host by frames or seconds, and reads the
 * fields back. Rules that run per physics step go through PhysicsSteps, since frames and physics
 * steps need not match one to one. Fields must be set before time advances, because the components
 * act on them as soon as frames run.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Enemies.KX_AI_Heli_Controller;

namespace Fireline.Game.Tests.Enemies;

public class HelicopterKitPartsTests
{
    /// <summary>Counts physics steps, so a test can stop after an exact number of them.</summary>
    private sealed class StepCounter : Behaviour
    {
        /// <summary>
        /// Starts at zero for each new counter, so PhysicsSteps measures only the steps of its own
        /// call.
        /// </summary>
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }

    /// <summary>Runs frames until the given number of physics steps has passed for behaviours made since the last frame.</summary>
    private static void PhysicsSteps(KitYard yard, int steps)
    {
        // Whole frames are run and the count is read between them, so the stop is exact only while
        // no frame holds more than one physics step.
        var counter = new GameObject("Step Counter").AddComponent<StepCounter>();
        while (counter.Steps < steps) yard.Host.Frames(1);
        GameObject.Destroy(counter.GameObject);
    }

    /// <summary>
    /// With ignition on, ten steps of 5 give 50, and a hundred would give 500 but stop at 300. With
    /// it off, a lift of 300 is first cut to 50 and then lowered, so one step leaves 45 and five
    /// leave 25. Twenty steps would take off 100, but the lift ends at 0 and not below.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 10, 50f)]
    [InlineData(true, 0f, 100, 300f)]
    [InlineData(false, 300f, 1, 45f)]
    [InlineData(false, 300f, 5, 25f)]
    [InlineData(false, 300f, 20, 0f)]
    public void The_engine_runs_up_by_five_a_step_to_300_and_down_from_at_most_50(bool ignition, float lift, int steps, float liftAfter)
    {
        using var yard = KitYard.Start();
        var controller = yard.Controller(new Vector3(0f, 5f, 0f), kinematic: true);
        controller.Iginition = ignition;
        controller.ElevateTorque = lift;
        PhysicsSteps(yard, steps);
        Assert.Equal(liftAfter, controller.ElevateTorque, 3);
    }

    /// <summary>
    /// The boundary belongs to the fast side: 49 turns the rotor by 49, while exactly 50 already
    /// gives 500.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(49f, 49f)]
    [InlineData(50f, 500f)]
    [InlineData(300f, 500f)]
    public void The_rotor_turns_by_the_lift_while_it_is_below_50_and_by_500_after(float lift, float rotorSpeed)
    {
        using var yard = KitYard.Start();
        var controller = yard.Controller(new Vector3(0f, 5f, 0f), kinematic: true);
        // The controller's own engine step would move the lift by 5 and spoil the boundary cases,
        // so it is switched off and the lift stays as set.
        controller.Enabled = false;
        controller.ElevateTorque = lift;
        var rotor = SceneKit.Empty("Rotor", controller.Transform).AddComponent<KX_Rotor>();
        rotor.AI_Heli_controller = controller;
        PhysicsSteps(yard, 1);
        Assert.Equal(rotorSpeed, rotor.RotorSpeed);
        // RotorSpeed is the turn in degrees for one step. A turn of 500 degrees reads back as 140,
        // so both sides are wrapped before they are compared.
        Assert.Equal(Mathx.WrapDegrees(rotorSpeed), Mathx.WrapDegrees(rotor.Transform.LocalEulerAngles.Y), 2);
    }

    /// <summary>
    /// The ceiling is 40, so a player at height 25 is above half of it and one at 15 is not. At
    /// (60, 20) he is about 72 degrees off the nose, and at z -40 he is straight behind: both are
    /// detected but not fired on. At 100 ahead he is detected but too far to fire on, and at 600 he
    /// is not detected. The top speed falls from 200 to 182 for a detected player who is near,
    /// whether or not the guns fire.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f, 40f, true, true, 182f)]
    [InlineData(0f, 15f, 40f, false, false, 200f)]
    [InlineData(0f, 25f, 100f, true, false, 200f)]
    [InlineData(60f, 25f, 20f, true, false, 182f)]
    [InlineData(0f, 25f, -40f, true, false, 182f)]
    [InlineData(0f, 25f, 600f, false, false, 200f)]
    public void In_target_mode_it_turns_on_a_player_above_half_its_ceiling_and_fires_near_with_him_off_the_nose_by_less_than_50_degrees(
        float x, float y, float z, bool detected, bool firing, float topSpeedAfterTenSteps)
    {
        using var yard = KitYard.Start();
        var player = new GameObject("Player") { Tag = "Player" };
        player.Transform.Position = new Vector3(x, y, z);
        // Held still and never turning, so only the player's place decides.
        var controller = yard.Controller(new Vector3(0f, 30f, 0f), kinematic: true);
        controller.followpathtype = FollowPathType.RandomUnitSPhere;
        controller.MaxHeight = 40f;
        controller.RotateSpeed = 0f;
        PhysicsSteps(yard, 10);

        Assert.Same(player, controller.Player);
        Assert.Equal(detected, controller.EnemyDetected);
        Assert.Equal(firing, controller.OpenFire);
        Assert.Equal(topSpeedAfterTenSteps, controller.TopSpeed, 3);
        // Detection shows in the target as well: the player's own transform becomes the node to
        // fly to, and stays out of it otherwise.
        Assert.Equal(detected, controller.TargetNode == player.Transform);
    }

    [Fact]
    public void A_reached_patrol_node_jumps_to_a_random_point_within_its_spread_at_the_helicopters_ceiling()
    {
        using var yard = KitYard.Start();
        var controller = yard.Controller(new Vector3(0f, 30f, 0f), kinematic: true);
        var nodes = SceneKit.Empty("Nodes", null, new Vector3(5f, 0f, 5f)).AddComponent<KXAIPathController>();
        // The parent stands at (5, 0, 5), so this local position is (0, 30, 0) in the world, right
        // where the helicopter is. The node therefore counts as reached without any flying.
        var node = SceneKit.Empty("Node", nodes.Transform, new Vector3(-5f, 30f, -5f));
        nodes.SpawnNode = node.Transform;
        nodes.SpawnDist = 50f;
        controller.followpathtype = FollowPathType.RandomUnitSPhere;
        controller.TargetNode = node.Transform;
        controller.MaxHeight = 40f;
        controller.distanceapart = 5f;
        yard.Host.Frames(1);
        // The path controller takes its height from the helicopter's MaxHeight, and the new node
        // position uses it.
        Assert.Equal(40f, nodes.MaxAttainedHeight);

        yard.Host.Frames(3);
        var local = node.Transform.LocalPosition;
        Assert.Equal(40f, local.Y);
        // The spread is measured flat, around the parent and without the height. The extra
        // thousandth allows for float rounding at the rim.
        Assert.InRange(new Vector2(local.X, local.Z).Length(), 0f, 50.001f);
        Assert.NotEqual(new Vector3(-5f, 30f, -5f), local);
        Assert.Same(node.Transform, controller.TargetNode);
    }

    /// <summary>
    /// Ten frames at 2 degrees each give 20 degrees of yaw. The axis also has an X part, yet the
    /// cabin's pitch stays at 0.
    /// </summary>
    [Fact]
    public void Debris_spins_its_pieces_a_fixed_step_a_frame_until_it_lands_and_is_gone_after_its_life()
    {
        using var yard = KitYard.Start();
        var debris = GameObject.Instantiate(KitTemplates.Debris(), new Vector3(0f, 30f, 0f), Quaternion.Identity);
        var spin = debris.GetComponent<KXDestroyObject>()!;
        spin.RotateAxis = new Vector3(1f, 1f, 0f);
        spin.RotateSpeed = 2f;
        yard.Host.Frames(10);
        Assert.False(spin.StopRot);
        var cabin = spin.junks[0];
        Assert.Equal(20f, cabin.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, Mathx.WrapDegrees(cabin.LocalEulerAngles.X), 2);

        yard.Host.Step(3.5f);
        Assert.True(spin.StopRot);
        // The yaw is kept to show that the pieces hold still after landing while the debris itself
        // is still there.
        float yaw = cabin.LocalEulerAngles.Y;
        yard.Host.Frames(10);
        Assert.Equal(yaw, cabin.LocalEulerAngles.Y);
        Assert.True(debris.IsAlive);
        yard.Host.Step(1.5f);
        // Debris may be destroyed or parked inactive in a pool, and either counts as gone.
        Assert.False(debris.IsAlive && debris.ActiveInHierarchy);
    }

    [Fact]
    public void Impact_trails_emit_at_the_last_impact_for_nine_tenths_of_a_second_then_stop()
    {
        using var yard = KitYard.Start();
        var trail = SceneKit.Empty("Trail", yard.Impacts.Transform).AddComponent<ParticleSystem>();
        // With no speed a particle stays where it was emitted, so its position can be compared
        // exactly. The short lifetime clears leftovers within the last wait.
        trail.Speed = 0f;
        trail.Lifetime = 0.1f;
        trail.Play();
        yard.Impacts.Trails = [trail];
        yard.Host.Frames(5);
        Assert.False(trail.IsPlaying);
        Assert.Equal(0, trail.ParticleCount);

        yard.Impacts.emitpoint = new Vector3(3f, 1f, 2f);
        yard.Impacts.Impacting = true;
        // The timer starts at zero here. One frame and 0.8 s stay below 0.9 s, and another 0.2 s
        // passes it.
        yard.Impacts.rester = 0f;
        yard.Host.Frames(1);
        Assert.Equal(1, trail.ParticleCount);
        Assert.Equal(new Vector3(3f, 1f, 2f), trail.Particles[0].Position);

        yard.Host.Step(0.8f);
        Assert.True(yard.Impacts.Impacting);
        yard.Host.Step(0.2f);
        Assert.False(yard.Impacts.Impacting);
        yard.Host.Step(0.2f);
        Assert.Equal(0, trail.ParticleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locking_missile_stays_on_its_rack_until_it_has_a_target_then_flies_to_it_and_ends_in_a_blast(bool locked)
    {
        using var yard = KitYard.Start();
        var target = yard.Wall(new Vector3(20f, 0f, 40f), new Vector3(4f, 20f, 4f));
        var rack = SceneKit.Empty("Rack", null, new Vector3(0f, 10f, 0f));
        var template = KitTemplates.Missile();
        var missile = GameObject.Instantiate(template, rack.Transform);
        missile.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        var mover = missile.GetComponent<KXMissileMover>()!;
        mover.LockedTarget = locked;
        // The target is given in both cases, so only the LockedTarget flag decides whether the
        // missile leaves.
        mover.LockedTragetTransform = target.Transform;
        yard.Host.Frames(2);
        Assert.All(missile.GetComponentsInChildren<ParticleSystem>(), p => Assert.False(p.IsPlaying));

        mover.Used = true;
        int blasts = 0;
        // A blast goes back to its pool after a while, so the pool is read after each frame and
        // the highest count is kept. Looking only at the end could miss it.
        for (int frame = 0; frame < 90; frame++)
        {
            yard.Host.Frames(1);
            blasts = Math.Max(blasts, ObjectPool.Out(mover.BlastEffect!));
        }
        Assert.Equal(locked ? 1 : 0, blasts);
        Assert.Equal(locked ? 0 : 1, ObjectPool.Out(template));
        if (!locked) Assert.Same(rack.Transform, missile.Transform.Parent);
    }

    /// <summary>
    /// The crates stand 5 and 15 units away and the radius is 10, so only the near one may move.
    /// The blast's tag is the one difference between the two cases.
    /// </summary>
    [Theory]
    [InlineData("ExplodeEffect", true)]
    [InlineData("Untagged", false)]
    public void An_explosive_touched_by_a_blast_pushes_the_bodies_within_its_radius(string blastTag, bool pushed)
    {
        using var yard = KitYard.Start();
        var explosive = SceneKit.Empty("Explosive", null, new Vector3(0f, 10f, 0f));
        var trigger = explosive.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        var push = explosive.AddComponent<KXExplosionForce>();
        push.ExplosionRadius = 10f;
        push.ExplosionPower = 500f;
        Rigidbody Crate(Vector3 at)
        {
            var crate = SceneKit.Empty("Crate", null, at);
            crate.AddComponent<BoxCollider>();
            var body = crate.AddComponent<Rigidbody>();
            // Without gravity any speed a crate gains comes from the push, so the far crate can be
            // compared with exactly zero.
            body.UseGravity = false;
            return body;
        }
        var near = Crate(new Vector3(5f, 10f, 0f));
        var far = Crate(new Vector3(15f, 10f, 0f));
        yard.Host.Frames(2);

        var blast = SceneKit.Empty("Blast", null, new Vector3(0f, 10f, 0f));
        blast.Tag = blastTag;
        blast.AddComponent<SphereCollider>().IsTrigger = true;
        blast.AddComponent<Rigidbody>().IsKinematic = true;
        yard.Host.Frames(3);

        Assert.Equal(pushed, near.Velocity.X > 0.5f);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void The_engine_sound_starts_at_its_start_pitch_and_stops_at_or_below_it()
    {
        using var yard = KitYard.Start();
        var helicopter = SceneKit.Empty("Helicopter");
        var source = helicopter.AddComponent<Fireline.Platform.Audio.AudioSource>();
        var mid = Fireline.Platform.Audio.SoundBank.HelicopterLoop();
        var high = Fireline.Platform.Audio.SoundBank.TankEngineLoop();
        source.Clip = mid;
        source.Loop = true;
        var sound = helicopter.AddComponent<KX_Heli_Audio_System>();
        sound.MidPitch = mid;
        sound.HighPitch = high;
        sound.StartPitchValue = 0.95f;
        sound.Heli_Sound_Source = source;
        yard.Host.Frames(1);
        Assert.Equal(0.95f, source.Pitch);
        Assert.Same(high, source.Clip);
        // The pitch has just been set to the start value, and being equal to it counts as stopped.
        Assert.False(source.IsPlaying);

        // Lowering the start value to 0.5 leaves the source's pitch above it, which is enough to
        // make it play.
        sound.StartPitchValue = 0.5f;
        yard.Host.Frames(1);
        Assert.True(source.IsPlaying);
        Assert.Same(high, source.Clip);
    }
}
