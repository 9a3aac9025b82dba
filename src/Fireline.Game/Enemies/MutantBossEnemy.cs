using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// The mutant boss: patrols near where it stands, chases the player in its sight sphere and, in its attack sphere,
/// repeats a cycle of direct damage (with a laser when it has one). It keeps its own health on a bar; its death counts
/// as a kill and marks the boss dead.
/// </summary>
public class MutantBossEnemy : Behaviour
{
    /// <summary>Seconds from the death to the boss's removal.</summary>
    internal const float RemoveSeconds = 0.1f;

    public NavAgent? agent;
    public Transform? player;
    public Animator? myAnim;
    public LayerMask whatIsGround;
    public LayerMask whatIsPlayer;
    public float health;
    public float maxhealth = 60f;
    public UISlider? healthbarslider;
    public Vector3 walkPoint;
    public bool walkPointSet;
    public float walkPointRange;
    public GameObject? targetObject;
    public Template? deadbody;
    public float distanceThreshold;
    public AudioSource? audioSource;
    public AudioClip? soundIdle, soundWalk, soundAttack;
    public float timeBetweenAttacks = 2f;
    public bool alreadyAttacked;
    public float sightRange, attackRange;
    public bool playerInSightRange, playerInAttackRange;
    public bool onlyonce;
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
    private float _bornHealth = float.NaN;
    private bool _warnedPlayer;

    public MutantBossEnemy()
    {
        _cycles = new RoutineRecycler<AttackCycle>(() => new AttackCycle(this));
        _lasers = new MutantLasers(this);
    }

    /// <summary>A new life: the health it was made with, not attacking, nothing died or warned yet; its idle growl.</summary>
    protected override void OnCreate()
    {
        if (float.IsNaN(_bornHealth)) _bornHealth = health;
        health = maxhealth = _bornHealth;
        onlyonce = alreadyAttacked = walkPointSet = isAttacking = false;
        playerInSightRange = playerInAttackRange = false;
        _warnedPlayer = false;
        _lasers.Reset();
        agent = GetComponent<NavAgent>();
        myAnim = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        BossKit.Show(healthbarslider, health);
        IdleSound();
    }

    protected override void OnStart()
    {
        _target = BossKit.FindPlayer();
        player = _target?.Transform;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void OnFrame()
    {
        if (!player.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"MutantBossEnemy on '{Name}': there is no player controller in the scene; the boss stands idle.");
            _warnedPlayer = true;
            return;
        }
        if (targetObject.Alive() && Vector3.Distance(Transform.Position, targetObject!.Transform.Position) <= distanceThreshold) PlaySound(soundWalk);
        playerInSightRange = BossKit.Senses(Transform, sightRange, whatIsPlayer);
        playerInAttackRange = BossKit.Senses(Transform, attackRange, whatIsPlayer);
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

    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage)
    {
        health -= damage;
        BossKit.Show(healthbarslider, health);
        if (health > 0f || onlyonce) return;
        onlyonce = true;
        var level = GameManager.instance;
        if (level.Alive())
        {
            level!.isBossDead = true;
            level.CountDead(false);
        }
        BossKit.LeaveBody(deadbody, Transform);
        Invoke(nameof(DestroyEnemy), RemoveSeconds);
    }

    public void PlaySound(AudioClip? clip) => BossKit.PlayOwn(audioSource, clip);

    /// <summary>A hook for scene bindings: the bar shows the health.</summary>
    public void updatehealthbar() => BossKit.Show(healthbarslider, health);

    public void DestroyEnemy() => GameObject.Destroy(GameObject);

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

    public void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet && agent.Alive()) agent!.SetDestination(walkPoint);
        if (walkPointSet && Vector3.Distance(Transform.Position, walkPoint) < 1f) walkPointSet = false;
        WalkSound();
    }

    public void SearchWalkPoint() => BossKit.Search(Transform, walkPointRange, whatIsGround, ref walkPoint, ref walkPointSet);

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
