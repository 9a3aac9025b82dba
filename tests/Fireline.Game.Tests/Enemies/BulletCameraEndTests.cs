/*
 * Covers the end of the slow-motion shot, when the bullet reaches an enemy's zone and the view
 * goes back to the player. ShotScene builds the camera, player, gun and fire button in their
 * switched-off state, and each test calls BulletEntered on a zone directly, so no bullet has to
 * fly. The hand-back has an immediate part and a delayed one for the fire button. Static flags on
 * raycastfire and EnemyDamageController carry state between these objects, so their values after
 * each step matter as much as the enemy's health.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Enemies;

public class BulletCameraEndTests
{
    /// <summary>The objects the bullet camera hands the view back to, all switched off as the slow-motion shot leaves them.</summary>
    private sealed class ShotScene
    {
        public Camera Camera = null!;
        public playercontroller Player = null!;
        public raycastfire Resolver = null!;
        public GameObject FireButton = null!;
        public UIButton Touch = null!;

        public static ShotScene Make()
        {
            // Each value starts opposite to what the hand-back should leave: components off, time
            // at 0.2, the gun camera flag false. An assertion can then pass only if the hand-back
            // really changed it. The flags are static and may hold values from an earlier scene,
            // so they are set here too.
            var s = new ShotScene();
            var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
            s.Camera = eye.AddComponent<Camera>();
            s.Camera.Enabled = false;
            s.Resolver = eye.AddComponent<raycastfire>();
            s.Resolver.Enabled = false;
            var body = new GameObject("Player body") { Tag = "Player" };
            body.AddComponent<CharacterController>();
            s.Player = body.AddComponent<playercontroller>();
            s.Player.hurtsounds = SoundBank.PlayerHurt().ToArray();
            s.Player.painflashtexture = [new GameObject("Pain 0").AddComponent<UIRawImage>(), new GameObject("Pain 1").AddComponent<UIRawImage>()];
            s.Player.Enabled = false;
            s.FireButton = new GameObject("Fire") { Tag = "FireButton" };
            s.FireButton.AddComponent<UIRect>();
            s.Touch = s.FireButton.AddComponent<UIButton>();
            s.Touch.Enabled = false;
            raycastfire.BulletClonned = true;
            raycastfire.GunCameraState = false;
            Time.Scale = 0.2f;
            return s;
        }
    }

    private static Collider Bullet()
    {
        // The tag is what marks this as the bullet; the last test sends in an untagged sphere of
        // the same collider type and nothing happens.
        var bullet = new GameObject("Bullet") { Tag = "ActionBullet" };
        return bullet.AddComponent<SphereCollider>();
    }

    [Fact]
    public void The_bullet_reaching_a_zone_gives_the_view_back_and_kills_as_a_head_shot()
    {
        using var level = LevelScene.Start(new LevelSetup { Level = 12 });
        level.Host.Frames(1);
        EnemyRig.KillCanvas();
        var shot = ShotScene.Make();
        // 150 is well under the 500 the bullet takes, so this enemy is certain to die.
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 150f });
        var bullet = Bullet();

        enemy.Head.BulletEntered(bullet);

        Assert.Equal(1f, Time.Scale);
        Assert.True(shot.Camera.Enabled);
        Assert.True(shot.Player.Enabled);
        Assert.True(shot.Resolver.Enabled);
        Assert.True(shot.Touch.Enabled);
        Assert.True(raycastfire.GunCameraState);
        Assert.True(enemy.Controller.isDead);
        Assert.Equal(1, level.Controller.headShotsCount);
        // A head shot kill also counts as a body shot, so both totals go up.
        Assert.Equal(1, level.Controller.bodyShotsCount);
        Assert.Empty(enemy.Popups);
        // The mark is already cleared when the call returns, so it cannot colour a later kill.
        Assert.False(EnemyDamageController.isHeadSot);

        // Liveness is checked a frame later, once the destruction of the bullet and the enemy has
        // gone through.
        level.Host.Frames(1);
        Assert.False(bullet.GameObject.IsAlive);
        Assert.False(enemy.Root.IsAlive);
        // Still set at this point: the flag drops only with the delayed part, together with the
        // button's return.
        Assert.True(raycastfire.BulletClonned);

        // The enemy is gone, but the button still comes back 0.8 s later.
        shot.FireButton.SetActive(false);
        // The wait has to survive the enemy's destruction, so it must not be tied to the enemy's
        // own object.
        level.Host.Step(0.8f);
        Assert.True(shot.FireButton.ActiveSelf);
        Assert.False(raycastfire.BulletClonned);
        Assert.Empty(level.Host.Errors);
    }

    [Fact]
    public void Run_twice_on_one_body_the_second_end_counts_nothing()
    {
        using var level = LevelScene.Start(new LevelSetup { Level = 12 });
        level.Host.Frames(1);
        EnemyRig.KillCanvas();
        ShotScene.Make();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 150f });
        var bullet = Bullet();

        enemy.Head.BulletEntered(bullet);
        // A second zone of the same body is touched in the same frame, before the dead enemy has
        // been removed. Without a guard the kill would be counted twice and a second ragdoll would
        // appear.
        enemy.Body.BulletEntered(bullet);

        Assert.Equal(1, level.Controller.headShotsCount);
        Assert.Equal(1, level.Controller.bodyShotsCount);
        Assert.Single(enemy.Ragdolls);
        Assert.False(EnemyDamageController.isHeadSot);
    }

    [Fact]
    public void A_bullet_that_does_not_kill_leaves_no_head_shot_mark_for_the_next_death()
    {
        using var level = LevelScene.Start(new LevelSetup { Level = 12 });
        level.Host.Frames(1);
        EnemyRig.KillCanvas();
        ShotScene.Make();
        // 800 - 500 = 300, so this enemy survives the bullet, while the other is weak enough to
        // fall to an ordinary hit.
        var tough = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 800f });
        var other = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 10f });

        tough.Head.BulletEntered(Bullet());
        Assert.Equal(300f, tough.Controller.Health);
        // The mark is static and shared by all enemies; if it stayed set, the next death would be
        // counted as a head shot.
        Assert.False(EnemyDamageController.isHeadSot);

        other.Body.Damage(1f);
        Assert.Equal(0, level.Controller.headShotsCount);
        // The ordinary kill shows a popup, where the bullet kill in the first test shows none.
        Assert.Single(other.Popups);
    }

    [Fact]
    public void Anything_but_the_bullet_entering_a_zone_does_nothing()
    {
        using var level = LevelScene.Start(new LevelSetup { Level = 12 });
        level.Host.Frames(1);
        var shot = ShotScene.Make();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions());
        var stone = new GameObject("Stone").AddComponent<SphereCollider>();

        enemy.Head.BulletEntered(stone);

        // Health, time scale and camera are all unchanged, so neither the damage nor the hand-back
        // has begun.
        Assert.Equal(150f, enemy.Controller.Health);
        Assert.Equal(0.2f, Time.Scale);
        Assert.False(shot.Camera.Enabled);
    }
}
