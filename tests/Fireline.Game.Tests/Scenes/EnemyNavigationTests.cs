/*
 * Checks in the real industrial yard that enemies find their way round a warehouse and that a path
 * to an unreachable spot still gets an answer. IndustrialYard starts the level, stops its own
 * waves and puts the player east of the building. The walking tests then place one enemy on the
 * west side and run frames until it should have arrived.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Scenes;

public class EnemyNavigationTests
{
    private static HeadlessHost IndustrialYard()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 1);
        prefs.SetInt(PrefKeys.LevelNo, 3);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        // The first frame has to run before the level and player instances are used and before
        // there is a spawn call to cancel.
        host.Frames(1);
        // The level's own waves are left out: only the enemy under test walks.
        GameManager.instance!.CancelInvoke(nameof(GameManager.SpawnEnemies));
        playercontroller.instance!.regen = 1e6f;
        // East of the warehouse that stands at x -48 to -36, z -13 to 13.
        playercontroller.instance.Transform.Position = new Vector3(-30f, 0.05f, 0f);
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Zombie and player both stand at z 0 with the building between them, so the straight line is
    /// blocked. Going round means passing z 13 or -13, which is why the widest offset must exceed
    /// 13. The walk is limited to 1200 frames.
    /// </summary>
    [Fact]
    public void A_zombie_behind_a_warehouse_walks_round_it_to_the_player()
    {
        using var host = IndustrialYard();
        var zombie = GameObject.Instantiate(EnemyTemplates.Zombie(), new Vector3(-54f, 0f, 0f), Quaternion.Identity).GetComponent<ZombieController>()!;
        float widest = 0f;
        for (int i = 0; i < 60 * 20 && !zombie.isAttacking; i++)
        {
            host.Frames(1);
            widest = MathF.Max(widest, MathF.Abs(zombie.Transform.Position.Z));
        }

        Assert.True(zombie.isAttacking, $"the zombie is {zombie.tempDistance} m away");
        Assert.True(widest > 13f, "the zombie went through the warehouse");
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The soldier gets one frame before the shared detection flag is raised. After 15 s it must
    /// face the player within range, and either have stopped or be closer than the retreat
    /// distance, where it may still be moving.
    /// </summary>
    [Fact]
    public void An_alerted_soldier_behind_a_warehouse_comes_round_it_into_sight_and_range()
    {
        using var host = IndustrialYard();
        var soldier = GameObject.Instantiate(EnemyTemplates.Terrorist(), new Vector3(-54f, 0f, 4f), Quaternion.Identity).GetComponent<EnemyAIController>()!;
        host.Frames(1);
        EnemyAIController.isPlayerDetected = true;
        host.Step(15f);

        Assert.True(soldier.isPlayerOnFront);
        Assert.True(soldier.tempDistance <= soldier.shootRange, $"{soldier.tempDistance} m away, range {soldier.shootRange}");
        Assert.True(soldier.GetComponent<NavAgent>()!.IsStopped || soldier.tempDistance < EnemyAIController.RetreatDistance);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The target lies 9 m up over the middle of the warehouse. If a partial path comes back, its
    /// last corner must be near the ground, not on the roof; any other incomplete status is
    /// accepted as well.
    /// </summary>
    [Fact]
    public void A_path_to_a_roof_answers_at_once_with_the_nearest_reachable_point()
    {
        using var host = IndustrialYard();
        var map = NavMap.Of(host.Engine);
        var path = new NavPath();

        map.CalculatePath(new Vector3(-30f, 0f, 0f), new Vector3(-42f, 9f, 0f), NavAreas.AllAreas, path);

        Assert.NotEqual(NavPathStatus.Complete, path.Status);
        if (path.Status == NavPathStatus.Partial) Assert.True(path.Corners[^1].Y < 1f);
    }
}
