using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Player;

/// <summary>The thrown grenade: spends the banked grenades when it comes to life, and explodes when its fuse runs out.</summary>
public sealed class grenade : Behaviour
{
    public Template? explosion;

    /// <summary>Fuse, in seconds.</summary>
    public float waitTime = 2f;

    public float hitpoints = 50f;

    protected override void OnCreate()
    {
        Prefs.SetInt(PrefKeys.Gernade, 0);
        StartRoutine(Fuse());
    }

    /// <summary>Receiver of "Damage": being shot lowers its hit points and sets nothing off.</summary>
    public void Damage(float amount) => hitpoints -= amount;

    private IEnumerator Fuse()
    {
        yield return WaitSeconds.For(waitTime);
        if (explosion is not null) GameObject.Instantiate(explosion, Transform.Position, Transform.Rotation);
        else Log.Warning($"grenade '{Name}' has no explosion template; it goes off silently.");
        GameObject.Destroy(GameObject);
    }
}
