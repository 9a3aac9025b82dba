/*
 * Measures what gun shots and the slow-motion bullet's damage do to a soldier or a zombie in a
 * running level. Range starts the level, places one enemy in front of the player's camera and
 * removes the gun's spread; ShootTorso then aims, fires and runs a frame so the damage arrives.
 * The tests read health, death and the body shot count from that enemy and the level.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Enemies;

/// <summary>What the level's own gun does to the level's own enemies, shot by shot at the torso.</summary>
public class BodyHitTests
{
    private sealed class Range : IDisposable
    {
        public Range(bool zombie)
        {
            Play = LevelPlay.Start(mode: 0, level: 12);
            Play.KeepPlayerAlive();
            var eye = Play.Player.mycamera!;
            // Seven units along the view, then dropped to height zero below so the enemy stands on
            // the ground whatever the eye height. The rotation uses the reversed view direction to
            // make it face the player.
            var ahead = eye.Position + eye.Forward * 7f;
            var template = zombie ? Play.Gm.ZombieEnemyTemplate! : Play.Gm.TerroristEnemyTemplate!;
            Enemy = GameObject.Instantiate(template, new System.Numerics.Vector3(ahead.X, 0f, ahead.Z), Mathx.LookRotation(-eye.Forward)).GetComponent<EnemyDamageController>()!;
            Play.Host.Frames(1);
            Resolver = eye.GetComponent<raycastfire>()!;
            // With no spread, a shot goes exactly where the camera points, which the hit counts
            // rely on.
            Resolver.inaccuracy = 0f;
        }

        public LevelPlay Play { get; }
        public EnemyDamageController Enemy { get; }
        public raycastfire Resolver { get; }

        /// <summary>One shot of the gun with the crosshair on the middle of the torso.</summary>
        public void ShootTorso()
        {
            // Single throws unless exactly one zone is called "Body", so a renamed zone fails here
            // and not as a missed shot.
            var torso = Enemy.GetComponentsInChildren<BodyPartsDamage>().Single(z => z.Name == "Body");
            // Aimed afresh for each shot, because the enemy can move during the frames between
            // them.
            Play.Player.mycamera!.LookAt(torso.Transform.Position);
            Resolver.fire();
            Play.Host.Frames(1);
        }

        public void Dispose() => Play.Dispose();
    }

    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 100f)]
    public void A_torso_hit_reaches_the_zone_four_times(bool zombie, float cost)
    {
        using var range = new Range(zombie);
        // Tough enough that no delivery is cut short by the death.
        range.Enemy.Health = 10_000f;

        range.ShootTorso();

        // Four deliveries make up the cost: 4 x 50 = 200 for the soldier and 4 x 25 = 100 for the
        // zombie.
        Assert.Equal(10_000f - cost, range.Enemy.Health, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_head_shot_bullet_kills_either_enemy_at_full_health(bool zombie)
    {
        using var range = new Range(zombie);

        // What the slow-motion bullet does when it reaches the head.
        range.Enemy.DamageMain(500f);
        range.Play.Host.Frames(1);

        Assert.True(range.Enemy.isDead);
    }

    /// <summary>
    /// At 200 a hit, three hits place the soldier's full health above 400 and at most 600; at 100 a
    /// hit, four place the zombie's above 300 and at most 400. Changing health or damage can move
    /// these counts.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void A_soldier_falls_to_three_torso_hits_and_a_zombie_to_four(bool zombie, int hits)
    {
        using var range = new Range(zombie);

        for (int i = 1; i < hits; i++)
        {
            range.ShootTorso();
            Assert.False(range.Enemy.isDead, $"dead after {i} hits");
        }
        range.ShootTorso();

        Assert.True(range.Enemy.isDead);
        // The count goes up once per kill and not once per hit.
        Assert.Equal(1, range.Play.Gm.bodyShotsCount);
    }
}
