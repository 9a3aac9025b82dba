using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>A lamp that breaks under fire: when its hit points run out it leaves its broken form and goes.</summary>
public sealed class breakablelight : Behaviour
{
    public float hitpoints = 50f;
    public Template? brokenobject;

    private bool _broken;

    /// <summary>Receiver of "Damage".</summary>
    public void Damage(float amount) => hitpoints -= amount;

    protected override void OnFrame()
    {
        if (_broken || hitpoints > 0f) return;
        _broken = true;
        if (brokenobject is not null) GameObject.Instantiate(brokenobject, Transform.Position, Transform.Rotation);
        GameObject.Destroy(GameObject);
    }
}
