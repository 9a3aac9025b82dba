/*
 * Fires head shots in a weapon range and checks what the bullet camera takes over and later gives
 * back: the time scale, the main camera, the auto-shoot preference and the enemy's controller.
 * Scene describes the target and keeps references to its parts, and Aimed starts a range around it
 * with the gun silenced, so that a direct call to Resolver.fire() is the shot under test. The
 * bullet-stop test builds its own range because it adds an obstacle. After the shot the tests step
 * the host in real seconds and read shared state such as Time.Scale and Prefs.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Player;

public class BulletCameraTests
{
    /// <summary>Real seconds from the head shot to the cameras' return at time scale 0.6.</summary>
    private const float RestoreRealSeconds = raycastfire.BulletCameraSeconds / raycastfire.BulletCameraTimeScale;

    /// <summary>A head the bullet flies through (it has no hit zone), on an enemy whose controller the bullet camera freezes.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// These stay null until the Targets callback has run, so read them only after
        /// WeaponRange.Start has built the world.
        /// </summary>
        public DamageProbe Head = null!;
        public EnemyAIController Controller = null!;
        public GameObject Enemy = null!;

        public RangeSetup Setup(int autoShoot = 1) => new()
        {
            AutoShoot = autoShoot,
            Targets = world =>
            {
                Enemy = new GameObject("Enemy") { Tag = "enemy" };
                Enemy.Transform.SetParent(world, keepWorldPose: false);
                Enemy.Transform.Position = new Vector3(0f, 0f, 12f);
                Controller = Enemy.AddComponent<EnemyAIController>();
                var head = new GameObject("Head") { Tag = DamageProtocol.Head };
                head.Transform.SetParent(Enemy.Transform, keepWorldPose: false);
                head.Transform.LocalPosition = new Vector3(0f, WeaponRange.Eye, 0f);
                // The box is centred at eye height straight down the z axis, so a shot without
                // spread meets it.
                head.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
                Head = head.AddComponent<DamageProbe>();
            },
        };
    }

    /// <summary>
    /// Readies the range before touching the gun, then leaves a state in which damage is dealt only
    /// when a test calls fire().
    /// </summary>
    private static WeaponRange Aimed(Scene scene, int autoShoot)
    {
        var range = WeaponRange.Start(scene.Setup(autoShoot));
        range.Ready();
        range.NoSpread();
        // The gun would shoot by itself at the head: only the test's shots are wanted.
        range.Gun.Enabled = false;
        // A fixed base damage makes the amounts recorded by the head probe predictable, whatever
        // gun is held.
        range.Resolver.damage = 30f;
        return range;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_bullet_camera_runs_four_scaled_seconds_and_gives_auto_shoot_back_as_it_was(int autoShoot)
    {
        var scene = new Scene();
        using var range = Aimed(scene, autoShoot);
        // Shown by hand first, so that its disappearance below can be observed.
        range.Resolver.HeadImage!.SetActive(true);

        range.Resolver.fire();

        Assert.Equal(0.6f, Time.Scale);
        Assert.False(range.MainCamera.Enabled);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.AutoShoot));
        Assert.True(GameManager.HeadShotVisual);
        Assert.False(scene.Controller.Enabled);
        Assert.NotNull(GameObject.FindWithTag(DamageProtocol.ActionBullet));

        // HeadImageSeconds is counted in scaled time, so dividing by 0.6 gives real seconds. The
        // two steps look 0.1 s before and 0.1 s after that moment.
        range.Host.Step(raycastfire.HeadImageSeconds / 0.6f - 0.1f);
        Assert.True(range.Resolver.HeadImage.ActiveSelf);
        range.Host.Step(0.2f);
        Assert.False(range.Resolver.HeadImage.ActiveSelf);

        // The steps so far add up to HeadImageSeconds / 0.6 + 0.1, so subtracting that stops 0.1 s
        // short of the restore. The next 0.2 s crosses it.
        range.Host.Step(RestoreRealSeconds - 0.1f - (raycastfire.HeadImageSeconds / 0.6f + 0.1f));
        Assert.Equal(0.6f, Time.Scale);
        Assert.False(range.MainCamera.Enabled);

        range.Host.Step(0.2f);
        Assert.Equal(1f, Time.Scale);
        Assert.True(range.MainCamera.Enabled);
        Assert.Null(GameObject.FindWithTag(DamageProtocol.ActionBullet));
        // The preference read 0 during the flight. Running with both 1 and 0 shows that the
        // earlier value comes back, not simply "on".
        Assert.Equal(autoShoot, Prefs.GetInt(PrefKeys.AutoShoot));
        Assert.True(scene.Controller.Enabled, "the frozen enemy is still alive and must move again");
        Assert.Equal(DamageProtocol.HeadShotNow, scene.Head.GameObject.Layer);
    }

    [Fact]
    public void A_second_head_hit_while_the_camera_runs_counts_as_a_body_hit_and_auto_shoot_is_not_lost()
    {
        var scene = new Scene();
        using var range = Aimed(scene, autoShoot: 1);

        range.Resolver.fire();
        // One real second is only 0.6 scaled seconds, so the first camera is still running when
        // the second shot is fired.
        range.Host.Step(1f);
        range.Resolver.fire();

        Assert.Equal([30f, 30f, 50f], scene.Head.Amounts);
        Assert.Single(GameObject.FindAllWithTag(DamageProtocol.ActionBullet));

        range.Host.Step(RestoreRealSeconds);
        // The preference is already 0 at the second shot. A second camera saving it then would
        // hand back 0, so 1 shows that the first saved value survived.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AutoShoot));
        Assert.Equal(1f, Time.Scale);

        // Once it has ended, a head hit starts a new one.
        range.Resolver.fire();
        Assert.Equal(0.6f, Time.Scale);
    }

    [Fact]
    public void An_enemy_gone_before_the_restore_is_left_alone()
    {
        var scene = new Scene();
        using var range = Aimed(scene, autoShoot: 1);

        range.Resolver.fire();
        range.Host.Step(1f);
        // The restore normally enables the enemy's controller again. Here that object is gone by
        // then, and the rest must still be restored without an error.
        GameObject.Destroy(scene.Enemy);
        range.Host.Step(RestoreRealSeconds);

        Assert.Equal(1f, Time.Scale);
        Assert.True(range.MainCamera.Enabled);
        Assert.Empty(range.Host.Errors);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 15f)]
    public void The_bullet_leaves_at_the_same_speed_whatever_the_frame_time(float frameSeconds)
    {
        var scene = new Scene();
        using var range = Aimed(scene, autoShoot: 1);
        // Runs a frame of the tested length just before the shot, so a launch speed that depended
        // on frame time would differ between the two rows.
        range.Host.Engine.Frame(frameSeconds);

        range.Resolver.fire();

        var bullet = GameObject.FindWithTag(DamageProtocol.ActionBullet)!.GetComponent<Rigidbody>()!;
        Assert.Equal(raycastfire.BulletLaunchStep * raycastfire.BulletLaunchFactor, bullet.Velocity.Length(), 3);
    }

    [Fact]
    public void A_bullet_meeting_a_bullet_stop_gives_the_view_back_at_once()
    {
        var scene = new Scene();
        using var range = WeaponRange.Start(scene.Setup() with
        {
            Targets = world =>
            {
                // The with expression replaces Targets, so the enemy has to be built by calling
                // the scene's own callback. The second Setup() fills the same Scene fields.
                scene.Setup().Targets!(world);
                var stop = new GameObject("Stop") { Tag = DamageProtocol.BulletHit };
                // At z = 3 the stop stands between the shooter and the enemy at z = 12, in the
                // bullet's path.
                stop.Transform.Position = new Vector3(0f, WeaponRange.Eye, 3f);
                stop.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
                stop.Layer = "Ignore Shots";
            },
        });
        range.Ready();
        range.NoSpread();
        range.Gun.Enabled = false;
        // Leaves the stop's layer out of the shot's mask, so the shot still reaches the head and
        // starts the camera, while the flying bullet object meets the stop.
        range.Resolver.mask = ~LayerMask.Of("Ignore Shots", "Weapon");

        range.Resolver.fire();
        // One second is well short of the timed restore, so the view can only have come back
        // through the stop.
        range.Host.Step(1f);

        Assert.Equal(1f, Time.Scale);
        Assert.True(range.MainCamera.Enabled);
        Assert.True(raycastfire.GunCameraState);
        Assert.Null(GameObject.FindWithTag(DamageProtocol.ActionBullet));
    }
}
