using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The mutant: chases the player on the walkable map and, within attack range, repeats an attack cycle of two fireballs,
/// a laser or a bite, each cycle closed by its damage to the player and a rest. A cycle that has begun runs to its end
/// check; only <see cref="PlayDamage"/> cuts it short.
/// </summary>
public sealed class MutantEnemyController : Behaviour
{
    /// <summary>Fireballs aim this far above the player's feet.</summary>
    internal const float AimHeight = 1.5f;

    /// <summary>Speed given to a fireball's rigid body, in metres per second along its direction.</summary>
    internal const float FireballLaunchSpeed = 2f;

    public Animator? thisAnimator;
    public Transform? FireballSpawnPoint1, FireballSpawnPoint2;
    public Template? FireballTemplate;
    public Transform? LaserSpawnPoint;
    public Template? LaserTemplate;
    public bool useFireBall;
    public bool useLaser;
    public float PlayerDetectDistance = 15f;
    public float attackRange = 3f;
    public float damage = 10f;
    public float attackDelay = 1.5f;
    public float fireballDelay = 0.5f;
    public float laserDuration = 1f;
    public NavAgent? thisAgent;
    public float tempDistance;
    public Transform? PlayerTransform;
    public bool isAttacking;
    public bool hasPlayedAttackSound;
    public EnemySounds? Sounds;

    private playercontroller? _player;
    private readonly RoutineRecycler<AttackCycle> _cycles;
    private readonly List<RoutineHandle> _runs = new(2);
    private readonly MutantLasers _lasers;
    private bool _warnedPlayer, _warnedSpawnPoint;

    public MutantEnemyController()
    {
        _cycles = new RoutineRecycler<AttackCycle>(() => new AttackCycle(this));
        _lasers = new MutantLasers(this);
    }

    /// <summary>A new life, on a fresh mutant or one reused from the pool: not attacking, nothing measured or warned yet.</summary>
    protected override void OnCreate()
    {
        tempDistance = 0f;
        isAttacking = hasPlayedAttackSound = false;
        PlayerTransform = null;
        _player = null;
        _runs.Clear();
        _lasers.Reset();
        _warnedPlayer = _warnedSpawnPoint = false;
    }

    protected override void OnStart()
    {
        thisAgent = GetComponent<NavAgent>();
        if (thisAgent is null) Log.Warning($"MutantEnemyController on '{Name}' has no navigation agent; the mutant cannot move.");
        _player = GameObject.FindObjectOfType<playercontroller>();
        PlayerTransform = _player?.Transform;
    }

    protected override void OnFrame()
    {
        if (!PlayerTransform.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"MutantEnemyController on '{Name}': there is no player in the scene; the mutant stands still.");
            _warnedPlayer = true;
            return;
        }
        tempDistance = Vector3.Distance(Transform.Position, PlayerTransform!.Position);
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

    public void EnterAttackState()
    {
        if (isAttacking) return;
        isAttacking = true;
        hasPlayedAttackSound = false;
        if (AgentUsable) thisAgent!.IsStopped = true;
        thisAnimator?.SetBool("isRun", false);
        thisAnimator?.SetBool("isAttack", true);
        LookAtPlayer();
        AttackPlayer();
    }

    public void ExitAttackState()
    {
        if (!isAttacking) return;
        isAttacking = false;
        thisAnimator?.SetBool("isAttack", false);
        hasPlayedAttackSound = false;
        Sounds?.PlayIdle();
    }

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

    public void StopChasing()
    {
        if (AgentUsable) thisAgent!.IsStopped = true;
        thisAnimator?.SetBool("isRun", false);
        Sounds?.PlayIdle();
        ExitAttackState();
    }

    /// <summary>One step of the turn toward the player.</summary>
    public void LookAtPlayer()
    {
        if (!PlayerTransform.Alive()) return;
        var direction = Mathx.NormalizedOrZero(PlayerTransform!.Position - Transform.Position);
        if (direction == Vector3.Zero) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Mathx.LookRotation(direction), Mathx.Clamp01(5f * Time.Delta));
    }

    /// <summary>Fireballs, laser or bite, then the damage and the rest; again while the player stays within reach.</summary>
    public RoutineHandle AttackPlayer()
    {
        for (int i = _runs.Count - 1; i >= 0; i--)
            if (_runs[i].IsDone) _runs.RemoveAt(i);
        var run = _cycles.Start(this);
        _runs.Add(run);
        return run;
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

    /// <summary>A laser from the spawn point, turned on the player, gone after <see cref="laserDuration"/>.</summary>
    public void InstantiateLaser(Transform? spawnPoint)
    {
        if (!PlayerTransform.Alive()) return;
        _lasers.Fire(LaserTemplate, spawnPoint, PlayerTransform!.Position, laserDuration);
    }

    /// <summary>Waits <see cref="laserDuration"/> and destroys the laser.</summary>
    public RoutineHandle LaserDuration(GameObject laser) => _lasers.Expire(laser, laserDuration);

    /// <summary>The hurt reaction: an attack under way ends at once, nothing of its cycle follows; then the hurt animation.</summary>
    public void PlayDamage()
    {
        if (isAttacking)
        {
            foreach (var run in _runs) run.Stop();
            _runs.Clear();
            ExitAttackState();
        }
        thisAnimator?.SetTrigger("isDamage");
    }

    private bool AgentUsable => thisAgent is not null && thisAgent.IsActiveAndEnabled;

    private void Hurt()
    {
        if (_player.Alive()) _player!.Damage(damage);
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
