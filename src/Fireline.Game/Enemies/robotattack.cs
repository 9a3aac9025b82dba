/*
 * Each frame chooses a sound from the range flags left by the frame before, refreshes those flags
 * with two sphere checks, then attacks or chases. Sound depends on the distance to targetObject,
 * found by tag at creation, while movement follows player, a separate reference that OnCreate does
 * not fill. Poses are spaced by alreadyAttacked together with delayed calls that lower the
 * animation and lift the block.
 */
using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// The yard's patrol robot: it chases the player once he is within its sight and strikes a pose in reach, hurting
/// nobody; no weapon calls its damage, and its patrol is never started.
/// </summary>
public sealed class robotattack : Behaviour
{
    internal const float AttackPoseSeconds = 2f;

    public NavAgent? agent;
    public Transform? player;
    public Animator? myAnim;
    public LayerMask whatIsGround = LayerMask.Everything, whatIsPlayer = LayerMask.Everything;
    public float health;
    public UISlider? healthbarslider;
    public Vector3 walkPoint;
    public bool walkPointSet;
    public float walkPointRange;
    public GameObject? targetObject;
    public float distanceThreshold;
    public AudioSource? audioSource;
    public AudioClip? soundIdle, soundWalk, soundAttack;
    public float timeBetweenAttacks;
    public bool alreadyAttacked;
    public Template? projectile;
    public float sightRange, attackRange;
    public bool playerInSightRange, playerInAttackRange;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
        myAnim = Transform.GameObject.GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        targetObject = GameObject.FindWithTag("Player");
        MachineWreck.ShowHealth(healthbarslider, health);
    }

    protected override void OnFrame()
    {
        if (targetObject.Alive() && Vector3.Distance(Transform.Position, targetObject!.Transform.Position) <= distanceThreshold)
        {
            // Inside attack range neither branch runs, so the clip already on the source is left
            // as it is.
            if (!playerInSightRange) PlaySound(soundIdle);
            else if (!playerInAttackRange) PlaySound(soundWalk);
        }
        var here = Transform.Position;
        playerInSightRange = Physics.CheckSphere(here, sightRange, whatIsPlayer);
        playerInAttackRange = Physics.CheckSphere(here, attackRange, whatIsPlayer);
        // The flags are refreshed before this exit, so the sounds still follow them when there is
        // no player to move towards.
        if (!player.Alive()) return;
        if (playerInSightRange && playerInAttackRange) AttackPlayer();
        else if (playerInSightRange) ChasePlayer();
    }

    private void PlaySound(AudioClip? clip)
    {
        if (!audioSource.Alive() || clip is null) return;
        // This runs every frame while the target is near; without the check the clip would restart
        // each time and never get past its opening.
        if (audioSource!.Clip == clip && audioSource.IsPlaying) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    private void ChasePlayer()
    {
        agent?.SetDestination(player!.Position);
        if (agent.Alive()) agent!.Transform.LookAt(player!.Position);
        myAnim?.SetBool("walk", true);
    }

    private void AttackPlayer()
    {
        // Its own position as destination halts the agent. This and the turn come before the
        // alreadyAttacked exit, so it stands facing the player between poses too.
        agent?.SetDestination(Transform.Position);
        Transform.LookAt(player!.Position);
        if (alreadyAttacked) return;
        myAnim?.SetBool("attack", true);
        myAnim?.SetBool("walk", false);
        Invoke(nameof(resetAnim), AttackPoseSeconds);
        alreadyAttacked = true;
        // With timeBetweenAttacks at 3, the pose ends after 2 s and the next can begin after 3 s.
        Invoke(nameof(ResetAttack), timeBetweenAttacks);
    }

    public void resetAnim() => myAnim?.SetBool("attack", false);

    public void ResetAttack() => alreadyAttacked = false;

    /// <summary>Lowers its health; at 0 it dies and is removed 4 s later. No weapon calls it.</summary>
    public void TakeDamage(int damage)
    {
        health -= damage;
        MachineWreck.ShowHealth(healthbarslider, health);
        if (health > 0f) return;
        myAnim?.SetBool("dead", true);
        healthbarslider?.GameObject.SetActive(false);
        Invoke(nameof(DestroyEnemy), 4f);
    }

    public void DestroyEnemy() => GameObject.Destroy(GameObject);

    /// <summary>A walk to a random point near by, picked afresh once reached; nothing calls it.</summary>
    public void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet) agent?.SetDestination(walkPoint);
        var left = Transform.Position - walkPoint;
        // Coming within 1 unit clears the point, so the next call searches again.
        if (left.Length() < 1f) walkPointSet = false;
    }

    private void SearchWalkPoint()
    {
        float z = Rand.Range(-walkPointRange, walkPointRange);
        float x = Rand.Range(-walkPointRange, walkPointRange);
        var here = Transform.Position;
        walkPoint = new Vector3(here.X + x, here.Y, here.Z + z);
        // The point counts only if ground lies within 2 units below it; otherwise walkPointSet
        // stays false and the next Patroling call tries another. From x = 5 with a range of 10, x
        // falls between -5 and 15.
        if (Physics.Raycast(walkPoint, -Transform.Up, 2f, whatIsGround)) walkPointSet = true;
    }
}
