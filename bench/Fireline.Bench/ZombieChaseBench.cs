using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// One simulated second (60 frames) of mode 1 level 20 headless once its first wave of zombies is chasing and biting the
/// player, who is kept alive so the level never pauses for the revive offer or ends.
/// Simulated seconds per wall second = 1 / (mean time of one operation in seconds); the goal is 300 or more.
/// </summary>
[MemoryDiagnoser]
public class ZombieChaseBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(1, 20);
        playercontroller.instance!.regen = 1e6f;
        _host.Step(4f);
        if (Fireline.Platform.Core.GameObject.FindAllWithTag("enemy").Length == 0)
            throw new InvalidOperationException("No zombies were spawned.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchLevel.Stop(_host);
    }

    [Benchmark(Description = "one simulated second of mode 1 level 20 with zombies chasing")]
    public void SimulatedSecond() => _host.Frames(60);
}
