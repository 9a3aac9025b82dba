using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>A collider that a character controller ran into during a move, as seen from the controller.</summary>
public readonly struct ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }

    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The hit collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Contact point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Surface normal at the contact, pointing toward the controller.</summary>
    public Vector3 Normal { get; }

    /// <summary>Unit direction of the whole move that was asked for.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>Length of the whole move that was asked for.</summary>
    public float MoveLength { get; }
}
