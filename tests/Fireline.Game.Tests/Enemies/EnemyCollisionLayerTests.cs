/*
 * Runs the layer collision matrix against the real player rig, zombie template and soldier bullets
 * in a headless range. Each test starts a range from the shared setup, which applies the matrix,
 * then readies the player and places what it needs. The walking tests push the player forward for
 * two simulated seconds and read the contacts a recorder on his object collected, together with
 * where he ended. The shooting tests use raycasts and the weapon resolver. Two theories then
 * rewrite one pair of the matrix, to show that the result depends on that pair and not on the
 * geometry.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Tests.Enemies;

/// <summary>
/// The level's layer collision matrix with the real player and enemy templates: the player bumps into an enemy's root
/// capsule and passes its hit zones, shots still strike the zones, and soldiers' bullets fly through one another.
/// </summary>
public class EnemyCollisionLayerTests
{
    /// <summary>
    /// The callback ignores its argument and places no targets; it is used to set the matrix while
    /// the range starts, so a test that changes a pair must do so after Start.
    /// </summary>
    private static readonly RangeSetup Level = new() { Targets = _ => CollisionLayers.Apply() };

    /// <summary>A zombie from the template standing still (its controller and agent off) at a point, facing the player.</summary>
    private static GameObject StillZombie(WeaponRange range, Vector3 at)
    {
        // The half turn about Y points the zombie down -Z, towards the player, who walks up +Z to
        // reach it.
        var zombie = GameObject.Instantiate(EnemyTemplates.Zombie(), at, Mathx.Euler(0f, 180f, 0f));
        // With the controller or the agent running, the zombie could move, and the distances
        // asserted from its spawn point would mean nothing.
        zombie.GetComponent<ZombieController>()!.Enabled = false;
        zombie.GetComponent<NavAgent>()!.Enabled = false;
        range.Host.Frames(2);
        return zombie;
    }

    [Fact]
    public void The_player_walking_into_a_zombie_stops_at_its_capsule_and_touches_none_of_its_zones()
    {
        using var range = WeaponRange.Start(Level);
        range.Ready();
        var zombie = StillZombie(range, new Vector3(0f, 0f, 4f));
        var hits = range.Player.GameObject.AddComponent<ControllerHits>();

        range.Host.SetAxis("Vertical", 1f);
        range.Host.Step(2f);

        // The capsule's radius is 0.45, the player's 0.4, with a skin of a few centimetres between.
        Assert.InRange(range.Player.Transform.Position.Z, 4f - 0.45f - 0.4f - 0.06f, 4f - 0.45f - 0.4f);
        // The controller may also touch things that are not the zombie, and it reports the same
        // collider again as long as the player pushes on it, hence the filter and Distinct.
        var met = hits.Colliders.Where(c => c.Transform.IsChildOf(zombie.Transform)).Distinct().ToList();
        // Comparing whole lists proves two things at once: the capsule was touched, and no zone
        // collider was, since a zone would add a second entry.
        Assert.Equal([zombie.GetComponent<CapsuleCollider>()!], met);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_capsule_off_the_player_walks_straight_through_the_zones_only_where_the_matrix_keeps_them_apart(bool ignored)
    {
        using var range = WeaponRange.Start(Level);
        range.Ready();
        var zombie = StillZombie(range, new Vector3(0f, 0f, 4f));
        // The root capsule would stop the player before he reached a zone, and both cases would
        // then look alike.
        zombie.GetComponent<CapsuleCollider>()!.Enabled = false;
        // Overrides the pair that the range setup applied, so it has to follow Start.
        Physics.IgnoreLayerCollision(PlayerRig.PlayerLayer, EnemyTemplates.ZoneLayer, ignored);
        var hits = range.Player.GameObject.AddComponent<ControllerHits>();

        range.Host.SetAxis("Vertical", 1f);
        range.Host.Step(2f);

        var met = hits.Colliders.Where(c => c.Transform.IsChildOf(zombie.Transform)).ToList();
        var at = range.Player.Transform.Position;
        if (ignored)
        {
            Assert.Empty(met);
            // The zombie stands at Z 4, so passing Z 6 means he went through it, and an unchanged
            // X means he was not pushed aside on the way.
            Assert.True(at.Z > 6f && MathF.Abs(at.X) < 1e-3f, $"the player ended at {at}");
        }
        else
        {
            // Stopped by the zones and slid off round them.
            Assert.Contains(met, c => c.CompareTag("Body") || c.CompareTag("Head"));
            Assert.True(MathF.Abs(at.X) > 0.3f, $"the player ended at {at}");
        }
    }

    [Theory]
    [InlineData("Head")]
    [InlineData("Body")]
    public void Shots_and_sight_lines_pass_the_capsule_and_strike_the_zones_inside(string zoneName)
    {
        using var range = WeaponRange.Start(Level);
        range.Ready();
        var zombie = StillZombie(range, new Vector3(0f, 0f, 6f));
        var zone = zombie.Transform.Find(zoneName)!;
        var eye = range.MainCamera.Transform.Position;
        var direction = zone.Position - eye;

        // The first ray uses the default layers, as a sight line does; the second uses the
        // weapon's own mask. Both must reach the zone although the root capsule encloses it.
        Assert.True(Physics.Raycast(eye, direction, out var sight, 20f));
        Assert.Same(zone.GameObject, sight.Collider.GameObject);
        Assert.True(Physics.Raycast(eye, direction, out var shot, 20f, range.Resolver.mask));
        Assert.Same(zone.GameObject, shot.Collider.GameObject);
        Assert.Equal(zoneName, shot.Collider.GameObject.Tag);
    }

    [Fact]
    public void A_shot_at_the_body_costs_the_zombie_hit_points()
    {
        using var range = WeaponRange.Start(Level);
        range.Ready();
        // Without this the shot could leave the camera's line and miss the torso it is aimed at.
        range.NoSpread();
        var zombie = StillZombie(range, new Vector3(0f, 0f, 6f));
        var damage = zombie.GetComponent<EnemyDamageController>()!;
        float before = damage.Health;
        range.MainCamera.Transform.LookAt(zombie.Transform.Find("Body")!.Position);

        range.Resolver.fire();

        Assert.True(damage.Health < before, $"health {damage.Health} of {before}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_soldier_bullets_fly_through_each_other_unless_the_matrix_lets_them_meet(bool ignored)
    {
        using var range = WeaponRange.Start(Level);
        range.Ready();
        Physics.IgnoreLayerCollision(EnemyShots.BulletLayer, EnemyShots.BulletLayer, ignored);
        var template = EnemyShots.SoldierBullet();
        var left = GameObject.Instantiate(template, new Vector3(-1f, 3f, 20f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        var right = GameObject.Instantiate(template, new Vector3(1f, 3f, 20f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // The bullets start 2 m apart and close at 40 m/s, so they meet at X 0 after 0.05 s. In
        // 0.15 s each covers 3 m if nothing stops it, ending near 2 and -2, well past the limits
        // of 1 and -1. If they collide, each stays on the side it came from.
        left.Velocity = new Vector3(20f, 0f, 0f);
        right.Velocity = new Vector3(-20f, 0f, 0f);

        range.Host.Step(0.15f);

        float l = left.Transform.Position.X, r = right.Transform.Position.X;
        if (ignored) Assert.True(l > 1f && r < -1f, $"the bullets are at {l} and {r}");
        else Assert.True(l < 0f && r > 0f, $"the bullets are at {l} and {r}");
    }
}

/// <summary>Notes every collider the player's controller touches.</summary>
internal sealed class ControllerHits : Behaviour, IControllerColliderHitHandler
{
    public readonly List<Collider> Colliders = new();

    public void OnControllerColliderHit(ControllerColliderHit hit) => Colliders.Add(hit.Collider);
}
