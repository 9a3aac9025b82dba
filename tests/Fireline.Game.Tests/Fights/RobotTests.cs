using System.Numerics;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Enemies;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Fights;

/// <summary>The yard's robot: it follows the player once he is in its sight, strikes its pose in reach and hurts nobody.</summary>
public class RobotTests
{
    [Fact]
    public void The_robot_waits_out_of_sight_chases_in_sight_and_its_attack_hurts_nobody()
    {
        using var arena = EnemyArena.Start();
        var robot = YardMachines.Robot(arena.World, arena.Player.Transform);
        robot.Transform.Position = new Vector3(0f, 0f, 30f);
        var animator = robot.GetComponent<Animator>()!;
        arena.Host.Step(3f);
        Assert.False(animator.GetBool("walk"));
        Assert.Equal(30f, robot.Transform.Position.Z, 2);

        arena.Player.Transform.Position = new Vector3(0f, 0f, 15f);
        arena.Host.Step(2f);
        Assert.True(animator.GetBool("walk"));
        Assert.True(robot.Transform.Position.Z < 29f);
        Assert.False(robot.walkPointSet);

        float health = arena.Player.hitpoints;
        bool struckPose = false;
        for (int i = 0; i < 80; i++)
        {
            arena.Host.Step(0.1f);
            struckPose |= animator.GetBool("attack");
        }
        // In reach (its sphere touching the player's capsule) it stands and strikes its pose.
        Assert.True(Vector3.Distance(robot.Transform.Position, arena.Player.Transform.Position) < 3.5f);
        Assert.True(struckPose);
        Assert.Equal(health, arena.Player.hitpoints);
        Assert.Equal(10f, robot.health);
    }
}
