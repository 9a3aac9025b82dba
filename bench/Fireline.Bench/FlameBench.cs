using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Bench;

/// <summary>
/// One second of flaming with the flamethrower (slot 10) in the "Gameplay" scene, an enemy standing in the flame:
/// fuel burnt, 50 particles a second from each emitter, each one tested against the world and burning what it strikes.
/// Compared with the same second with the trigger released. Goal: 0 bytes once warmed up.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16)]
public class FlameBench
{
    private HeadlessHost _host = null!;
    private flamethrower _gun = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(1, 20, 10);
        _host.Step(3f);
        Prefs.SetInt(PrefKeys.AutoShoot, 0);
        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        _gun = inventory.GamePlayGuns[10]!.GameObject.GetComponent<flamethrower>() ?? throw new InvalidOperationException("No flamethrower.");
        var eye = GameObject.FindWithTag(DamageProtocol.MainCameraTag)!.Transform;
        var ahead = Vector3.Normalize(eye.Forward with { Y = 0f });
        foreach (var enemy in GameObject.FindObjectsOfType<EnemyDamageController>())
        {
            enemy.Health = 1e30f;
            foreach (var part in enemy.GetComponentsInChildren<Behaviour>(includeInactive: true))
                if (part is not (Collider or BodyPartsDamage or EnemyDamageController or MeshRenderer)) part.Enabled = false;
            enemy.Transform.Position = (eye.Position + ahead * 5f) with { Y = 0f };
        }
        for (int i = 0; i < 5; i++) Flaming();
    }

    [GlobalCleanup]
    public void Cleanup() => BenchLevel.Stop(_host);

    [Benchmark(Description = "a second of flaming")]
    public void Flaming()
    {
        _gun.currentammo = _gun.clipSize;
        _host.SetButton("Fire1", true);
        _host.Frames(60);
        _host.SetButton("Fire1", false);
    }

    [Benchmark(Baseline = true, Description = "a second, trigger released")]
    public void Idle()
    {
        _gun.currentammo = _gun.clipSize;
        _host.Frames(60);
    }
}
