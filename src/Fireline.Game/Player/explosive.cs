using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// An explosive barrel: when its hit points run out it leaves its wreck and its explosion, pushes the bodies round
/// it and goes. The blast's damage is the explosion's own, which is how one barrel sets off the next.
/// </summary>
public sealed class explosive : Behaviour
{
    public float hitpoints = 100f;
    public Template? spawnobject;
    public Template? explosion;
    public float radius = 3f;
    public float power = 100f;
    public LayerMask layer = LayerMask.Everything;

    private bool _blown;

    /// <summary>Receiver of "Damage".</summary>
    public void Damage(float amount) => hitpoints -= amount;

    protected override void OnFrame()
    {
        if (_blown || hitpoints > 0f) return;
        _blown = true;
        var at = Transform.Position;
        if (spawnobject is not null) GameObject.Instantiate(spawnobject, at, Transform.Rotation);
        if (explosion is not null) GameObject.Instantiate(explosion, at, System.Numerics.Quaternion.Identity);
        KitBlast.Push(at, radius, power, layer, 1f);
        GameObject.Destroy(GameObject);
    }
}
