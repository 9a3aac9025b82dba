using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// A kit bullet flying straight ahead; where it touches something it leaves an impact effect in its effect pool, which
/// keeps at most <see cref="MaxImpacts"/> of them.
/// </summary>
public sealed class KXBulletMover : Behaviour
{
    internal const int MaxImpacts = 4;

    public Template? ImpactEffect;
    public string _name = "";
    public float travelspeed = 50f;
    public GameObject? ParentObject;

    private KXOptimizeEffect? _pool;
    private Rigidbody? _body;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        _pool = _name.Length > 0 ? GameObject.Find(_name)?.GetComponent<KXOptimizeEffect>() : null;
        if (GameObject.Find("GunParticlesParent") is { } parent) Transform.SetParent(parent.Transform, keepWorldPose: true);
        // Bullets of the kit share the bullet parent's root, so they never end on one another.
        if (GetComponent<KXDestroyBullet>() is { } end) end.Root = Transform.Root;
    }

    protected override void OnPhysicsStep()
    {
        var step = Transform.Forward * (travelspeed * Time.FixedDelta);
        // A kinematic body is moved through the next physics step, so what it passes on the way is touched.
        if (_body is { IsKinematic: true }) _body.MovePosition(Transform.Position + step);
        else Transform.Position += step;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ImpactEffect is null || !_pool.Alive()) return;
        var end = GetComponent<KXDestroyBullet>();
        if (end is not null && end.Root is { } root && other.Transform.Root == root) return;
        var position = Transform.Position;
        var impact = GameObject.Instantiate(ImpactEffect, position, Transform.Rotation);
        var effects = _pool!.Effects;
        effects.Add(impact);
        while (effects.Count > MaxImpacts)
        {
            GameObject.Destroy(effects[0]);
            effects.RemoveAt(0);
        }
        _pool.emitpoint = position;
        _pool.Impacting = true;
        _pool.rester = 0f;
    }
}
