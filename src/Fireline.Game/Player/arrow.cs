using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>The crossbow's arrow: it drives along its nose, and on contact sticks in what it struck, pushes it and hurts it.</summary>
public sealed class arrow : Behaviour
{
    /// <summary>The push given to a struck body, along the arrow's flight.</summary>
    internal const float Push = 100f;

    /// <summary>An arrow that has struck nothing after this long has flown out of the level and is taken back.</summary>
    internal const float FlightLimit = 10f;

    public float speed = 100f;
    public float damage = 50f;

    private Rigidbody? _body;
    private Collider? _collider;
    private bool _stuck;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
        _stuck = false;
        Invoke(nameof(Lost), FlightLimit);
    }

    private void Lost()
    {
        if (!_stuck) GameObject.Destroy(GameObject);
    }

    /// <summary>Stuck in what it struck.</summary>
    public bool Stuck => _stuck;

    protected override void OnFrame()
    {
        if (!_stuck && _body is not null && _body.Enabled) _body.AddRelativeForce(new Vector3(0f, 0f, speed * ThrustClock.Frames));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_stuck) return;
        _stuck = true;
        CancelInvoke(nameof(Lost));
        var forward = Transform.Forward;
        var struck = collision.Collider.GameObject;
        var point = collision.Point;
        // The body is switched off rather than removed, so the pooled arrow comes back whole.
        if (_body is not null) _body.Enabled = false;
        if (_collider is not null) _collider.Enabled = false;
        Transform.SetParent(struck.Transform, keepWorldPose: true);
        Transform.Position = point;
        (collision.Rigidbody ?? struck.GetComponent<Rigidbody>())?.AddForceAtPosition(forward * Push, point);
        struck.SendMessageUpwards(DamageProtocol.Damage, damage);
    }
}
