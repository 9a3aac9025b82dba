using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>The melee boss with its own health; not built yet: only the weapons' damage call is here.</summary>
public class BossEnemyAi : Behaviour
{
    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage) => Log.Info($"BossEnemyAi.TakeDamage({damage}) on '{Name}' is not built yet.");
}
