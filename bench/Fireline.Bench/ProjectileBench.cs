using BenchmarkDotNet.Attributes;

namespace Fireline.Bench;

/// <summary>
/// One frame of the "Gameplay" scene with 200 of the player's projectiles in flight (<see cref="ProjectileYard"/>).
/// Goals: at most 1 ms a frame headless, 0 bytes per steady frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(240)]
public class ProjectileBench
{
    private ProjectileYard _yard = null!;

    [GlobalSetup]
    public void Setup() => _yard = ProjectileYard.Start(600);

    [GlobalCleanup]
    public void Cleanup() => _yard.Stop();

    [Benchmark(Description = "a frame with 200 projectiles in flight")]
    public void Frame() => _yard.Frame();
}
