/*
 * Checks that bodies and beams are recycled by counting, per template, how many instances the
 * ObjectPool has out and parked. Each test keeps the first instance, lets its time run out,
 * triggers a second use and expects the very same object back.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Enemies;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Bosses;

/// <summary>The bodies the bosses leave and the mutant boss's beams come from the object pool and go back to it.</summary>
public class BossPoolTests
{
    [Fact]
    public void A_body_goes_back_to_the_pool_after_its_3_s_and_the_next_death_reuses_it()
    {
        using var arena = EnemyArena.Start();
        var template = BossTemplates.Butcher();
        var first = arena.Spawn(template, new Vector3(-4f, 0f, 30f)).GetComponent<EnemyAiTutorial>()!;
        var second = arena.Spawn(template, new Vector3(4f, 0f, 30f)).GetComponent<EnemyAiTutorial>()!;
        var bodies = first.deadbody!;
        // The pool counts by template, so the second butcher can reuse the first one's body only
        // if both share this one.
        Assert.Same(bodies, second.deadbody);

        for (int hit = 0; hit < 5; hit++) first.TakeDamage(4);
        var body = Assert.Single(GameObject.FindObjectsOfType<RagdollPart>()).Transform.Parent!.GameObject;
        Assert.Equal(1, ObjectPool.Out(bodies));
        // 2.9 s falls just short of the body's 3 s; the next step makes 3.1 s.
        arena.Host.Step(2.9f);
        Assert.True(body.ActiveInHierarchy);
        arena.Host.Step(0.2f);
        Assert.Equal(0, ObjectPool.Out(bodies));
        Assert.Equal(1, ObjectPool.Parked(bodies));

        for (int hit = 0; hit < 5; hit++) second.TakeDamage(4);
        var again = Assert.Single(GameObject.FindObjectsOfType<RagdollPart>()).Transform.Parent!.GameObject;
        Assert.Same(body, again);
        // The reused body must also have moved from the first butcher, at x = -4, to the second,
        // at x = 4.
        Assert.Equal(second.Transform.Position.X, again.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_mutant_bosss_beam_is_parked_after_its_second_and_the_next_cycle_fires_the_same_one()
    {
        using var arena = EnemyArena.Start();
        var boss = GameObject.Instantiate(BossTemplates.MutantBoss(), new Vector3(0f, 0f, 5f), Mathx.Euler(0f, 180f, 0f)).GetComponent<MutantBossEnemy>()!;
        var beams = boss.LaserTemplate!;
        arena.Host.Step(0.5f);
        Assert.Equal(1, ObjectPool.Out(beams));
        // Taken while the beam is out, since it hangs under the spawn point only until it is
        // parked.
        var beam = boss.LaserSpawnPoint!.GetChild(0).GameObject;

        // Brings the clock to 1.2 s, when the beam has ended; the later 2 s step reaches 3.2 s,
        // inside the next cycle.
        arena.Host.Step(0.7f);
        Assert.Equal(0, ObjectPool.Out(beams));
        Assert.Equal(0, boss.LaserSpawnPoint.ChildCount);

        // The next cycle, 3 s after the first.
        arena.Host.Step(2f);
        Assert.Equal(1, ObjectPool.Out(beams));
        Assert.Same(beam, boss.LaserSpawnPoint.GetChild(0).GameObject);
    }
}
