using BenchmarkDotNet.Attributes;
using Fireline.Game.Effects;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Bench;

/// <summary>
/// One steady headless frame of a camera with the image effect off and on, every part of it switched on (blur, bloom,
/// colour table, filter with sharpening, aberration with the glitch, distortion, vignette), with the recording
/// renderer running its chain. The allocated column should be the same for both: the effect adds 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class ImageEffectFrameBench
{
    private const string SceneName = "Image Effect Bench";
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Effect { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bool on = Effect;
        _host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            var camera = new GameObject("Main Camera");
            camera.AddComponent<Camera>();
            if (!on) return;
            var effect = LevelImageEffect.Build(camera.GetComponent<Camera>()!);
            effect.Blur = true;
            effect.BlurAmount = 0.6f;
            effect.Sharpness = 0.2f;
            effect.ChromaticAberration = true;
            effect.GlitchAmount = 0.1f;
            effect.Distortion = true;
            effect.LensDistortion = 0.1f;
            effect.Enabled = true;
        }), new MemoryPrefsStore());
        // Warm up: the colour table is built and the pool and lists settle before measuring.
        _host.Step(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "steady frame")]
    public void Frame() => _host.Frames(1);
}
