/*
 * Exercises the scripted walkers and enemy sounds on bare objects instead of full enemy templates.
 * Tests start an arena or level host, build an object with the component under test, step
 * simulated time, then read animator state, agent destination or host log. The `Walker` helper
 * supplies the object and its animator; a test that needs a component's fields filled first
 * switches the object off, sets them and switches it on again. The `using` on the host ends it
 * with the test, so objects must be made after it starts.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Enemies.Orv.Tal;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Tests.Enemies;

public class WalkerTests
{
    [Fact]
    public void Enemy_sounds_leave_a_playing_clip_alone_and_restart_for_another()
    {
        using var arena = EnemyArena.Start();
        var voice = new GameObject("Voice");
        var source = voice.AddComponent<AudioSource>();
        var sounds = voice.AddComponent<EnemySounds>();
        sounds.audioSource = source;
        sounds.walk = SoundBank.ZombieGrowl();
        sounds.attack = SoundBank.ZombieBite();

        sounds.PlayWalk();
        // Three frames pass so that the second `PlayWalk` meets a clip already under way; the play
        // count staying at 1 shows that it was not restarted.
        arena.Host.Frames(3);
        sounds.PlayWalk();
        Assert.Equal(1, source.PlayCount);
        sounds.PlayAttack();
        Assert.Equal(2, source.PlayCount);
        Assert.Same(sounds.attack, source.Clip);

        // No idle clip was assigned, so this call must leave the play count at 2 and log one
        // warning instead of throwing.
        sounds.PlayIdle();
        Assert.Equal(2, source.PlayCount);
        Assert.Single(arena.Host.Warnings, w => w.Text.Contains("the audio source or the clip is missing"));
    }

    /// <summary>A walker with a bool and two triggers, and its animator, on an object of its own.</summary>
    private static (GameObject Walker, Animator Animator) Walker(Vector3 at)
    {
        var walker = new GameObject("Walker");
        walker.Transform.Position = at;
        // The bool `attack` and the trigger `Attack` differ in case alone and are separate
        // parameters. `Attack` gets no state here, so firing it does not change `CurrentState`.
        var controller = new AnimatorController("Walker").AddBool("attack").AddBool("isWalking").AddTrigger("Attack")
            .AddTrigger("Wave").AddTrigger("Walk").AddTrigger("Run").AddTrigger("Point");
        controller.AddState("idle", 1f, loop: true);
        // Each of these triggers leads from any state to a looping state of the same name, so
        // `CurrentState` tells a test which trigger fired last.
        foreach (var trigger in new[] { "Wave", "Walk", "Run", "Point" })
        {
            controller.AddState(trigger, 1f, loop: true);
            controller.AddAnyStateTransition(trigger, 0f).If(trigger);
        }
        var animator = walker.AddComponent<Animator>();
        animator.Controller = controller;
        return (walker, animator);
    }

    /// <summary>
    /// The two distances bracket the reach: 2.5 m must set the bool and move the walker, 3.5 m must
    /// do neither.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void A_walker_closes_in_with_its_attack_on_only_within_its_distance(float distance, bool closes)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = 1 });
        level.Host.Frames(1);
        // The player straight ahead along the world's +z: the walker's own axes and the world's agree.
        var (walker, animator) = Walker(LevelScene.PlayerSpot - new Vector3(0f, 0f, distance));
        walker.AddComponent<playertriger>();
        level.Host.Step(0.2f);

        float now = Vector3.Distance(walker.Transform.Position, level.Player.Position);
        Assert.Equal(closes, animator.GetBool("attack"));
        // About 0.6 m in the 0.2 s step is a speed near 3 m/s; the 0.05 m either side allows for
        // whole frames.
        if (closes) Assert.InRange(distance - now, 0.55f, 0.65f);
        else Assert.Equal(distance, now, 3);
    }

    [Fact]
    public void A_scripted_step_plays_its_own_animation_then_walks_to_the_second_waypoint_with_the_third()
    {
        using var arena = EnemyArena.Start();
        var (walker, animator) = Walker(new Vector3(5f, 0f, 5f));
        // The object stays inactive while its components and lists are put on, so `NPCMovement`
        // does not run before its waypoints and animation names exist.
        walker.SetActive(false);
        walker.AddComponent<NavAgent>();
        var npc = walker.AddComponent<NPCMovement>();
        var first = new GameObject("First").Transform;
        first.Position = new Vector3(5f, 0f, 10f);
        var second = new GameObject("Second").Transform;
        second.Position = new Vector3(-5f, 0f, 5f);
        npc.target = [first, second];
        npc.AnimName = ["Wave", "Walk", "Run", "Point"];
        npc.TargetTime = 1f;
        walker.SetActive(true);
        arena.Host.Step(0.2f);
        var agent = walker.GetComponent<NavAgent>()!;
        Assert.Equal(first.Position, agent.Destination);

        // Step 3 plays `AnimName[3]`, "Point", while the agent keeps its first destination. Once
        // `TargetTime` (1 s) is over, the agent gets `target[1]` and the animation becomes
        // `AnimName[2]`, "Run". The checks fall at 0.15 s and 1.15 s, one on either side of that
        // change.
        npc.SetTargets(3);
        arena.Host.Step(0.15f);
        Assert.Equal("Point", animator.CurrentState);
        Assert.Equal(first.Position, agent.Destination);
        arena.Host.Step(1f);
        Assert.Equal(second.Position, agent.Destination);
        Assert.Equal("Run", animator.CurrentState);
    }

    /// <summary>
    /// Four names give valid indices 0 to 3, so 4 is the first index past the end and -1 the first
    /// before the start.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_scripted_step_outside_the_lists_is_reported_and_skipped(int step)
    {
        using var arena = EnemyArena.Start();
        var (walker, animator) = Walker(new Vector3(5f, 0f, 5f));
        walker.SetActive(false);
        var npc = walker.AddComponent<NPCMovement>();
        npc.AnimName = ["Wave", "Walk", "Run", "Point"];
        walker.SetActive(true);
        arena.Host.Step(0.2f);

        npc.SetTargets(step);
        arena.Host.Step(1f);

        Assert.Contains(arena.Host.Warnings, w => w.Text.Contains($"step {step} is outside"));
        Assert.Empty(arena.Host.Errors);
    }

    [Fact]
    public void The_test_walker_reports_its_distance_every_frame_and_attacks_on_arrival()
    {
        using var arena = EnemyArena.Start();
        var (walker, animator) = Walker(new Vector3(8f, 0f, 8f));
        walker.SetActive(false);
        walker.AddComponent<NavAgent>().Speed = 6f;
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(8f, 0f, 2f);
        walker.AddComponent<AgentMovement>().target = target;
        walker.SetActive(true);
        // The target is 6 m off and the agent's speed is 6, so after 30 frames it is still on its
        // way; the further two seconds leave ample time to arrive.
        arena.Host.Frames(30);
        Assert.True(animator.GetBool("isWalking"));

        arena.Host.Step(2f);

        Assert.False(animator.GetBool("isWalking"));
        Assert.Contains(arena.Host.LogLines, l => l.Text == "Switched to Attack animation.");
        // With one line a frame, the first 30 frames leave 120 lines to come from the two seconds,
        // so the count also shows that reporting goes on after arrival.
        Assert.True(arena.Host.LogLines.Count(l => l.Text.StartsWith("Distance to target: ", StringComparison.Ordinal)) >= 150);
    }

    [Fact]
    public void The_test_walker_without_its_pieces_says_which_are_missing()
    {
        using var arena = EnemyArena.Start();
        arena.Host.ExpectError("AgentMovement on 'Walker' needs");
        new GameObject("Walker").AddComponent<AgentMovement>();
        // Two frames run so that an error repeated per frame would break the `Assert.Single`
        // below; the one message must name all three missing pieces.
        arena.Host.Frames(2);

        var error = Assert.Single(arena.Host.Errors);
        Assert.Contains("agent: missing, target: missing, animator: missing", error.Text);
    }
}
