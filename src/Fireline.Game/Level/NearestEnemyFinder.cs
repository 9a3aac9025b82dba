using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Level;

/// <summary>
/// Keeps the enemy line's target: the nearest active enemy, searched again only when the target is gone or switched
/// off; it turns on the target's sound source and off the one it turned on before.
/// </summary>
public sealed class NearestEnemyFinder : Behaviour
{
    static NearestEnemyFinder() => StaticReset.Register(() => instance = null);

    public static NearestEnemyFinder? instance;

    public Transform? nearestEnemy;
    public AudioSource? currentAudioSource;

    private readonly List<GameObject> _found = new(16);

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (nearestEnemy is not null && nearestEnemy.IsAlive && nearestEnemy.GameObject.ActiveInHierarchy) return;
        var here = Transform.Position;
        GameObject.FindAllWithTag("enemy", _found);
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var enemy in _found)
        {
            if (!enemy.IsAlive || !enemy.ActiveInHierarchy) continue;
            float d = System.Numerics.Vector3.Distance(here, enemy.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy.Transform;
            }
        }
        _found.Clear();
        nearestEnemy = best;
        if (best is null) return;
        // A destroyed enemy's source is gone with it: nothing to switch off.
        if (currentAudioSource is not null && currentAudioSource.IsAlive) currentAudioSource.Enabled = false;
        currentAudioSource = best.GameObject.GetComponent<AudioSource>();
        if (currentAudioSource is not null) currentAudioSource.Enabled = true;
    }
}
