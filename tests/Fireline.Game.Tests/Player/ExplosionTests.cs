/*
 * Sets off explosions near crates, loose bodies and the player, and checks damage, push, lifetime
 * and sound. The tests build targets with WeaponRange.Target, instantiate an explosion at a fixed
 * point, run a few frames so that it takes effect, then read the probes or velocities. Two of them
 * use a bare HeadlessHost instead of a weapon range, to have a scene with no player in it.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;

namespace Fireline.Game.Tests.Player;

public class ExplosionTests
{
    /// <summary>
    /// Targets are placed relative to this point, so their offsets are distances from the centre of
    /// the blast.
    /// </summary>
    private static readonly Vector3 Blast = new(0f, 0.5f, 20f);

    /// <summary>
    /// Distances run to the crate's position, but its collider extends towards the blast. The two
    /// near-equal rows pin the limit between 5.4 and 5.6, and 1 shows that the damage does not grow
    /// closer in.
    /// </summary>
    [Theory]
    [InlineData(5.4f, new[] { 150f })]
    [InlineData(5.6f, new float[0])]
    [InlineData(1f, new[] { 150f })]
    public void A_collider_reaching_into_the_blast_gets_its_damage_and_one_outside_gets_none(float distance, float[] expected)
    {
        DamageProbe crate = null!, parent = null!;
        using var range = WeaponRange.Start(new RangeSetup { Targets = world => (_, crate, parent) = WeaponRange.Target(world, "Untagged", Blast + new Vector3(distance, 0f, 0f)) });
        range.Host.Frames(1);

        GameObject.Instantiate(WeaponEffects.Explosion(), Blast, Quaternion.Identity);
        range.Host.Frames(2);

        Assert.Equal(expected, crate.Amounts);
        // The probe on the parent must record the same list, so the damage reaches the object
        // above the collider as well, once.
        Assert.Equal(expected, parent.Amounts);
    }

    [Fact]
    public void Bodies_in_reach_are_thrown_outward_and_up_and_the_blast_is_gone_after_its_time()
    {
        Rigidbody near = null!, far = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                near = WeaponRange.Target(world, "Untagged", Blast + new Vector3(2f, 0f, 0f)).Zone.AddComponent<Rigidbody>();
                // Eight units is beyond the reach pinned by the damage test, so this body is the
                // control that must stay still.
                far = WeaponRange.Target(world, "Untagged", Blast + new Vector3(-8f, 0f, 0f)).Zone.AddComponent<Rigidbody>();
            },
        });
        // Lets the crates settle first, so that any velocity measured later comes from the blast
        // and not from their fall.
        range.Host.Frames(30);

        var explosion = GameObject.Instantiate(WeaponEffects.Explosion(), Blast, Quaternion.Identity);
        range.Host.Frames(3);

        // The near crate stands at +2 on x, so outward means a positive X velocity.
        Assert.True(near.Velocity.X > 0.5f && near.Velocity.Y > 0f, $"the near crate moves at {near.Velocity}");
        Assert.True(far.Velocity.Length() < 0.1f, $"the far crate moves at {far.Velocity}");
        range.Host.Step(5f);
        Assert.False(explosion.IsAlive);
    }

    [Fact]
    public void A_blast_at_the_players_feet_leaves_the_players_health_alone()
    {
        using var range = WeaponRange.Start();
        range.Ready();
        float before = range.Player.hitpoints;

        // Placed at distance zero, where a blast that could hurt the player would certainly reach.
        GameObject.Instantiate(WeaponEffects.Explosion(), range.Player.Transform.Position, Quaternion.Identity);
        range.Host.Frames(2);

        Assert.Equal(before, range.Player.hitpoints);
    }

    [Fact]
    public void A_scene_without_a_player_still_explodes()
    {
        DamageProbe crate = null!;
        // The scene holds just a world root and one crate, so code in the explosion that looks for
        // a player finds none.
        using var host = HeadlessHost.Start("Yard", s => s.Register("Yard", () => (_, crate, _) = WeaponRange.Target(new GameObject("World").Transform, "Untagged", Blast)));
        host.Frames(1);

        GameObject.Instantiate(WeaponEffects.Explosion(), Blast, Quaternion.Identity);
        host.Frames(2);

        Assert.Equal([150f], crate.Amounts);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Too_few_explosion_sounds_are_reported_once_and_the_blasts_go_off_silently()
    {
        var template = new Template("Quiet", () =>
        {
            var blast = new GameObject("Quiet");
            blast.AddComponent<AudioSource>();
            // One clip is fewer than the component accepts, which triggers the report.
            blast.AddComponent<explosionForce>().explodeSounds = [SoundBank.ExplosionSmall()];
            return blast;
        });
        DamageProbe crate = null!;
        using var host = HeadlessHost.Start("Yard", s => s.Register("Yard", () => (_, crate, _) = WeaponRange.Target(new GameObject("World").Transform, "Untagged", Blast)));
        // Announced before the blasts, since the error is part of the expected result. It still
        // appears in host.Errors, where it is counted below.
        host.ExpectError("explodeSounds holds 1 clips");
        host.Frames(1);

        var first = GameObject.Instantiate(template, Blast, Quaternion.Identity);
        // The second blast proves "once": two explosions must give one report but still two hits
        // of 150.
        GameObject.Instantiate(template, Blast, Quaternion.Identity);
        host.Frames(2);

        Assert.Single(host.Errors, e => e.Text.Contains("explodeSounds"));
        Assert.False(first.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal([150f, 150f], crate.Amounts);
    }
}
