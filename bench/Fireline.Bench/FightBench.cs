using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Fireline.Game.Bot;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Bench;

/// <summary>
/// The scripted fights headless. Whole levels: the player bot plays mode 0 level 4 (the boss) and level 7 (the
/// helicopter), seed 1, from the loaded level through the fight to the win. Goal: at least 300 simulated seconds per
/// wall second (each level's simulated length is printed at set-up: divide it by the mean). Steady fight: level 1
/// (the tank's turret and gun), 4 and 7 with the machine or boss made unbreakable and the player kept alive, the
/// machines fighting on. Goal: 0 bytes per frame after the warm-up (bytes per operation / 60).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 10, iterationCount: 10, invocationCount: 1)]
public class FightBench
{
    private const int Seed = 1;

    [Params(1, 4, 7)]
    public int Level { get; set; } = 4;

    private HeadlessHost? _level;

    [GlobalSetup(Target = nameof(WholeFightLevel))]
    public void MeasureLength()
    {
        Log.Enabled = false;
        try
        {
            var result = BotRun.Play(0, Level, Seed, capSeconds: 400f);
            Console.WriteLine($"// level {Level}: {result.Outcome} after {result.Seconds:F1} simulated s");
            if (result.Outcome != BotOutcome.Won) throw new InvalidOperationException($"The bot did not win level {Level}: {result}.");
        }
        finally { Log.Enabled = true; }
    }

    [IterationSetup(Target = nameof(WholeFightLevel))]
    public void LoadLevel()
    {
        Log.Enabled = false;
        _level = BotLevel.Start(0, Level, Seed);
        _level.Frames(1);
    }

    [IterationCleanup(Target = nameof(WholeFightLevel))]
    public void CloseLevel()
    {
        _level?.Dispose();
        _level = null;
        Log.Enabled = true;
    }

    [Benchmark(Description = "the bot plays the loaded fight level to the win")]
    public float WholeFightLevel() => BotRun.Play(_level!, 0, Level, Seed, capSeconds: 400f).Seconds;

    private HeadlessHost _steady = null!;

    [GlobalSetup(Target = nameof(SteadyFightSecond))]
    public void StartEndlessFight()
    {
        Log.Enabled = false;
        _steady = BotLevel.Start(0, Level, Seed);
        _steady.Frames(1);
        playercontroller.instance!.regen = 1e6f;
        var gm = GameManager.instance!;
        // The kills the fight needs before the first wave comes (none comes after), then the lead-in and cutscene run out.
        int target = gm.LevelTarget(Level);
        for (int i = 0; i < target; i++) gm.CountDead(false);
        gm.CancelInvoke(nameof(GameManager.SpawnEnemies));
        _steady.Step(30f);
        switch (Level)
        {
            case 1: gm.TankAI!.GetComponent<destroyTank>()!.health = 1e9f; break;
            case 4:
                if (gm.boos is null) throw new InvalidOperationException("The boss did not come.");
                break;
            default: gm.helicopter!.GetComponentInChildren<destroyheli>()!.health = 1e9f; break;
        }
        for (int i = 0; i < 60 * 120; i++) _steady.Frames(1);
    }

    [GlobalCleanup(Target = nameof(SteadyFightSecond))]
    public void StopEndlessFight()
    {
        _steady.Dispose();
        Log.Enabled = true;
    }

    [Benchmark(Description = "one simulated second of the machine or boss fighting (60 frames)")]
    public void SteadyFightSecond() => _steady.Frames(60);
}
