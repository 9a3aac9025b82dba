/*
 * Fires the resolver's shots and melee strikes at targets in a weapon range and reads what the
 * probes on them recorded. Targets are built in the RangeSetup callback while the scene loads.
 * Ready then plays out the opening weapon switch, and where the aim matters NoSpread makes the
 * shot follow the camera's view exactly. Most tests call the resolver directly; the enemy test
 * fires through the gun, so that the tracer from its muzzle is covered too.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

public class RaycastFireTests
{
    /// <summary>
    /// Differs from the fixed 50 that follows a shot, so the recorded lists show which delivery
    /// each amount came from.
    /// </summary>
    private const float Shot = 30f;

    /// <summary>
    /// How to read the lists: a wall gets the shot and then 50, and both also reach its parent. A
    /// body or flesh zone gets the shot once more, on the zone alone, hence 30, 30, 50 against 30,
    /// 50 on the parent. A head shot delivers the shot once to each and no 50. With head shots
    /// disallowed, a head counts as a wall. The head-shot layer gives the head result without the
    /// tag.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, int, float[], float[], bool> Deliveries() => new()
    {
        // kind, tag, layer, head shots allowed, mode, amounts on the struck zone, on its parent, bullet camera
        { "wall", null, null, true, 0, [Shot, 50f], [Shot, 50f], false },
        { "body zone", "Body", null, true, 0, [Shot, Shot, 50f], [Shot, 50f], false },
        { "flesh", "flesh", null, true, 1, [Shot, Shot, 50f], [Shot, 50f], false },
        { "head, no head shots", "Head", null, false, 0, [Shot, 50f], [Shot, 50f], false },
        { "head, mode 0", "Head", null, true, 0, [Shot], [Shot], true },
        { "head, mode 1", "Head", null, true, 1, [Shot], [Shot], true },
        { "head, story mode", "Head", null, true, 2, [Shot], [Shot], false },
        { "head-shot layer", null, DamageProtocol.HeadShotNow, true, 0, [Shot], [Shot], true },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_shot_delivers_by_what_it_strikes(string kind, string? tag, string? layer, bool headShots, int mode, float[] onZone, float[] onParent, bool bulletCamera)
    {
        DamageProbe zone = null!, parent = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Mode = mode,
            Targets = world => (_, zone, parent) = WeaponRange.Target(world, tag ?? "Untagged", WeaponRange.Ahead(10f), layer: layer),
        });
        range.Ready();
        range.NoSpread();
        // Set on the level controller's field directly, since that controller is never started in
        // the range.
        range.Level.CanHeadShot = headShots;
        range.Resolver.damage = Shot;

        range.Resolver.fire();

        Assert.Equal(onZone, zone.Amounts);
        Assert.Equal(onParent, parent.Amounts);
        Assert.Equal(bulletCamera, GameObject.FindWithTag(DamageProtocol.ActionBullet) is not null);
        // The bullet camera brings its own time scale, while any other hit must leave time running
        // at 1.
        Assert.Equal(bulletCamera ? raycastfire.BulletCameraTimeScale : 1f, Time.Scale);
        // Checks the main camera only for hits without a bullet camera. The kind is there to name
        // the row when this fails.
        Assert.True(bulletCamera || range.MainCamera.Enabled, kind);
    }

    [Fact]
    public void A_miss_delivers_nothing_and_draws_no_tracer()
    {
        DamageProbe zone = null!;
        // The box's front face is 149.5 units away, beyond the reach of the shot, though its tag
        // would earn three deliveries at 10 units.
        using var range = WeaponRange.Start(new RangeSetup { Targets = world => (_, zone, _) = WeaponRange.Target(world, "Body", WeaponRange.Ahead(150f)) });
        range.Ready();
        range.NoSpread();

        range.Resolver.fire();

        Assert.Empty(zone.Amounts);
        Assert.Empty(GameObject.FindObjectsOfType<LineRenderer>());
    }

    [Fact]
    public void A_body_hit_reaches_the_enemy_zone_four_times_and_marks_it()
    {
        EnemyDamageController enemy = null!;
        GameObject body = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                var root = new GameObject("Enemy") { Tag = "enemy" };
                root.Transform.Position = new Vector3(0f, 0f, 8f);
                enemy = root.AddComponent<EnemyDamageController>();
                // Enough to survive the hit: four deliveries of 50 leave 300, so a lost or doubled
                // one shows up as a step of 50.
                enemy.Health = 500f;
                body = new GameObject("Body") { Tag = "Body" };
                body.Transform.SetParent(root.Transform, keepWorldPose: false);
                // At eye height, so a level shot from the camera meets the middle of the box.
                body.Transform.LocalPosition = new Vector3(0f, WeaponRange.Eye, 0f);
                body.AddComponent<BoxCollider>();
                // A factor of 1 keeps the zone from scaling the amounts.
                body.AddComponent<BodyPartsDamage>().DamageMultiplayer = 1f;
            },
        });
        range.Ready();
        range.NoSpread();

        range.Gun.fire();

        // The upwards message, the direct call, the plain message and the extra 50: four deliveries of 50 each.
        Assert.Equal(300f, enemy.Health);
        var line = Assert.Single(GameObject.FindObjectsOfType<LineRenderer>());
        Assert.Equal(range.Gun.muzzle!.Position, line.GetPosition(0));
        // The tracer ends on the struck surface and not at the centre of the box: 8 less half a
        // unit of depth is 7.5.
        Assert.Equal(7.5f, line.GetPosition(1).Z, 3);
        Assert.Contains(body.Transform.Children, c => c.Name == "ShotBlood");
        Assert.NotNull(GameObject.Find("BloodSplash"));
    }

    [Fact]
    public void A_shot_pushes_a_rigid_body_along_the_view()
    {
        Rigidbody crate = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                var (zone, _, _) = WeaponRange.Target(world, "Untagged", WeaponRange.Ahead(6f));
                crate = zone.AddComponent<Rigidbody>();
                // Without gravity the box stays at eye height, in the line of fire, while the
                // range gets ready.
                crate.UseGravity = false;
            },
        });
        range.Ready();
        range.NoSpread();

        range.Resolver.fire();
        // The push shows in the velocity only after physics has run.
        range.Host.Frames(2);

        Assert.True(crate.Velocity.Z > 1f, $"the crate moves at {crate.Velocity}");
    }

    [Fact]
    public void With_too_few_blood_decals_the_error_is_logged_once_and_the_damage_still_lands()
    {
        DamageProbe zone = null!;
        using var range = WeaponRange.Start(new RangeSetup { Targets = world => (_, zone, _) = WeaponRange.Target(world, "Body", WeaponRange.Ahead(10f)) });
        range.Ready();
        range.NoSpread();
        // Cut down to one entry to provoke the error. The two shots below must report it once
        // between them.
        range.Resolver.impactblood = [range.Resolver.impactblood[0]];
        range.Host.ExpectError("impactblood holds 1 entries");

        range.Resolver.fire();
        range.Resolver.fire();

        Assert.Single(range.Host.Errors, e => e.Text.Contains("impactblood"));
        // Three deliveries for each of the two shots on a body zone, so the missing decals cost no
        // damage.
        Assert.Equal(6, zone.Amounts.Count);
    }

    [Fact]
    public void A_melee_strike_pushes_damages_and_leaves_the_decal_of_what_it_struck()
    {
        DamageProbe flesh = null!, wall = null!;
        GameObject fleshZone = null!, wallZone = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                (fleshZone, flesh, _) = WeaponRange.Target(world, "flesh", WeaponRange.Ahead(2f));
                (wallZone, wall, _) = WeaponRange.Target(world, "Untagged", WeaponRange.Ahead(2f) + new Vector3(0f, 0f, 0f));
                // Both targets stand on the same spot, so only one may be active at a time or the
                // strike could meet the wrong one. They are swapped between the strikes.
                wallZone.SetActive(false);
            },
        });
        range.Ready();
        range.NoSpread();

        range.Resolver.fireMelee();
        fleshZone.SetActive(false);
        wallZone.SetActive(true);
        range.Resolver.fireMelee();

        Assert.Equal([50f], flesh.Amounts);
        Assert.Equal([50f], wall.Amounts);
        Assert.Contains(fleshZone.Transform.Children, c => c.Name == "MeleeBlood");
        Assert.Contains(wallZone.Transform.Children, c => c.Name == "MeleeMark");
        // Holds the transform struck last, here the wall and no longer the flesh.
        Assert.Equal(wallZone.Transform, range.Resolver.Raypos);
    }

    [Fact]
    public void A_melee_strike_reaches_three_units_only()
    {
        DamageProbe zone = null!;
        // Centred 4 units away, the box has its front face at 3.5, half a unit out of reach. The
        // targets at 2 units in the test above have theirs at 1.5.
        using var range = WeaponRange.Start(new RangeSetup { Targets = world => (_, zone, _) = WeaponRange.Target(world, "flesh", WeaponRange.Ahead(4f)) });
        range.Ready();

        range.Resolver.fireMelee();

        Assert.Empty(zone.Amounts);
    }
}
