using System.Runtime.CompilerServices;

namespace Fireline.Platform.Core;

/// <summary>
/// A thread's own copy of the method look-ups it made lately, keyed by the type and the name string themselves: method
/// names are literals, so a repeated look-up is found again without hashing the name's text or taking a lock.
/// </summary>
internal static class RecentMethods<TCall> where TCall : class
{
    // Names built afresh each time would only ever miss: the table is emptied when it grows this big.
    private const int Limit = 4096;

    [ThreadStatic] private static Dictionary<Key, TCall?>? _table;

    public static bool TryGet(Type type, string name, out TCall? call)
    {
        call = null;
        return _table is { } table && table.TryGetValue(new Key(type, name), out call);
    }

    public static void Add(Type type, string name, TCall? call)
    {
        var table = _table ??= new Dictionary<Key, TCall?>(64);
        if (table.Count >= Limit) table.Clear();
        table[new Key(type, name)] = call;
    }

    private readonly struct Key(Type type, string name) : IEquatable<Key>
    {
        private readonly Type _type = type;
        private readonly string _name = name;

        public bool Equals(Key other) => ReferenceEquals(_type, other._type) && ReferenceEquals(_name, other._name);

        public override bool Equals(object? obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(_type) * 31 + RuntimeHelpers.GetHashCode(_name);
    }
}
