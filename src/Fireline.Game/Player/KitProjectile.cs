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

    protected override void OnFrame()
    {
        if (!_spent && _body is not null && _body.Enabled && thrust != 0f) _body.AddRelativeForce(new Vector3(0f, 0f, thrust * ThrustClock.Frames));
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
