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

    private readonly RoutineRecycler<Fuse> _fuses;

    public grenade() => _fuses = new RoutineRecycler<Fuse>(() => new Fuse(this));

    protected override void OnCreate()
    {
        Prefs.SetInt(PrefKeys.Gernade, 0);
        _fuses.Start(this);
    }

    /// <summary>Receiver of "Damage": being shot lowers its hit points and sets nothing off.</summary>
    public void Damage(float amount) => hitpoints -= amount;

    private void GoOff()
    {
        if (explosion is not null) GameObject.Instantiate(explosion, Transform.Position, Transform.Rotation);
        else Log.Warning($"grenade '{Name}' has no explosion template; it goes off silently.");
        GameObject.Destroy(GameObject);
    }

    /// <summary>The fuse burning down, reused by a pooled grenade from throw to throw.</summary>
    private sealed class Fuse(grenade owner) : RestartableRoutine
    {
        public override bool MoveNext()
        {
            if (Step == 0)
            {
                Step = 1;
                Current = WaitSeconds.For(owner.waitTime);
                return true;
            }
            if (Step == 1)
            {
                Step = 2;
                Current = null;
                owner.GoOff();
            }
            return false;
        }
    }
}
