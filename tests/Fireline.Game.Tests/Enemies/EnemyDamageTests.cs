/*
 * Checks how hits on an enemy's zones turn into lost health, death, the soldiers' alert and the
 * kill count. Each test starts a level, spawns a small enemy through EnemyRig, or a lone zone
 * without one, and delivers damage through a zone, a message or the controller itself. The kill
 * count is read from the level's controller, and the alert is a static flag on EnemyAIController,
 * so a level has to be running before the first hit.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Enemies;

public class EnemyDamageTests
{
    private static LevelScene StartLevel(int mode = 0)
    {
        var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = 12 });
        level.Host.Frames(1);
        return level;
    }

    /// <summary>
    /// Every delivery to a zone costs its weight times 50 whatever the weapon's amount; the head takes nothing
    /// through "Damage"; 1 point or less is death, and deliveries after death change nothing.
    /// </summary>
    [Theory]
    [InlineData("Body", 1f, 10f, 1, 150f, 100f, false)]
    [InlineData("Body", 1f, 200f, 1, 150f, 100f, false)]
    [InlineData("Body", 2f, 10f, 1, 150f, 50f, false)]
    [InlineData("Body", 1f, 10f, 3, 150f, 0f, true)]
    [InlineData("Body", 0.5f, 10f, 2, 51f, 1f, true)]
    [InlineData("Body", 0.5f, 10f, 2, 51.5f, 1.5f, false)]
    [InlineData("Body", 1f, 10f, 4, 150f, 0f, true)]
    [InlineData("Body", 1f, 10f, 6, 150f, 0f, true)]
    [InlineData("Head", 1f, 200f, 4, 150f, 150f, false)]
    public void A_zone_costs_its_weight_times_fifty_per_delivery(string tag, float weight, float amount, int deliveries, float health, float left, bool dead)
    {
        using var level = StartLevel();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = health, BodyWeight = weight });
        var zone = tag == "Head" ? enemy.Head : enemy.Body;

        // With weight 0.5 a delivery costs 25, so two take 51 down to 1, which is dead, but 51.5
        // down to 1.5, which is alive. Three full-weight hits bring 150 to 0, and a fourth or
        // sixth leaves it at 0 rather than below.
        for (int i = 0; i < deliveries; i++) zone.Damage(amount);

        Assert.Equal(left, enemy.Controller.Health, 3);
        Assert.Equal(dead, enemy.Controller.isDead);
        // Further deliveries to a dead enemy must not count the kill again.
        Assert.Equal(dead ? 1 : 0, level.Controller.bodyShotsCount);
    }

    [Fact]
    public void The_message_Damage_sent_up_from_a_zone_reaches_it()
    {
        using var level = StartLevel();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions());

        // The message starts at the zone's own object, so the zone receives it before any parent.
        // The 35 is not what is taken: 150 falls by 50 to 100.
        enemy.Body.GameObject.SendMessageUpwards("Damage", 35f);

        Assert.Equal(100f, enemy.Controller.Health);
    }

    [Fact]
    public void A_zone_with_no_controller_logs_on_each_hit_and_does_nothing_else()
    {
        using var level = StartLevel();
        // The object has no parent, so there is no enemy controller above the zone for it to find.
        var stray = new GameObject("Stray zone") { Tag = "Body" };
        var zone = stray.AddComponent<BodyPartsDamage>();
        zone.DamageMultiplayer = 1f;
        level.Host.ExpectError("controller is null in Damage() method.");
        level.Host.Frames(1);

        zone.Damage(10f);
        zone.Damage(10f);

        Assert.Equal(2, level.Host.Errors.Count(e => e.Text == "controller is null in Damage() method."));
        Assert.False(EnemyAIController.isPlayerDetected);
    }

    [Fact]
    public void Any_hit_alerts_the_soldiers_but_a_hit_after_death_does_not()
    {
        using var level = StartLevel();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 100f });

        enemy.Body.Damage(1f);
        Assert.True(EnemyAIController.isPlayerDetected);
        Assert.False(enemy.Controller.isDead);
        enemy.Body.Damage(1f);
        Assert.True(enemy.Controller.isDead);

        // The flag is static and the earlier hits set it, so it is cleared to make a new alert
        // visible. The next call goes straight to the controller, past the zone.
        EnemyAIController.isPlayerDetected = false;
        enemy.Controller.DamageMain(40f);

        Assert.False(EnemyAIController.isPlayerDetected);
        Assert.Equal(0f, enemy.Controller.Health);
        Assert.Equal(1, level.Controller.bodyShotsCount);
    }

    [Fact]
    public void NaN_damage_is_ignored_with_a_warning()
    {
        using var level = StartLevel();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions());

        // Subtracting NaN would make the health NaN, and since comparisons with NaN are false, a
        // "1 or less" test could not succeed afterwards.
        enemy.Controller.DamageMain(float.NaN);

        Assert.Equal(150f, enemy.Controller.Health);
        Assert.False(enemy.Controller.isDead);
        Assert.Contains(level.Host.Warnings, w => w.Text.Contains("NaN"));
    }
}
