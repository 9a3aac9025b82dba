/*
 * Builds the fights' machines and wrecks from their templates on a headless host and checks them
 * with little else around. One test spawns them in an empty scene, steps three seconds with no
 * player, then reads positions, log lines and errors before destroying everything. The other
 * launches a tank shell in the enemy arena and compares the player's hit points before and after.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Fights;

/// <summary>The fights' templates made alone in an empty scene: no errors, and with no player the machines idle, each saying so once.</summary>
public class MachineTemplateTests
{
    [Fact]
    public void The_machines_spawn_alone_and_idle_without_a_player_with_one_warning_each()
    {
        using var host = HeadlessHost.Start("Empty", s => s.Register("Empty", () => { }));
        var tank = MachineTemplates.Tank(Vector3.Zero, 0f);
        tank.SetActive(true);
        tank.GetComponentInChildren<Turret>()!.Enabled = true;
        tank.GetComponentInChildren<AIShooting>()!.Enabled = true;
        var heli = MachineTemplates.Helicopter(new Vector3(0f, 14f, 0f), 0f, null);
        heli.SetActive(true);
        heli.GetComponent<HelicopterAIFly>()!.Enabled = true;
        // Read before any time passes, so the exact comparison after three seconds shows that the
        // helicopter never drifted.
        var start = heli.Transform.Position;
        var spawned = new List<GameObject>();
        foreach (var template in new[] { MachineTemplates.TankShell(), MachineTemplates.DishWreck(), MachineTemplates.SateliteMast(new Vector3(5f, 0f, 5f), 0f), YardMachines.DrumWreck() })
            spawned.Add(GameObject.Instantiate(template));
        host.Step(3f);

        Assert.Equal(start, heli.Transform.Position);
        // Assert.Single fails on no match as well as on two, so a component that repeats its
        // warning each frame is caught too.
        foreach (var who in new[] { nameof(HelicopterAIFly), nameof(AIShooting), nameof(Turret) })
            Assert.Single(host.LogLines, l => l.Text.StartsWith(who + " on", StringComparison.Ordinal) && l.Text.Contains("no player controller", StringComparison.Ordinal));
        Assert.Equal(3, GameObject.FindObjectsOfType<satelite>().Length);
        foreach (var item in spawned) GameObject.Destroy(item);
        GameObject.Destroy(tank);
        GameObject.Destroy(heli);
        // The destroyed objects are checked only after one more frame has run.
        host.Frames(1);
        Assert.All(spawned, s => Assert.False(s.IsAlive));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void A_tank_shell_costs_the_player_it_strikes_10(bool atPlayer, float cost)
    {
        using var arena = EnemyArena.Start();
        float health = arena.Player.hitpoints;
        // From z 8 at 30 units a second the shell covers the distance in about 0.27 s, well inside
        // the one-second step. Starting at x 6 sends it past the player instead, so the second row
        // expects no cost.
        var from = new Vector3(atPlayer ? 0f : 6f, 1f, 8f);
        var shell = GameObject.Instantiate(MachineTemplates.TankShell(), from, Quaternion.Identity);
        shell.GetComponent<Fireline.Platform.Physics.Rigidbody>()!.Velocity = new Vector3(0f, 0f, -30f);
        arena.Host.Step(1f);
        Assert.Equal(health - cost, arena.Player.hitpoints, 3);
    }
}
