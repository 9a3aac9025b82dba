using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>An oil drum: it bursts at health 0, leaving a tipped wreck for 5 s; it reports nothing to the level.</summary>
public class drumdestroyed : Behaviour
{
    internal const float WreckLife = 5f, RemoveDelay = 0.2f;

    public float health;
    public Template? destroydrum;
    public bool first;

    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage)
    {
        health -= damage;
        if (health > 0f || first) return;
        if (destroydrum is not null) GameObject.Destroy(GameObject.Instantiate(destroydrum, Transform.Position, Mathx.Euler(0f, 0f, 55.17f)), WreckLife);
        Invoke(nameof(dstroy), RemoveDelay);
        first = true;
    }

    public void dstroy() => GameObject.Destroy(GameObject);
}
