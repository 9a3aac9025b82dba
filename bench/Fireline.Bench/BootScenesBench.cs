using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// Each boot scene and the menu from its load request to the end of its first frame, headless, beside the level
/// scene in the same run. Built inside one frame, a slow scene is a hitch the player sees: the goal is under 50 ms
/// each and a ratio under 0.4 of the level scene.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class BootScenesBench
{
    private const string Idle = "Bench Idle";

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.PrivacyPanel, 1);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        Log.Enabled = false;
        _host = HeadlessHost.Start(Idle, scenes =>
        {
            GameScenes.Register(scenes);
            scenes.Register(Idle, () => { });
        }, prefs);
        _host.Frames(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Log.Enabled = true;
    }

    [Benchmark]
    public void Splash() => LoadAndRun(GameScenes.Splash);

    [Benchmark]
    public void AdsInitialization() => LoadAndRun(GameScenes.AdsInitialization);

    [Benchmark]
    public void Loadding() => LoadAndRun(GameScenes.Loadding);

    [Benchmark]
    public void MainMenu() => LoadAndRun(GameScenes.MainMenu);

    [Benchmark(Baseline = true)]
    public void Gameplay() => LoadAndRun(GameScenes.Gameplay);

    private void LoadAndRun(string scene)
    {
        _host.Engine.Scenes.Load(scene);
        _host.Frames(1);
        if (_host.ActiveScene != scene) throw new InvalidOperationException($"\"{scene}\" did not load; \"{_host.ActiveScene}\" is active.");
    }
}
