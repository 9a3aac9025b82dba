using System.Collections;
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Enemies;

/// <summary>
/// The full zombie: chases the player within its detection distance and, within attack range, stops and repeats an
/// attack cycle of two spat shots and a bite. A cycle always runs to its end check before the zombie moves again.
/// </summary>
public sealed class ZombieController : Behaviour
{
    /// <summary>Wait between the two spat shots of a cycle.</summary>
    internal const float ShotGap = 0.2f;

    /// <summary>The shots aim this far above the player's feet.</summary>
    internal const float AimHeight = 1.5f;

    public Animator? thisAnimator;
    public Transform? BulletSpawnPoint;
    public Template? BulletTemplate;
    public float PlayerDetectDistance = 15f;
    public float attackRange = 3f;
    public float damage = 10f;
    public float attackDelay = 1.5f;
    public float bulletDelay = 0.5f;
    public NavAgent? thisAgent;
    public float tempDistance;
    public Transform? PlayerTransform;
    public bool isAttacking;

    private playercontroller? _player;
    private readonly RoutineRecycler<AttackCycle> _cycles;

    public ZombieController() => _cycles = new RoutineRecycler<AttackCycle>(() => new AttackCycle(this));
    private bool _warnedPlayer, _warnedSpawnPoint;

    /// <summary>A new life, on a fresh zombie or one reused from the pool: not attacking, nothing measured or warned yet.</summary>
    protected override void OnCreate()
    {
        tempDistance = 0f;
        isAttacking = false;
        PlayerTransform = null;
        _player = null;
        _warnedPlayer = _warnedSpawnPoint = false;
    }

    protected override void OnStart()
    {
        thisAgent = GetComponent<NavAgent>();
        if (thisAgent is null) Log.Warning($"ZombieController on '{Name}' has no navigation agent; the zombie cannot move.");
        _player = GameObject.FindObjectOfType<playercontroller>();
        PlayerTransform = _player?.Transform;
    }

    protected override void OnFrame()
    {
        if (!PlayerTransform.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"ZombieController on '{Name}': there is no player in the scene; the zombie stands still.");
            _warnedPlayer = true;
            return;
        }
        tempDistance = Vector3.Distance(Transform.Position, PlayerTransform!.Position);
        if (tempDistance > PlayerDetectDistance) StopChasing();
        else if (tempDistance <= attackRange) EnterAttackState();
        else MoveTowardsPlayer();
    }

    public void EnterAttackState()
    {
        if (isAttacking) return;
        isAttacking = true;
        if (thisAgent is not null && thisAgent.IsActiveAndEnabled) thisAgent.IsStopped = true;
        thisAnimator?.SetBool("isRun", false);
        thisAnimator?.SetBool("isAttack", true);
        LookAtPlayer();
        _cycles.Start(this);
    }

    public void ExitAttackState()
    {
        if (!isAttacking) return;
        isAttacking = false;
        thisAnimator?.SetBool("isAttack", false);
    }

    public void MoveTowardsPlayer()
    {
        if (isAttacking || !PlayerTransform.Alive()) return;
        if (thisAgent is not null && thisAgent.IsActiveAndEnabled)
        {
            thisAgent.IsStopped = false;
            thisAgent.SetDestination(PlayerTransform!.Position);
        }
        thisAnimator?.SetBool("isRun", true);
    }

    public void StopChasing()
    {
        if (thisAgent is not null && thisAgent.IsActiveAndEnabled) thisAgent.IsStopped = true;
        thisAnimator?.SetBool("isRun", false);
        ExitAttackState();
    }

    /// <summary>One step of the turn toward the player; called once per cycle, so a moving player is followed only partly.</summary>
    public void LookAtPlayer()
    {
        if (!PlayerTransform.Alive()) return;
        var direction = Mathx.NormalizedOrZero(PlayerTransform!.Position - Transform.Position);
        if (direction == Vector3.Zero) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Mathx.LookRotation(direction), Mathx.Clamp01(5f * Time.Delta));
    }

    /// <summary>Spit, spit, bite, rest; again while the player stays within reach.</summary>
    public IEnumerator AttackPlayer() => new AttackCycle(this);

    /// <summary>The attack cycle as a reusable routine (a cycle starts at every approach), step by step.</summary>
    private sealed class AttackCycle(ZombieController zombie) : RestartableRoutine
    {
        public override bool MoveNext()
        {
            var z = zombie;
            switch (Step)
            {
                case 1:
                    z.InstantiateBullet(z.BulletSpawnPoint);
                    return Yield(2, WaitSeconds.For(ShotGap));
                case 2:
                    z.InstantiateBullet(z.BulletSpawnPoint);
                    if (z._player.Alive()) z._player!.Damage(z.damage);
                    return Yield(3, WaitSeconds.For(z.attackDelay));
                case 3:
                    if (z.PlayerTransform.Alive()) z.tempDistance = Vector3.Distance(z.Transform.Position, z.PlayerTransform!.Position);
                    break;
                case 0:
                    break;
                default:
                    return false;
            }
            if (z.isAttacking && z.tempDistance <= z.attackRange)
            {
                z.LookAtPlayer();
                return Yield(1, WaitSeconds.For(z.bulletDelay));
            }
            Step = 4;
            Current = null;
            z.ExitAttackState();
            return false;
        }

        private bool Yield(int next, object wait)
        {
            Step = next;
            Current = wait;
            return true;
        }
    }

    /// <summary>A shot from the spawn point at where the player's chest is now.</summary>
    public void InstantiateBullet(Transform? spawnPoint)
    {
        if (BulletTemplate is null || !PlayerTransform.Alive()) return;
        if (spawnPoint is null || !spawnPoint.IsAlive)
        {
            if (!_warnedSpawnPoint) Log.Warning($"ZombieController on '{Name}' has no shot spawn point; it spits nothing.");
            _warnedSpawnPoint = true;
            return;
        }
        var target = PlayerTransform!.Position + new Vector3(0f, AimHeight, 0f);
        var from = spawnPoint.Position;
        var direction = target - from;
        var rotation = direction.LengthSquared() > 1e-8f ? Mathx.LookRotation(direction) : spawnPoint.Rotation;
        var shot = GameObject.Instantiate(BulletTemplate, from, rotation);
        shot.GetComponent<Bullet>()?.Initialize(target);
    }
}
