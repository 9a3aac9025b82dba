using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>
/// A kit missile on its rack until launched (<see cref="Used"/>); then it leaves the rack and flies along its force
/// axis, a locking missile turning toward its target, its trails emitting as it goes.
/// </summary>
public sealed class KXMissileMover : Behaviour
{
    /// <summary>Whether the missile steers toward a target.</summary>
    public enum MissileType { LockTarget = 0, None = 1 }

    public float Speed = 100f;
    public Vector3 ForceAxis = new(0f, 1f, 0f);
    public bool LockedTarget;
    public Transform? LockedTragetTransform;
    public float DestroyTime = 2f;
    public Template? BlastEffect;
    public bool UseCustomPivot;
    public Transform? CustomPivot;
    public bool Used;
    public MissileType _MissileType;

    private readonly List<ParticleSystem> _systems = new(2);
    private bool _ending;
    private Rigidbody? _body;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        _systems.Clear();
        GetComponentsInChildren(_systems, includeInactive: true);
        foreach (var system in _systems) system.Stop();
        _ending = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!Used) return;
        if (_MissileType == MissileType.LockTarget && (!LockedTarget || !LockedTragetTransform.Alive())) return;
        var transform = Transform;
        var root = transform.Root;
        if (transform.Parent is not null) transform.SetParent(null, keepWorldPose: true);
        float dt = Time.FixedDelta;
        var step = transform.TransformDirection(ForceAxis) * (Speed * dt);
        // A kinematic body is moved through the next physics step, so what it passes on the way is touched.
        if (_body is { IsKinematic: true }) _body.MovePosition(transform.Position + step);
        else transform.Position += step;
        if (_MissileType == MissileType.LockTarget)
        {
            // The force axis is the nose: turn it toward the target.
            var nose = transform.TransformDirection(ForceAxis);
            var to = LockedTragetTransform!.Position - transform.Position;
            if (nose.LengthSquared() > 1e-8f && to.LengthSquared() > 1e-8f)
            {
                var full = Mathx.FromToRotation(nose, to) * transform.Rotation;
                transform.Rotation = Quaternion.Slerp(transform.Rotation, full, Mathx.Clamp01(dt * 5f));
            }
        }
        foreach (var system in _systems)
            if (system.Alive()) system.Emit(1);
        if (_ending) return;
        _ending = true;
        if (GetComponent<KXDestroyBullet>() is { } end)
        {
            end.DestroyTime = DestroyTime;
            end.Root = root;
            end.Enabled = true;
        }
    }
}
