using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// A ragdoll body part that falls, slides and topples by a small kinematic step of its own, standing in for
/// a rigid body until the platform has them: impulses change its velocity by 1/mass, gravity pulls it down
/// to the first surface below, friction stops it there, and a toppling part falls flat about its base.
/// </summary>
public sealed class RagdollPart : Behaviour
{
    private const float Gravity = 9.81f, GroundFriction = 6f, ToppleSeconds = 0.6f, Probe = 0.5f, LowestY = -50f;

    public float mass = 1f;
    public bool useGravity = true;

    /// <summary>Falls flat about its own origin (put it at the figure's feet), away from the push.</summary>
    public bool topple;

    public Vector3 velocity;

    private bool _grounded;
    private float _toppled;
    private Quaternion _standing;
    private Vector3 _toppleAxis;

    protected override void OnCreate()
    {
        velocity = Vector3.Zero;
        _grounded = false;
        _toppled = 0f;
        _standing = Transform.Rotation;
        _toppleAxis = Vector3.Transform(Vector3.UnitX, _standing) * -1f;
    }

    public void AddImpulse(Vector3 impulse)
    {
        if (!float.IsFinite(impulse.X + impulse.Y + impulse.Z)) return;
        velocity += impulse / (mass > 0f ? mass : 1f);
        var flat = new Vector3(impulse.X, 0f, impulse.Z);
        if (flat.LengthSquared() > 1e-6f) _toppleAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.Delta;
        if (useGravity && !_grounded) velocity.Y -= Gravity * dt;
        var position = Transform.Position;
        var step = velocity * dt;
        if (useGravity && step.Y <= 0f && Fireline.Platform.Physics.Physics.Raycast(position + new Vector3(0f, Probe, 0f), -Vector3.UnitY, out var hit, Probe - step.Y))
        {
            step.Y = hit.Point.Y - position.Y;
            velocity.Y = 0f;
            _grounded = true;
        }
        else if (step.Y < 0f) _grounded = false;
        if (_grounded) velocity *= MathF.Max(0f, 1f - GroundFriction * dt);
        position += step;
        if (position.Y < LowestY)
        {
            position.Y = LowestY;
            velocity = Vector3.Zero;
        }
        Transform.Position = position;
        if (topple && _toppled < 1f)
        {
            _toppled = MathF.Min(1f, _toppled + dt / ToppleSeconds);
            float eased = _toppled * _toppled;
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_toppleAxis, eased * MathF.PI / 2f) * _standing);
        }
    }
}
