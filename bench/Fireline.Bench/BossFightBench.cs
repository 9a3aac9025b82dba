using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Bench;

/// <summary>
/// One steady frame headless of two melee bosses, two mutant bosses and four butchers fighting the player, who walks a
/// slow circle among them. He is kept alive, so they chase, swing, slam and beam for as long as it runs. Goal: 0 bytes
/// allocated per frame after the warm-up (the mutant boss's attack cycles and lasers are reused, the melee pose and rest
/// are delayed calls by name).
/// </summary>
[MemoryDiagnoser]
public class BossFightBench
{
    private const string SceneName = "Boss Fight";
    private const float Radius = 4f, Speed = 1.5f;

    private PlayerCircle _circle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _circle = PlayerCircle.Start(SceneName, Build, Radius, Speed, Vector3.Zero);
        Template[] kinds = [BossTemplates.Boss(), BossTemplates.MutantBoss(), BossTemplates.Butcher()];
        int[] counts = [2, 2, 4];
        int n = 0;
        for (int k = 0; k < kinds.Length; k++)
            for (int i = 0; i < counts[k]; i++, n++)
            {
                float a = n * MathF.PI / 4f;
                GameObject.Instantiate(kinds[k], new Vector3(MathF.Sin(a) * 18f, 0f, MathF.Cos(a) * 18f), Quaternion.Identity);
            }
        for (int i = 0; i < 60 * 60; i++) Frame();
        if (!GameObject.FindObjectsOfType<MutantBossEnemy>().Any(m => m.isAttacking))
            throw new InvalidOperationException("No mutant boss has caught up with the player.");
        if (!GameObject.FindObjectsOfType<BossEnemyAi>().Any(b => b.playerInAttackRange) && !GameObject.FindObjectsOfType<EnemyAiTutorial>().Any(b => b.playerInAttackRange))
            throw new InvalidOperationException("No melee enemy has the player in reach.");
    }

    [GlobalCleanup]
    public void Cleanup() => _circle.Stop();

    [Benchmark(Description = "one frame of 2 bosses, 2 mutant bosses and 4 butchers fighting the player")]
    public void Frame() => _circle.Frame();

    private static void Build()
    {
        var world = new GameObject("World").Transform;
        SceneKit.Floor(world, "Floor", new Vector2(80f, 80f), Color.Grey, SurfacePattern.None);
        var parts = PlayerRig.Build();
        PlayerHud.Build(parts.Controller, null);
        parts.Root.Transform.Position = new Vector3(0f, 0f, Radius);
    }
}
