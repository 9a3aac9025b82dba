/*
 * Compares two ways of casting the same rays through the same physics world. Set-up fills an
 * engine with a ground slab and randomly sized, turned boxes, prepares the rays, and casts each
 * one both ways, throwing if the answers differ. The two benchmarks then only read those arrays
 * and the world, so they do identical work apart from the search itself.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Bench;

/// <summary>
/// 1,000 seeded ray casts across a level-sized scene (thousands of boxes over 300 x 300 m and a ground plane),
/// through the broad phase and by testing every collider. Setup checks both give the same hits.
/// </summary>
[MemoryDiagnoser]
public class RaycastBench
{
    private const int RayCount = 1000;
    private const float MaxDistance = 250f;

    private Engine _engine = null!;
    private PhysicsWorld _world = null!;
    private Vector3[] _origins = null!;
    private Vector3[] _directions = null!;

    [Params(3000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        // One seeded generator supplies the boxes first and the rays after them, so adding,
        // removing or reordering a draw, or changing Boxes, also changes every ray that follows.
        var random = new Random(7);
        var ground = new GameObject("Ground") { Layer = "Ground" };
        // Half the slab's height of 1 below zero puts its top face at Y = 0. The boxes stand on
        // that plane because their centres are at half their own height: a box 4 high spans 0 to
        // 4.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 300f);
        for (int i = 0; i < Boxes; i++)
        {
            var size = new Vector3(Range(random, 0.5f, 6f), Range(random, 0.5f, 10f), Range(random, 0.5f, 6f));
            var box = new GameObject($"Box {i}");
            box.Transform.Position = new Vector3(Range(random, -150f, 150f), size.Y / 2f, Range(random, -150f, 150f));
            box.Transform.Rotation = Mathx.Euler(0f, Range(random, 0f, 360f), 0f);
            box.AddComponent<BoxCollider>().Size = size;
        }
        _world = PhysicsWorld.Of(_engine);

        _origins = new Vector3[RayCount];
        _directions = new Vector3[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            _origins[i] = new Vector3(Range(random, -150f, 150f), Range(random, 0.5f, 2f), Range(random, -150f, 150f));
            float yaw = Range(random, 0f, 360f) * Mathx.Deg2Rad;
            float pitch = Range(random, -15f, 10f) * Mathx.Deg2Rad;
            // Yaw and pitch give a vector of length 1: yaw 90 and pitch 0 point along +X, and a
            // negative pitch points down.
            _directions[i] = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        }

        for (int i = 0; i < RayCount; i++)
        {
            bool a = _world.Raycast(_origins[i], _directions[i], out var grid, MaxDistance);
            bool b = _world.RaycastBruteForce(_origins[i], _directions[i], out var brute, MaxDistance);
            // Distances must match exactly, with no tolerance, and the collider must be the same
            // object. When both miss, the hit values are not compared.
            if (a != b || (a && (!ReferenceEquals(grid.Collider, brute.Collider) || grid.Distance != brute.Distance)))
                throw new InvalidOperationException($"Ray {i}: the broad phase found {grid}, testing every collider found {brute}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public float BruteForce()
    {
        // Returning the sum hands the result to the benchmark library, so the casts cannot be
        // optimised away as unused. Misses add nothing.
        float sum = 0f;
        for (int i = 0; i < RayCount; i++)
            if (_world.RaycastBruteForce(_origins[i], _directions[i], out var hit, MaxDistance)) sum += hit.Distance;
        return sum;
    }

    [Benchmark]
    public float BroadPhase()
    {
        float sum = 0f;
        for (int i = 0; i < RayCount; i++)
            if (_world.Raycast(_origins[i], _directions[i], out var hit, MaxDistance)) sum += hit.Distance;
        return sum;
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
