using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Rendering;

namespace Fireline.Bench;

/// <summary>
/// One steady frame headless of four mutants of each kind and four spiders chasing the player, who runs a circle round and
/// through an open-ended longhouse whose inner walls and ceiling are the "Crawler" area the spiders hang from. He is kept
/// alive, so they chase, attack, throw fireballs and fire lasers for as long as it runs. Goal: 0 bytes allocated per
/// frame after the warm-up (attack cycles, lasers, fireballs and their timers are all reused).
/// </summary>
[MemoryDiagnoser]
public class MutantChaseBench
{
    private const string SceneName = "Mutant Chase";
    private const float Radius = 9f, Speed = 3f;

    private PlayerCircle _circle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _circle = PlayerCircle.Start(SceneName, Build, Radius, Speed, new Vector3(0f, 0f, -4f));
        Template[] kinds = [MutantTemplates.Biter(), MutantTemplates.Dragon(), MutantTemplates.Laser(), MutantTemplates.HeavyLaser()];
        for (int k = 0; k < kinds.Length; k++)
            for (int i = 0; i < 4; i++)
            {
                float a = (k * 4 + i) * MathF.PI / 8f;
                GameObject.Instantiate(kinds[k], new Vector3(MathF.Sin(a) * 24f, 0f, MathF.Cos(a) * 24f), Quaternion.Identity);
            }
        var spider = MutantTemplates.Spider();
        for (int i = 0; i < 4; i++) GameObject.Instantiate(spider, new Vector3(-2f + 1.3f * i, Height, -4f + 2.5f * i), Quaternion.Identity);
        // Warm up until every pool, reused routine and broad-phase cell has what the fight needs: overlapping attack
        // cycles and fireballs flying into new cells keep adding a little for the first half minute.
        for (int i = 0; i < 60 * 60; i++) Frame();
        int mutants = GameObject.FindObjectsOfType<MutantEnemyController>().Length, spiders = GameObject.FindObjectsOfType<MutantSpiderController>().Length;
        if (mutants != 16 || spiders != 4) throw new InvalidOperationException($"{mutants} mutants and {spiders} spiders are in the scene, not 16 and 4.");
        if (!GameObject.FindObjectsOfType<MutantSpiderController>().All(s => s.GetComponent<NavAgent>()!.AreaMask == NavAreas.MaskOf(MutantSpiderController.RoofArea)))
            throw new InvalidOperationException("The spiders are not on the \"Crawler\" area.");
        if (!GameObject.FindObjectsOfType<MutantEnemyController>().Any(m => m.isAttacking))
            throw new InvalidOperationException("No mutant has caught up with the player.");
    }

    [GlobalCleanup]
    public void Cleanup() => _circle.Stop();

    [Benchmark(Description = "one frame of 16 mutants and 4 spiders chasing the player")]
    public void Frame() => _circle.Frame();

    private const float Height = 3.5f, Width = 8f, Length = 14f, Wall = 0.4f;

    private static void Build()
    {
        var world = new GameObject("World").Transform;
        SceneKit.Floor(world, "Floor", new Vector2(80f, 80f), Color.Grey, SurfacePattern.None);
        var wood = new Color(0.45f, 0.35f, 0.25f);
        // Open at both ends, so the mutants can follow the player through it.
        SceneKit.Block(world, "WallWest", new Vector3(-(Width + Wall) / 2f, 0f, 0f), new Vector3(Wall, Height, Length), wood);
        SceneKit.Block(world, "WallEast", new Vector3((Width + Wall) / 2f, 0f, 0f), new Vector3(Wall, Height, Length), wood);
        SceneKit.Block(world, "Roof", new Vector3(0f, Height, 0f), new Vector3(Width + 2f * Wall, Wall, Length), wood);
        var area = SceneKit.Empty("CrawlerArea", world, new Vector3(0f, (1f + Height + 0.1f) / 2f, 0f)).AddComponent<NavArea>();
        area.AreaName = MutantSpiderController.RoofArea;
        area.Size = new Vector3(Width + 0.1f, Height + 0.1f - 1f, Length);
        var parts = PlayerRig.Build();
        PlayerHud.Build(parts.Controller, null);
        parts.Root.Transform.Position = new Vector3(0f, 0f, Radius - 4f);
    }
}
