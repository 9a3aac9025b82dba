/*
 * Runs the demo scene for many seconds to check its two helicopters. The gunship test watches for
 * detection, fire, bullets and missiles, with the lookout on the tower or on the ground; the
 * patrol test records the order in which nodes are flown. Both sample the state after every frame,
 * because what they look for can come and go between the start and the end.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Enemies;

public class DemoHelicopterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_demo_gunship_turns_on_the_lookout_up_the_tower_with_gun_and_missiles_and_ignores_him_on_the_ground(bool onTower)
    {
        using var host = HeadlessHost.Start(GameScenes.Demo, GameScenes.Register);
        var lookout = GameObject.FindWithTag("Player")!;
        // Moved before the first frame, so the gunship never gets to see him up on the tower.
        if (!onTower) lookout.Transform.Position = new Vector3(14f, 1.3f, 18f);
        var gunship = GameObject.Find("Gunship")!;
        var controller = gunship.GetComponent<KX_AI_Heli_Controller>()!;
        var launcher = gunship.GetComponent<KXMissileLaucherAI>()!;
        var impacts = GameObject.Find(KitTemplates.ImpactPoolName)!.GetComponent<KXOptimizeEffect>()!;
        bool detected = false, fired = false, bullets = false;
        int mostImpacts = 0;
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            host.Frames(1);
            // Once seen, each flag stays true for the rest of the run, so a short burst or a
            // bullet that is soon gone still counts.
            detected |= controller.EnemyDetected;
            fired |= controller.OpenFire;
            bullets |= GameObject.FindObjectOfType<KXBulletMover>() is not null;
            mostImpacts = Math.Max(mostImpacts, impacts.Effects.Count);
        }

        Assert.True(controller.EnableRotation, "the gunship rose above half its ceiling");
        Assert.Equal(onTower, detected);
        Assert.Equal(onTower, fired);
        Assert.Equal(onTower, bullets);
        // All six missiles are spent on the lookout up the tower, and all six remain when he is on
        // the ground.
        Assert.Equal(onTower ? 0 : 6, launcher.missles.Count);
        // The highest count at any frame must stay within four; on the tower at least one impact
        // must also have appeared.
        Assert.InRange(mostImpacts, onTower ? 1 : 0, 4);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_demo_patrol_flies_its_six_nodes_in_order_and_round_again()
    {
        using var host = HeadlessHost.Start(GameScenes.Demo, GameScenes.Register);
        var controller = GameObject.Find("Patrol Helicopter")!.GetComponent<KX_AI_Heli_Controller>()!;
        var visited = new List<int> { 0 };
        // Stops at eight entries, or after 40 s of frames so that a stuck helicopter fails the
        // comparison instead of looping forever.
        for (int frame = 0; frame < 60 * 40 && visited.Count < 8; frame++)
        {
            host.Frames(1);
            // A node is added only when it differs from the last one, so eight entries cover all
            // six nodes and the wrap from 5 back to 0.
            if (controller.currentnode != visited[^1]) visited.Add(controller.currentnode);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 0, 1], visited);
        Assert.False(controller.Stop);
        Assert.InRange(controller.Transform.Position.Y, 25f, 35f);
    }
}
