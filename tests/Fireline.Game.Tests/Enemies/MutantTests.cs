using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Tests.Enemies;

/// <summary>The mutants' attack cycles, 2 m in front of the player: what each cycle throws, fires and costs, and when.</summary>
public class MutantTests
{
    /// <summary>Times (from the mutant's first frame) of what a cycle makes: the player's losses, shots, lasers and bite sounds.</summary>
    private sealed class Record
    {
        public readonly List<(float At, float Lost)> Losses = new();
        public readonly List<float> Fireballs = new(), Lasers = new(), Bites = new();
        public readonly List<GameObject> Shots = new();
        public readonly List<(GameObject Laser, float Made)> Beams = new();
    }

    private static Template Probe(string name, Record record, Func<List<float>> into, bool laser) => new(name, () =>
    {
        into().Add(Time.Now);
        var shot = new GameObject(name);
        if (laser) record.Beams.Add((shot, Time.Now));
        else
        {
            shot.AddComponent<Rigidbody>().UseGravity = false;
            record.Shots.Add(shot);
            GameObject.Destroy(shot, 0.3f);
        }
        return shot;
    });

    private static Template Kind(string kind) => kind switch
    {
        "Biter" => MutantTemplates.Biter(),
        "Dragon" => MutantTemplates.Dragon(),
        "Laser" => MutantTemplates.Laser(),
        _ => MutantTemplates.HeavyLaser(),
    };

    /// <summary>A mutant of a kind 2 m ahead, its shots replaced by probes; the times count from its first frame.</summary>
    private static (MutantEnemyController Mutant, Record Record, float Start) Spawn(EnemyArena arena, string kind, bool bothAttacks = false)
    {
        var record = new Record();
        var template = Kind(kind);
        var at = new Vector3(0f, 0f, 2f);
        var enemy = GameObject.Instantiate(template, at, Mathx.Euler(0f, 180f, 0f));
        var mutant = enemy.GetComponent<MutantEnemyController>()!;
        mutant.FireballTemplate = Probe("FireballProbe", record, () => record.Fireballs, laser: false);
        mutant.LaserTemplate = Probe("LaserProbe", record, () => record.Lasers, laser: true);
        if (bothAttacks) mutant.useFireBall = mutant.useLaser = true;
        mutant.FireballSpawnPoint1 ??= enemy.Transform.Find("Head");
        mutant.FireballSpawnPoint2 ??= enemy.Transform.Find("Head");
        mutant.LaserSpawnPoint ??= enemy.Transform.Find("Head");
        return (mutant, record, Time.Now);
    }

    /// <summary>Runs a number of seconds, noting the player's losses and each frame the bite sound was started in.</summary>
    private static void Watch(EnemyArena arena, MutantEnemyController mutant, Record record, float start, float seconds)
    {
        var voice = mutant.Sounds!.audioSource!;
        int plays = voice.PlayCount;
        float before = arena.Player.hitpoints;
        for (int i = 0; i < (int)MathF.Round(seconds / HeadlessHost.FrameSeconds); i++)
        {
            arena.Host.Frames(1);
            float now = Time.Now - start;
            if (arena.Player.hitpoints < before) record.Losses.Add((now, before - arena.Player.hitpoints));
            before = arena.Player.hitpoints;
            if (voice.PlayCount != plays && voice.LastStarted == mutant.Sounds.attack) record.Bites.Add(now);
            plays = voice.PlayCount;
        }
    }

    private static float[] Relative(List<float> times, float start) => times.Select(t => t - start).ToArray();

    private static void Near(float[] expected, IEnumerable<float> actual)
    {
        var got = actual.ToArray();
        Assert.True(expected.Length == got.Length, $"expected [{string.Join(", ", expected)}], got [{string.Join(", ", got)}]");
        for (int i = 0; i < expected.Length; i++) Assert.InRange(got[i], expected[i] - 0.05f, expected[i] + 0.05f);
    }

    [Theory]
    // Two fireballs half a second apart, the damage with the second, a cycle every 2 s.
    [InlineData("Dragon", false, new[] { 0f, 0.5f, 2f, 2.5f, 4f, 4.5f }, new float[0], new[] { 0.5f, 2.5f, 4.5f }, 0)]
    // A laser that lasts a second, the damage as it ends, a cycle every 2.5 s.
    [InlineData("Laser", false, new float[0], new[] { 0f, 2.5f }, new[] { 1f, 3.5f }, 0)]
    // The bite: its sound and its damage at once, a cycle every 1.5 s.
    [InlineData("Biter", false, new float[0], new float[0], new[] { 0f, 1.5f, 3f, 4.5f }, 4)]
    // Given both attacks, a mutant throws fireballs only.
    [InlineData("Laser", true, new[] { 0f, 0.5f, 2f, 2.5f, 4f, 4.5f }, new float[0], new[] { 0.5f, 2.5f, 4.5f }, 0)]
    public void Each_cycle_makes_its_attack_and_costs_the_player_ten_once(string kind, bool both, float[] fireballs, float[] lasers, float[] losses, int bites)
    {
        using var arena = EnemyArena.Start();
        var (mutant, record, start) = Spawn(arena, kind, both);

        Watch(arena, mutant, record, start, 4.9f);

        Near(fireballs, Relative(record.Fireballs, start));
        Near(lasers, Relative(record.Lasers, start));
        Near(losses, record.Losses.Select(l => l.At));
        Assert.All(record.Losses, l => Assert.Equal(10f, l.Lost));
        Assert.Equal(bites, record.Bites.Count);
        Assert.True(mutant.isAttacking);
        Assert.Equal("attack", mutant.thisAnimator!.CurrentState);
        Assert.True(mutant.GetComponent<NavAgent>()!.IsStopped);
    }

    [Fact]
    public void A_fireball_sets_off_at_two_metres_a_second_for_the_chest_and_a_laser_hangs_from_its_point_for_a_second()
    {
        using var arena = EnemyArena.Start();
        var (dragon, shots, start) = Spawn(arena, "Dragon");
        arena.Host.Frames(1);
        var fireball = shots.Shots[0];
        var chest = arena.Player.Transform.Position + new Vector3(0f, 1.5f, 0f);
        var velocity = fireball.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(2f, velocity.Length(), 3);
        Assert.Equal(0f, Mathx.Angle(velocity, chest - dragon.FireballSpawnPoint1!.Position), 1f);

        var (laser, beams, _) = Spawn(arena, "Laser");
        arena.Host.Frames(1);
        var beam = beams.Beams.Single().Laser;
        Assert.Same(laser.LaserSpawnPoint, beam.Transform.Parent);
        Assert.Equal(0f, Mathx.Angle(beam.Transform.Forward, arena.Player.Transform.Position - laser.LaserSpawnPoint!.Position), 1f);
        arena.Host.Step(0.95f);
        Assert.True(beam.IsAlive);
        arena.Host.Step(0.1f);
        Assert.False(beam.IsAlive);
    }

    [Theory]
    // Mid-way between the two fireballs: without the hurt the second fireball and the damage still come.
    [InlineData("Dragon", true, 1, 0)]
    [InlineData("Dragon", false, 2, 1)]
    // While the laser lasts: without the hurt its damage still comes.
    [InlineData("Laser", true, 1, 0)]
    [InlineData("Laser", false, 1, 1)]
    public void A_hurt_mutant_drops_the_rest_of_its_cycle(string kind, bool hurt, int shots, int losses)
    {
        using var arena = EnemyArena.Start();
        var (mutant, record, start) = Spawn(arena, kind);
        mutant.PlayerDetectDistance = 15f;
        arena.Host.Step(0.25f);

        if (hurt) mutant.PlayDamage();
        // The player gone out of sight, so no new cycle begins.
        arena.Player.Transform.Position = new Vector3(0f, 0f, -30f);
        Watch(arena, mutant, record, start, 3f);

        Assert.Equal(shots, record.Fireballs.Count + record.Lasers.Count);
        Assert.Equal(losses, record.Losses.Count);
        Assert.False(mutant.isAttacking);
        Assert.False(mutant.thisAnimator!.GetBool("isAttack"));
    }

    [Fact]
    public void The_hurt_plays_its_flinch_and_a_mutant_still_in_reach_starts_a_new_cycle()
    {
        using var arena = EnemyArena.Start();
        var (mutant, record, start) = Spawn(arena, "Biter");
        Watch(arena, mutant, record, start, 0.5f);

        mutant.PlayDamage();
        Watch(arena, mutant, record, start, 2f / 60f);
        Assert.Equal("hurt", mutant.thisAnimator!.CurrentState);
        Watch(arena, mutant, record, start, MutantAnimations.HurtSeconds + 0.3f);
        Assert.Equal("attack", mutant.thisAnimator.CurrentState);
        Watch(arena, mutant, record, start, 1.3f);

        // Bitten at once, again the frame after the hurt (0.5 s), and 1.5 s after that: the first cycle's 1.5 s bite never came.
        Near([0.02f, 0.53f, 2.03f], record.Losses.Select(l => l.At));
        Assert.True(record.Bites.Count == 3, string.Join(", ", record.Bites));
    }

    [Fact]
    public void A_mutant_leaving_and_coming_back_in_its_rest_runs_a_second_cycle_beside_the_first()
    {
        using var arena = EnemyArena.Start();
        var (mutant, record, start) = Spawn(arena, "Biter");
        mutant.PlayerDetectDistance = 15f;
        arena.Host.Step(0.5f);
        var home = arena.Player.Transform.Position;
        arena.Player.Transform.Position = new Vector3(0f, 0f, -30f);
        arena.Host.Frames(1);
        Assert.False(mutant.isAttacking);
        arena.Player.Transform.Position = home;

        Watch(arena, mutant, record, start, 2.4f);

        // The first cycle bites at 0 and 1.5 s; the second, begun at 0.5 s, at once and at 2.0 s.
        Near([0.53f, 1.5f, 2.03f], record.Losses.Select(l => l.At));
    }

    [Theory]
    [InlineData("Biter")]
    [InlineData("Dragon")]
    [InlineData("Laser")]
    [InlineData("HeavyLaser")]
    public void A_mutant_from_its_template_runs_at_the_player_and_attacks_from_its_reach(string kind)
    {
        using var arena = EnemyArena.Start();
        var template = Kind(kind);
        var mutant = arena.Spawn(template, new Vector3(8f, 0f, 22f)).GetComponent<MutantEnemyController>()!;
        arena.Host.Step(0.5f);
        Assert.Equal("run", mutant.thisAnimator!.CurrentState);

        arena.Host.Step(10f);
        Assert.True(mutant.isAttacking, $"{mutant.tempDistance} m away");
        Assert.True(mutant.tempDistance <= mutant.attackRange);
        Assert.True(arena.Player.hitpoints < 100f);
    }

    [Fact]
    public void The_fire_mutants_own_fireballs_fly_into_the_player_and_vanish_harmless()
    {
        using var arena = EnemyArena.Start();
        var dragon = arena.Spawn(MutantTemplates.Dragon(), new Vector3(0f, 0f, 8.5f)).GetComponent<MutantEnemyController>()!;
        var fireballs = dragon.FireballTemplate!;
        Assert.True(dragon.isAttacking);
        arena.Host.Step(0.55f);
        Assert.Equal(2, ObjectPool.Out(fireballs));

        arena.Host.Step(1f);

        // Both have reached him and gone; only the cycle's damage was taken.
        Assert.Equal(0, ObjectPool.Out(fireballs));
        Assert.Equal(90f, arena.Player.hitpoints, 3);
    }
}
