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
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 1);
        prefs.SetInt(PrefKeys.LevelNo, 20);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        Fireline.Platform.Core.Log.Enabled = false;
        _host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        playercontroller.instance!.regen = 1e6f;
        _host.Step(4f);
        if (Fireline.Platform.Core.GameObject.FindAllWithTag("enemy").Length == 0)
            throw new InvalidOperationException("No zombies were spawned.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Fireline.Platform.Core.Log.Enabled = true;
    }

    [Benchmark(Description = "one simulated second of mode 1 level 20 with zombies chasing")]
    public void SimulatedSecond() => _host.Frames(60);
}
