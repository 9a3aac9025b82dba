using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>
/// A kit helicopter's machine gun: while its controller opens fire, after <see cref="DelayTime"/> it shows its muzzle
/// flashes and makes a bullet at every muzzle every frame, each gone 0.2 s later.
/// </summary>
public sealed class KXGunAI : Behaviour
{
    internal const float BulletLife = 0.2f;

    public float DelayTime;

    /// <summary>Firing time so far; past <see cref="DelayTime"/> + 5 it doubles every frame (it is a float and may reach infinity).</summary>
    public float Counter;

    public Template? Bullet;
    public Transform[] spawnpoints = [];
    public KX_AI_Heli_Controller? AI_heli;
    public ParticleSystem[] _GunParticles = [];

    private bool _warned;

    protected override void OnStart() => Hold();

    protected override void OnFrame()
    {
        if (!AI_heli.Alive())
        {
            if (!_warned) Log.Warning($"KXGunAI on '{Name}' has no helicopter controller; the gun stays silent.");
            _warned = true;
            return;
        }
        if (!AI_heli!.OpenFire)
        {
            Hold();
            return;
        }
        if (Counter < DelayTime + 5f) Counter += Time.Delta;
        else Counter *= 2f;
        if (!(Counter > DelayTime)) return;
        foreach (var flash in _GunParticles)
        {
            if (!flash.Alive()) continue;
            flash.GameObject.SetActive(true);
            if (!flash.IsPlaying) flash.Play();
        }
        if (Bullet is null)
        {
            if (!_warned) Log.Warning($"KXGunAI on '{Name}' has no bullet template; it fires nothing.");
            _warned = true;
            return;
        }
        foreach (var muzzle in spawnpoints)
        {
            if (!muzzle.Alive()) continue;
            var bullet = GameObject.Instantiate(Bullet, muzzle.Position, muzzle.Rotation);
            GameObject.Destroy(bullet, BulletLife);
            if (bullet.GetComponent<KXExplosionForce>() is { } explosion) explosion.AIFreindly = true;
            if (bullet.GetComponent<KXBulletMover>() is { } mover) mover.ParentObject = AI_heli.GameObject;
        }
    }

    /// <summary>Stops and hides every active flash and starts the count again.</summary>
    private void Hold()
    {
        foreach (var flash in _GunParticles)
        {
            if (!flash.Alive() || !flash.GameObject.ActiveSelf) continue;
            flash.Stop();
            flash.GameObject.SetActive(false);
        }
        Counter = 0f;
    }
}
