/*
 * Launches the player's projectiles in a headless host, steps simulated time and checks what is
 * left: objects taken from the pool, damage heard by probes, the state of bodies. Each test starts
 * its own host through Start, makes its templates from the game's factories and spawns copies with
 * Launch. Pool counts are kept per template, so a test must launch and count with the same
 * template object. Several tests run a second round on a spent object, because a pooled projectile
 * that keeps its old fuse, parent or disabled body would only fail on reuse.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

/// <summary>The player's rockets, arrows, flames, bottles and damage zones in a bare test scene.</summary>
public class ProjectileTests
{
    private const string SceneName = "Projectile Test";

    /// <summary>
    /// Registers a one-scene game and starts it with preferences held in memory. The build callback
    /// runs after the collision layers and the optional floor are in place, so it can put bodies
    /// straight onto the floor. Pass floor: false where a stray contact with the ground would spoil
    /// the result.
    /// </summary>
    private static HeadlessHost Start(Action<Transform>? build = null, bool floor = true) =>
        HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            CollisionLayers.Apply();
            var world = new GameObject("World").Transform;
            if (floor) SceneKit.Floor(world, "Floor", new Vector2(200f, 200f), Color.Grey, SurfacePattern.None);
            build?.Invoke(world);
        }), new MemoryPrefsStore());

    /// <summary>A crate-like box with a body resting on the floor and a record of the damage it takes.</summary>
    private static (GameObject Box, DamageProbe Hits) Crate(Vector3 at)
    {
        var box = new GameObject("Crate");
        box.Transform.Position = at;
        // One unit high, so a crate placed with its centre at y = 0.5 has its underside at 0 and
        // barely moves while settling.
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        box.AddComponent<Rigidbody>().Mass = 5f;
        return (box, box.AddComponent<DamageProbe>());
    }

    /// <summary>
    /// Goes through the template overload of Instantiate, which may hand back an object destroyed
    /// earlier instead of a new one. The reuse tests depend on that.
    /// </summary>
    private static GameObject Launch(Template template, Vector3 at, Quaternion facing) => GameObject.Instantiate(template, at, facing);

    // ---- rockets ----

    [Fact]
    public void A_rocket_that_meets_nothing_is_gone_after_5_seconds_without_a_blast()
    {
        using var host = Start(floor: false);
        var blast = WeaponEffects.Explosion();
        var template = GunProjectiles.Rocket(blast);
        // Turned to the vertical in a scene with no floor or target, so that only the lifetime can
        // end the flight.
        var rocket = Launch(template, new Vector3(0f, 2f, 0f), Mathx.Euler(-90f, 0f, 0f));

        // The two steps bracket the 5 second life: still flying at 4.9 s, gone at 5.1 s.
        host.Step(4.9f);
        Assert.True(rocket.ActiveInHierarchy);
        host.Step(0.2f);

        Assert.Equal(0, ObjectPool.Out(template));
        // Parked copies are counted too, since a blast that had already burnt out would be back in
        // the pool and missing from Out alone.
        Assert.Equal(0, ObjectPool.Out(blast) + ObjectPool.Parked(blast));
    }

    [Fact]
    public void A_rocket_blasts_on_its_first_contact_and_a_spent_one_reused_flies_and_blasts_again()
    {
        using var host = Start(world => SceneKit.Block(world, "Wall", new Vector3(0f, 0f, 12f), new Vector3(6f, 4f, 1f), Color.Grey));
        var blast = WeaponEffects.Explosion();
        var template = GunProjectiles.Rocket(blast);
        for (int round = 1; round <= 2; round++)
        {
            var rocket = Launch(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
            // A spent rocket comes back from the pool in round two, and without its body switched
            // on again it would hang in the air.
            Assert.True(rocket.GetComponent<Rigidbody>()!.Enabled);
            host.Step(2f);
            Assert.False(rocket.ActiveInHierarchy, $"round {round}: the rocket is still flying");
            // The blast of round one is still out when round two ends 2 s later, so the count
            // climbs to 1 and then 2.
            Assert.Equal(round, ObjectPool.Out(blast));
        }
    }

    // ---- grenades ----

    [Fact]
    public void A_grenade_goes_off_2_seconds_after_the_throw_and_a_spent_one_reused_burns_a_whole_fuse_again()
    {
        using var host = Start();
        var blast = WeaponEffects.Explosion();
        var template = WeaponEffects.Grenade(blast);
        GameObject? first = null;
        for (int round = 1; round <= 2; round++)
        {
            var thrown = Launch(template, new Vector3(0f, 1f, 0f), Quaternion.Identity);
            if (round == 1) first = thrown;
            else Assert.Same(first, thrown);
            host.Step(1.9f);
            Assert.True(thrown.ActiveInHierarchy, $"round {round}: the grenade went off before its fuse ran out");
            // Counts the blasts of earlier rounds only: 0 before the first explosion, 1 before the
            // second.
            Assert.Equal(round - 1, ObjectPool.Out(blast));
            host.Step(0.2f);
            Assert.False(thrown.ActiveInHierarchy, $"round {round}: the grenade did not go off");
            Assert.Equal(round, ObjectPool.Out(blast));
        }
    }

    [Fact]
    public void A_rockets_thrust_does_not_pile_up_while_the_game_is_paused()
    {
        using var host = Start(floor: false);
        var template = GunProjectiles.Rocket(WeaponEffects.Explosion());
        var paused = Launch(template, new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // Ten units to the side, so the two rockets fly the same course without touching.
        var control = Launch(template, new Vector3(10f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        host.Step(0.2f);
        var before = paused.Velocity;

        Time.Scale = 0f;
        // The control's body is off during the pause, so its later gain can serve as the yardstick
        // for a rocket that has piled up no thrust.
        control.Enabled = false;
        host.Step(10f);
        Assert.Equal(before, paused.Velocity);
        Time.Scale = 1f;
        control.Enabled = true;
        // Read after the pause and before the next frame, so the gain compared below covers just
        // the final 0.2 s.
        var controlBefore = control.Velocity;
        host.Step(0.2f);

        // After the pause it gains what the control, never paused, gains over the same time, give or take the one frame
        // of thrust waiting when the pause began (100 on a body of 1 over a 0.02 s step: 2), not 10 s of frames.
        Assert.Equal((control.Velocity - controlBefore).Z, (paused.Velocity - before).Z, 2.5f);
    }

    // ---- arrows ----

    [Fact]
    public void An_arrow_in_a_crate_sticks_pushes_it_and_takes_50_and_a_reused_arrow_flies_fresh()
    {
        GameObject box = null!;
        DamageProbe hits = null!;
        using var host = Start(world => (box, hits) = Crate(new Vector3(0f, 0.5f, 6f)));
        var template = GunProjectiles.Arrow();
        // Lets the crate settle first, so that any movement measured after the shot comes from the
        // arrow.
        host.Step(0.5f);
        var arrowObject = Launch(template, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var shot = arrowObject.GetComponent<arrow>()!;
        var start = box.Transform.Position;
        host.Step(1f);

        Assert.True(shot.Stuck);
        Assert.Same(box.Transform, arrowObject.Transform.Parent);
        // The whole list is compared, so a second delivery from the same arrow would fail as
        // surely as a wrong amount.
        Assert.Equal([50f], hits.Amounts);
        Assert.True(box.Transform.Position.Z > start.Z + 0.01f, "the crate was not pushed");
        // A stuck arrow rides along as a child of the crate. With its body still on, physics would
        // go on moving it by itself.
        Assert.False(arrowObject.GetComponent<Rigidbody>()!.Enabled);

        // Back in the pool and out again: flying, with its body, not stuck to anything.
        GameObject.Destroy(arrowObject);
        // Gives the destroy a frame to take effect, so the arrow is back in the pool before the
        // next launch asks for one.
        host.Frames(1);
        // Twenty units to the side of the crate, so the reused arrow has a clear path and must
        // cover more than one unit along z in 0.3 s.
        var again = Launch(template, new Vector3(20f, 0.6f, 0f), Quaternion.Identity);
        Assert.Same(arrowObject, again);
        var fresh = again.GetComponent<arrow>()!;
        Assert.False(fresh.Stuck);
        Assert.Null(again.Transform.Parent);
        Assert.True(again.GetComponent<Rigidbody>()!.Enabled);
        host.Step(0.3f);
        Assert.True(again.Transform.Position.Z > 1f, "the reused arrow did not fly");
    }

    // ---- flames ----

    /// <summary>Stands in for the boss's health.</summary>
    private sealed class BossProbe : BossEnemyAi
    {
        public readonly List<int> Taken = new();

        /// <summary>
        /// Records without calling the base method, so the list holds exactly the direct calls and
        /// no boss logic runs.
        /// </summary>
        public override void TakeDamage(int damage) => Taken.Add(damage);
    }

    [Fact]
    public void A_flame_particle_on_a_boss_with_a_damage_controller_deals_5_and_takes_4_off_the_boss()
    {
        // One particle reaches the boss by three routes, each with its own witness: the damage
        // controller loses 5 of its 100 health, the boss script is told 4, and the probe hears the
        // message with 5. The plain box has only the probe, which shows that the message does not
        // depend on the other two.
        GameObject boss = null!, plain = null!;
        using var host = Start(world =>
        {
            boss = new GameObject("Boss");
            boss.Transform.Position = new Vector3(0f, 1f, 3f);
            boss.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
            boss.AddComponent<EnemyDamageController>().Health = 100f;
            boss.AddComponent<BossProbe>();
            boss.AddComponent<DamageProbe>();
            // The control: a plain box only hears the message.
            plain = new GameObject("Plain");
            plain.Transform.Position = new Vector3(10f, 1f, 3f);
            plain.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
            plain.AddComponent<DamageProbe>();
        }, floor: false);
        foreach (var (target, x) in new[] { (boss, 0f), (plain, 10f) })
        {
            var emitter = new GameObject("Flame");
            emitter.Transform.Position = new Vector3(x, 1f, 0f);
            var particles = emitter.AddComponent<ParticleSystem>();
            particles.Speed = 10f;
            // No spread sends the particle straight along z. At speed 10 it covers the 2.5 units
            // to the box's front face (centre 3, half depth 0.5) in 0.25 s, inside both its 1 s
            // life and the 0.5 s step.
            particles.SpreadDegrees = 0f;
            particles.Lifetime = 1f;
            particles.Collides = true;
            emitter.AddComponent<flamedamage>();
            // A single particle, so one hit gives one entry in each list.
            particles.Emit(1);
        }
        host.Step(0.5f);

        Assert.Equal([5f], boss.GetComponent<DamageProbe>()!.Amounts);
        Assert.Equal(95f, boss.GetComponent<EnemyDamageController>()!.Health);
        Assert.Equal([4], boss.GetComponent<BossProbe>()!.Taken);
        Assert.Equal([5f], plain.GetComponent<DamageProbe>()!.Amounts);
    }

    // ---- damage zones ----

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_damage_zone_deals_5_a_second_whatever_the_frame_rate(int framesPerSecond)
    {
        DamageProbe inside = null!, outside = null!;
        using var host = Start(world =>
        {
            inside = Crate(new Vector3(0f, 0.5f, 0f)).Hits;
            // Eight units from the patch, to show that the fire hurts only what stands in it.
            outside = Crate(new Vector3(8f, 0.5f, 0f)).Hits;
        });
        var patch = GunProjectiles.FirePatch();
        host.Step(0.5f);
        Launch(patch, Vector3.Zero, Quaternion.Identity);
        // Drives the engine frame by frame to set the frame length itself: 30 frames of 1/30 s or
        // 144 of 1/144 s, one second either way.
        for (int i = 0; i < framesPerSecond; i++) host.Engine.Frame(1f / framesPerSecond);

        // Damage of a fixed size per frame would give totals almost five times apart at the two
        // rates. The tolerance of 0.3 leaves room for one frame more or less, which at 30 frames a
        // second is 5/30, about 0.17.
        Assert.Equal(5f, inside.Amounts.Sum(), 0.3f);
        Assert.Empty(outside.Amounts);
    }

    [Fact]
    public void A_bottle_breaks_on_the_ground_into_a_fire_that_burns_5_seconds_and_a_burnt_out_patch_burns_again_when_reused()
    {
        DamageProbe inside = null!;
        using var host = Start(world => inside = Crate(new Vector3(0f, 0.5f, 2f)).Hits);
        var fire = GunProjectiles.FirePatch();
        var bottle = GunProjectiles.Bottle(fire, GunProjectiles.BrokenBottle());
        host.Step(0.5f);
        for (int round = 1; round <= 2; round++)
        {
            // Emptied for each round, so the second round has to show burning of its own.
            inside.Amounts.Clear();
            Launch(bottle, new Vector3(0f, 1.5f, 2f), Quaternion.Identity);
            host.Step(1f);
            Assert.Equal(1, ObjectPool.Out(fire));
            Assert.NotEmpty(inside.Amounts);
            // Now 5.5 s after the launch. A patch that burns for 5 s is gone by then only if the
            // bottle broke within the first half second.
            host.Step(4.5f);
            Assert.Equal(0, ObjectPool.Out(fire));
            float burnt = inside.Amounts.Sum();
            // One more second with the patch gone must add nothing to the total.
            host.Step(1f);
            Assert.Equal(burnt, inside.Amounts.Sum());
        }
    }
}
