using System.Collections.Concurrent;
using System.Reflection;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Core;

/// <summary>Which per-frame and contact callbacks a behaviour type overrides, worked out once per type.</summary>
internal static class CallbackSet
{
    /// <summary>
    /// The callbacks a type overrides. Each contact callback is a kind of its own, so a contact that only reports landings
    /// skips the stays it would only pass to empty methods.
    /// </summary>
    [Flags]
    public enum Kinds
    {
        None = 0, Frame = 1, LateFrame = 2, PhysicsStep = 4, ControllerHits = 32,
        TriggerEnter = 64, TriggerStay = 128, TriggerExit = 256, CollisionEnter = 512, CollisionStay = 1024, CollisionExit = 2048,
        /// <summary>Every contact kind, as an object gathers them from its behaviours.</summary>
        Contacts = ControllerHits | TriggerEnter | TriggerStay | TriggerExit | CollisionEnter | CollisionStay | CollisionExit,
    }

    /// <summary>The single kind of a trigger (collision false) or collision callback: 0 enter, 1 stay, 2 exit.</summary>
    public static Kinds Contact(bool collision, int kind) =>
        (Kinds)((int)(collision ? Kinds.CollisionEnter : Kinds.TriggerEnter) << Math.Clamp(kind, 0, 2));

    private static readonly ConcurrentDictionary<Type, Kinds> Known = new();

    public static Kinds Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, "OnFrame") ? Kinds.Frame : Kinds.None)
            | (Overrides(t, "OnLateFrame") ? Kinds.LateFrame : Kinds.None)
            | (Overrides(t, "OnPhysicsStep") ? Kinds.PhysicsStep : Kinds.None)
            | (Overrides(t, "OnTriggerEnter", typeof(Collider)) ? Kinds.TriggerEnter : Kinds.None)
            | (Overrides(t, "OnTriggerStay", typeof(Collider)) ? Kinds.TriggerStay : Kinds.None)
            | (Overrides(t, "OnTriggerExit", typeof(Collider)) ? Kinds.TriggerExit : Kinds.None)
            | (Overrides(t, "OnCollisionEnter", typeof(Collision)) ? Kinds.CollisionEnter : Kinds.None)
            | (Overrides(t, "OnCollisionStay", typeof(Collision)) ? Kinds.CollisionStay : Kinds.None)
            | (Overrides(t, "OnCollisionExit", typeof(Collision)) ? Kinds.CollisionExit : Kinds.None)
            | (typeof(IControllerColliderHitHandler).IsAssignableFrom(t) ? Kinds.ControllerHits : Kinds.None));

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
