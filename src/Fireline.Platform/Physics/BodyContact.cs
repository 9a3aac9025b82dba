using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// One contact point of a moving body during a physics step, with what the velocity solver keeps for it. The normal points
/// from the other side toward body A; B is null for a collider no body moves.
/// </summary>
internal struct BodyContact
{
    public Rigidbody A;
    public Rigidbody? B;
    public Collider ColliderA;
    public Collider ColliderB;
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;

    public Vector3 ArmA, ArmB;
    public Vector3 Tangent1, Tangent2;
    public float NormalMass, TangentMass1, TangentMass2;
    public float Target;
    public float Friction;
    public bool Bounced;
    /// <summary>Its body's only contact, against something the step does not move, pushing through its centre: solved once.</summary>
    public bool Lone;
    public float Bias, PushImpulse;
    public float NormalImpulse, TangentImpulse1, TangentImpulse2;
}
