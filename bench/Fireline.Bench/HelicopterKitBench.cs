using BenchmarkDotNet.Attributes;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// One steady frame headless of the "Demo" range: the patrol helicopter on its node ring and the gunship hovering on the
/// lookout, its gun making two pooled bullets a frame and their impacts cycling through the effect pool (its missiles
/// were all fired during the warm-up). Goal: 0 bytes allocated per frame after the warm-up.
/// </summary>
[MemoryDiagnoser]
public class HelicopterKitBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        _host = HeadlessHost.Start(GameScenes.Demo, GameScenes.Register, new MemoryPrefsStore());
        for (int i = 0; i < 60 * 30; i++) Frame();
        var gunship = GameObject.Find("Gunship")?.GetComponent<KX_AI_Heli_Controller>() ?? throw new InvalidOperationException("The demo has no gunship.");
        if (!gunship.OpenFire) throw new InvalidOperationException("The gunship is not firing on the lookout.");
        if (GameObject.Find(KitTemplates.ImpactPoolName)?.GetComponent<KXOptimizeEffect>() is not { Effects.Count: > 0 })
            throw new InvalidOperationException("The gunship's bullets leave no impacts.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Log.Enabled = true;
    }

    [Benchmark(Description = "one frame of the kit's two helicopters, one firing")]
    public void Frame() => _host.Frames(1);
}
