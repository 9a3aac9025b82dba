using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Bench;

/// <summary>
/// One simulated second (60 frames) of mode 1 level 20 headless with a crowd of zombies chasing the player, who strafes
/// left and right a second at a time and is kept alive so the level never pauses or ends. The level's own first wave is
/// cleared away and the crowd is spawned in its place, on the spawn points around the player.
/// Goals: the cost of a frame grows at most linearly with the crowd (64 zombies cost at most 9 times what 8 cost) and
/// 64 zombies run at least 300 simulated seconds per wall second (1 / mean time of one operation in seconds).
/// </summary>
[MemoryDiagnoser]
public class CrowdBench
{
    private const float WarmUpSeconds = 300f;

    private HeadlessHost _host = null!;
    private float _strafe = 1f;

    [Params(8, 16, 32, 64)]
    public int Zombies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(1, 20);
        playercontroller.instance!.regen = 1e6f;
        _host.Step(4f);
        var level = GameManager.instance ?? throw new InvalidOperationException("The level has no GameManager.");
        var template = level.ZombieEnemyTemplate ?? throw new InvalidOperationException("The level has no zombie template.");
        foreach (var enemy in GameObject.FindAllWithTag("enemy")) GameObject.Destroy(enemy);
        _host.Frames(1);

        // The player holds his fire, so the crowd stays whole.
        _host.Prefs.SetInt(PrefKeys.AutoShoot, 0);
        var player = level.Player ?? throw new InvalidOperationException("The level has no player.");
        var points = (SpawnPointsGetter.instance ?? throw new InvalidOperationException("The level has no spawn points.")).PointsData
            .Select(p => new Vector3(p.x, p.y, p.z)).Where(p => Vector3.Distance(p, player.Position) > 10f).ToArray();
        for (int i = 0; i < Zombies; i++)
        {
            // Points repeat once the crowd outnumbers them: each one that does stands a little to the side.
            float angle = i * 2.4f;
            var offset = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (1.5f * (i / points.Length));
            GameObject.Instantiate(template, points[i % points.Length] + offset, template.Rotation);
        }
        _host.Step(3f);
        // The crowd reaches the player within seconds, but the runtime takes far longer (in wall time, more on a busy
        // machine) to put its faster code in place: a few warm-up iterations are not enough to get past that, so the
        // fight runs on here first and the measured seconds are the steady chase.
        _host.Step(WarmUpSeconds);
        if (GameObject.FindAllWithTag("enemy").Length != Zombies)
            throw new InvalidOperationException($"{GameObject.FindAllWithTag("enemy").Length} zombies are in the level, not {Zombies}.");
    }

    [GlobalCleanup]
    public void Cleanup() => BenchLevel.Stop(_host);

    [Benchmark(Description = "one simulated second of mode 1 level 20 with a crowd of zombies chasing a strafing player")]
    public void SimulatedSecond()
    {
        _strafe = -_strafe;
        _host.SetAxis("Horizontal", _strafe);
        _host.Frames(60);
    }
}
