using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// One frame of the "Gameplay" scene with 200 of the player's projectiles in flight: 50 rockets, 50 arrows, 50 burning
/// bottles and 50 grenades, launched high over the yard and topped up from their pools as they land, break or blow
/// up. Goals: at most 1 ms a frame headless, 0 bytes per steady frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(240)]
public class ProjectileBench
{
    private const int EachKind = 50;

    private HeadlessHost _host = null!;
    private readonly List<(Template Template, List<GameObject> Flying)> _kinds = new();
    private int _launched;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(1, 20);
        _host.Step(2f);
        Prefs.SetInt(PrefKeys.AutoShoot, 0);
        var blast = WeaponEffects.Explosion();
        Template[] templates =
        [
            GunProjectiles.Rocket(blast), GunProjectiles.Arrow(),
            GunProjectiles.Bottle(GunProjectiles.FirePatch(), GunProjectiles.BrokenBottle()), WeaponEffects.Grenade(blast),
        ];
        foreach (var template in templates) _kinds.Add((template, new List<GameObject>(EachKind)));
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => BenchLevel.Stop(_host);

    [Benchmark(Description = "a frame with 200 projectiles in flight")]
    public void Frame()
    {
        TopUp();
        _host.Frames(1);
    }

    /// <summary>Every kind back to 50 in flight: spent ones are replaced from the pool, high up, heading across the sky.</summary>
    private void TopUp()
    {
        foreach (var (template, flying) in _kinds)
        {
            for (int i = flying.Count - 1; i >= 0; i--)
            {
                var shot = flying[i];
                if (shot.ActiveInHierarchy && !(shot.GetComponent<arrow>() is { Stuck: true })) continue;
                // An arrow that has landed stays in what it struck; it goes back to its pool to fly again.
                if (shot.ActiveInHierarchy) GameObject.Destroy(shot);
                flying.RemoveAt(i);
            }
            while (flying.Count < EachKind)
            {
                int n = _launched++;
                var at = new Vector3((n % 20) * 4f - 40f, 40f + (n % 7) * 3f, (n / 20 % 20) * 4f - 40f);
                flying.Add(GameObject.Instantiate(template, at, Mathx.Euler(-60f, n * 37f % 360f, 0f)));
            }
        }
    }
}
