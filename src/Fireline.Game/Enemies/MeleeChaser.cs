using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// What the melee boss and the butcher share: each frame the sight and attack spheres choose between chasing the
/// player and swinging at him (the arms' hitboxes hurt, not this code), their own health on a bar, the body left at the
/// death, and the patrol steps the decisions never call. Each says what its death does and what it plays near the player.
/// </summary>
public abstract class MeleeChaser : Behaviour
{
    /// <summary>Seconds the attack pose holds, and seconds from the death to the removal.</summary>
    internal const float AttackPoseSeconds = 2f, RemoveSeconds = 0.2f;

    public NavAgent? agent;
    public Transform? player;
    public Animator? myAnim;
    public LayerMask whatIsGround;
    public LayerMask whatIsPlayer;
    public float health;
    public float maxhealth;
    public UISlider? healthbarslider;
    public Vector3 walkPoint;
    public bool walkPointSet;
    public float walkPointRange;
    public GameObject? targetObject;
    public Template? deadbody;
    public float distanceThreshold;
    public AudioSource? audioSource;
    public AudioClip? soundIdle, soundWalk, soundAttack;
    public float timeBetweenAttacks;
    public bool alreadyAttacked;
    public float sightRange, attackRange;
    public bool playerInSightRange, playerInAttackRange;
    public bool onlyonce;

    private float _bornHealth = float.NaN;
    private bool _warnedPlayer;

    protected MeleeChaser(float startingMaxHealth) => maxhealth = startingMaxHealth;

    /// <summary>The line warned once when there is no player to go for.</summary>
    protected abstract string NoPlayerWarning { get; }

    /// <summary>The sound played while the player is within <see cref="distanceThreshold"/>.</summary>
    protected abstract void PlayNearSound();

    /// <summary>What the death does besides leaving the body and the removal.</summary>
    protected abstract void Died();

    /// <summary>A new life: the health it was made with, nothing attacked, died or warned yet.</summary>
    protected override void OnCreate()
    {
        if (float.IsNaN(_bornHealth)) _bornHealth = health;
        health = maxhealth = _bornHealth;
        onlyonce = alreadyAttacked = walkPointSet = false;
        playerInSightRange = playerInAttackRange = false;
        _warnedPlayer = false;
        agent = GetComponent<NavAgent>();
        myAnim = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        BossKit.Show(healthbarslider, health);
    }

    protected override void OnFrame()
    {
        if (!player.Alive()) FindPlayerAgain();
        if (!player.Alive())
        {
            if (!_warnedPlayer) Log.Warning(NoPlayerWarning);
            _warnedPlayer = true;
            return;
        }
        if (targetObject.Alive() && Vector3.Distance(Transform.Position, targetObject!.Transform.Position) <= distanceThreshold) PlayNearSound();
        playerInSightRange = BossKit.Senses(Transform, sightRange, whatIsPlayer);
        playerInAttackRange = BossKit.Senses(Transform, attackRange, whatIsPlayer);
        if (playerInSightRange && playerInAttackRange) AttackPlayer();
        else if (playerInSightRange) ChasePlayer();
    }

    /// <summary>A frame without a player may find one again (the butcher takes the one tagged "Player").</summary>
    protected virtual void FindPlayerAgain() { }

    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage)
    {
        health -= damage;
        BossKit.Show(healthbarslider, health);
        if (health > 0f || onlyonce) return;
        onlyonce = true;
        BossKit.LeaveBody(deadbody, Transform);
        Died();
        Invoke(nameof(DestroyEnemy), RemoveSeconds);
    }

    public void PlaySound(AudioClip? clip) => BossKit.PlayOwn(audioSource, clip);

    /// <summary>A hook for scene bindings: the bar shows the health.</summary>
    public void updatehealthbar() => BossKit.Show(healthbarslider, health);

    public void DestroyEnemy() => GameObject.Destroy(GameObject);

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

    /// <summary>Walks to a patrol point, choosing one first. The chase and attack decisions never call it.</summary>
    public void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet && agent.Alive()) agent!.SetDestination(walkPoint);
        if (walkPointSet && Vector3.Distance(Transform.Position, walkPoint) < 1f) walkPointSet = false;
    }

    public void SearchWalkPoint() => BossKit.Search(Transform, walkPointRange, whatIsGround, ref walkPoint, ref walkPointSet);
}
