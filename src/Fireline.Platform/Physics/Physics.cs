using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>Static access to the running engine's physics queries.</summary>
public static class Physics
{
    private static PhysicsWorld W => PhysicsWorld.Of(Engine.Require());

    /// <summary>Acceleration of every rigid body that uses gravity (default 9.81 down).</summary>
    public static Vector3 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <summary>Sets whether colliders on two layers pass through each other in contacts and character-controller moves.</summary>
    public static void IgnoreLayerCollision(string a, string b, bool ignore = true) => W.IgnoreLayerCollision(a, b, ignore);

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(string a, string b) => W.GetIgnoreLayerCollision(a, b);

    /// <summary>The nearest hit along a ray within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false) =>
        W.Raycast(origin, direction, out hit, maxDistance, mask, hitTriggers);

    /// <summary>True when the ray hits anything within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false) =>
        W.Raycast(origin, direction, out _, maxDistance, mask, hitTriggers);

    /// <summary>Every hit along a ray within maxDistance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false) =>
        W.RaycastAll(origin, direction, maxDistance, mask, hitTriggers);

    /// <summary>True when any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, LayerMask? mask = null, bool hitTriggers = false) =>
        W.CheckSphere(center, radius, mask, hitTriggers);

    /// <summary>Every collider touching the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, LayerMask? mask = null, bool hitTriggers = false) =>
        W.OverlapSphere(center, radius, mask, hitTriggers);

    /// <summary>Every collider touching the sphere, into a list the caller keeps; allocates nothing.</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null, bool hitTriggers = false) =>
        W.OverlapSphere(center, radius, results, mask, hitTriggers);
}
