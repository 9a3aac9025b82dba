using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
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

    private HeadlessHost _host = null!;
    private Transform _player = null!;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        _host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, Build), new MemoryPrefsStore());
        _host.Frames(2);
        var player = playercontroller.instance ?? throw new InvalidOperationException("The scene has no player.");
        player.regen = 1e6f;
        _player = player.Transform;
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
    public void Cleanup()
    {
        _host.Dispose();
        Log.Enabled = true;
    }

    [Benchmark(Description = "one frame of 2 bosses, 2 mutant bosses and 4 butchers fighting the player")]
    public void Frame()
    {
        _angle += Speed / Radius * HeadlessHost.FrameSeconds;
        _player.Position = new Vector3(MathF.Sin(_angle) * Radius, 0f, MathF.Cos(_angle) * Radius);
        _host.Frames(1);
    }

    private static void Build()
    {
        var world = new GameObject("World").Transform;
        SceneKit.Floor(world, "Floor", new Vector2(80f, 80f), Color.Grey, SurfacePattern.None);
        var parts = PlayerRig.Build();
        PlayerHud.Build(parts.Controller, null);
        parts.Root.Transform.Position = new Vector3(0f, 0f, Radius);
    }
}
