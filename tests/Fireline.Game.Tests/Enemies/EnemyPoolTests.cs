using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Enemies;

/// <summary>Killed enemies return to the pool and the next spawn of their template reuses them.</summary>
public class EnemyPoolTests
{
    private static readonly Vector3 Spot = new(4f, 0f, 12f);

    /// <summary>What a player meets in an enemy's first seconds: its health, a torso hit, and how it moves.</summary>
    private sealed record Life(float Health, bool Dead, float AfterTorsoHit, string State, float Distance);

    private static Life Live(EnemyArena arena, GameObject enemy)
    {
        var health = enemy.GetComponent<EnemyDamageController>()!;
        float start = health.Health;
        bool dead = health.isDead;
        arena.Host.Step(2f);
        var torso = enemy.GetComponentsInChildren<BodyPartsDamage>().Where(z => z.CompareTag("Body")).MaxBy(z => z.Transform.Position.Y)!;
        torso.Damage(1f);
        float after = health.Health;
        string state = enemy.GetComponent<Fireline.Platform.Animation.Animator>()!.CurrentState;
        float distance = Vector3.Distance(enemy.Transform.Position, arena.Player.Transform.Position);
        return new Life(start, dead, after, state, MathF.Round(distance, 2));
    }

    private static void Kill(EnemyArena arena, GameObject enemy)
    {
        enemy.GetComponent<EnemyDamageController>()!.DamageMain(1e6f);
        arena.Host.Frames(1);
    }

    [Theory]
    [InlineData("Zombie", 350f)]
    [InlineData("Terrorist", 500f)]
    [InlineData("Biter", 450f)]
    [InlineData("Dragon", 450f)]
    [InlineData("Laser", 450f)]
    [InlineData("HeavyLaser", 1350f)]
    [InlineData("Spider", 300f)]
    public void A_killed_enemy_comes_back_from_the_pool_just_like_a_fresh_one(string kind, float health)
    {
        using var arena = EnemyArena.Start();
        arena.Host.ExpectError("No level controller");
        var template = kind switch
        {
            "Zombie" => EnemyTemplates.Zombie(),
            "Terrorist" => EnemyTemplates.Terrorist(),
            "Biter" => MutantTemplates.Biter(),
            "Dragon" => MutantTemplates.Dragon(),
            "Laser" => MutantTemplates.Laser(),
            "HeavyLaser" => MutantTemplates.HeavyLaser(),
            _ => MutantTemplates.Spider(),
        };

        // Both lives draw the same random numbers (skin, firing delays), so they can be told apart only by what is kept.
        Rand.Seed(7);
        var fresh = arena.Spawn(template, Spot);
        var first = Live(arena, fresh);
        int countBefore = GameManager.count;
        Kill(arena, fresh);
        Assert.False(fresh.IsAlive);
        Assert.Equal(countBefore + 1, GameManager.count);
        Assert.Equal(1, ObjectPool.Parked(template));

        // The player back where he stood, so both lives start alike.
        arena.Player.Transform.Position = Vector3.Zero;
        Rand.Seed(7);
        var reused = arena.Spawn(template, Spot);
        Assert.Same(fresh, reused);
        Assert.True(reused.IsAlive && reused.ActiveInHierarchy);
        Assert.Equal(0, ObjectPool.Parked(template));
        var second = Live(arena, reused);

        Assert.Equal(health, first.Health);
        Assert.Equal(first, second);
        Assert.False(second.Dead);

        // Its death counts once, as the first did.
        Kill(arena, reused);
        Assert.Equal(countBefore + 2, GameManager.count);
        Assert.False(reused.IsAlive);
    }

    [Fact]
    public void A_living_enemy_is_never_taken_back_for_a_new_spawn()
    {
        using var arena = EnemyArena.Start();
        var template = EnemyTemplates.Zombie();
        var enemies = Enumerable.Range(0, 20).Select(i => arena.Spawn(template, new Vector3(-20f + 2f * i, 0f, 30f))).ToList();

        Assert.All(enemies, e => Assert.True(e.IsAlive));
        Assert.Equal(20, enemies.Distinct().Count());
        Assert.Equal(20, ObjectPool.Out(template));
    }
}
