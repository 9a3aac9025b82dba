/*
 * Checks the fixed damage that a shot and an explosion pass to machines and bosses through
 * TakeDamage(int). The nested doubles derive from the real components but override that method to
 * record the amount, so health and destruction play no part. Add picks the double for a kind name,
 * Amounts supplies the expected numbers, and the one theory puts a double in the line of fire and
 * three more around a blast.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Player;

/// <summary>The machines and bosses keep their own health: the weapons call their damage operation directly.</summary>
public class DirectDamageTests
{
    /// <summary>
    /// Gives the unrelated base classes one shared view, so the theory can read the recorded
    /// amounts without knowing the kind.
    /// </summary>
    internal interface ICalls
    {
        List<int> Calls { get; }
    }

    /// <summary>
    /// The override does not call the base method, so the list holds the exact argument of each
    /// call and the component never loses health. The other doubles work the same way.
    /// </summary>
    private sealed class Tutorial : EnemyAiTutorial, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    private sealed class Boss : BossEnemyAi, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    private sealed class Heli : destroyheli, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    private sealed class Tank : destroyTank, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    private sealed class Satellite : satelite, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    private sealed class Drum : drumdestroyed, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    private sealed class Mutant : MutantBossEnemy, ICalls
    {
        public List<int> Calls { get; } = new();
        public override void TakeDamage(int damage) => Calls.Add(damage);
    }

    /// <summary>
    /// The last arm catches any name not listed above, so a new kind needs its own arm or its row
    /// will quietly test Mutant.
    /// </summary>
    private static ICalls Add(GameObject target, string kind) => kind switch
    {
        nameof(EnemyAiTutorial) => target.AddComponent<Tutorial>(),
        nameof(BossEnemyAi) => target.AddComponent<Boss>(),
        nameof(destroyheli) => target.AddComponent<Heli>(),
        nameof(destroyTank) => target.AddComponent<Tank>(),
        nameof(satelite) => target.AddComponent<Satellite>(),
        nameof(drumdestroyed) => target.AddComponent<Drum>(),
        _ => target.AddComponent<Mutant>(),
    };

    /// <summary>
    /// The first row, for example, expects one shot to record [4] and each collider within the
    /// blast to record [10].
    /// </summary>
    public static TheoryData<string, int, int> Amounts() => new()
    {
        // receiver, per shot, per explosion collider
        { nameof(EnemyAiTutorial), 4, 10 },
        { nameof(BossEnemyAi), 4, 10 },
        { nameof(destroyheli), 1, 1 },
        { nameof(destroyTank), 1, 1 },
        { nameof(satelite), 1, 1 },
        { nameof(drumdestroyed), 1, 1 },
        { nameof(MutantBossEnemy), 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Shots_and_explosions_call_the_machine_or_boss_with_their_fixed_amounts(string kind, int perShot, int perBlast)
    {
        // Both are filled by the Targets callback while the range starts, so they are usable only
        // after that.
        ICalls shot = null!;
        var blasted = new List<ICalls>();
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                // The recorder sits on the zone, the object with the collider, because that is
                // where hits are delivered.
                shot = Add(WeaponRange.Target(world, "Untagged", WeaponRange.Ahead(10f)).Zone, kind);
                // Two colliders of one machine inside the blast, one far outside it.
                foreach (var z in new[] { 22f, 23.5f, 40f })
                    blasted.Add(Add(WeaponRange.Target(world, "Untagged", new Vector3(0f, 0.5f, z)).Zone, kind));
            },
        });
        range.Ready();
        range.NoSpread();

        range.Resolver.fire();
        // The blast is centred at z = 20, so the targets at 22, 23.5 and 40 lie 2, 3.5 and 20
        // units away.
        GameObject.Instantiate(WeaponEffects.Explosion(), new Vector3(0f, 0.5f, 20f), Quaternion.Identity);
        range.Host.Frames(2);

        // Comparing whole lists checks the number of calls too: a second hit, or the blast
        // reaching the shot target, would add an entry.
        Assert.Equal([perShot], shot.Calls);
        Assert.Equal([perBlast], blasted[0].Calls);
        Assert.Equal([perBlast], blasted[1].Calls);
        Assert.Empty(blasted[2].Calls);
    }
}
