/*
 * Runs soldiers in a live arena and checks what they decide, when their shots leave and what those
 * cost the player. A test starts its own arena, places soldiers at measured distances, steps the
 * host, then reads the animator, the nav agent, the controller's fields or the creation times a
 * probe bullet recorded. The alert is a static field that a starting soldier clears, so a test has
 * to raise it after making its soldier.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Tests.Enemies;

public class SoldierTests
{
    /// <summary>
    /// What a soldier decided, as seen from outside: the theory below infers it from animator
    /// flags, the agent and the shot timer.
    /// </summary>
    public enum Choice { Idle, Chase, Engage, Retreat }

    /// <summary>
    /// Without a wall the rows give one distance per band, not its edges: 4 m backs off, 8 m stands
    /// and shoots, 15 m runs in, 40 m needs the alert. Behind a wall the soldier runs in with its
    /// shot timer at zero, even from 8 m.
    /// </summary>
    [Theory]
    [InlineData(40f, false, false, Choice.Idle, false)]
    [InlineData(40f, true, false, Choice.Chase, true)]
    [InlineData(15f, false, false, Choice.Chase, true)]
    [InlineData(8f, false, false, Choice.Engage, true)]
    [InlineData(4f, false, false, Choice.Retreat, true)]
    [InlineData(8f, false, true, Choice.Chase, false)]
    [InlineData(40f, true, true, Choice.Chase, false)]
    public void The_soldier_chooses_from_distance_alert_and_line_of_sight(float distance, bool alert, bool wall, Choice expected, bool fires)
    {
        using var arena = EnemyArena.Start();
        if (wall) arena.Wall(new Vector3(0f, 0f, 2.5f), new Vector3(6f, 3f, 0.5f));
        var soldier = arena.Soldier(new Vector3(0f, 0f, distance));
        // Set once the soldier exists, as its start would wipe an earlier value.
        EnemyAIController.isPlayerDetected = alert;
        arena.Host.Frames(3);

        var agent = soldier.GetComponent<NavAgent>()!;
        var animator = soldier.thisAnimator!;
        // Three frames are too short for a bullet to leave, so a running shot timer stands for
        // firing.
        bool fired = soldier.shootDelayTemp > 0f;
        // Running wins whatever the timer says, and what fits no case falls to Idle, so the
        // stopped agent is asserted for Idle separately below.
        var choice = animator.GetBool("isRun") ? Choice.Chase
            : !agent.IsStopped && animator.GetBool("isBackward") ? Choice.Retreat
            : agent.IsStopped && fired && !animator.GetBool("isBackward") ? Choice.Engage
            : Choice.Idle;
        Assert.Equal(expected, choice);
        Assert.Equal(fires, fired);
        if (choice == Choice.Chase) Assert.True(Vector3.Distance(agent.Destination, arena.Player.Transform.Position) < 0.01f);
        if (choice == Choice.Retreat) Assert.True(Vector3.Distance(agent.Destination, soldier.BackwardsPoint!.Position) < 0.5f);
        if (choice == Choice.Idle) Assert.True(agent.IsStopped);
    }

    [Fact]
    public void A_ray_that_meets_nothing_leaves_the_last_verdict_and_an_enemy_body_counts_as_a_clear_line()
    {
        using var arena = EnemyArena.Start();
        var soldier = arena.Soldier(new Vector3(0f, 0f, 8f));
        var body = SceneKit.Block(arena.World, "OtherEnemy", new Vector3(0f, 0f, 4f), new Vector3(0.6f, 1.6f, 0.4f), Fireline.Platform.Rendering.Color.Grey);
        body.Tag = "Body";
        arena.Host.Frames(2);
        // The verdict has to be true here, or the check that it is kept afterwards would show
        // nothing.
        Assert.True(soldier.isPlayerOnFront);

        // The player's collider off: the ray meets nothing (the body is gone too) and the soldier keeps engaging.
        GameObject.Destroy(body);
        // His position stays 8 m off, so a lost line of sight would show as a run, as it does
        // behind the wall in the theory above.
        arena.Player.GetComponent<Fireline.Platform.Physics.CharacterController>()!.Enabled = false;
        arena.Host.Frames(3);
        Assert.True(soldier.isPlayerOnFront);
        Assert.False(soldier.thisAnimator!.GetBool("isRun"));
    }

    [Fact]
    public void Every_soldier_that_starts_clears_the_shared_alert()
    {
        using var arena = EnemyArena.Start();
        var first = arena.Soldier(new Vector3(0f, 0f, 40f));
        EnemyAIController.isPlayerDetected = true;
        arena.Host.Frames(2);
        Assert.True(first.thisAnimator!.GetBool("isRun"));

        // About 41 m from the player, too far to notice him unalerted, so it gives the first
        // soldier no new reason to run.
        arena.Soldier(new Vector3(10f, 0f, 40f));
        arena.Host.Frames(2);

        Assert.False(EnemyAIController.isPlayerDetected);
        Assert.False(first.thisAnimator.GetBool("isRun"));
    }

    [Fact]
    public void Bursts_are_three_shots_a_fifth_of_a_second_apart_the_first_after_the_rifle_is_raised()
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        var soldier = arena.Soldier(new Vector3(0f, 0f, 8f), EnemyArena.ProbeBullet(made));
        float start = Time.Now;
        arena.Host.Step(2.75f);

        // Expected near 1.7, 1.9 and 2.1 s, then 2.2, 2.4 and 2.6 s; a third burst is due near 3
        // s, so 2.75 s holds exactly two. The step from the third shot to the fourth crosses
        // bursts, so the loops leave it out.
        var shots = made.Select(t => t - start).ToArray();
        Assert.Equal(6, shots.Length);
        // Shoot delay 1 s, the aim raise about 0.5 s, then 0.2 s before each shot (plus the frame after it).
        Assert.InRange(shots[0], 1.68f, 1.78f);
        for (int i = 1; i < 3; i++) Assert.InRange(shots[i] - shots[i - 1], 0.199f, 0.235f);
        // The next burst is due 1 s after the first began and needs no raise.
        Assert.InRange(shots[3], 2.18f, 2.26f);
        for (int i = 4; i < 6; i++) Assert.InRange(shots[i] - shots[i - 1], 0.199f, 0.235f);
        Assert.True(soldier.flag);
        Assert.InRange(soldier.thisAnimator!.GetFloat("Shoot"), 0.95f, 1f);
    }

    [Fact]
    public void Later_bursts_keep_three_shots_each_a_second_apart()
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        arena.Soldier(new Vector3(0f, 0f, 8f), EnemyArena.ProbeBullet(made));
        float start = Time.Now;
        arena.Host.Step(4.75f);

        // A burst is due every second of firing time (a frame later each, as the timer drops what it ran over); the
        // first waits for the rifle to come up, the others fire 0.2 s in.
        var shots = made.Select(t => t - start).ToArray();
        Assert.Equal(12, shots.Length);
        Assert.InRange(shots[3], 2.18f, 2.26f);
        for (int burst = 1; burst < 4; burst++)
        {
            // Shot 3 * burst opens a burst: for burst 2, shot 6 is compared with shot 3. Burst 1
            // is exempt because the raise held shot 0 back, leaving about 0.5 s between those two
            // openings.
            if (burst > 1) Assert.InRange(shots[3 * burst] - shots[3 * burst - 3], 0.99f, 1.04f);
            for (int i = 1; i < 3; i++) Assert.InRange(shots[3 * burst + i] - shots[3 * burst + i - 1], 0.199f, 0.235f);
        }
    }

    [Fact]
    public void A_soldier_without_a_muzzle_keeps_its_timing_but_fires_nothing()
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        var soldier = arena.Soldier(new Vector3(0f, 0f, 8f), EnemyArena.ProbeBullet(made));
        soldier.BulletInitializePoint = null;
        // With a muzzle, two shots would have left by now, near 1.7 and 1.9 s.
        arena.Host.Step(2f);

        Assert.Empty(made);
        Assert.True(soldier.flag);
    }

    [Fact]
    public void A_bullet_template_without_a_rigid_body_is_reported_once_and_its_bullets_are_still_made()
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        var bullet = EnemyArena.ProbeBullet(made, body: false);
        arena.Soldier(new Vector3(-2f, 0f, 8f), bullet);
        arena.Soldier(new Vector3(2f, 0f, 8f), bullet);
        arena.Host.Step(2.5f);

        // One soldier makes five at most by 2.5 s, so six needs both firing, and the single
        // warning spans two soldiers.
        Assert.True(made.Count >= 6, $"{made.Count} bullets made");
        Assert.Single(arena.Host.Warnings, w => w.Text.Contains("has no rigid body"));
    }

    [Fact]
    public void Soldier_bullets_reach_the_player_through_his_damage()
    {
        using var arena = EnemyArena.Start();
        var soldier = arena.Soldier(new Vector3(0f, 0f, 8f));
        // The first burst has begun at 1 s and waits for the raise, so the longer delay set next
        // holds back the second burst without stopping the first.
        arena.Host.Step(1.1f);
        // One burst only.
        soldier.shootDelay = 100f;
        arena.Host.Step(1.5f);

        // A bullet that bounces back off the player can knock the next one aside.
        float lost = 100f - arena.Player.hitpoints;
        Assert.InRange(lost, EnemyShots.SoldierBulletDamage, 3 * EnemyShots.SoldierBulletDamage);
        Assert.Equal(0f, lost % EnemyShots.SoldierBulletDamage);
        Assert.Empty(arena.Host.Errors);
    }

    [Fact]
    public void A_soldier_running_at_the_player_animates_its_run_and_stands_to_shoot()
    {
        using var arena = EnemyArena.Start();
        var soldier = arena.Soldier(new Vector3(0f, 0f, 25f));
        arena.Host.Step(1f);
        Assert.Equal("run", soldier.thisAnimator!.CurrentState);
        Assert.True(soldier.Transform.Position.Z < 24f);

        arena.Host.Step(5f);
        Assert.InRange(soldier.tempDistance, 5f, 10.5f);
        Assert.Equal("shoot", soldier.thisAnimator.CurrentState);
    }
}
