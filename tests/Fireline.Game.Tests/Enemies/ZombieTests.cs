/*
 * Checks the zombie's attack rhythm, chase and detection by watching the player's health and the
 * zombie's own flags as simulated time passes. `Zombie` spawns one from the template, with its
 * spitting switched off where bites alone should count, and `Losses` then steps the arena frame by
 * frame and notes when health dropped. Times are therefore counted from the call to `Losses`, not
 * from the spawn, so any stepping done before it has to be subtracted from the expected times.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Tests.Enemies;

public class ZombieTests
{
    /// <summary>Times at which the player lost health, over a number of seconds from now.</summary>
    private static List<(float At, float Lost)> Losses(EnemyArena arena, float seconds)
    {
        var losses = new List<(float, float)>();
        float start = Time.Now, before = arena.Player.hitpoints;
        // Stepping one frame at a time dates a loss to its frame. Hits landing in the same frame
        // merge into one entry with their sum, and a rise in health is not recorded.
        for (int i = 0; i < (int)MathF.Round(seconds / HeadlessHost.FrameSeconds); i++)
        {
            arena.Host.Frames(1);
            if (arena.Player.hitpoints < before) losses.Add((Time.Now - start, before - arena.Player.hitpoints));
            before = arena.Player.hitpoints;
        }
        return losses;
    }

    private static ZombieController Zombie(EnemyArena arena, Vector3 at, bool spits)
    {
        var zombie = arena.Spawn(EnemyTemplates.Zombie(), at).GetComponent<ZombieController>()!;
        // Without a bullet template no shot takes health, so the losses a test sees are bites.
        if (!spits) zombie.BulletTemplate = null;
        return zombie;
    }

    [Fact]
    public void Within_reach_the_zombie_bites_first_after_seven_tenths_then_every_two_point_two_seconds()
    {
        using var arena = EnemyArena.Start();
        var zombie = Zombie(arena, new Vector3(0f, 0f, 2f), spits: false);
        Assert.True(zombie.isAttacking);

        var losses = Losses(arena, 5.5f);

        Assert.Equal(3, losses.Count);
        Assert.All(losses, l => Assert.Equal(10f, l.Lost));
        // The first bite comes at 0.7 s and the rest follow 2.2 s apart: 2.9 and 5.1. The next, at
        // 7.3, lies beyond the 5.5 s watched.
        float[] expected = [0.7f, 2.9f, 5.1f];
        for (int i = 0; i < 3; i++) Assert.InRange(losses[i].At, expected[i] - 0.05f, expected[i] + 0.05f);
        Assert.True(zombie.GetComponent<NavAgent>()!.IsStopped);
        Assert.Equal("attack", zombie.thisAnimator!.CurrentState);
    }

    [Fact]
    public void Each_spat_shot_that_touches_the_player_costs_one_point_besides_the_bite()
    {
        using var arena = EnemyArena.Start();
        Zombie(arena, new Vector3(0f, 0f, 2f), spits: true);

        // The window holds one bite of 10, at 0.7 s, and closes before the next at 2.9 s, so 12
        // points leave 2 for the shots. Counting losses of exactly 1 also requires the shots to
        // land in frames of their own.
        var losses = Losses(arena, 2.5f);

        Assert.Equal(12f, losses.Sum(l => l.Lost));
        Assert.Equal(2, losses.Count(l => l.Lost == 1f));
    }

    [Fact]
    public void A_player_who_steps_away_during_the_rest_is_chased_only_when_the_cycle_ends()
    {
        using var arena = EnemyArena.Start();
        var zombie = Zombie(arena, new Vector3(0f, 0f, 2f), spits: false);
        arena.Host.Step(1f);
        arena.Player.Transform.Position = new Vector3(0f, 0f, -6f);
        // This brings the time to 2.1 s, just short of the 2.2 s cycle, so the zombie must still
        // count as attacking though the player is 8 m away. The next step, to 2.4 s, passes the
        // end.
        arena.Host.Step(1.1f);
        Assert.True(zombie.isAttacking);
        Assert.False(zombie.thisAnimator!.GetBool("isRun"));

        arena.Host.Step(0.3f);
        Assert.False(zombie.isAttacking);
        Assert.True(zombie.thisAnimator.GetBool("isRun"));
        Assert.False(zombie.GetComponent<NavAgent>()!.IsStopped);
    }

    [Fact]
    public void A_zombie_beyond_its_detection_distance_never_moves_even_after_the_alert()
    {
        using var arena = EnemyArena.Start();
        var zombie = Zombie(arena, new Vector3(0f, 0f, 20f), spits: false);
        zombie.PlayerDetectDistance = 15f;
        // The alert is a static flag, not a field of this zombie. It is raised to show that 20 m
        // against a detection distance of 15 m still keeps the zombie in place.
        EnemyAIController.isPlayerDetected = true;
        var at = zombie.Transform.Position;
        arena.Host.Step(2f);

        Assert.Equal(at, zombie.Transform.Position);
        Assert.False(zombie.thisAnimator!.GetBool("isRun"));
    }

    [Fact]
    public void Leaving_and_coming_back_during_the_rest_starts_a_second_cycle_beside_the_first()
    {
        using var arena = EnemyArena.Start();
        var zombie = Zombie(arena, new Vector3(0f, 0f, 2f), spits: false);
        // With 15 m set, the player's jump to 22 m away leaves detection altogether, which clears
        // `isAttacking` within a frame while the first cycle runs on.
        zombie.PlayerDetectDistance = 15f;
        arena.Host.Step(1f);
        var home = arena.Player.Transform.Position;
        arena.Player.Transform.Position = new Vector3(0f, 0f, -20f);
        arena.Host.Frames(1);
        Assert.False(zombie.isAttacking);
        arena.Player.Transform.Position = home;

        // Watching starts about 1 s in and ends near 5.5 s, so the second cycle's bite at 6.1 s is
        // left out: two bites from each cycle make four.
        var losses = Losses(arena, 4.5f);

        // One cycle bites at 2.9 and 5.1 s; the second, begun at 1 s, at 1.7, 3.9 and 6.1 s.
        Assert.Equal(4, losses.Count);
    }

    [Fact]
    public void A_zombie_from_the_template_runs_at_the_player_and_stops_within_reach()
    {
        using var arena = EnemyArena.Start();
        // The start is about 15.2 m from the player, far enough for the run to be seen before the
        // zombie comes within reach.
        var zombie = Zombie(arena, new Vector3(6f, 0f, 14f), spits: false);
        arena.Host.Step(0.5f);
        Assert.Equal("run", zombie.thisAnimator!.CurrentState);

        arena.Host.Step(6f);
        Assert.True(zombie.tempDistance <= zombie.attackRange, $"{zombie.tempDistance} m away");
        Assert.True(zombie.isAttacking);
    }
}
