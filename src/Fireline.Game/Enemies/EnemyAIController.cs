using System.Collections;
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The ranged soldier: idle until the player comes within its detection distance (or any regular enemy is hit), then
/// runs at him, stands and fires bursts once he is in range and in sight, and backs off when he comes closer than
/// 5 units. Each frame chooses anew from the distance, the shared alert and the last line-of-sight verdict.
/// </summary>
public sealed class EnemyAIController : Behaviour
{
    static EnemyAIController() => StaticReset.Register(() => isPlayerDetected = false);

    /// <summary>Closer than this the soldier walks back toward its retreat point while firing.</summary>
    internal const float RetreatDistance = 5f;

    /// <summary>Impulse given to each bullet along the muzzle.</summary>
    internal const float BulletImpulse = 100f;

    /// <summary>When true every soldier chases the player, whatever the distance.</summary>
    public static bool isPlayerDetected;

    public Transform? LookAter;
    public Animator? thisAnimator;
    public Template? BulletObj;
    public Transform? BackwardsPoint;
    public Transform? BulletInitializePoint;
    public float PlayerDetectDistance;
    public float shootRange = 10f;
    public NavAgent? thisAgent;
    public float tempDistance;
    public int burst;
    public float shootDelay;
    public float burstWait;
    public float shootDelayTemp;
    public Transform? PlayerTransform;
    public bool flag;
    public bool isPlayerOnFront;
    public RaycastHit hit;
    public bool onceOnly = true;

    private bool _warnedPlayer, _warnedRetreat, _warnedBullet;
    private readonly RoutineRecycler<Burst> _bursts;

    public EnemyAIController() => _bursts = new RoutineRecycler<Burst>(() => new Burst(this));

    // The range the template gave: each life draws its own from it.
    private float _builtShootRange;
    private bool _built;

    /// <summary>A new life, on a fresh soldier or one reused from the pool: rifle lowered, nothing seen, timed or warned yet.</summary>
    protected override void OnCreate()
    {
        if (!_built)
        {
            _built = true;
            _builtShootRange = shootRange;
        }
        else shootRange = _builtShootRange;
        tempDistance = 0f;
        shootDelayTemp = 0f;
        flag = false;
        isPlayerOnFront = false;
        hit = default;
        onceOnly = true;
        PlayerTransform = null;
        _warnedPlayer = _warnedRetreat = _warnedBullet = false;
    }

    protected override void OnStart()
    {
        burst = 3;
        isPlayerDetected = false;
        shootDelay = Rand.Range(1f, 2f);
        burstWait = 0.2f;
        shootRange = Rand.Range(shootRange, shootRange * 2f);
        thisAgent = GetComponent<NavAgent>();
        if (thisAgent is null) Log.Warning($"EnemyAIController on '{Name}' has no navigation agent; the soldier cannot move.");
        PlayerTransform = GameObject.FindObjectOfType<playercontroller>()?.Transform;
    }

    protected override void OnFrame()
    {
        if (!PlayerTransform.Alive())
        {
            if (!_warnedPlayer) Log.Warning($"EnemyAIController on '{Name}': there is no player in the scene; the soldier stands still.");
            _warnedPlayer = true;
            return;
        }
        var player = PlayerTransform!.Position;
        var position = Transform.Position;
        tempDistance = Vector3.Distance(position, player);
        LineOfSight(position, player);

        if (tempDistance > PlayerDetectDistance && !isPlayerDetected)
        {
            Stop();
            thisAnimator?.SetBool("isRun", false);
            return;
        }
        if (tempDistance <= shootRange && isPlayerOnFront)
        {
            thisAnimator?.SetBool("isRun", false);
            LookAter?.LookAt(player);
            if (tempDistance < RetreatDistance)
            {
                MoveTo(RetreatPoint());
                thisAnimator?.SetBool("isBackward", true);
            }
            else
            {
                Stop();
                thisAnimator?.SetBool("isBackward", false);
            }
        }
        else
        {
            MoveTo(player);
            thisAnimator?.SetBool("isRun", true);
        }
        if (isPlayerOnFront) Shoot();
    }

    /// <summary>
    /// A ray one unit up toward the player: whatever it meets first decides whether the way is clear (the player himself
    /// or an enemy's body). A ray that meets nothing leaves the last verdict standing.
    /// </summary>
    private void LineOfSight(Vector3 position, Vector3 player)
    {
        var direction = player - position;
        if (tempDistance <= 1e-4f) return;
        if (!Physics.Raycast(position + Transform.Up, direction, out hit, tempDistance)) return;
        isPlayerOnFront = hit.Collider.CompareTag("Player") || hit.Collider.CompareTag("Body");
        if (!onceOnly) return;
        onceOnly = false;
        if (thisAgent is null) return;
        // A one-time reset of the agent after spawning.
        thisAgent.Enabled = false;
        thisAgent.Enabled = true;
    }

    /// <summary>Advances the fire timer, aims the muzzle at the player's chest and starts a burst when one is due.</summary>
    public void Shoot()
    {
        shootDelayTemp += Time.Delta;
        if (BulletInitializePoint is not null && PlayerTransform.Alive())
            BulletInitializePoint.LookAt(PlayerTransform!.Position + new Vector3(0f, Rand.Range(1f, 1.2f), 0f));
        if (shootDelayTemp < shootDelay) return;
        _bursts.Start(this);
        shootDelayTemp = 0f;
    }

    /// <summary>One burst; the soldier's first also raises the rifle over about half a second.</summary>
    public IEnumerator Shooting() => new Burst(this);

    /// <summary>The burst as a reusable routine (one starts every few seconds a soldier sees the player), step by step.</summary>
    private sealed class Burst(EnemyAIController soldier) : RestartableRoutine
    {
        private float _raise;
        private int _shot;

        public override bool MoveNext()
        {
            var e = soldier;
            switch (Step)
            {
                case 0:
                    if (!e.flag)
                    {
                        e.thisAnimator?.SetFloat("Shoot", 0f);
                        _raise = 0f;
                        return Yield(1, null);
                    }
                    break;
                case 1:
                    _raise += 2f * Time.Delta;
                    if (!(_raise > 1f))
                    {
                        e.thisAnimator?.SetFloat("Shoot", _raise);
                        return Yield(1, null);
                    }
                    e.flag = true;
                    break;
                case 2:
                    if (e.BulletInitializePoint is not null) e.Fire();
                    return Yield(3, null);
                case 3:
                    _shot++;
                    return NextShot();
                default:
                    return false;
            }
            _shot = 0;
            return NextShot();
        }

        private bool NextShot()
        {
            if (_shot < soldier.burst) return Yield(2, WaitSeconds.For(soldier.burstWait));
            Step = 4;
            Current = null;
            return false;
        }

        private bool Yield(int next, object? wait)
        {
            Step = next;
            Current = wait;
            return true;
        }
    }

    /// <summary>One bullet from the muzzle, pushed along it.</summary>
    public void Fire()
    {
        var muzzle = BulletInitializePoint;
        if (muzzle is null) return;
        if (BulletObj is null)
        {
            if (!_warnedBullet) Log.Warning($"EnemyAIController on '{Name}' has no bullet template; it fires nothing.");
            _warnedBullet = true;
            return;
        }
        var bullet = GameObject.Instantiate(BulletObj, muzzle.Position, muzzle.Rotation);
        ProjectileLaunch.Impulse(bullet, BulletObj, muzzle.Forward * BulletImpulse, this);
    }

    private Vector3 RetreatPoint()
    {
        if (BackwardsPoint.Alive()) return BackwardsPoint!.Position;
        if (!_warnedRetreat) Log.Warning($"EnemyAIController on '{Name}' has no retreat point; it holds its ground.");
        _warnedRetreat = true;
        return Transform.Position;
    }

    private void Stop()
    {
        if (thisAgent is not null && thisAgent.IsActiveAndEnabled) thisAgent.IsStopped = true;
    }

    private void MoveTo(Vector3 destination)
    {
        if (thisAgent is null || !thisAgent.IsActiveAndEnabled) return;
        thisAgent.IsStopped = false;
        thisAgent.SetDestination(destination);
    }
}
