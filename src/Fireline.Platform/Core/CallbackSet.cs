using System.Collections.Concurrent;
using System.Reflection;

namespace Fireline.Platform.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides, worked out once per type.</summary>
internal static class CallbackSet
{
    [Flags]
    public enum Kinds { None = 0, Frame = 1, LateFrame = 2, PhysicsStep = 4 }

    private static readonly ConcurrentDictionary<Type, Kinds> Known = new();

    public static Kinds Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, "OnFrame") ? Kinds.Frame : Kinds.None)
        | (Overrides(t, "OnLateFrame") ? Kinds.LateFrame : Kinds.None)
        | (Overrides(t, "OnPhysicsStep") ? Kinds.PhysicsStep : Kinds.None));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
