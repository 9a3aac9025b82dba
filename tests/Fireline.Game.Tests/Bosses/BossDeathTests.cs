/*
 * Kills each kind of boss with the rifle or with blasts in a WeaponRange and checks what its death
 * reports and leaves behind. The first test fires up to the fatal hit, then steps the clock past
 * the removal of the boss and of its body. The second kills with one blast and sets off two more
 * on the dead boss. Both reach the enemy through BossUnder, so one test body serves all kinds and
 * only the expected values branch on the kind.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Bosses;

/// <summary>The bosses and the butcher die by their own health, hit by the rifle's rays and the blasts, and react once.</summary>
public class BossDeathTests
{
    private const string BossKilled = "bosskilled";

    private static int Events(WeaponRange range, string name) => range.Host.Analytics.Count(e => e.Name == name);

    [Theory]
    // kind, health, the fatal rifle hit (5 a hit on the mutant boss, 4 on the others), with or without its bar
    [InlineData("MutantBoss", 40f, 8, true)]
    [InlineData("Boss", 40f, 10, true)]
    [InlineData("Boss", 40f, 10, false)]
    [InlineData("Butcher", 20f, 5, false)]
    public void Rifle_hits_bring_the_health_down_and_the_fatal_one_runs_the_death_once(string kind, float health, int fatal, bool bar)
    {
        using var range = WeaponRange.Start();
        range.Ready();
        range.NoSpread();
        var boss = new BossUnder(GameObject.Instantiate(BossUnder.Template(kind), new Vector3(0f, 0f, 12f), Mathx.Euler(0f, 180f, 0f)));
        range.Host.Frames(1);
        // Set after the first frame and before any shot; the setter writes the maximum too, so
        // each case starts at full health.
        boss.Health = health;
        if (!bar) boss.Bar = null;
        float perHit = kind == "MutantBoss" ? 5f : 4f;

        // Stops one hit short of the fatal one: the mutant boss goes from 40 to 5 in 7 hits of 5,
        // the butcher from 20 to 4 in 4 hits of 4.
        for (int i = 1; i < fatal; i++) range.Resolver.fire();
        Assert.Equal(health - (fatal - 1) * perHit, boss.Health);
        Assert.False(boss.Dead);
        if (bar) Assert.Equal(boss.Health, boss.Bar!.Value);
        Assert.Empty(GameObject.FindObjectsOfType<RagdollPart>());

        range.Resolver.fire();
        Assert.True(boss.Dead);
        // Each kind reports its death its own way: the boss by an event, the butcher by a numbered
        // event, the mutant boss by the level's flag and body count. The zeros prove that no kind
        // uses another's channel.
        Assert.Equal(kind == "Boss" ? 1 : 0, Events(range, BossKilled));
        Assert.Equal(kind == "Butcher" ? 1 : 0, Events(range, "butcherkilled_no_1"));
        Assert.Equal(kind == "MutantBoss", range.Level.isBossDead);
        Assert.Equal(kind == "MutantBoss" ? 1 : 0, range.Level.bodyShotsCount);
        Assert.Single(GameObject.FindObjectsOfType<RagdollPart>());

        // Removed 0.1 s (mutant boss) or 0.2 s after the death; the body stays 3 s.
        range.Host.Step(0.07f);
        Assert.True(boss.Root.IsAlive);
        // Total time since the death is now 0.12 s for the mutant boss and 0.22 s for the others,
        // just past their removal.
        range.Host.Step(kind == "MutantBoss" ? 0.05f : 0.15f);
        Assert.False(boss.Root.IsAlive);
        // At 2.72 s or 2.82 s the body must still lie there; the last step brings the total to
        // 3.02 s or 3.12 s.
        range.Host.Step(2.6f);
        Assert.Single(GameObject.FindObjectsOfType<RagdollPart>());
        range.Host.Step(0.3f);
        Assert.Empty(GameObject.FindObjectsOfType<RagdollPart>());
    }

    [Theory]
    // kind, damage of one blast
    [InlineData("Boss", 10)]
    [InlineData("MutantBoss", 5)]
    [InlineData("Butcher", 10)]
    public void Two_blasts_on_a_dead_boss_lower_its_health_and_bar_but_report_nothing_more(string kind, int perBlast)
    {
        using var range = WeaponRange.Start();
        range.Host.Frames(2);
        var boss = new BossUnder(GameObject.Instantiate(BossUnder.Template(kind), new Vector3(0f, 0f, 21f), Quaternion.Identity));
        range.Host.Frames(1);
        // Health equal to one blast's damage makes the first blast fatal and leaves exactly 0.
        boss.Health = perBlast;
        // A kind that comes without a bar gets one whose range reaches below zero, so it can show
        // the -20 expected at the end.
        if (boss.Bar is null)
        {
            var bar = new GameObject("Bar").AddComponent<UISlider>();
            bar.MinValue = -100f;
            bar.MaxValue = 100f;
            boss.Bar = bar;
        }
        var blast = new Vector3(0f, 0.5f, 20f);

        GameObject.Instantiate(WeaponEffects.Explosion(), blast, Quaternion.Identity);
        range.Host.Frames(1);
        Assert.True(boss.Dead);
        Assert.Equal(0f, boss.Health);
        // Both blasts go off in the frame after the death, while the boss has not yet been removed
        // and can still be hit.
        GameObject.Instantiate(WeaponEffects.Explosion(), blast, Quaternion.Identity);
        GameObject.Instantiate(WeaponEffects.Explosion(), blast, Quaternion.Identity);
        range.Host.Frames(1);

        Assert.Equal(-2f * perBlast, boss.Health);
        if (kind == "Butcher") Assert.Equal(-2f * perBlast, boss.Bar!.Value);
        Assert.Equal(kind == "Boss" ? 1 : 0, Events(range, BossKilled));
        // Matches the prefix, not the full name, so a second report under another number would be
        // caught too.
        Assert.Equal(kind == "Butcher" ? 1 : 0, range.Host.Analytics.Count(e => e.Name.StartsWith("butcherkilled_no_", StringComparison.Ordinal)));
        Assert.Equal(kind == "MutantBoss" ? 1 : 0, range.Level.bodyShotsCount);
        Assert.Single(GameObject.FindObjectsOfType<RagdollPart>());
    }
}
