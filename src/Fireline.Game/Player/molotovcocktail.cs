using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>The thrown burning bottle: on its first contact it breaks and leaves its fire.</summary>
public sealed class molotovcocktail : Behaviour
{
    public Template? explosion;
    public Template? brokenmodel;
    public float hitpoints = 50f;

    private bool _broken;

    protected override void OnCreate()
    {
        _broken = false;
        hitpoints = 50f;
    }

    /// <summary>Receiver of "Damage": it lowers the hit points, which nothing reads.</summary>
    public void Damage(float amount) => hitpoints -= amount;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_broken) return;
        _broken = true;
        if (explosion is not null) GameObject.Instantiate(explosion, Transform.Position, Transform.Rotation);
        if (brokenmodel is not null) GameObject.Instantiate(brokenmodel, Transform.Position, Transform.Rotation);
        GameObject.Destroy(GameObject);
    }
}
