/*
 * Covers the things enemies hurt the player with, or seem to: soldier bullets, spat shots,
 * fireballs, harmless projectiles and melee hitboxes. Most tests start an EnemyArena, whose player
 * stands at the origin with 100 points, place a shot at a known distance and speed, and step the
 * host to just before and just after the expected moment. Damage is read from the player's hit
 * points and removal from IsAlive. The melee test uses a full level instead, because the damage
 * image belongs to the level's controller, and turns that level's bare player into a real one with
 * PlayerOn.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Enemies;

public class EnemyShotTests
{
    /// <summary>
    /// A point inside the player's body, 1.1 m above the origin, used as the aim for shots meant to
    /// hit him.
    /// </summary>
    private static readonly Vector3 Chest = new(0f, 1.1f, 0f);

    /// <summary>A soldier bullet made at a point, flying at a velocity without gravity.</summary>
    private static GameObject SoldierBullet(Vector3 at, Vector3 velocity)
    {
        // A zero velocity has no direction to look along, so a resting bullet faces +Z instead.
        var bullet = GameObject.Instantiate(EnemyShots.SoldierBullet(), at, Mathx.LookRotation(velocity == Vector3.Zero ? Vector3.UnitZ : velocity));
        var body = bullet.GetComponent<Rigidbody>()!;
        // Without gravity the path is straight and the speed constant, so the time of a hit
        // follows from distance over speed.
        body.UseGravity = false;
        body.Velocity = velocity;
        return bullet;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_soldier_bullet_costs_its_damage_with_or_without_sound_and_is_gone_soon_after_its_hit(int sound)
    {
        var prefs = new MemoryPrefsStore();
        // The preference is stored before the arena starts with that store, so the bullet is made
        // with the setting already in place.
        prefs.SetInt(PrefKeys.Sound, sound);
        using var arena = EnemyArena.Start(prefs);
        // 6 m at 60 m/s takes about 0.1 s. After one frame the bullet is still flying, and the 0.2
        // s step that follows takes in the hit.
        var bullet = SoldierBullet(Chest + new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, -60f));
        arena.Host.Frames(1);
        Assert.Equal(sound == 1, bullet.GetComponent<AudioSource>()!.IsPlaying);

        arena.Host.Step(0.2f);
        Assert.Equal(100f - EnemyShots.SoldierBulletDamage, arena.Player.hitpoints);
        // The bullet outlives its hit for a short while, so it is alive here and gone after 0.3 s
        // more.
        Assert.True(bullet.IsAlive);
        arena.Host.Step(0.3f);
        Assert.False(bullet.IsAlive);
    }

    [Fact]
    public void A_soldier_bullet_that_meets_nothing_is_gone_after_two_seconds()
    {
        using var arena = EnemyArena.Start();
        // Fired straight up from above the player's head, it has nothing to hit, so its lifetime
        // is what ends it.
        var bullet = SoldierBullet(new Vector3(0f, 5f, 0f), new Vector3(0f, 30f, 0f));
        arena.Host.Step(1.95f);
        Assert.True(bullet.IsAlive);
        arena.Host.Step(0.1f);
        Assert.False(bullet.IsAlive);
    }

    [Fact]
    public void A_soldier_bullet_that_touches_the_player_again_within_its_last_three_tenths_hurts_again()
    {
        using var arena = EnemyArena.Start();
        var side = Chest + new Vector3(0f, 0f, 0.43f);
        // The bullet is at rest, so the contact comes from where it is put and not from flight.
        var bullet = SoldierBullet(side, Vector3.Zero);
        arena.Host.Frames(2);
        float afterFirst = arena.Player.hitpoints;
        // An upper bound rather than an exact value, since the first touch may cost more than one
        // bullet's damage.
        Assert.True(afterFirst <= 100f - EnemyShots.SoldierBulletDamage);

        // Taking the bullet 1 m away for three frames ends the contact, so putting it back makes a
        // new one. All eight frames last about 0.13 s at 60 a second, well inside the 0.3 s the
        // bullet has left after its first hit.
        bullet.Transform.Position = side + new Vector3(0f, 0f, 1f);
        arena.Host.Frames(3);
        bullet.Transform.Position = side;
        arena.Host.Frames(3);

        Assert.True(arena.Player.hitpoints <= afterFirst - EnemyShots.SoldierBulletDamage, $"{arena.Player.hitpoints} after {afterFirst}");
        arena.Host.Step(0.3f);
        Assert.False(bullet.IsAlive);
    }

    [Fact]
    public void A_spat_shot_falls_at_its_target_and_is_gone_a_tenth_before_it()
    {
        using var arena = EnemyArena.Start();
        // Both the start and the target lie well to the side of the player, so arriving is what
        // can end this flight.
        var shot = GameObject.Instantiate(EnemyShots.ZombieSpit(), new Vector3(5f, 1.5f, 5f), Quaternion.Identity);
        var bullet = shot.GetComponent<Bullet>()!;
        var target = new Vector3(5f, 1.5f, 9f);
        bullet.Initialize(target);
        var seen = new List<Vector3>();
        // The limit of 30 frames ends the loop even if the shot never arrives. Positions are noted
        // before each frame, so the list holds places where the shot was still alive.
        for (int i = 0; i < 30 && shot.IsAlive; i++)
        {
            seen.Add(shot.Transform.Position);
            arena.Host.Frames(1);
        }

        // 4 m at 20 m/s: twelve frames of flight, never past the point, gone on the frame it comes within 0.1 of it.
        Assert.False(shot.IsAlive);
        Assert.InRange(seen.Count, 12, 13);
        Assert.All(seen, p => Assert.True(p.Z <= target.Z && p.X == target.X && p.Y == target.Y));
        // The last noted position belongs to a live shot, so it cannot yet be within the arrival
        // distance.
        Assert.True(Vector3.Distance(seen[^1], target) >= Bullet.ArriveDistance);
        Assert.Equal(100f, arena.Player.hitpoints);
    }

    [Fact]
    public void A_spat_shot_lives_its_lifetime_at_most()
    {
        using var arena = EnemyArena.Start();
        var shot = GameObject.Instantiate(EnemyShots.ZombieSpit(), new Vector3(5f, 1.5f, 5f), Quaternion.Identity);
        // The target is 495 m off, nearly 25 s at 20 m/s, so the lifetime of about 5 s runs out
        // long before arrival.
        shot.GetComponent<Bullet>()!.Initialize(new Vector3(5f, 1.5f, 500f));
        arena.Host.Step(4.9f);
        Assert.True(shot.IsAlive);
        arena.Host.Step(0.2f);
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void A_spat_shot_finds_the_player_above_a_tagged_part_and_is_gone_whether_or_not_it_hurts()
    {
        using var arena = EnemyArena.Start();
        // The pack carries the player's tag but no controller of its own, so the shot has to look
        // up through its parents. The decoy has the same tag with no controller anywhere above it.
        var pack = new GameObject("Backpack") { Tag = "Player" };
        pack.Transform.SetParent(arena.Player.Transform, keepWorldPose: false);
        pack.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.5f);
        pack.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.5f, 0.3f);
        var decoy = new GameObject("Decoy") { Tag = "Player" };
        decoy.Transform.Position = new Vector3(10f, 1f, 0f);
        decoy.AddComponent<BoxCollider>();
        decoy.AddComponent<Rigidbody>().IsKinematic = true;
        arena.Host.Frames(1);

        var atPack = GameObject.Instantiate(EnemyShots.ZombieSpit(), new Vector3(0f, 1.2f, -2f), Quaternion.Identity);
        atPack.GetComponent<Bullet>()!.Initialize(new Vector3(0f, 1.2f, -0.5f));
        var atDecoy = GameObject.Instantiate(EnemyShots.ZombieSpit(), new Vector3(10f, 1f, 3f), Quaternion.Identity);
        atDecoy.GetComponent<Bullet>()!.Initialize(new Vector3(10f, 1f, -5f));
        arena.Host.Step(0.5f);

        Assert.Equal(99f, arena.Player.hitpoints);
        Assert.False(atPack.IsAlive);
        Assert.False(atDecoy.IsAlive);
        // The decoy's shot would also vanish by arriving, 8 m in 0.4 s, so this warning is what
        // proves that it met the decoy. There is one, because the shot at the pack found its
        // controller.
        Assert.Single(arena.Host.Warnings, w => w.Text.Contains("no player controller"));
    }

    [Fact]
    public void Fireballs_and_harmless_projectiles_vanish_on_the_player_without_hurting_him()
    {
        using var arena = EnemyArena.Start();
        var ball = new GameObject("Fireball");
        ball.Transform.Position = new Vector3(0f, 1f, 6f);
        var trigger = ball.AddComponent<SphereCollider>();
        trigger.Radius = 0.2f;
        trigger.IsTrigger = true;
        // The test gives the ball no velocity and no target; its own component has to bring it to
        // the player.
        ball.AddComponent<Fireball>();

        var made = new List<float>();
        var rock = new GameObject("Rock");
        rock.Transform.Position = Chest + new Vector3(0f, 0f, -4f);
        rock.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = rock.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // From 4 m behind at 20 m/s the rock arrives in just under 0.2 s, which is where the range
        // for the impact time comes from.
        body.Velocity = new Vector3(0f, 0f, 20f);
        rock.AddComponent<destroyMe>().particel = new Template("Impact", () =>
        {
            made.Add(Time.Now);
            return new GameObject("Impact");
        });
        float start = Time.Now;
        arena.Host.Step(1f);

        Assert.False(ball.IsAlive);
        Assert.Single(made);
        // The impact is made at the hit, but the rock itself stays until a later time: alive after
        // one second, gone after two.
        Assert.True(rock.IsAlive);
        arena.Host.Step(1f);
        Assert.False(rock.IsAlive);
        Assert.InRange(made[0] - start, 0.1f, 0.3f);
        Assert.Equal(100f, arena.Player.hitpoints);
    }

    [Fact]
    public void A_harmless_projectile_goes_after_its_time()
    {
        using var arena = EnemyArena.Start();
        var rock = new GameObject("Rock");
        rock.AddComponent<destroyMe>().destryAfter = 1f;
        arena.Host.Step(0.95f);
        Assert.True(rock.IsAlive);
        arena.Host.Step(0.1f);
        Assert.False(rock.IsAlive);
    }

    [Fact]
    public void Every_entry_into_a_melee_hitbox_hurts_and_each_hides_the_damage_image_a_second_later()
    {
        using var level = Fireline.Game.Tests.Level.LevelScene.Start(new Fireline.Game.Tests.Level.LevelSetup { Mode = 1 });
        level.Host.Frames(1);
        SceneKit.Block(new GameObject("Ground").Transform, "Ground", level.Player.Position - new Vector3(0f, 1f, 0f), new Vector3(20f, 1f, 20f), Fireline.Platform.Rendering.Color.Grey);
        var player = PlayerOn(level.Player);
        var image = new GameObject("damgeimg");
        // Hidden first, so that finding it active later shows the hit turned it on.
        image.SetActive(false);
        level.Controller.damgeimg = image;
        var hitbox = new GameObject("Claw");
        var box = hitbox.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        var sound = hitbox.AddComponent<AudioSource>();
        var claw = hitbox.AddComponent<playerdamage>();
        claw.damage = 7f;
        claw.audioSource = sound;
        claw.attacksound = SoundBank.ZombieBite();
        var inside = level.Player.Position + new Vector3(0f, 1f, 0.3f);
        var outside = inside + new Vector3(0f, 0f, 3f);
        hitbox.Transform.Position = outside;
        // These frames run with the box outside the player, so moving it in afterwards counts as
        // an entry.
        level.Host.Frames(2);

        hitbox.Transform.Position = inside;
        level.Host.Frames(2);
        Assert.Equal(93f, player.hitpoints);
        Assert.True(image.ActiveSelf);
        Assert.True(sound.IsPlaying);
        hitbox.Transform.Position = outside;
        level.Host.Step(0.5f);
        hitbox.Transform.Position = inside;
        level.Host.Frames(2);
        Assert.Equal(86f, player.hitpoints);

        // About one second has now passed since the first entry but only half a second since the
        // second. The image is hidden all the same, because the first entry's timer runs on and is
        // not restarted by the second.
        level.Host.Step(0.45f);
        Assert.False(image.ActiveSelf);
        Assert.Same(claw, playerdamage.instance);
    }

    /// <summary>The level fixture's bare player made a real one: a capsule and the player controller with its sounds.</summary>
    internal static Fireline.Game.Player.playercontroller PlayerOn(Transform root)
    {
        root.GameObject.Tag = "Player";
        var capsule = root.GameObject.AddComponent<CharacterController>();
        capsule.Center = new Vector3(0f, 1f, 0f);
        var player = root.GameObject.AddComponent<Fireline.Game.Player.playercontroller>();
        player.hurtsounds = [SoundBank.SoldierHurt(), SoundBank.SoldierHurt()];
        var flash = new GameObject("Flash");
        player.painflashtexture = [flash.AddComponent<Fireline.Platform.UI.UIRawImage>(), new GameObject("Flash2").AddComponent<Fireline.Platform.UI.UIRawImage>()];
        // With regeneration at zero the hit points change through damage alone, so a test can
        // compare exact values such as 93 and 86.
        player.regen = 0f;
        return player;
    }
}
