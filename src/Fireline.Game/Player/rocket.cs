using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>The launcher's rocket: it accelerates along its nose, blasts on its first contact, and is gone unexploded after its lifetime.</summary>
public sealed class rocket : Behaviour
{
    public float speed = 100f;
    public Template? explosion;

    /// <summary>Lifetime, in seconds.</summary>
    public float waitTime = 5f;

    private Rigidbody? _body;
    private bool _spent;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        _spent = false;
        GameObject.Destroy(GameObject, waitTime);
    }

    protected override void OnFrame()
    {
        if (!_spent && _body is not null && _body.Enabled) _body.AddRelativeForce(new Vector3(0f, 0f, speed * ThrustClock.Frames));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_spent) return;
        _spent = true;
        if (explosion is not null) GameObject.Instantiate(explosion, Transform.Position, Quaternion.Identity);
        else Log.Warning($"rocket '{Name}' has no explosion template; it is gone without a blast.");
        GameObject.Destroy(GameObject);
    }
}
