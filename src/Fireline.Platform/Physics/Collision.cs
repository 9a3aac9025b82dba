using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>A contact between two solid colliders, as the other side saw it.</summary>
/// <remarks>
/// The normal points from the other collider toward the receiving object; the relative velocity is the receiver's velocity
/// minus the other side's at the contact. The physics keeps one instance per contact pair and side and refreshes it while
/// the contact lasts, so read it in the callback rather than keeping it.
/// </remarks>
public sealed class Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = collider;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; internal set; } = point;
    public Vector3 Normal { get; internal set; } = normal;
    public Vector3 RelativeVelocity { get; internal set; } = relativeVelocity;

    internal void Set(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
