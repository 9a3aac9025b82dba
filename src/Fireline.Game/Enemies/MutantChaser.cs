using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Enemies;

/// <summary>
/// What the mutant and the spider share: the player found at the start and measured each frame, the stop, the attack
/// state and its runs of the attack cycle (all cut short together), the laser and the damage each cycle closes with.
/// Each says how it decides, turns, moves and what its cycle does.
/// </summary>
public abstract class MutantChaser : Behaviour
{
    public Animator? thisAnimator;
    public float PlayerDetectDistance = 15f;
    public float attackRange = 3f;
    public float damage = 10f;
    public float attackDelay = 1.5f;
    public NavAgent? thisAgent;
    public float tempDistance;
    public Transform? PlayerTransform;
    public bool isAttacking;
    public Transform? LaserSpawnPoint;
    public Template? LaserTemplate;
    public bool useLaser;
    public float laserDuration = 1f;
    public EnemySounds? Sounds;

    private playercontroller? _player;
    private readonly List<RoutineHandle> _runs = new(2);
    private readonly MutantLasers _lasers;
    private bool _warnedPlayer;

    protected MutantChaser() => _lasers = new MutantLasers(this);

    /// <summary>What the enemy is called in its warnings ("mutant", "spider").</summary>
    protected abstract string Kind { get; }

    /// <summary>What it does when there is no player, for the warning ("stands still").</summary>
    protected abstract string WithoutPlayer { get; }

    /// <summary>Starts one run of the attack cycle.</summary>
    protected abstract RoutineHandle StartCycle();

    /// <summary>One step of the turn toward the player.</summary>
    public abstract void LookAtPlayer();

    /// <summary>A new life, on a fresh enemy or one reused from the pool: not attacking, nothing measured or warned yet.</summary>
    protected override void OnCreate()
    {
        tempDistance = 0f;
        isAttacking = false;
        PlayerTransform = null;
        _player = null;
        _runs.Clear();
        _lasers.Reset();
        _warnedPlayer = false;
    }

    /// <summary>The navigation agent and the player, looked up once the scene stands.</summary>
    protected override void OnStart()
    {
        thisAgent = GetComponent<NavAgent>();
        if (thisAgent is null) Log.Warning($"{GetType().Name} on '{Name}' has no navigation agent; the {Kind} cannot move.");
        _player = GameObject.FindObjectOfType<playercontroller>();
        PlayerTransform = _player?.Transform;
    }

    /// <summary>Measures <see cref="tempDistance"/>; false, warned once, when there is no player.</summary>
    protected bool MeasurePlayer()
    {
        if (!PlayerTransform.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"{GetType().Name} on '{Name}': there is no player in the scene; the {Kind} {WithoutPlayer}.");
            _warnedPlayer = true;
            return false;
        }
        tempDistance = Vector3.Distance(Transform.Position, PlayerTransform!.Position);
        return true;
    }

    public void EnterAttackState()
    {
        if (isAttacking) return;
        isAttacking = true;
        AttackStateChanged();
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
        AttackStateChanged();
        Sounds?.PlayIdle();
    }

    /// <summary>The attack state was entered or left (the mutant's attack sound may play again).</summary>
    protected virtual void AttackStateChanged() { }

    public void StopChasing()
    {
        if (AgentUsable) thisAgent!.IsStopped = true;
        thisAnimator?.SetBool("isRun", false);
        Sounds?.PlayIdle();
        ExitAttackState();
    }

    /// <summary>A run of the attack cycle; again while the player stays within reach.</summary>
    public RoutineHandle AttackPlayer()
    {
        for (int i = _runs.Count - 1; i >= 0; i--)
            if (_runs[i].IsDone) _runs.RemoveAt(i);
        var run = StartCycle();
        _runs.Add(run);
        return run;
    }

    /// <summary>Every run of the attack cycle stops: nothing of it follows.</summary>
    protected void StopAttacks()
    {
        foreach (var run in _runs) run.Stop();
        _runs.Clear();
    }

    /// <summary>A laser from the spawn point, turned on the player, gone after <see cref="laserDuration"/>.</summary>
    public void InstantiateLaser(Transform? spawnPoint)
    {
        if (!PlayerTransform.Alive()) return;
        _lasers.Fire(LaserTemplate, spawnPoint, PlayerTransform!.Position, laserDuration);
    }

    /// <summary>Waits <see cref="laserDuration"/> and destroys the laser.</summary>
    public RoutineHandle LaserDuration(GameObject laser) => _lasers.Expire(laser, laserDuration);

    protected bool AgentUsable => thisAgent is not null && thisAgent.IsActiveAndEnabled;

    /// <summary>The damage a cycle closes with.</summary>
    protected void Hurt()
    {
        if (_player.Alive()) _player!.Damage(damage);
    }
}
