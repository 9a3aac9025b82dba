/*
 * Tests how the helicopter kit works as a whole: spawning its templates, launching missiles,
 * firing the gun, taking damage, blowing up, following a path and touching ground. Most tests
 * build a small rig in a KitYard, run its host for some frames or seconds, and compare fields,
 * velocities or the number of objects out of the ObjectPool. Hull builds the damageable body that
 * the damage tests share, with or without a helicopter controller, because the controller changes
 * which hits count. Rigs usually get a frame or two to start up before the event under test, so
 * that its effect can be told from the starting state.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using static Fireline.Game.Enemies.KX_AI_Heli_Controller;

namespace Fireline.Game.Tests.Enemies;

public class HelicopterKitTests
{
    [Fact]
    public void The_kits_templates_spawn_alone_headless_without_errors_and_leave_nothing_when_the_scene_goes()
    {
        // Two bare scenes are used here and not a KitYard, so the templates must cope without the
        // yard's objects, and there is a second scene to change to.
        using var host = Fireline.Platform.Hosting.HeadlessHost.Start("Empty", s =>
        {
            s.Register("Empty", () => { });
            s.Register("Other", () => { });
        });
        // The order matters: below, index 0 is taken as the helicopter and index 2 as the missile.
        var templates = new[] { KitTemplates.Helicopter(), KitTemplates.Bullet(), KitTemplates.Missile(), KitTemplates.Impact(), KitTemplates.Blast(), KitTemplates.Debris() };
        foreach (var template in templates)
        {
            var spawned = GameObject.Instantiate(template, new Vector3(0f, 5f, 0f), template.Rotation);
            host.Step(1f);
            GameObject.Destroy(spawned);
            host.Frames(1);
            // A destroyed copy may live on parked and inactive in a pool, so only one that is both
            // alive and active counts as left behind.
            Assert.False(spawned.IsAlive && spawned.ActiveInHierarchy);
        }
        var helicopter = GameObject.Instantiate(templates[0], new Vector3(0f, 5f, 0f), Quaternion.Identity);
        KitTemplates.Arm(helicopter, templates[2], 6, null);
        host.Step(1f);
        Assert.Equal(6, helicopter.GetComponentsInChildren<KXMissileMover>().Length);
        host.Engine.Scenes.Load("Other");
        host.Frames(2);
        Assert.Null(GameObject.FindObjectOfType<KX_AI_Heli_Controller>());
        Assert.Null(GameObject.FindObjectOfType<KXMissileMover>());
        // Read last, so it covers each template's life as well as the scene change with an armed
        // helicopter.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Six_missiles_leave_the_rack_in_the_order_1_3_5_2_6_4_one_per_repeat_and_only_while_firing()
    {
        using var yard = KitYard.Start();
        // A still body in path mode never touches OpenFire, so the test holds the trigger.
        var controller = yard.Controller(new Vector3(0f, 20f, 0f), kinematic: true);
        var launcher = controller.GameObject.AddComponent<KXMissileLaucherAI>();
        launcher.heliAI = controller;
        // Shortens the wait between launches to 0.1 s, so that six of them fit easily into the
        // loop of 60 frames below.
        launcher.TargetDelay = 0.1f;
        var missiles = new KXMissileMover[6];
        for (int i = 0; i < 6; i++)
        {
            var missile = new GameObject($"Missile {i + 1}");
            missile.Transform.SetParent(controller.Transform, keepWorldPose: false);
            missile.Transform.LocalPosition = new Vector3(3f + i, 0f, 0f);
            missiles[i] = missile.AddComponent<KXMissileMover>();
            // With no missile type and no speed, a launched missile changes little more than its
            // Used flag and its parent, which is what the test reads.
            missiles[i]._MissileType = KXMissileMover.MissileType.None;
            missiles[i].Speed = 0f;
        }

        // A whole second is ten launch delays, so a launcher that ignored the trigger would have
        // fired by now.
        yard.Host.Step(1f);
        Assert.All(missiles, m => Assert.False(m.Used));

        controller.OpenFire = true;
        var order = new List<int>();
        for (int frame = 0; frame < 60 && order.Count < 6; frame++)
        {
            yard.Host.Frames(1);
            int launchedThisFrame = 0;
            for (int i = 0; i < 6; i++)
            {
                // Used stays set after a launch, so missiles already noted are skipped and each
                // frame adds only new ones.
                if (!missiles[i].Used || order.Contains(i + 1)) continue;
                order.Add(i + 1);
                launchedThisFrame++;
            }
            // Two launches in one frame would be noted in index order, whatever their true order,
            // so the recorded order means something only with this limit.
            Assert.True(launchedThisFrame <= 1, $"{launchedThisFrame} missiles in one frame");
        }
        Assert.Equal([1, 3, 5, 2, 6, 4], order);
        Assert.Empty(launcher.missles);
        yard.Host.Step(0.1f);
        Assert.All(missiles, m => Assert.Null(m.Transform.Parent));
    }

    /// <summary>
    /// With five bullets the first impact is let go and impacts two to five stay. With nine, six to
    /// nine stay.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    public void A_bullet_pool_keeps_at_most_four_impacts_the_oldest_going_first(int bullets, int kept)
    {
        using var yard = KitYard.Start();
        yard.Wall(new Vector3(0f, 0f, 10f), new Vector3(20f, 6f, 2f));
        var template = KitTemplates.Bullet();
        var made = new List<GameObject>();
        Template? impact = null;
        for (int i = 0; i < bullets; i++)
        {
            // The bullets start one unit apart, from x -4 up to 4 for nine of them, so each impact
            // has a place of its own.
            var bullet = GameObject.Instantiate(template, new Vector3(i - 4f, 2f, 0f), Quaternion.Identity);
            // Read before time advances, because the bullet is gone after the next step. The first
            // bullet's template serves for the count at the end.
            impact ??= bullet.GetComponent<KXBulletMover>()!.ImpactEffect;
            yard.Host.Step(0.1f);
            Assert.False(bullet.IsAlive);
            // New impacts are added at the end of the list, so the last entry belongs to the
            // bullet just fired.
            made.Add(yard.Impacts.Effects[^1]);
            Assert.True(yard.Impacts.Effects.Count <= 4);
        }
        Assert.Equal(kept, yard.Impacts.Effects.Count);
        // Compares order as well as content: the kept impacts run from oldest to newest.
        Assert.Equal(made.TakeLast(kept), yard.Impacts.Effects);
        // Impacts come from the object pool: those let go are parked, and only the kept ones are out.
        Assert.Equal(kept, ObjectPool.Out(impact!));
        Assert.True(yard.Impacts.Impacting);
        Assert.Equal(made[^1].Transform.Position, yard.Impacts.emitpoint);
    }

    /// <summary>
    /// What touches the hull. The test turns each value into settings on one trigger object: a
    /// friendly flag, a missile with or without Used, or a place under the hull itself.
    /// </summary>
    public enum Source { FriendlyBullet, HostileBullet, RackedMissile, LaunchedMissile, OwnExplosive }

    /// <summary>
    /// A hit that counts takes HitImpact, 10, from 100. The controller makes the hull ignore
    /// friendly fire and racked missiles, while a hull without one is hurt by both. An explosive
    /// that is a child of the hull does no harm in either case.
    /// </summary>
    [Theory]
    [InlineData(true, Source.FriendlyBullet, 100f)]
    [InlineData(true, Source.HostileBullet, 90f)]
    [InlineData(true, Source.RackedMissile, 100f)]
    [InlineData(true, Source.LaunchedMissile, 90f)]
    [InlineData(true, Source.OwnExplosive, 100f)]
    [InlineData(false, Source.FriendlyBullet, 90f)]
    [InlineData(false, Source.HostileBullet, 90f)]
    [InlineData(false, Source.RackedMissile, 90f)]
    [InlineData(false, Source.LaunchedMissile, 90f)]
    [InlineData(false, Source.OwnExplosive, 100f)]
    public void A_kit_helicopters_hull_ignores_what_kit_helicopters_fire_and_racked_missiles(bool kitHelicopter, Source source, float health)
    {
        using var yard = KitYard.Start();
        var hull = Hull(yard, kitHelicopter);
        var shot = new GameObject(source.ToString());
        if (source == Source.OwnExplosive) shot.Transform.SetParent(hull.Transform, keepWorldPose: false);
        // The hull's box reaches 1 unit from its centre and the trigger's radius is 0.3, so at 4
        // units they are apart. The check for 100 below then proves that nothing was lost before
        // contact.
        shot.Transform.Position = hull.Transform.Position + new Vector3(0f, 0f, 4f);
        var trigger = shot.AddComponent<SphereCollider>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        var body = shot.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var explosion = shot.AddComponent<KXExplosionForce>();
        explosion.HitImpact = 10f;
        explosion.AIFreindly = source == Source.FriendlyBullet;
        if (source is Source.RackedMissile or Source.LaunchedMissile)
        {
            var missile = shot.AddComponent<KXMissileMover>();
            missile._MissileType = KXMissileMover.MissileType.None;
            missile.Speed = 0f;
            missile.Used = source != Source.RackedMissile;
        }
        yard.Host.Frames(2);
        Assert.Equal(100f, hull.MaxHealth);

        shot.Transform.Position = hull.Transform.Position;
        // The shot stays inside the hull for three frames but costs 10 only once, so damage falls
        // on entering and not per frame.
        yard.Host.Frames(3);
        Assert.Equal(health, hull.MaxHealth);
    }

    /// <summary>
    /// At a speed of 10 the loss is half of it, 5, which leaves 95. A hull with a controller takes
    /// it only from the listed tags, one without takes it from an untagged object too.
    /// </summary>
    [Theory]
    [InlineData(true, "Ground", 95f)]
    [InlineData(true, "Player", 95f)]
    [InlineData(true, "ExplodedObject", 95f)]
    [InlineData(true, "Untagged", 100f)]
    [InlineData(false, "Untagged", 95f)]
    public void A_hull_loses_half_its_speed_striking_the_ground_debris_or_the_player_and_anything_when_it_is_no_helicopter(
        bool kitHelicopter, string tag, float health)
    {
        using var yard = KitYard.Start();
        var hull = Hull(yard, kitHelicopter);
        var gate = yard.Wall(hull.Transform.Position + new Vector3(0f, -1f, 8f), new Vector3(6f, 2f, 1f), tag);
        // As a trigger the gate reports the contact without stopping the hull, so the speed stays
        // 10 and the loss can be worked out exactly.
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        hull.rigibody!.Velocity = new Vector3(0f, 0f, 10f);
        yard.Host.Step(1f);
        // Guards the case where no health is lost: without it, a hull that never reached the gate
        // would pass as well.
        Assert.True(hull.Transform.Position.Z > 9f, "the hull flew through the gate");
        Assert.Equal(health, hull.MaxHealth, 3);
    }

    /// <summary>A hull with health 100 on a floating body, with a helicopter controller (idle, no path) or without.</summary>
    private static KXBodyExplosion Hull(KitYard yard, bool kitHelicopter)
    {
        var root = new GameObject("Hull");
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        root.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        if (kitHelicopter) root.AddComponent<KX_AI_Heli_Controller>();
        var hull = root.AddComponent<KXBodyExplosion>();
        hull.rigibody = body;
        // Gives the components a frame to start before a test changes their fields or moves the
        // body.
        yard.Host.Frames(1);
        return hull;
    }

    /// <summary>
    /// The speed of 10 reads as 36.128316 units at 3.6128316 per metre per second. An immediate
    /// stop brings that down to 0.5, and a slow stop sets Stop but leaves the speed alone. With
    /// continuous wrapping there is no stop, even though the stop mode is immediate.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, StopMode.Immidate, true, 0.5f)]
    [InlineData(WrapMode.Once, StopMode.slow, true, 36.128316f)]
    [InlineData(WrapMode.Continuos, StopMode.Immidate, false, 36.128316f)]
    public void At_the_last_node_of_a_path_flown_once_an_immediate_stop_drops_the_speed_to_half_a_unit_and_a_slow_one_keeps_it(
        WrapMode wrap, StopMode stop, bool stopped, float speedUnits)
    {
        using var yard = KitYard.Start();
        var path = new GameObject("Path").Transform;
        var controller = yard.Controller(new Vector3(0f, 20f, 0f));
        // The only node is also the last one. It lies 2 units ahead, within the 5 of
        // distanceapart, so it counts as reached from the start.
        SceneKit.Empty("Last Node", path, new Vector3(0f, 20f, 2f));
        controller.path = path;
        controller.distanceapart = 5f;
        controller.wrapmode = wrap;
        controller.stopmode = stop;
        yard.Host.Frames(1);
        controller.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);

        yard.Host.Step(0.1f);
        var velocity = controller.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(stopped, controller.Stop);
        // Only the flat speed is compared, as lift and gravity may change the vertical part.
        Assert.Equal(speedUnits, new Vector2(velocity.X, velocity.Z).Length() * 3.6128316f, 3);
    }

    /// <summary>
    /// The velocity (30, 0, 40) has length 50, which reads 180.64158 and stays under a top speed of
    /// 200. With a top speed of 100 the body itself is slowed to 100 / 3.6128316, or 27.679173
    /// metres per second.
    /// </summary>
    [Theory]
    [InlineData(200f, 50f, 180.64158f)]
    [InlineData(100f, 27.679173f, 100f)]
    public void Speed_is_read_in_units_of_3_6128316_per_metre_per_second_and_capped_at_the_top_speed(float maxSpeed, float metresPerSecond, float reading)
    {
        using var yard = KitYard.Start();
        var controller = yard.Controller(new Vector3(0f, 20f, 0f));
        controller.MaxSpeed = maxSpeed;
        yard.Host.Frames(1);
        var body = controller.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(30f, 0f, 40f);

        yard.Host.Step(0.04f);
        Assert.Equal(reading, controller.CurrentSpeed, 3);
        Assert.Equal(metresPerSecond, body.Velocity.Length(), 3);
        // 30 / 50 is 0.6 and must remain so after the cap: the velocity is shortened, not turned.
        Assert.Equal(0.6f, body.Velocity.X / body.Velocity.Length(), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hull_blows_up_with_a_blast_and_debris_when_it_has_debris_and_with_the_blast_alone_when_it_has_none(bool withDebris)
    {
        using var yard = KitYard.Start();
        var hull = Hull(yard, kitHelicopter: true);
        var blast = KitTemplates.Blast();
        var debris = KitTemplates.Debris();
        hull.BlastEffect = blast;
        hull.ExplodedObject = withDebris ? [debris] : [];
        yard.Host.Frames(2);
        Assert.True(hull.IsAlive);
        Assert.Equal(0, ObjectPool.Out(blast));

        // Still above zero, yet the hull blows up, so the limit for destruction lies above 0.05
        // and not at zero.
        hull.MaxHealth = 0.05f;
        yard.Host.Frames(1);
        Assert.False(hull.GameObject.IsAlive);
        Assert.Equal(1, ObjectPool.Out(blast));
        Assert.Equal(withDebris ? 1 : 0, ObjectPool.Out(debris));
        // Blast and debris are both back in their pools this soon after the explosion, so a
        // destroyed hull leaves nothing out.
        yard.Host.Step(0.25f);
        Assert.Equal(0, ObjectPool.Out(blast));
        Assert.Equal(0, ObjectPool.Out(debris));
        Assert.Empty(yard.Host.Errors);
    }

    /// <summary>
    /// The wheel hangs 2 units below a body placed at height + 2, so it sits at the given height: 1
    /// is close enough to be grounded, 30 is not.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 30f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(false, 30f, false)]
    public void A_wheel_reports_the_ground_under_it_with_one_wheel_or_sphere_collider_however_many_frames_pass(bool inbuilt, float height, bool grounded)
    {
        using var yard = KitYard.Start();
        var controller = yard.Controller(new Vector3(0f, height + 2f, 0f), kinematic: true);
        var wheelObject = new GameObject("Wheel");
        wheelObject.Transform.SetParent(controller.Transform, keepWorldPose: false);
        wheelObject.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        var wheel = wheelObject.AddComponent<KXChopperWheelCollider>();
        wheel.UseInbuiltWheelColliders = inbuilt;
        wheel.ConnectedRigibody = controller.GetComponent<Rigidbody>();
        wheel.WheelSize = 0.5f;
        // Takes the collider the wheel may already have made, or adds one, so the count of one
        // below holds either way.
        if (inbuilt) wheelObject.GetOrAddComponent<WheelCollider>().Radius = 2f;

        yard.Host.Step(1f);
        Assert.Equal(grounded, wheel.isGrounded);
        // After a second of frames the count would have grown if the wheel added a collider on
        // each frame and not just once.
        Assert.Equal(inbuilt ? 1 : 0, wheelObject.GetComponents<WheelCollider>().Length);
        Assert.Equal(inbuilt ? 0 : 1, wheelObject.GetComponents<SphereCollider>().Length);
    }

    /// <summary>
    /// The component asks for destruction again on each frame. If a later request replaced the
    /// first, the end would keep moving away. Alive at 0.95 s and gone at 1.05 s shows that the
    /// first request holds.
    /// </summary>
    [Fact]
    public void A_kit_bullet_asked_every_frame_to_go_goes_at_the_first_time_asked()
    {
        using var yard = KitYard.Start();
        var bullet = new GameObject("Bullet");
        bullet.Transform.Position = new Vector3(0f, 50f, 0f);
        bullet.AddComponent<KXDestroyBullet>().DestroyTime = 1f;
        yard.Host.Step(0.95f);
        Assert.True(bullet.IsAlive);
        yard.Host.Step(0.1f);
        Assert.False(bullet.IsAlive);
    }

    [Fact]
    public void The_gun_fires_two_bullets_a_frame_after_its_delay_its_float_counter_doubling_on_to_infinity_and_rests_when_fire_stops()
    {
        using var yard = KitYard.Start();
        var controller = yard.Controller(new Vector3(0f, 60f, 0f), kinematic: true);
        var gun = controller.GameObject.AddComponent<KXGunAI>();
        gun.AI_heli = controller;
        gun.DelayTime = 0.5f;
        var template = KitTemplates.Bullet();
        gun.Bullet = template;
        var flashes = new ParticleSystemPair(controller.Transform);
        gun.spawnpoints = flashes.Muzzles;
        gun._GunParticles = flashes.Flashes;
        yard.Host.Frames(2);
        Assert.All(flashes.Flashes, f => Assert.False(f.GameObject.ActiveSelf));

        controller.OpenFire = true;
        // 0.4 s is short of the 0.5 s delay, so nothing is out yet. The next 0.2 s carries the gun
        // past it.
        yard.Host.Step(0.4f);
        Assert.Equal(0, ObjectPool.Out(template));
        yard.Host.Step(0.2f);
        Assert.All(flashes.Flashes, f => Assert.True(f.GameObject.ActiveSelf && f.IsPlaying));
        int before = ObjectPool.Out(template);
        Assert.True(before > 0);
        yard.Host.Frames(1);
        var bullets = GameObject.FindObjectsOfType<KXBulletMover>();
        // Bullets carry their firer and the friendly flag, the same flag that makes a hull with a
        // helicopter controller ignore them.
        Assert.All(bullets, b => Assert.Same(controller.GameObject, b.ParentObject));
        Assert.All(bullets, b => Assert.True(b.GetComponent<KXExplosionForce>()!.AIFreindly));
        // Each bullet lives 0.2 s: twelve frames of two.
        yard.Host.Step(0.5f);
        Assert.Equal(24, ObjectPool.Out(template));

        yard.Host.Step(10f);
        // Doubling passes the largest float after roughly 128 rounds, and the sum becomes infinity
        // without an exception. Infinity is still above the delay, so the gun goes on firing at
        // the same rate, as the unchanged count of 24 shows.
        Assert.Equal(float.PositiveInfinity, gun.Counter);
        Assert.Equal(24, ObjectPool.Out(template));

        controller.OpenFire = false;
        yard.Host.Frames(1);
        // The counter must return to zero here, since an infinite one would let the next burst
        // skip its delay.
        Assert.Equal(0f, gun.Counter);
        Assert.All(flashes.Flashes, f => Assert.False(f.GameObject.ActiveSelf || f.IsPlaying));
        // Longer than a bullet's 0.2 s of life, so those already in the air are gone too.
        yard.Host.Step(0.3f);
        Assert.Equal(0, ObjectPool.Out(template));
    }

    /// <summary>Two muzzles 4 units ahead of a helicopter, each with a flash.</summary>
    private sealed class ParticleSystemPair
    {
        public ParticleSystemPair(Transform helicopter)
        {
            for (int i = 0; i < 2; i++)
            {
                // i * 2 - 1 gives x -1 and 1, one muzzle on each side of the nose.
                var muzzle = SceneKit.Empty($"Muzzle {i}", helicopter, new Vector3(i * 2f - 1f, 0f, 4f));
                Muzzles[i] = muzzle.Transform;
                Flashes[i] = SceneKit.Empty("Flash", muzzle.Transform).AddComponent<Fireline.Platform.Rendering.ParticleSystem>();
            }
        }

        /// <summary>
        /// Both arrays are created before the constructor body runs, which then fills them by the
        /// same index, so flash i belongs to muzzle i.
        /// </summary>
        public Transform[] Muzzles { get; } = new Transform[2];
        public Fireline.Platform.Rendering.ParticleSystem[] Flashes { get; } = new Fireline.Platform.Rendering.ParticleSystem[2];
    }
}
