using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The mutant: chases the player on the walkable map and, within attack range, repeats an attack cycle of two fireballs,
/// a laser or a bite, each cycle closed by its damage to the player and a rest. A cycle that has begun runs to its end
/// check; only <see cref="PlayDamage"/> cuts it short.
/// </summary>
public sealed class MutantEnemyController : MutantChaser
{
    /// <summary>Fireballs aim this far above the player's feet.</summary>
    internal const float AimHeight = 1.5f;

    /// <summary>Speed given to a fireball's rigid body, in metres per second along its direction.</summary>
    internal const float FireballLaunchSpeed = 2f;

    public Transform? FireballSpawnPoint1, FireballSpawnPoint2;
    public Template? FireballTemplate;
    public bool useFireBall;
    public float fireballDelay = 0.5f;
    public bool hasPlayedAttackSound;

    private readonly RoutineRecycler<AttackCycle> _cycles;
    private bool _warnedSpawnPoint;

    public MutantEnemyController() => _cycles = new RoutineRecycler<AttackCycle>(() => new AttackCycle(this));

    protected override string Kind => "mutant";

    protected override string WithoutPlayer => "stands still";

    protected override RoutineHandle StartCycle() => _cycles.Start(this);

    /// <summary>A new life, on a fresh mutant or one reused from the pool: not attacking, nothing measured or warned yet.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        hasPlayedAttackSound = false;
        _warnedSpawnPoint = false;
    }

    protected override void OnFrame()
    {
        if (!MeasurePlayer()) return;
        if (tempDistance > PlayerDetectDistance)
        {
            CheckAndPlayIdleSound();
            StopChasing();
        }
        else if (tempDistance <= attackRange) EnterAttackState();
        else
        {
            ExitAttackState();
            MoveTowardsPlayer();
        }
    }

    protected override void AttackStateChanged() => hasPlayedAttackSound = false;

    public void MoveTowardsPlayer()
    {
        if (!PlayerTransform.Alive()) return;
        if (AgentUsable)
        {
            // Still braking from the attack stop: it sets off again once it stands.
            if (thisAgent!.IsStopped && thisAgent.Velocity != Vector3.Zero) return;
            thisAgent.IsStopped = false;
            thisAgent.SetDestination(PlayerTransform!.Position);
        }
        thisAnimator?.SetBool("isRun", true);
        Sounds?.PlayWalk();
    }

    public void CheckAndPlayIdleSound()
    {
        if (Sounds is null) return;
        if (thisAnimator is not null && (thisAnimator.GetBool("isRun") || thisAnimator.GetBool("isAttack"))) return;
        if (Sounds.audioSource.Alive() && Sounds.audioSource!.IsPlaying) return;
        Sounds.PlayIdle();
    }

    /// <summary>One step of the turn toward the player.</summary>
    public override void LookAtPlayer()
    {
        if (!PlayerTransform.Alive()) return;
        var direction = Mathx.NormalizedOrZero(PlayerTransform!.Position - Transform.Position);
        if (direction == Vector3.Zero) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Mathx.LookRotation(direction), Mathx.Clamp01(5f * Time.Delta));
    }

    /// <summary>A fireball from the spawn point at where the player's chest is now.</summary>
    public void InstantiateFireball(Transform? spawnPoint)
    {
        if (FireballTemplate is null || !PlayerTransform.Alive()) return;
        if (!spawnPoint.Alive())
        {
            if (!_warnedSpawnPoint) Log.Warning($"MutantEnemyController on '{Name}' has no fireball spawn point; it throws nothing.");
            _warnedSpawnPoint = true;
            return;
        }
        var target = PlayerTransform!.Position + new Vector3(0f, AimHeight, 0f);
        var from = spawnPoint!.Position;
        var direction = Mathx.NormalizedOrZero(target - from);
        var rotation = direction != Vector3.Zero ? Mathx.LookRotation(direction) : spawnPoint.Rotation;
        var fireball = GameObject.Instantiate(FireballTemplate, from, rotation);
        var body = fireball.GetComponent<Rigidbody>();
        if (body is not null) body.Velocity = direction * FireballLaunchSpeed;
    }

    /// <summary>The hurt reaction: an attack under way ends at once, nothing of its cycle follows; then the hurt animation.</summary>
    public void PlayDamage()
    {
        if (isAttacking)
        {
            StopAttacks();
            ExitAttackState();
        }
        thisAnimator?.SetTrigger("isDamage");
    }

    /// <summary>The attack cycle as a reusable routine (a cycle starts at every approach), step by step.</summary>
    private sealed class AttackCycle(MutantEnemyController mutant) : RestartableRoutine
    {
        public override bool MoveNext()
        {
            var m = mutant;
            switch (Step)
            {
                case 0:
                    break;
                case 1:
                    // The second fireball, after the pause between the two.
                    m.InstantiateFireball(m.FireballSpawnPoint2);
                    m.Hurt();
                    return Yield(3, WaitSeconds.For(m.attackDelay));
                case 2:
                    // The laser has had its time.
                    m.Hurt();
                    return Yield(3, WaitSeconds.For(m.attackDelay));
                case 3:
                    m.hasPlayedAttackSound = false;
                    if (m.PlayerTransform.Alive()) m.tempDistance = Vector3.Distance(m.Transform.Position, m.PlayerTransform!.Position);
                    break;
                default:
                    return false;
            }
            if (!m.isAttacking || m.tempDistance > m.attackRange)
            {
                Step = 4;
                Current = null;
                m.ExitAttackState();
                return false;
            }
            m.LookAtPlayer();
            if (m.useFireBall)
            {
                m.InstantiateFireball(m.FireballSpawnPoint1);
                return Yield(1, WaitSeconds.For(m.fireballDelay));
            }
            if (m.useLaser)
            {
                m.InstantiateLaser(m.LaserSpawnPoint);
                return Yield(2, WaitSeconds.For(m.laserDuration));
            }
            if (!m.hasPlayedAttackSound) m.Sounds?.PlayAttack();
            m.hasPlayedAttackSound = true;
            m.Hurt();
            return Yield(3, WaitSeconds.For(m.attackDelay));
        }

        private bool Yield(int next, object wait)
        {
            Step = next;
            Current = wait;
            return true;
        }
    }
}
