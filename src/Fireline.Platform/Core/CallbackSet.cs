using System.Collections.Concurrent;
using System.Reflection;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Core;

/// <summary>Which per-frame and contact callbacks a behaviour type overrides, worked out once per type.</summary>
internal static class CallbackSet
{
    [Flags]
    public enum Kinds { None = 0, Frame = 1, LateFrame = 2, PhysicsStep = 4, Triggers = 8, Collisions = 16, ControllerHits = 32 }

    private static readonly ConcurrentDictionary<Type, Kinds> Known = new();

    public static Kinds Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, "OnFrame") ? Kinds.Frame : Kinds.None)
        | (Overrides(t, "OnLateFrame") ? Kinds.LateFrame : Kinds.None)
        | (Overrides(t, "OnPhysicsStep") ? Kinds.PhysicsStep : Kinds.None)
        | (Overrides(t, "OnTriggerEnter", typeof(Collider)) || Overrides(t, "OnTriggerStay", typeof(Collider))
            || Overrides(t, "OnTriggerExit", typeof(Collider)) ? Kinds.Triggers : Kinds.None)
        | (Overrides(t, "OnCollisionEnter", typeof(Collision)) || Overrides(t, "OnCollisionStay", typeof(Collision))
            || Overrides(t, "OnCollisionExit", typeof(Collision)) ? Kinds.Collisions : Kinds.None)
        | (typeof(IControllerColliderHitHandler).IsAssignableFrom(t) ? Kinds.ControllerHits : Kinds.None));

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
