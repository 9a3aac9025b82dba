using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The explosive part of a kit bullet or missile: what a hull loses when it is struck (<see cref="HitImpact"/>), and a
/// push on every rigid body near when a blast (tagged "ExplodeEffect") touches it.
/// </summary>
public sealed class KXExplosionForce : Behaviour
{
    internal const float UpwardsModifier = 3f;

    public float ExplosionRadius = 50f;
    public float ExplosionPower = 50f;
    public float HitImpact = 50f;

    /// <summary>Fired by a kit helicopter, so kit helicopters' hulls ignore it.</summary>
    public bool AIFreindly;

    private readonly HashSet<Rigidbody> _pushed = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("ExplodeEffect")) return;
        var center = Transform.Position;
        _pushed.Clear();
        foreach (var collider in Physics.OverlapSphere(center, ExplosionRadius, hitTriggers: true))
        {
            if (collider.AttachedRigidbody is not { } body || !_pushed.Add(body)) continue;
            body.AddExplosionForce(ExplosionPower, center, ExplosionRadius, UpwardsModifier);
        }
    }
}
