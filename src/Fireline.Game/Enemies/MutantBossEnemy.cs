using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// The mutant boss: patrols near where it stands, chases the player in its sight sphere and, in its attack sphere,
/// repeats a cycle of direct damage (with a laser when it has one). It keeps its own health on a bar; its death counts
/// as a kill and marks the boss dead.
/// </summary>
public class MutantBossEnemy : BossBase
{
    /// <summary>Seconds from the death to the boss's removal.</summary>
    internal const float RemoveSeconds = 0.1f;

    public int damage;
    public bool isAttacking;
    public Transform? LaserSpawnPoint;
    public Template? LaserTemplate;
    public bool useLaser;
    public float laserDuration = 1f;
    public EnemySounds? sounds;

    private readonly RoutineRecycler<AttackCycle> _cycles;
    private readonly MutantLasers _lasers;
    private playercontroller? _target;

    public MutantBossEnemy() : base(60f)
    {
        timeBetweenAttacks = 2f;
        _cycles = new RoutineRecycler<AttackCycle>(() => new AttackCycle(this));
        _lasers = new MutantLasers(this);
    }

    /// <summary>A new life: the health it was made with, not attacking, nothing died or warned yet; its idle growl.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        isAttacking = false;
        _lasers.Reset();
        IdleSound();
    }

    protected override string NoPlayerWarning =>
        $"MutantBossEnemy on '{Name}': there is no player controller in the scene; the boss stands idle.";

    protected override float RemovalSeconds => RemoveSeconds;

    protected override void PlayNearSound() => PlaySound(soundWalk);

    protected override void OnStart()
    {
        _target = BossKit.FindPlayer();
        player = _target?.Transform;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void Decide()
    {
        if (!playerInSightRange)
        {
            ExitAttackState();
            Patroling();
        }
        else if (playerInAttackRange) EnterAttackState();
        else
        {
            ExitAttackState();
            ChasePlayer();
        }
    }

    protected override void Died()
    {
        var level = GameManager.instance;
        if (level.Alive())
        {
            level!.isBossDead = true;
            level.CountDead(false);
        }
        LeaveBody();
    }

    public void EnterAttackState()
    {
        if (isAttacking) return;
        isAttacking = true;
        if (agent.Alive()) agent!.IsStopped = true;
        myAnim?.SetBool("walk", false);
        myAnim?.SetBool("attack", true);
        AttackPlayer();
    }

    public void ExitAttackState()
    {
        if (!isAttacking) return;
        isAttacking = false;
        myAnim?.SetBool("attack", false);
        myAnim?.SetBool("walk", true);
        IdleSound();
    }

    public void ChasePlayer()
    {
        if (!player.Alive()) return;
        if (agent.Alive())
        {
            agent!.IsStopped = false;
            agent.SetDestination(player!.Position);
        }
        myAnim?.SetBool("walk", true);
        myAnim?.SetBool("attack", false);
        WalkSound();
    }

    /// <summary>Walks to a patrol point, choosing one first, with its steps' sound.</summary>
    public override void Patroling()
    {
        base.Patroling();
        WalkSound();
    }

    /// <summary>The attack cycle, again and again while the player stays in both spheres. Cycles may overlap.</summary>
    public RoutineHandle AttackPlayer() => _cycles.Start(this);

    /// <summary>A laser from the spawn point turned on the player, gone after <see cref="laserDuration"/>; none without a template.</summary>
    public void InstantiateLaser(Transform? spawnPoint)
    {
        if (!player.Alive()) return;
        _lasers.Fire(LaserTemplate, spawnPoint, player!.Position, laserDuration);
    }

    /// <summary>Waits <see cref="laserDuration"/> and destroys the laser.</summary>
    public RoutineHandle LaserDuration(GameObject laser) => _lasers.Expire(laser, laserDuration);

    private void Hurt()
    {
        if (_target.Alive()) _target!.Damage(damage);
    }

    private void IdleSound()
    {
        if (sounds.Alive()) sounds!.PlayIdle();
    }

    private void WalkSound()
    {
        if (sounds.Alive()) sounds!.PlayWalk();
    }

    /// <summary>The attack cycle as a reusable routine, step by step.</summary>
    private sealed class AttackCycle(MutantBossEnemy boss) : RestartableRoutine
    {
        private const int Check = 0, AfterLaser = 1, AfterRest = 2, AfterFrame = 3, Done = 4;

        public override bool MoveNext()
        {
            var b = boss;
            switch (Step)
            {
                case Check:
                case AfterFrame:
                    if (!(b.playerInAttackRange && b.playerInSightRange))
                    {
                        b.isAttacking = false;
                        b.myAnim?.SetBool("attack", false);
                        if (b.agent.Alive()) b.agent!.IsStopped = false;
                        return Yield(Done, null, false);
                    }
                    if (b.player.Alive()) BossKit.Face(b.Transform, b.player!.Position);
                    if (b.useLaser)
                    {
                        b.InstantiateLaser(b.LaserSpawnPoint);
                        b.Hurt();
                        return Yield(AfterLaser, WaitSeconds.For(b.laserDuration));
                    }
                    return Rest(b);
                case AfterLaser:
                    return Rest(b);
                case AfterRest:
                    b.alreadyAttacked = false;
                    return Sound(b);
                default:
                    return false;
            }
        }

        private bool Rest(MutantBossEnemy b)
        {
            if (b.alreadyAttacked) return Sound(b);
            b.Hurt();
            b.alreadyAttacked = true;
            return Yield(AfterRest, WaitSeconds.For(b.timeBetweenAttacks));
        }

        private bool Sound(MutantBossEnemy b)
        {
            if (b.sounds.Alive()) b.sounds!.PlayAttack();
            return Yield(AfterFrame, null);
        }

        private bool Yield(int next, object? wait, bool more = true)
        {
            Step = next;
            Current = wait;
            return more;
        }
    }
}
