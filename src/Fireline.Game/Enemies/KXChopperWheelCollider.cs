using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// A kit helicopter's landing wheel: either a ray wheel that brakes on the ground, or a solid sphere with a ray of
/// <see cref="WheelLength"/> down that reports ground contact.
/// </summary>
public sealed class KXChopperWheelCollider : Behaviour
{
    public bool isGrounded = true;
    public Rigidbody? ConnectedRigibody;
    public float WheelSize = 2f;

    /// <summary>Friction of the solid wheel against the ground; null keeps the body's own.</summary>
    public float? GroundMaterial;

    public float WheelLength = 5f;
    public Vector3 WheelOffset;
    public float Stoppingforce = 5000f;
    public bool UseInbuiltWheelColliders;

    private WheelCollider? _wheel;
    private SphereCollider? _sphere;

    protected override void OnEnable() => isGrounded = true;

    protected override void OnFrame()
    {
        if (UseInbuiltWheelColliders)
        {
            _wheel ??= GameObject.GetOrAddComponent<WheelCollider>();
            _wheel.Enabled = true;
            _sphere ??= GetComponent<SphereCollider>();
            if (_sphere is not null) _sphere.Enabled = false;
            if (!ConnectedRigibody.Alive()) return;
            isGrounded = _wheel.GetGroundHit(out _);
            if (isGrounded) _wheel.BrakeTorque = Stoppingforce;
            return;
        }
        _wheel ??= GetComponent<WheelCollider>();
        if (_wheel is not null) _wheel.Enabled = false;
        _sphere ??= GameObject.GetOrAddComponent<SphereCollider>();
        _sphere.Enabled = true;
        if (!ConnectedRigibody.Alive()) return;
        _sphere.IsTrigger = false;
        _sphere.Radius = WheelSize;
        _sphere.Center = WheelOffset;
        if (GroundMaterial is { } friction) ConnectedRigibody!.Friction = friction;
    }

    protected override void OnPhysicsStep()
    {
        if (UseInbuiltWheelColliders) return;
        isGrounded = Physics.Raycast(Transform.Position, -Transform.Up, WheelLength);
    }
}
