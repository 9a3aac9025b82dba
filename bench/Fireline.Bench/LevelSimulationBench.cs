using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// One simulated second (60 frames) of mode 1 level 20 headless, with its waves spawned.
/// Simulated seconds per wall second = 1 / (mean time of one operation in seconds).
/// </summary>
[MemoryDiagnoser]
public class LevelSimulationBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 1);
        prefs.SetInt(PrefKeys.LevelNo, 20);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        Fireline.Platform.Core.Log.Enabled = false;
        _host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        _host.Step(3f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Fireline.Platform.Core.Log.Enabled = true;
    }

    [Benchmark(Description = "one simulated second of mode 1 level 20")]
    public void SimulatedSecond() => _host.Frames(60);
}
