using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>On a flame emitter: every flame particle that strikes something burns it, so the damage follows the emission rate.</summary>
public sealed class flamedamage : Behaviour, IParticleCollisionReceiver
{
    /// <summary>The "Damage" of one particle's contact.</summary>
    internal const float ContactDamage = 5f;

    public void OnParticleCollision(GameObject other)
    {
        if (!Enabled || !other.IsAlive) return;
        other.SendMessage(DamageProtocol.Damage, ContactDamage);
        other.GetComponent<EnemyDamageController>()?.DamageMain(5f);
        other.GetComponent<EnemyAiTutorial>()?.TakeDamage(4);
        other.GetComponent<BossEnemyAi>()?.TakeDamage(4);
        other.GetComponent<destroyheli>()?.TakeDamage(1);
        other.GetComponent<destroyTank>()?.TakeDamage(1);
        other.GetComponent<satelite>()?.TakeDamage(1);
        other.GetComponent<drumdestroyed>()?.TakeDamage(1);
        other.GetComponent<MutantBossEnemy>()?.TakeDamage(4);
    }
}
