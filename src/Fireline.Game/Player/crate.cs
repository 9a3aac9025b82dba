using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>A breakable crate: when its hit points run out it leaves its broken pieces, pushes the bodies round it and goes.</summary>
public sealed class crate : Behaviour
{
    public float hitpoints = 100f;
    public Template? spawnobject;
    public float radius = 3f;
    public float power = 100f;

    private bool _broken;

    /// <summary>Receiver of "Damage".</summary>
    public void Damage(float amount) => hitpoints -= amount;

    protected override void OnFrame()
    {
        if (_broken || hitpoints > 0f) return;
        _broken = true;
        var at = Transform.Position;
        if (spawnobject is not null) GameObject.Instantiate(spawnobject, at, Transform.Rotation);
        KitBlast.Push(at, radius, power, null, 0f);
        GameObject.Destroy(GameObject);
    }
}
