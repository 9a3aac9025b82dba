using System.Collections.Concurrent;

namespace Fireline.Platform.Core;

/// <summary>
/// Messages declared ahead of their first send: every behaviour type looks up its receivers of them when its first
/// component is made (at a load, or as a pool fills) rather than when the message first reaches it in play, which
/// would reflect over the type and compile a call in the middle of a frame.
/// </summary>
public static class MessageReceivers
{
    private static readonly ConcurrentDictionary<Type, byte> Seen = new();
    private static readonly ConcurrentDictionary<(string, Type?), Action<Type>> Declared = new();

    /// <summary>Declares a message sent with no argument.</summary>
    public static void Prepare(string method) => Declare(method, null, type => MethodCache.Get(type, method));

    /// <summary>Declares a message sent with an argument of type T (answered by a one-argument or a plain receiver).</summary>
    public static void Prepare<T>(string method) => Declare(method, typeof(T), type =>
    {
        if (MethodCache<T>.Get(type, method) is null) MethodCache.Get(type, method);
    });

    private static void Declare(string method, Type? argument, Action<Type> lookUp)
    {
        if (string.IsNullOrEmpty(method) || !Declared.TryAdd((method, argument), lookUp)) return;
        foreach (var type in Seen.Keys) lookUp(type);
    }

    /// <summary>Looks up the declared messages' receivers on a behaviour type the first time one is made.</summary>
    internal static void Meet(Type type)
    {
        if (!Seen.TryAdd(type, 0)) return;
        foreach (var lookUp in Declared.Values) lookUp(type);
    }
}

/// <summary>Whether a behaviour type has been met, kept per type so adding a component checks a field.</summary>
internal static class Met<T>
{
    internal static bool Done;

    internal static void Meet()
    {
        MessageReceivers.Meet(typeof(T));
        Done = true;
    }
}
