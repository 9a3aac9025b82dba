using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// The "Gameplay" scene with 200 of the player's projectiles in flight: 50 rockets, 50 arrows, 50 burning bottles and
/// 50 grenades, launched high over the yard and topped up from their pools as they land, break or blow up.
/// </summary>
public sealed class ProjectileYard
{
    private const int EachKind = 50;

    private readonly List<(Template Template, List<GameObject> Flying)> _kinds = new();
    private int _launched;

    private ProjectileYard(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Starts the level, fills the sky and runs a number of frames of it.</summary>
    public static ProjectileYard Start(int warmFrames)
    {
        var yard = new ProjectileYard(BenchLevel.Start(1, 20));
        yard.Host.Step(2f);
        Prefs.SetInt(PrefKeys.AutoShoot, 0);
        var blast = WeaponEffects.Explosion();
        Template[] templates =
        [
            GunProjectiles.Rocket(blast), GunProjectiles.Arrow(),
            GunProjectiles.Bottle(GunProjectiles.FirePatch(), GunProjectiles.BrokenBottle()), WeaponEffects.Grenade(blast),
        ];
        foreach (var template in templates) yard._kinds.Add((template, new List<GameObject>(EachKind)));
        for (int i = 0; i < warmFrames; i++) yard.Frame();
        return yard;
    }

    public void Stop() => BenchLevel.Stop(Host);

    /// <summary>One frame, every kind back to 50 in flight first.</summary>
    public void Frame()
    {
        TopUp();
        Host.Frames(1);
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
