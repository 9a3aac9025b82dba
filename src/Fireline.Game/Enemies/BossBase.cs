using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// What the two bosses and the butcher share: a new life at the health it was made with, each frame the player's
/// nearness sound and the sight and attack spheres, their own health on a bar, the death and its removal, and the
/// patrol steps. Each says what the spheres make it do, what its death does and what it plays near the player.
/// </summary>
public abstract class BossBase : Behaviour
{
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

    protected BossBase(float startingMaxHealth) => maxhealth = startingMaxHealth;

    /// <summary>The line warned once when there is no player to go for.</summary>
    protected abstract string NoPlayerWarning { get; }

    /// <summary>Seconds from the death to the removal.</summary>
    protected abstract float RemovalSeconds { get; }

    /// <summary>The sound played while the player is within <see cref="distanceThreshold"/>.</summary>
    protected abstract void PlayNearSound();

    /// <summary>What this frame's spheres make the enemy do.</summary>
    protected abstract void Decide();

    /// <summary>What the death does before the removal; <see cref="LeaveBody"/> leaves the body where it fell.</summary>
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
        Decide();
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
        Died();
        Invoke(nameof(DestroyEnemy), RemovalSeconds);
    }

    protected void LeaveBody() => BossKit.LeaveBody(deadbody, Transform);

    public void PlaySound(AudioClip? clip) => BossKit.PlayOwn(audioSource, clip);

    /// <summary>A hook for scene bindings: the bar shows the health.</summary>
    public void updatehealthbar() => BossKit.Show(healthbarslider, health);

    public void DestroyEnemy() => GameObject.Destroy(GameObject);

    /// <summary>Walks to a patrol point, choosing one first.</summary>
    public virtual void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet && agent.Alive()) agent!.SetDestination(walkPoint);
        if (walkPointSet && Vector3.Distance(Transform.Position, walkPoint) < 1f) walkPointSet = false;
    }

    public void SearchWalkPoint() => BossKit.Search(Transform, walkPointRange, whatIsGround, ref walkPoint, ref walkPointSet);
}
