using BenchmarkDotNet.Attributes;

namespace Fireline.Bench;

/// <summary>
/// The projectile yard over a longer steady window: ten seconds of play per operation, after a minute of it, so that
/// what the changing yard makes now and then (a prop's first break, a kind of object's first burn) is counted too.
/// Goal: 0 bytes per ten seconds.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(4)]
public class ProjectileSteadyBench
{
    private const int TenSeconds = 600;

    private ProjectileYard _yard = null!;

    [GlobalSetup]
    public void Setup() => _yard = ProjectileYard.Start(3600);

    [GlobalCleanup]
    public void Cleanup() => _yard.Stop();

    [Benchmark(Description = "ten seconds with 200 projectiles in flight")]
    public void TenSecondsOfFlight()
    {
        for (int i = 0; i < TenSeconds; i++) _yard.Frame();
    }
}
