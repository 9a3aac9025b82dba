/*
 * Drives the destructible machines (satellites, drum, tank and helicopter) through TakeDamage in
 * an arena and checks when each one falls and what follows. The helpers Dish and Tank assemble a
 * machine from bare objects, while Reports and Lines count log lines, which is how the tests see
 * reports and analytics. Most tests hit a machine within one frame, check the immediate state,
 * then step the arena's clock to see delayed wrecks, effects and reports. Time adds up across the
 * steps of a test, so changing one step shifts the checks after it.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Game.Tests.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Fights;

/// <summary>
/// The machines on a floor with the player and no level controller: each end of a fight shows as the warning that
/// nobody is there to take the report, so reports can be counted.
/// </summary>
public class MachineTests
{
    private const string Report = "no level controller to report the end of the fight to";

    private static int Reports(EnemyArena arena) => arena.Host.LogLines.Count(l => l.Text.Contains(Report, StringComparison.Ordinal));

    /// <summary>
    /// Compares the whole line, unlike Reports, which looks for a fragment inside it. An analytics
    /// line with a number added would not be counted here.
    /// </summary>
    private static int Lines(EnemyArena arena, string text) => arena.Host.LogLines.Count(l => l.Text == text);

    /// <summary>
    /// Builds a satellite with a collider and a wreck template. Health and template are set before
    /// the one frame that is run, so the component has its values by the time the test starts
    /// hitting it.
    /// </summary>
    private static satelite Dish(EnemyArena arena, string name, float health, Vector3 at)
    {
        var dish = new GameObject(name) { Tag = DamageProtocol.Satelite };
        dish.Transform.Position = at;
        dish.AddComponent<BoxCollider>();
        var target = dish.AddComponent<satelite>();
        target.health = health;
        target.destroyed = new Template("Wreck", () => new GameObject("DishWreck"));
        arena.Host.Frames(1);
        return target;
    }

    [Fact]
    public void Satellites_fall_on_the_hit_below_zero_numbered_in_the_order_they_fall_and_the_third_ends_the_fight_once()
    {
        using var arena = EnemyArena.Start();
        var a = Dish(arena, "A", 3f, new Vector3(-4f, 5f, 10f));
        var b = Dish(arena, "B", 3f, new Vector3(0f, 5f, 10f));
        var c = Dish(arena, "C", 3f, new Vector3(4f, 5f, 10f));

        // Three hits take the health from 3 to 0 and the dish still stands; the fourth takes it to
        // -1 and sets first.
        for (int i = 0; i < 3; i++) b.TakeDamage(1);
        Assert.False(b.first);
        b.TakeDamage(1);
        Assert.True(b.first);
        // The dishes are brought down in the order B, C, A, which differs from the order they were
        // made in, so the kill numbers have to follow the falls.
        for (int i = 0; i < 4; i++) c.TakeDamage(1);
        // Hits on a falling dish in its last 0.2 s count nothing again.
        c.TakeDamage(1);
        b.TakeDamage(1);
        for (int i = 0; i < 4; i++) a.TakeDamage(1);
        a.TakeDamage(1);
        // Longer than the 0.2 s a falling dish lasts, so all three are gone and replaced by wrecks
        // when the checks run.
        arena.Host.Step(0.3f);

        // Kept in log order, so the comparison checks the sequence 1, 2, 3 as well as the absence
        // of a fourth line from the extra hits.
        var numbers = arena.Host.LogLines.Where(l => l.Text.StartsWith("analytics: satelitekill_no_", StringComparison.Ordinal)).Select(l => l.Text).ToArray();
        Assert.Equal(["analytics: satelitekill_no_1", "analytics: satelitekill_no_2", "analytics: satelitekill_no_3"], numbers);
        Assert.Equal(1, Reports(arena));
        Assert.False(a.IsAlive || b.IsAlive || c.IsAlive);
        Assert.Equal(3, GameObject.FindObjectsOfType<Transform>().Count(t => t.Name == "DishWreck"));
        // The wrecks clear themselves away; after five more seconds none may be left.
        arena.Host.Step(5f);
        Assert.Equal(0, GameObject.FindObjectsOfType<Transform>().Count(t => t.Name == "DishWreck"));
    }

    /// <summary>
    /// The last number is the hit that brings the machine down. From health 3 the drum bursts on
    /// hit 3, at 0, while the satellite stands at 0 and falls on hit 4, at -1.
    /// </summary>
    [Theory]
    [InlineData("drum", 3, 3)]
    [InlineData("satellite", 3, 4)]
    public void A_drum_bursts_at_zero_and_a_satellite_only_below_it(string machine, int health, int fallsOn)
    {
        using var arena = EnemyArena.Start();
        // Two delegates hide which machine is under test, so the counting below is the same for
        // both.
        Func<bool> fallen;
        Action hit;
        if (machine == "drum")
        {
            var drum = new GameObject("Drum").AddComponent<drumdestroyed>();
            drum.health = health;
            drum.destroydrum = new Template("DrumWreck", () => new GameObject("DrumWreck"));
            hit = () => drum.TakeDamage(1);
            fallen = () => drum.first;
        }
        else
        {
            var dish = Dish(arena, "Dish", health, new Vector3(0f, 4f, 8f));
            hit = () => dish.TakeDamage(1);
            fallen = () => dish.first;
        }
        // Runs one hit fewer than needed: two for the drum, leaving 1, and three for the
        // satellite, leaving 0.
        for (int i = 1; i < fallsOn; i++) hit();
        Assert.False(fallen());
        hit();
        Assert.True(fallen());
        if (machine == "drum")
        {
            // Looked up before any step, so the wreck has to appear in the same call that bursts
            // the drum. The drum itself goes within the next 0.3 s.
            var wreck = GameObject.Find("DrumWreck")!;
            Assert.Equal(55.17f, Mathx.ToEuler(wreck.Transform.Rotation).Z, 2);
            arena.Host.Step(0.3f);
            Assert.Null(GameObject.FindObjectOfType<drumdestroyed>());
        }
    }

    /// <summary>
    /// Builds a tank with a box collider, a hull to hide, and a wreck and effects that start
    /// inactive, so a later active state must come from the destruction. Nothing sets healthbar, so
    /// a test that wants a bar has to assign one.
    /// </summary>
    private static (destroyTank Tank, GameObject Wreck, GameObject Effects) Tank(EnemyArena arena, float health)
    {
        var root = new GameObject("Tank");
        root.Transform.Position = new Vector3(0f, 0f, 15f);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 5f);
        box.Center = new Vector3(0f, 1f, 0f);
        var wreck = new GameObject("Wreck");
        wreck.SetActive(false);
        var effects = new GameObject("Fire");
        effects.SetActive(false);
        var hull = new GameObject("Hull");
        var tank = root.AddComponent<destroyTank>();
        tank.health = health;
        tank.helidestroy = wreck;
        tank.partivles = effects;
        tank.Objs_To_Hide = [hull];
        arena.Host.Frames(1);
        return (tank, wreck, effects);
    }

    [Fact]
    public void A_blast_and_a_ray_in_one_frame_at_one_health_destroy_the_tank_once_and_report_after_four_point_six_seconds()
    {
        using var arena = EnemyArena.Start();
        new GameObject("Quality").AddComponent<GraphicsQualityManager>().detectedQualityLevel = 3;
        var (tank, wreck, _) = Tank(arena, 1f);
        int invoked = 0;
        tank.OnTankDestroyedEvent.Add(() => invoked++);
        // The blast's and the ray's calls, both of 1, in the same frame.
        tank.TakeDamage(1);
        tank.TakeDamage(1);
        // The first hit brings the health from 1 to 0 and destroys the tank; the second only
        // lowers it to -1, and the event is not raised again.
        Assert.Equal(-1f, tank.health);
        Assert.Equal(1, invoked);
        Assert.False(tank.GetComponent<BoxCollider>()!.Enabled);
        // The pattern is false both for a hull that is not found and for one that is inactive, so
        // either counts as hidden.
        Assert.False(GameObject.Find("Hull") is { ActiveSelf: true });
        // Time since the death runs 0.05 s (wreck still hidden), 0.15 s (shown), 4.55 s (no report
        // yet), 4.65 s (one report) and 10.65 s (still one). The two narrow pairs bracket the
        // delays of the wreck and of the report.
        arena.Host.Step(0.05f);
        Assert.False(wreck.ActiveSelf);
        arena.Host.Step(0.1f);
        Assert.True(wreck.ActiveSelf);
        arena.Host.Step(4.4f);
        Assert.Equal(0, Reports(arena));
        arena.Host.Step(0.1f);
        Assert.Equal(1, Reports(arena));
        arena.Host.Step(6f);
        Assert.Equal(1, Reports(arena));
        Assert.Equal(1, Lines(arena, "analytics: tank_killed"));
    }

    /// <summary>
    /// A level of -1 stands for having no quality manager at all: the test then creates none and
    /// expects the warning.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void A_wreck_burns_from_graphics_level_two_and_with_no_quality_manager_shows_none_and_says_so_once(int level, bool effectsShown)
    {
        using var arena = EnemyArena.Start();
        // Clears away managers already present, inactive ones included, before the row's own is
        // made, so the level read later can only be the one under test.
        foreach (var manager in GameObject.FindObjectsOfType<GraphicsQualityManager>(includeInactive: true)) GameObject.Destroy(manager.GameObject);
        if (level >= 0) new GameObject("Quality").AddComponent<GraphicsQualityManager>().detectedQualityLevel = level;
        arena.Host.Frames(1);
        var heliRoot = new GameObject("Heli");
        var model = new GameObject("Model");
        var wreck = new GameObject("Wreck");
        wreck.SetActive(false);
        // Left active on purpose, unlike the wreck: where effectsShown is false, the helicopter
        // has to have switched it off.
        var effects = new GameObject("Smoke");
        var heli = heliRoot.AddComponent<destroyheli>();
        heli.health = 1f;
        heli.helianimi = model;
        heli.helidestroy = wreck;
        heli.partivles = effects;
        arena.Host.Frames(1);
        // Two hits take the health from 1 to -1, yet one report and one kill line are expected
        // below.
        heli.TakeDamage(1);
        heli.TakeDamage(1);
        Assert.False(model.ActiveSelf);
        arena.Host.Step(5f);
        Assert.True(wreck.ActiveSelf);
        Assert.Equal(effectsShown, effects.ActiveSelf);
        Assert.Equal(1, Reports(arena));
        Assert.Equal(1, Lines(arena, "analytics: helicopter_killed"));
        Assert.Equal(level < 0 ? 1 : 0, arena.Host.LogLines.Count(l => l.Text.Contains("no graphics quality manager", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_machine_without_its_bar_still_dies()
    {
        using var arena = EnemyArena.Start();
        var (tank, _, _) = Tank(arena, 2f);
        Assert.Null(tank.healthbar);
        // With health 2 the first hit leaves 1 and the tank lives; the second reaches 0 and sets
        // onetime. Both run with healthbar null, so the damage path must cope without it.
        tank.TakeDamage(1);
        Assert.False(tank.onetime);
        tank.TakeDamage(1);
        Assert.True(tank.onetime);
    }

    [Fact]
    public void Hits_after_a_death_only_lower_the_health_and_the_bar()
    {
        using var arena = EnemyArena.Start();
        var (tank, _, _) = Tank(arena, 1f);
        var bar = new GameObject("Bar").AddComponent<Fireline.Platform.UI.UISlider>();
        // The range reaches below zero so that the bar can hold the -2 expected at the end.
        bar.MinValue = -10f;
        bar.MaxValue = 30f;
        tank.healthbar = bar;
        tank.TakeDamage(1);
        tank.TakeDamage(1);
        tank.TakeDamage(1);
        // Three hits from health 1 give -2, although the tank was already destroyed at 0, and the
        // bar follows the same value.
        Assert.Equal(-2f, tank.health);
        Assert.Equal(-2f, bar.Value);
        arena.Host.Step(5f);
        Assert.Equal(1, Reports(arena));
    }
}
