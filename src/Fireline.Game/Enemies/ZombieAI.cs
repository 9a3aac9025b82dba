/*
 * Measures the distance to the player and casts a ray toward him each frame, then takes one of
 * three branches: halt beyond PlayerDetectDistance, attack within shootRange when the ray reaches
 * him, chase otherwise. OnStart looks the player up once through the level controller; without him
 * OnFrame warns once and does nothing more. Damage goes through Shoot, whose timer keeps its value
 * when an attack breaks off, so the next attack resumes from there.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The simple zombie: chases the player within its detection distance and, while he is in range and in view,
/// hurts him once every 2 s of attacking. Each frame chooses anew.
/// </summary>
public sealed class ZombieAI : Behaviour
{
    public Animator? thisAnimator;
    public float PlayerDetectDistance;
    public float shootRange = 10f;
    public float damage;
    public Transform? LookAter;
    public NavAgent? thisAgent;
    public float tempDistance;
    public float shootDelay;
    public float shootDelayTemp;
    public Transform? PlayerTransform;
    public bool isPlayerOnFront;
    public RaycastHit hit;

    private playercontroller? _player;
    private bool _warnedPlayer;

    protected override void OnStart()
    {
        // Overwrites any value set in the scene.
        shootDelay = 2f;
        // Gives each zombie its own reach, between one and two times the configured one: 10
        // becomes 10 to 20.
        shootRange = Rand.Range(shootRange, shootRange * 2f);
        thisAgent = GetComponent<NavAgent>();
        if (thisAgent is null) Log.Warning($"ZombieAI on '{Name}' has no navigation agent; the zombie cannot move.");
        var level = GameManager.instance;
        PlayerTransform = level.Alive() ? level!.Player : null;
        _player = PlayerTransform.Alive() ? PlayerTransform!.GameObject.GetComponent<playercontroller>() : null;
    }

    protected override void OnFrame()
    {
        if (!PlayerTransform.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"ZombieAI on '{Name}': the level controller has no player; the zombie stands still.");
            _warnedPlayer = true;
            return;
        }
        var player = PlayerTransform!.Position;
        var position = Transform.Position;
        tempDistance = Vector3.Distance(position, player);
        // The ray starts one unit up from the zombie's origin and runs parallel to the line
        // between the two origins, no longer than their distance. An obstacle struck first carries
        // neither tag and blocks the view. The zombie's facing plays no part, and a near-zero
        // distance counts as not in view because it gives no direction.
        isPlayerOnFront = tempDistance > 1e-4f && Physics.Raycast(position + Transform.Up, player - position, out hit, tempDistance) &&
            (hit.Collider.CompareTag("Player") || hit.Collider.CompareTag("Body"));

        // Tested first, so detection limits the attack too: with a detection distance of 12 and a
        // shootRange of 15, a player at 13 is ignored.
        if (tempDistance > PlayerDetectDistance)
        {
            if (thisAgent is not null && thisAgent.IsActiveAndEnabled) thisAgent.IsStopped = true;
            thisAnimator?.SetBool("isRun", false);
        }
        else if (tempDistance <= shootRange && isPlayerOnFront)
        {
            if (thisAgent is not null && thisAgent.IsActiveAndEnabled) thisAgent.IsStopped = true;
            thisAnimator?.SetBool("isRun", false);
            thisAnimator?.SetBool("Shoot", true);
            Shoot();
            LookAter?.LookAt(player);
        }
        else
        {
            if (thisAgent is not null && thisAgent.IsActiveAndEnabled)
            {
                thisAgent.IsStopped = false;
                thisAgent.SetDestination(player);
            }
            thisAnimator?.SetBool("isRun", true);
            thisAnimator?.SetBool("Shoot", false);
        }
    }

    /// <summary>Attack time adds up only while attacking; every 2 s of it hurts the player once.</summary>
    public void Shoot()
    {
        shootDelayTemp += Time.Delta;
        if (shootDelayTemp < shootDelay) return;
        if (_player.Alive()) _player!.Damage(damage);
        // Starts again from zero and drops the overshoot: a hit at 2.03 s does not carry 0.03 s
        // over.
        shootDelayTemp = 0f;
    }
}
