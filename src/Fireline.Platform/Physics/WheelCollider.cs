using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// A ray wheel: each physics step a ray of <see cref="Radius"/> plus <see cref="SuspensionDistance"/> runs down the object's
/// negative up axis to find the ground. On the ground its brake torque slows the body it belongs to along the ground.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    private RaycastHit _hit;
    private bool _grounded;

    /// <summary>Radius of the wheel in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>How far below the wheel's rest the ground is still felt.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Brake torque in newton-metres, applied while the wheel is on the ground.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Whether the last physics step found ground under the wheel.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>The ground under the wheel at the last physics step; false when there is none.</summary>
    public bool GetGroundHit(out RaycastHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    protected override void OnEnable() => _grounded = false;

    protected override void OnPhysicsStep()
    {
        float reach = Radius + SuspensionDistance;
        if (!(reach > 0f) || !float.IsFinite(reach))
        {
            _grounded = false;
            return;
        }
        _grounded = Physics.Raycast(Transform.Position, -Transform.Up, out _hit, reach);
        if (!_grounded || !(BrakeTorque > 0f)) return;
        var body = GetComponentInParent<Rigidbody>();
        if (body is null || body.IsKinematic) return;
        var velocity = body.Velocity;
        var normal = _hit.Normal;
        var along = velocity - normal * Vector3.Dot(velocity, normal);
        float speed = along.Length();
        if (speed < 1e-5f) return;
        float slowed = MathF.Min(speed, BrakeTorque / (body.Mass * MathF.Max(Radius, 0.01f)) * Time.FixedDelta);
        body.Velocity = velocity - along / speed * slowed;
    }

    internal override void CaptureInitial() => _initial = (Radius, SuspensionDistance, BrakeTorque);

    internal override void RestoreInitial()
    {
        (Radius, SuspensionDistance, BrakeTorque) = _initial;
        _grounded = false;
        _hit = default;
    }

    private (float Radius, float Suspension, float Brake) _initial;
}
