/*
 * Measures what a frame costs with the helper components present and absent. Set-up starts a
 * headless host on a scene built in code, where the flag Periphery decides whether the twenty sets
 * are added, and runs ten simulated seconds. The benchmark then advances that same host one frame
 * per call, and clean-up disposes of it. The benchmark library repeats this cycle for each flag
 * value, so the two results come from separate hosts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Effects;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Utilities;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Bench;

/// <summary>
/// One steady frame of a scene with and without 20 sets of the sound players, level helpers and scene utilities
/// (ambience, radio, generator, radar, rotators, movers, scrolling textures, clocks, frame-rate labels, relays).
/// The allocated column of the two should be the same: the periphery adds 0 bytes to a steady frame.
/// </summary>
[MemoryDiagnoser]
public class PeripheryFrameBench
{
    private const string SceneName = "Periphery Bench";
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Periphery { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The scene builder captures this local copy, so what it builds depends on the value at
        // the start of set-up and not on a later change of the property.
        bool periphery = Periphery;
        _host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            // The player is made in both cases, before the early return, so the sets alone make
            // the difference between the two measurements. Anything added above the return counts
            // in both.
            var player = new GameObject("playerController") { Tag = "Player" };
            if (!periphery) return;
            for (int i = 0; i < 20; i++) Set(i, player.Transform);
        }), new MemoryPrefsStore());
        // Warm up: starts, first clips and list capacities settle before measuring.
        _host.Step(10f);
    }

    /// <summary>
    /// Builds one set, with the index in each object's name to tell the sets apart. Only the radio
    /// and the generator are placed: they stand 3 units apart along X at Z = 2, so set 0 is at X =
    /// 0 and set 19 at X = 57, which gives the generators' ProximitySound different distances to
    /// the one shared player.
    /// </summary>
    private static void Set(int i, Transform player)
    {
        var at = new Vector3(i * 3f, 0f, 2f);
        var ambience = new GameObject($"Ambience{i}");
        ambience.AddComponent<AudioSource>();
        ambience.AddComponent<sounds>().audioClips = [SoundBank.AmbienceWind(), SoundBank.AmbienceFarGunfire()];
        ambience.AddComponent<AudioSourceVolumeHandler>();
        var radio = new GameObject($"Radio{i}");
        radio.Transform.Position = at;
        radio.AddComponent<PlaySound>().soundArray = [.. SoundBank.RadioChatter()];
        var generator = new GameObject($"Generator{i}");
        generator.Transform.Position = at;
        var hum = generator.AddComponent<AudioSource>();
        hum.Clip = SoundBank.GeneratorHumLoop();
        hum.Loop = true;
        generator.AddComponent<AudioPause>().is_sound = true;
        generator.AddComponent<ProximitySound>().player = player;
        var radar = new GameObject($"Radar{i}");
        radar.AddComponent<ObjectRotator>();
        radar.AddComponent<threedsound>().clip = SoundBank.RadarPing();
        radar.AddComponent<Rotate>().yAngle = 1f;
        radar.AddComponent<myfill>();
        radar.AddComponent<CustomEvents>();
        new GameObject($"Cloud{i}").AddComponent<Movement>().movementVector = Vector3.UnitX;
        var flag = Primitives.Create(PrimitiveShape.Cube, $"Flag{i}", Color.White);
        flag.AddComponent<texturesoffset>();
        var strip = flag.AddComponent<MaterialOffsetAnimation>();
        strip.materialIndex = 0;
        // The three labels follow one pattern: the script sits on the same object as its text and
        // is handed that text directly.
        var clock = new GameObject($"Clock{i}").AddComponent<UIText>();
        clock.GameObject.AddComponent<TimerScript>().timerText = clock;
        var fps = new GameObject($"Fps{i}").AddComponent<UIText>();
        fps.GameObject.AddComponent<FPSCS>().FPSText = fps;
        var display = new GameObject($"Display{i}").AddComponent<UIText>();
        display.GameObject.AddComponent<FPSDisplay>().display_Text = display;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The scene is not reset between calls: each one carries on from the frame before, so the
    /// result is an average over a running scene.
    /// </summary>
    [Benchmark(Description = "steady frame")]
    public void Frame() => _host.Frames(1);
}
