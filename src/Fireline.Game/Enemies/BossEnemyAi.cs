using System.Collections;
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// The melee boss of mode 0's boss fight: chases the player in its sight sphere, swings in its attack sphere (its arms'
/// hitboxes hurt, its own code does not), keeps its own health on a bar, and ends the fight when it dies.
/// </summary>
public class BossEnemyAi : Behaviour
{
    /// <summary>Seconds the attack pose holds, and seconds from the death to the boss's removal.</summary>
    internal const float AttackPoseSeconds = 2f, RemoveSeconds = 0.2f;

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
    public float timeBetweenAttacks;
    public bool alreadyAttacked;
    public float sightRange, attackRange;
    public bool playerInSightRange, playerInAttackRange;
    public bool onlyonce;
    public bool onceOnly = true;
    public Template? bullet;
    public Transform? projectilepoint;
    public float bulletspeed;
    public float spawntime;

    private float _bornHealth = float.NaN;
    private bool _warnedPlayer;

    /// <summary>A new life: the health it was made with, nothing attacked, died or warned yet.</summary>
    protected override void OnCreate()
    {
        if (float.IsNaN(_bornHealth)) _bornHealth = health;
        health = maxhealth = _bornHealth;
        onlyonce = alreadyAttacked = walkPointSet = false;
        playerInSightRange = playerInAttackRange = false;
        onceOnly = true;
        _warnedPlayer = false;
        agent = GetComponent<NavAgent>();
        myAnim = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        BossKit.Show(healthbarslider, health);
    }

    protected override void OnStart()
    {
        player = BossKit.FindPlayer()?.Transform;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void OnFrame()
    {
        if (!player.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"BossEnemyAi on '{Name}': there is no player controller in the scene; the boss stands idle.");
            _warnedPlayer = true;
            return;
        }
        if (targetObject.Alive() && Vector3.Distance(Transform.Position, targetObject!.Transform.Position) <= distanceThreshold) PlaySound(soundWalk);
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
        BossKit.LeaveBody(deadbody, Transform);
        AnalyticsEvents.Send(AnalyticsEvents.BossKilled);
        var level = GameManager.instance;
        if (level.Alive()) level!.completeforcutscneboss();
        Invoke(nameof(DestroyEnemy), RemoveSeconds);
    }

    public void PlaySound(AudioClip? clip) => BossKit.PlayOwn(audioSource, clip);

    /// <summary>A hook for scene bindings: the bar shows the health.</summary>
    public void updatehealthbar() => BossKit.Show(healthbarslider, health);

    public void DestroyEnemy() => GameObject.Destroy(GameObject);

    public void ChasePlayer()
    {
        if (!player.Alive()) return;
        if (onceOnly && agent.Alive())
        {
            // Switched off and on once, so the agent takes up the map it now stands on.
            agent!.Enabled = false;
            agent.Enabled = true;
            onceOnly = false;
        }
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

    /// <summary>Walks to a patrol point, choosing one first. The boss's decisions never call it.</summary>
    public void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet && agent.Alive()) agent!.SetDestination(walkPoint);
        if (walkPointSet && Vector3.Distance(Transform.Position, walkPoint) < 1f) walkPointSet = false;
    }

    public void SearchWalkPoint() => BossKit.Search(Transform, walkPointRange, whatIsGround, ref walkPoint, ref walkPointSet);

    /// <summary>One shot at the player after <see cref="spawntime"/>. Nothing starts it.</summary>
    public IEnumerator shotenemies()
    {
        yield return WaitSeconds.For(spawntime);
        if (bullet is null || !projectilepoint.Alive() || !player.Alive()) yield break;
        var shot = GameObject.Instantiate(bullet, projectilepoint!.Position, projectilepoint.Rotation);
        var body = shot.GetComponent<Rigidbody>();
        if (body is null)
        {
            BossKit.WarnNoBody(bullet, nameof(BossEnemyAi));
            yield break;
        }
        body.Velocity = Mathx.NormalizedOrZero(player!.Position - shot.Transform.Position) * bulletspeed;
    }
}
