using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The spider, a mutant that walks ceilings and walls: a roof walker keeps to the "Crawler" area. The first spider to see
/// the player alerts them all, and every spider then chases at any distance; within reach it fires its laser or bites,
/// each cycle closed by its damage and a rest. <see cref="Die"/> plays its death and stops everything it does.
/// </summary>
public sealed class MutantSpiderController : MutantChaser
{
    /// <summary>The navigation area roof walkers keep to.</summary>
    public const string RoofArea = "Crawler";

    /// <summary>Mass of the body a death gives a spider that has none.</summary>
    internal const float DeadMass = 10f;

    static MutantSpiderController() => StaticReset.Register(() =>
    {
        isPlayerDetected = false;
        _warnedNoRoof = false;
    });

    /// <summary>The alert shared by all spiders: set by any that sees the player, cleared whenever a spider starts.</summary>
    public static bool isPlayerDetected;

    public bool shouldWalkOnRoof;
    public int roofAreaIndex;
    public bool isDead;

    /// <summary>The layers that hide the player from the spider; its own hit zones should be left out. Null: what a plain ray meets.</summary>
    public LayerMask? sightBlockers;

    // A map without the roof area is told once, not by every spider of every wave.
    private static bool _warnedNoRoof;

    private readonly RoutineRecycler<AttackCycle> _cycles;
    private Rigidbody? _deathBody;
    private int _builtMask;
    private bool _hasBuiltMask;

    public MutantSpiderController() => _cycles = new RoutineRecycler<AttackCycle>(() => new AttackCycle(this));

    protected override string Kind => "spider";

    protected override string WithoutPlayer => "stays where it is";

    protected override RoutineHandle StartCycle() => _cycles.Start(this);

    /// <summary>A new life, on a fresh spider or one reused from the pool: alive, not attacking, walking again.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        isDead = false;
        if (thisAgent is not null && thisAgent.IsAlive) thisAgent.Enabled = true;
        if (_deathBody.Alive()) GameObject.Destroy(_deathBody);
        _deathBody = null;
    }

    protected override void OnStart()
    {
        isPlayerDetected = false;
        base.OnStart();
        roofAreaIndex = NavAreas.MaskOf(RoofArea);
        if (thisAgent is not null) KeepToRoof(thisAgent);
        HangFromSurface();
        Sounds?.PlayIdle();
    }

    /// <summary>
    /// A roof walker's agent keeps to the "Crawler" area. A map without it keeps the agent's mask (warned once), and so
    /// does a spider placed away from every "Crawler" surface: it walks the ground rather than stand off the map.
    /// </summary>
    private void KeepToRoof(NavAgent agent)
    {
        // A pooled spider starts each life from the mask it was built with.
        if (!_hasBuiltMask)
        {
            _builtMask = agent.AreaMask;
            _hasBuiltMask = true;
        }
        agent.AreaMask = _builtMask;
        if (!shouldWalkOnRoof) return;
        var map = NavMap.Current;
        if (!map.HasArea(RoofArea))
        {
            if (!_warnedNoRoof) Log.Warning($"The walkable map has no \"{RoofArea}\" surface; spiders meant for the roof walk wherever they can.");
            _warnedNoRoof = true;
        }
        else if (!map.SamplePosition(Transform.Position, map.SnapRadius, out _, roofAreaIndex))
            Log.Info($"Spider '{Name}' starts away from every \"{RoofArea}\" surface; it walks the ground.");
        else agent.AreaMask = roofAreaIndex;
    }

    /// <summary>
    /// Turns a spider placed upright on a ceiling or wall to hang from it at once: until it walks, nothing else would
    /// (the surface is above its head, out of reach of the ray under its feet).
    /// </summary>
    private void HangFromSurface()
    {
        if (thisAgent is null || !thisAgent.IsActiveAndEnabled) return;
        var map = NavMap.Current;
        if (!map.SamplePosition(Transform.Position, map.SnapRadius, out var hit, thisAgent.AreaMask)) return;
        var normal = Mathx.NormalizedOrZero(hit.Normal);
        if (normal == Vector3.Zero) return;
        Transform.Rotation = Quaternion.Normalize(Mathx.FromToRotation(Transform.Up, normal) * Transform.Rotation);
    }

    protected override void OnFrame()
    {
        if (isDead || !MeasurePlayer()) return;
        if (tempDistance <= PlayerDetectDistance || isPlayerDetected)
        {
            isPlayerDetected = true;
            // Within reach behind a wall it keeps coming, round the wall and into his sight, rather than beam through it.
            if (tempDistance <= attackRange && SeesPlayer()) EnterAttackState();
            else
            {
                MoveTowardsPlayer();
                ExitAttackState();
            }
        }
        else StopChasing();
    }

    /// <summary>Sets off toward the player only from a stop or from rest: a moving spider keeps its way until it stands.</summary>
    public void MoveTowardsPlayer()
    {
        if (!PlayerTransform.Alive()) return;
        if (AgentUsable && (thisAgent!.IsStopped || thisAgent.Velocity == Vector3.Zero))
        {
            thisAgent.IsStopped = false;
            thisAgent.SetDestination(PlayerTransform!.Position);
            thisAnimator?.SetBool("isRun", true);
        }
        Sounds?.PlayWalk();
    }

    /// <summary>
    /// One step of the turn toward the player, about the spider's own up axis: one hanging from a ceiling or a wall faces
    /// him and keeps hanging there (on the ground this is the mutant's turn).
    /// </summary>
    public override void LookAtPlayer()
    {
        if (!PlayerTransform.Alive()) return;
        var up = Transform.Up;
        var toPlayer = PlayerTransform!.Position - Transform.Position;
        var direction = Mathx.NormalizedOrZero(toPlayer - up * Vector3.Dot(toPlayer, up));
        if (direction == Vector3.Zero) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Mathx.LookRotation(direction, up), Mathx.Clamp01(5f * Time.Delta));
    }

    /// <summary>The hurt reaction: an attack under way ends at once, nothing of its cycle follows; then the hurt animation.</summary>
    public void PlayDamage()
    {
        if (isAttacking)
        {
            LookAtPlayer();
            StopAttacks();
            ExitAttackState();
        }
        thisAnimator?.SetTrigger("isDamage");
    }

    /// <summary>The death animation: the spider stops for good and, lacking a body, gets one that falls.</summary>
    public void Die()
    {
        if (isDead) return;
        isDead = true;
        // Nothing more of an attack under way either: a dead spider does nothing.
        StopAttacks();
        isAttacking = false;
        if (AgentUsable) thisAgent!.IsStopped = true;
        thisAnimator?.SetTrigger("Die");
        thisAnimator?.SetBool("isAttack", false);
        thisAnimator?.SetBool("isRun", false);
        if (thisAgent is not null && thisAgent.IsAlive) thisAgent.Enabled = false;
        if (GetComponent<Rigidbody>() is not null) return;
        _deathBody = GameObject.AddComponent<Rigidbody>();
        _deathBody.Mass = DeadMass;
    }

    /// <summary>Nothing of the level lies between the spider's body and the player's chest.</summary>
    private bool SeesPlayer()
    {
        var from = Transform.Position + Transform.Up * SightLift;
        var to = PlayerTransform!.Position + Vector3.UnitY * ChestHeight;
        var way = to - from;
        float distance = way.Length();
        if (distance < 1e-3f) return true;
        return !Physics.Raycast(from, way / distance, distance, sightBlockers);
    }

    /// <summary>Heights of the spider's eye above the surface it hangs from and of the player's chest above his feet.</summary>
    private const float SightLift = 0.5f, ChestHeight = 1.2f;

    /// <summary>The attack cycle as a reusable routine, step by step.</summary>
    private sealed class AttackCycle(MutantSpiderController spider) : RestartableRoutine
    {
        public override bool MoveNext()
        {
            var s = spider;
            switch (Step)
            {
                case 0:
                    s.LookAtPlayer();
                    break;
                case 1:
                    // The laser has had its time.
                    s.Hurt();
                    return Yield(2, WaitSeconds.For(s.attackDelay));
                case 2:
                    if (s.PlayerTransform.Alive()) s.tempDistance = Vector3.Distance(s.Transform.Position, s.PlayerTransform!.Position);
                    s.Sounds?.PlayAttack();
                    break;
                default:
                    return false;
            }
            if (!s.isAttacking || s.tempDistance > s.attackRange)
            {
                Step = 3;
                Current = null;
                s.ExitAttackState();
                return false;
            }
            if (s.useLaser)
            {
                s.InstantiateLaser(s.LaserSpawnPoint);
                return Yield(1, WaitSeconds.For(s.laserDuration));
            }
            s.Hurt();
            return Yield(2, WaitSeconds.For(s.attackDelay));
        }

        private bool Yield(int next, object wait)
        {
            Step = next;
            Current = wait;
            return true;
        }
    }
}
