using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Fireline.Game.Bot;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Bench;

/// <summary>
/// The player bot fights whole levels headless: mode 0 level 9 (thirteen soldiers one after another) and mode 1
/// level 20 (waves of zombies), seed 1, from the loaded level to the win. Goals: at least 1,000 simulated seconds per
/// wall second warm (each measured run prints the simulated seconds it played, "// level 0/9 played 45.4 simulated s":
/// divide them by the mean; the first play in a process, at set-up, can run a little differently), and 0 bytes per
/// frame in steady fighting (the level made endless, the player kept alive; bytes per operation / 60).
/// </summary>
[MemoryDiagnoser]
// A level lasts a tenth of a second of wall time: twenty rounds of warm-up let the runtime finish its optimised
// recompiles first, so the figure is the warm game's.
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 20, iterationCount: 10, invocationCount: 1)]
public class LevelPlayBench
{
    private const int Seed = 1;

    [Params("0/9", "1/20")]
    public string Level { get; set; } = "0/9";

    private (int Mode, int Level) Parsed
    {
        get
        {
            var parts = Level.Split('/');
            return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [GlobalSetup(Target = nameof(WholeLevel))]
    public void MeasureLength()
    {
        var (mode, level) = Parsed;
        var result = Play(mode, level);
        Console.WriteLine($"// level {Level}: {result.Outcome} after {result.Seconds:F1} simulated s");
        if (result.Outcome != BotOutcome.Won) throw new InvalidOperationException($"The bot did not win level {Level}: {result}.");
    }

    private HeadlessHost? _level;

    /// <summary>The level is loaded outside the measurement: the figure is the fight itself.</summary>
    [IterationSetup(Target = nameof(WholeLevel))]
    public void LoadLevel()
    {
        var (mode, level) = Parsed;
        Log.Enabled = false;
        _level = BotLevel.Start(mode, level, Seed);
        // The load's own frame (the scene's start and its walkable map) belongs to the loading, not the fight.
        _level.Frames(1);
    }

    private float _played;

    [IterationCleanup(Target = nameof(WholeLevel))]
    public void CloseLevel()
    {
        if (_played > 0f) Console.WriteLine($"// level {Level} played {_played:F1} simulated s");
        _played = 0f;
        _level?.Dispose();
        _level = null;
        Log.Enabled = true;
    }

    [Benchmark(Description = "the bot plays the loaded level to the win")]
    public float WholeLevel()
    {
        var (mode, level) = Parsed;
        return _played = BotRun.Play(_level!, mode, level, Seed).Seconds;
    }

    private static BotResult Play(int mode, int level)
    {
        Log.Enabled = false;
        try { return BotRun.Play(mode, level, Seed); }
        finally { Log.Enabled = true; }
    }

    private HeadlessHost _steady = null!;
    private PlayerBot _bot = null!;

    [GlobalSetup(Target = nameof(SteadySecond))]
    public void StartEndlessFight()
    {
        var (mode, level) = Parsed;
        Log.Enabled = false;
        _steady = BotLevel.Start(mode, level, Seed);
        _steady.Frames(1);
        // An endless level with an immortal player: the fight goes on for as long as the benchmark runs.
        var gm = GameManager.instance!;
        gm.LevelEnemies = Enumerable.Repeat(1_000_000, gm.LevelEnemies.Length).ToArray();
        playercontroller.instance!.regen = 1e6f;
        _bot = new PlayerBot(_steady, BotStyle.Fighter, Seed);
        // Five simulated minutes before the first measure: the runtime recompiles the fight's code with full
        // optimisation only after a second or two of wall time, and a shorter run-in measured the unoptimised code
        // (about 10 ms a simulated second against under 2 once recompiled).
        for (int i = 0; i < 60 * 300; i++) Frame();
    }

    [GlobalCleanup(Target = nameof(SteadySecond))]
    public void StopEndlessFight()
    {
        _steady.Dispose();
        Log.Enabled = true;
    }

    [Benchmark(Description = "one simulated second of steady fighting (60 frames)")]
    public void SteadySecond()
    {
        for (int i = 0; i < 60; i++) Frame();
    }

    private void Frame()
    {
        _bot.Think();
        _steady.Frames(1);
    }
}
