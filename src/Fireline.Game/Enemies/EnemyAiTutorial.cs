using System.Numerics;
using Fireline.Game.Services;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// The butcher: chases the player in its sight sphere and swings in its attack sphere (its hitboxes hurt), keeps its
/// own health, and at its death only counts butcher kills for the analytics.
/// </summary>
public class EnemyAiTutorial : Behaviour
{
    /// <summary>Seconds the attack pose holds, and seconds from the death to the butcher's removal.</summary>
    internal const float AttackPoseSeconds = 2f, RemoveSeconds = 0.2f;

    /// <summary>Butchers killed since the last one started.</summary>
    public static int counter;

    public NavAgent? agent;
    public Transform? player;
    public Animator? myAnim;
    public LayerMask whatIsGround;
    public LayerMask whatIsPlayer;
    public float health;
    public float maxhealth = 20f;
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
    public Template? projectile;

    private float _bornHealth = float.NaN;
    private bool _warnedPlayer;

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

    protected override void OnStart()
    {
        counter = 0;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void OnFrame()
    {
        if (!player.Alive() && targetObject.Alive()) player = targetObject!.Transform;
        if (!player.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"EnemyAiTutorial on '{Name}' has no player and finds none tagged \"Player\"; the butcher stands idle.");
            _warnedPlayer = true;
            return;
        }
        if (targetObject.Alive() && Vector3.Distance(Transform.Position, targetObject!.Transform.Position) <= distanceThreshold)
        {
            // The previous frame's spheres choose: idle while the player was unseen, steps while he was only seen.
            if (!playerInSightRange) PlaySound(soundIdle);
            else if (!playerInAttackRange) PlaySound(soundWalk);
        }
        playerInSightRange = BossKit.Senses(Transform, sightRange, whatIsPlayer);
        playerInAttackRange = BossKit.Senses(Transform, attackRange, whatIsPlayer);
        if (playerInSightRange && playerInAttackRange) AttackPlayer();
        else if (playerInSightRange) ChasePlayer();
    }

    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage)
    {
        health -= damage;
        BossKit.Show(healthbarslider, health);
        if (health > 0f || onlyonce) return;
        onlyonce = true;
        counter++;
        BossKit.LeaveBody(deadbody, Transform);
        AnalyticsEvents.Send(AnalyticsEvents.ButcherKilled(counter));
        Invoke(nameof(DestroyEnemy), RemoveSeconds);
    }

    public void PlaySound(AudioClip? clip) => BossKit.PlayOwn(audioSource, clip);

    /// <summary>A hook for scene bindings: the bar shows the health.</summary>
    public void updatehealthbar() => BossKit.Show(healthbarslider, health);

    public void DestroyEnemy() => GameObject.Destroy(GameObject);

    public void ChasePlayer()
    {
        if (!player.Alive()) return;
        if (agent.Alive()) agent!.SetDestination(player!.Position);
        BossKit.Face(agent.Alive() ? agent!.Transform : Transform, player!.Position);
        myAnim?.SetBool("walk", true);
    }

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

    /// <summary>Walks to a patrol point, choosing one first. The butcher's decisions never call it.</summary>
    public void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet && agent.Alive()) agent!.SetDestination(walkPoint);
        if (walkPointSet && Vector3.Distance(Transform.Position, walkPoint) < 1f) walkPointSet = false;
    }

    public void SearchWalkPoint() => BossKit.Search(Transform, walkPointRange, whatIsGround, ref walkPoint, ref walkPointSet);
}
