using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// What the melee boss and the butcher share: the sight sphere makes them chase the player, the attack sphere swing at
/// him (the arms' hitboxes hurt, not this code); the patrol steps are never called by these decisions.
/// </summary>
public abstract class MeleeChaser : BossBase
{
    /// <summary>Seconds the attack pose holds, and seconds from the death to the removal.</summary>
    internal const float AttackPoseSeconds = 2f, RemoveSeconds = 0.2f;

    protected MeleeChaser(float startingMaxHealth) : base(startingMaxHealth) { }

    protected override float RemovalSeconds => RemoveSeconds;

    protected override void Decide()
    {
        if (playerInSightRange && playerInAttackRange) AttackPlayer();
        else if (playerInSightRange) ChasePlayer();
    }

    public void ChasePlayer()
    {
        if (!player.Alive()) return;
        BeforeChase();
        if (agent.Alive()) agent!.SetDestination(player!.Position);
        BossKit.Face(agent.Alive() ? agent!.Transform : Transform, player!.Position);
        myAnim?.SetBool("walk", true);
    }

    /// <summary>A chase step's start, before the agent is sent (the boss wakes its agent up once).</summary>
    protected virtual void BeforeChase() { }

    public void AttackPlayer()
    {
        if (!player.Alive()) return;
        if (agent.Alive()) agent!.SetDestination(Transform.Position);
        BossKit.Face(Transform, player!.Position);
        if (alreadyAttacked) return;
        myAnim?.SetBool("attack", true);
        myAnim?.SetBool("walk", false);
        Invoke(nameof(resetAnim), AttackPoseSeconds);
        alreadyAttacked = true;
        Invoke(nameof(ResetAttack), timeBetweenAttacks);
    }

    public void resetAnim() => myAnim?.SetBool("attack", false);

    public void ResetAttack() => alreadyAttacked = false;
}
