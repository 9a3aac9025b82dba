using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Bench;

/// <summary>
/// One shot of a gun of each class (by its slot in the level's list: 0 the default gun, 1 the rocket launcher, 2 the
/// minigun, 4 the machine gun, 5 the pump gun, 6 the twin pistols, 12 the burning bottle, 13 the crossbow) in the
/// "Gameplay" scene with 12 enemies standing in front of the player: the shot
/// strikes the body of the nearest one (which does not die, so every shot is alike). "The shot" is the gun's fire
/// call alone: the ray, the damage deliveries, the tracer, blood and splash it leaves, the sound, the clip and the
/// case's ejection being scheduled. The two intervals compare the frames between two shots of sustained fire with
/// the same frames without a shot: in steady fire each interval also carries the aftermath of earlier shots (the
/// case's flight and landing, the return of tracers, decals, splashes and cases to their pools), so its bytes are the
/// bytes of a shot with its aftermath. Goal: 0 bytes per shot after warm-up; the objects a shot leaves come from the
/// object pool.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(256)]
public class ShotBench
{
    private const int Enemies = 12;

    /// <summary>Seconds of sustained fire before the measurements.</summary>
    private const float WarmUpSeconds = 300f;

    private HeadlessHost _host = null!;
    private ShotGun _gun = null!;
    private int _interval;

    /// <summary>The gun's slot in the level's list.</summary>
    [Params(0, 1, 2, 4, 5, 6, 12, 13)]
    public int Gun { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(1, 20, Gun);
        _host.Step(3f);
        _gun = ShotGun.Shown(Gun);
        // Every shot alike: no spread, and no kick walking the view up off the target.
        _gun.Steady();
        // The level turns auto-shoot on; only the benchmark's shots are wanted.
        Prefs.SetInt(PrefKeys.AutoShoot, 0);
        PlaceEnemies();
        _host.Frames(1);
        var eye = GameObject.FindWithTag(DamageProtocol.MainCameraTag)!.Transform;
        if (!Physics.Raycast(eye.Position, eye.Forward, out var hit, 100f) || !hit.Collider.CompareTag(DamageProtocol.Body))
            throw new InvalidOperationException($"The line of sight meets {hit} rather than an enemy's body.");
        // Frames from one shot to the next at the gun's rate of fire.
        _interval = Math.Max(1, (int)MathF.Ceiling(_gun.SecondsPerShot / HeadlessHost.FrameSeconds - 1e-4f));
        // Warm up until what the shots leave is removed as fast as it is made: at least 200 shots and five minutes of
        // fire, the time the pile of cases under the fastest gun takes to reach its full size (its contacts grow the
        // physics buffers until then).
        int warmUp = Math.Max(200, (int)MathF.Ceiling(WarmUpSeconds / (_interval * HeadlessHost.FrameSeconds)));
        for (int i = 0; i < warmUp; i++) SustainedFire();
    }

    /// <summary>The level's enemies and new ones, twelve in all, in a fan ahead; the nearest one's body in the line of sight.</summary>
    private static void PlaceEnemies()
    {
        var eye = GameObject.FindWithTag(DamageProtocol.MainCameraTag)!.Transform;
        var ahead = Vector3.Normalize(eye.Forward with { Y = 0f });
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        var level = GameManager.instance!;
        var enemies = GameObject.FindObjectsOfType<EnemyDamageController>().ToList();
        while (enemies.Count < Enemies)
            enemies.Add(GameObject.Instantiate(level.TerroristEnemyTemplate!, Vector3.Zero, Quaternion.Identity).GetComponent<EnemyDamageController>()!);
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            enemy.Health = 1e30f;
            // They stand still and hold their fire: only their bodies and hit zones stay on.
            foreach (var part in enemy.GetComponentsInChildren<Behaviour>(includeInactive: true))
                if (part is not (Collider or BodyPartsDamage or EnemyDamageController or MeshRenderer)) part.Enabled = false;
            var spot = eye.Position + ahead * (10f + 2f * i) + side * ((i % 2 == 0 ? 3f : -3f) * (1 + i / 4));
            enemy.Transform.Position = spot with { Y = 0f };
        }
        // The nearest one floats where the middle of its body meets the line of sight.
        var body = enemies[0].Transform.Find("Body")!;
        enemies[0].Transform.Position += eye.Position + eye.Forward * 10f - body.Position;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchLevel.Stop(_host);
    }

    /// <summary>After every iteration's shots, the time for what they left to be removed.</summary>
    [IterationCleanup(Target = nameof(Shot))]
    public void Flush() => _host.Step(10f);

    [Benchmark(Description = "the shot (the gun's fire call)")]
    public void Shot() => FireOnce();

    [Benchmark(Baseline = true, Description = "the frames between two shots, no shot")]
    public void QuietInterval()
    {
        _gun.Fill();
        _host.Frames(_interval);
    }

    [Benchmark(Description = "the frames between two shots of sustained fire")]
    public void SustainedFire()
    {
        FireOnce();
        _host.Frames(_interval);
    }

    private void FireOnce() => _gun.FireOnce();
}
