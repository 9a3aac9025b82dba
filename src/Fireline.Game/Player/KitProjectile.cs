using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// A shot of the kit's projectile guns: launched along its forward axis, pushed on by its thrust, it hands "Damage"
/// and a push to the first thing it meets and goes; unspent, it goes after its lifetime.
/// </summary>
public sealed class KitProjectile : Behaviour
{
    /// <summary>The step the thrust is given for: it acts per 1/60 s of scaled time, whatever the frame rate.</summary>
    internal const float ThrustStep = 1f / 60f;

    public float speed = 40f;
    public float thrust;
    public float damage = 50f;
    public float force = 300f;
    public float lifeTime = 5f;

    private Rigidbody? _body;
    private bool _spent;

    protected override void OnEnable()
    {
        _spent = false;
        _body = GetComponent<Rigidbody>();
        if (_body is not null) _body.Velocity = Transform.Forward * speed;
        GameObject.Destroy(GameObject, lifeTime);
    }

    // Physics steps stop with the time scale, so no thrust piles up in a pause.
    protected override void OnPhysicsStep()
    {
        if (_spent || _body is null || thrust == 0f) return;
        _body.AddForce(Transform.Forward * (thrust * Time.FixedDelta / ThrustStep));
    }

    protected override void OnCollisionEnter(Collision collision) => Strike(collision.Collider, collision.Point);

    protected override void OnTriggerEnter(Collider other) => Strike(other, Transform.Position);

    private void Strike(Collider other, Vector3 point)
    {
        if (_spent || other.IsTrigger || other.CompareTag(DamageProtocol.PlayerTag)) return;
        _spent = true;
        var direction = Mathx.NormalizedOrZero(_body?.Velocity ?? Transform.Forward);
        other.AttachedRigidbody?.AddForceAtPosition(direction * force, point);
        var struck = other.AttachedRigidbody is { } body ? body.GameObject : other.GameObject;
        struck.SendMessageUpwards(DamageProtocol.Damage, damage);
        GameObject.Destroy(GameObject);
    }
}
