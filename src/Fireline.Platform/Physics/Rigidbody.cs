using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// Moves its object by physics each fixed step: gravity, velocity, drag, forces and impulses, and contact response
/// (with bounce and friction) against every solid collider that is not its own. Its colliders are those on its object and
/// its children, down to any child that has a body of its own. A kinematic body is moved only by game code (the transform
/// or <see cref="MovePosition"/>) and pushes the bodies it meets without being pushed back. A body that stays still for a
/// moment falls asleep until something pushes it, moves it, hits it or takes its support away.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _bounciness = 0.2f;
    private float _friction = 0.6f;
    private bool _kinematic;
    private Vector3? _centerOfMass;

    internal Vector3 LinearVelocity;

    /// <summary>The velocity the last step ended with (before this step's gravity and forces).</summary>
    internal Vector3 SettledVelocity;
    internal Vector3 Spin;
    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;
    internal Vector3? TargetPosition;
    internal Quaternion? TargetRotation;
    internal bool Asleep;
    internal float StillTime;
    internal int Index = -1;

    // Per-step state kept by the world.
    internal readonly List<Collider> Colliders = new(4);
    internal int ColliderSignature;

    /// <summary>Its transform's subtree version when <see cref="Colliders"/> was last gathered by walking the hierarchy.</summary>
    internal int CollectedAt = -1;
    internal Vector3 AutoCenter;
    internal float InverseMass;
    internal float InverseInertia;
    internal float Inertia = 0.15f;
    internal float ExtentSquared = 0.75f;
    internal float ProbeRadius;
    internal Vector3 Position;
    internal Quaternion Rotation = Quaternion.Identity;
    internal Vector3 CenterWorld;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation = Quaternion.Identity;
    internal bool HasLastPose;
    internal Vector3 Push;
    internal Vector3 PushVelocity;
    internal Vector3 PushSpin;
    internal Vector3 StepStart;
    internal int Depth;
    internal int ContactCount;
    /// <summary>The contacts the velocity solver has this step that move this body.</summary>
    internal int SolverContacts;
    /// <summary>What the support checks found while the body sleeps; made the first time it sleeps.</summary>
    internal RestingChecks? Resting;
    internal bool WasTouching;
    internal bool Broken;
    internal bool WakeRequested;

    /// <summary>Mass in kilograms (more than 0).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Rigidbody.Mass on '{Name}' cannot be {value}; kept at {_mass}.");
                return;
            }
            _mass = value;
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces, gravity and contacts; game code moves it.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            HasLastPose = false;
            if (!value) WakeUp();
        }
    }

    /// <summary>World velocity in units per second (for a kinematic body: how it moved over the last step).</summary>
    public Vector3 Velocity
    {
        get => LinearVelocity;
        set
        {
            if (!Finite(value, "Velocity")) return;
            LinearVelocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Spin;
        set
        {
            if (!Finite(value, "AngularVelocity")) return;
            Spin = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Linear damping per second (0 or more): velocity is divided by 1 + drag × step every step.</summary>
    public float Drag
    {
        get => _drag;
        set { if (Accept(value, "Drag")) _drag = value; }
    }

    /// <summary>Angular damping per second (0 or more).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { if (Accept(value, "AngularDrag")) _angularDrag = value; }
    }

    /// <summary>How much of an impact speed is given back (0 to 1); impacts slower than 1 unit/s never bounce.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { if (Accept(value, "Bounciness")) _bounciness = MathF.Min(value, 1f); }
    }

    /// <summary>Friction coefficient against what it touches (0 or more).</summary>
    public float Friction
    {
        get => _friction;
        set { if (Accept(value, "Friction")) _friction = value; }
    }

    /// <summary>Centre of mass in the object's local space; until set, the middle of the body's colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass ?? AutoCenter;
        set
        {
            if (Finite(value, "CenterOfMass")) _centerOfMass = value;
        }
    }

    /// <summary>Goes back to the centre of mass worked out from the colliders.</summary>
    public void ResetCenterOfMass() => _centerOfMass = null;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => IsAlive ? Transform.TransformPoint(CenterOfMass) : Vector3.Zero;

    public bool IsSleeping => Asleep;

    /// <summary>Stops the body until something wakes it.</summary>
    public void Sleep()
    {
        if (_kinematic) return;
        Asleep = true;
        LinearVelocity = Spin = Vector3.Zero;
        PendingForce = PendingTorque = Vector3.Zero;
        StillTime = 0f;
    }

    public void WakeUp()
    {
        Asleep = false;
        StillTime = 0f;
    }

    // ---- forces ----

    /// <summary>Pushes the body through its centre of mass, in world space.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, "AddForce") || _kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * _mass; break;
            case ForceMode.Impulse: LinearVelocity += force / _mass; break;
            default: LinearVelocity += force; break;
        }
        if (force != Vector3.Zero) WakeUp();
    }

    /// <summary>Pushes the body through its centre of mass, in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, "AddRelativeForce") || !IsAlive) return;
        AddForce(Transform.TransformDirection(force), mode);
    }

    /// <summary>Pushes the body at a world point: the push also turns it when the point is off its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, "AddForceAtPosition") || !Finite(position, "AddForceAtPosition") || _kinematic || !IsAlive) return;
        var lever = position - WorldCenterOfMass;
        // The turning part follows the same mode as the push, measured as the impulse (or force) it stands for.
        var push = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * _mass : force;
        var torque = Vector3.Cross(lever, push);
        AddForce(force, mode);
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Acceleration: PendingTorque += torque; break;
            default: Spin += torque / Inertia; break;
        }
    }

    /// <summary>Turns the body about its centre of mass, torque in world space.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, "AddTorque") || _kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingTorque += torque * Inertia; break;
            case ForceMode.Impulse: Spin += torque / Inertia; break;
            default: Spin += torque; break;
        }
        if (torque != Vector3.Zero) WakeUp();
    }

    /// <summary>Turns the body about its centre of mass, torque in the object's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, "AddRelativeTorque") || !IsAlive) return;
        AddTorque(Transform.TransformDirection(torque), mode);
    }

    /// <summary>
    /// A blast at a world position: pushes the body away from it with the given force scaled down linearly with the
    /// distance to the body's centre of mass, to nothing at the radius (and beyond). The upwards modifier lowers the point
    /// the push seems to come from, so bodies are thrown upward as well as outward.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || explosionRadius <= 0f ||
            !float.IsFinite(upwardsModifier) || !Finite(explosionPosition, "AddExplosionForce"))
        {
            Log.Warning($"Rigidbody.AddExplosionForce on '{Name}' skipped: force {explosionForce}, radius {explosionRadius} " +
                $"and upwards modifier {upwardsModifier} must be finite and the radius above 0.");
            return;
        }
        if (_kinematic || !IsAlive) return;
        var center = WorldCenterOfMass;
        float distance = Vector3.Distance(center, explosionPosition);
        if (distance >= explosionRadius) return;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var away = center - from;
        float length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        AddForce(direction * (explosionForce * (1f - distance / explosionRadius)), mode);
    }

    // ---- kinematic motion ----

    /// <summary>Moves a kinematic body to a world position at the next physics step, pushing what it meets on the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, "MovePosition")) return;
        TargetPosition = position;
        WakeUp();
    }

    /// <summary>Turns a kinematic body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) || rotation.LengthSquared() < 1e-12f)
        {
            Log.Warning($"Rigidbody.MoveRotation on '{Name}' skipped: {rotation} is not a rotation.");
            return;
        }
        TargetRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    // ---- registration ----

    // A live body under another one takes the colliders below it for its own.
    private protected override bool ShapesSubtree => true;

    protected override void OnEnable()
    {
        PendingForce = PendingTorque = Vector3.Zero;
        HasLastPose = false;
        PhysicsWorld.Of(Engine).Dynamics.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld.Of(Engine).Dynamics.Remove(this);

    private bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Log.Warning($"Rigidbody.{what} on '{Name}' skipped: {v} is not a finite vector.");
        return false;
    }

    private bool Accept(float value, string property)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Warning($"Rigidbody.{property} on '{Name}' cannot be {value}; kept as it was.");
        return false;
    }

    // ---- pooled reuse ----

    private (float Mass, float Drag, float AngularDrag, float Bounciness, float Friction, bool Kinematic, bool Gravity, Vector3? Center) _initial;

    internal override void CaptureInitial() =>
        _initial = (_mass, _drag, _angularDrag, _bounciness, _friction, _kinematic, UseGravity, _centerOfMass);

    /// <summary>Settings as built; at rest, with no force, push or pending move left over.</summary>
    internal override void RestoreInitial()
    {
        (_mass, _drag, _angularDrag, _bounciness, _friction, _kinematic, bool gravity, _centerOfMass) = _initial;
        UseGravity = gravity;
        LinearVelocity = SettledVelocity = Spin = Vector3.Zero;
        PendingForce = PendingTorque = Vector3.Zero;
        Push = PushVelocity = PushSpin = Vector3.Zero;
        TargetPosition = null;
        TargetRotation = null;
        Asleep = WakeRequested = WasTouching = Broken = HasLastPose = false;
        StillTime = 0f;
        ContactCount = 0;
    }
}
