using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// Pairs of colliders in contact, so each pair gets one enter, a stay per round it is still touching, and one exit.
/// A round ends with <see cref="End"/>: pairs not touched since the previous end leave, including pairs whose collider was
/// disabled or destroyed (the exit reaches whichever side still has live behaviours). Entries and their collision objects
/// are pooled, so steady contact allocates nothing.
/// </summary>
internal sealed class ContactPairs
{
    private readonly Dictionary<Key, Entry> _map;
    private readonly List<Entry> _live;
    private readonly List<Entry> _released;
    private readonly Stack<Entry> _pool;
    private int _round = 1;

    /// <summary>
    /// Storage for a number of pairs at once made up front, entries included, so that reaching it allocates nothing; with
    /// none given it starts small and grows to the most pairs it has held.
    /// </summary>
    public ContactPairs(int room = 0)
    {
        room = Math.Max(0, room);
        _map = new Dictionary<Key, Entry>(room);
        _live = new List<Entry>(Math.Max(room, 16));
        _released = new List<Entry>(Math.Max(room, 8));
        _pool = new Stack<Entry>(room);
        for (int i = 0; i < room; i++) _pool.Push(new Entry());
    }

    public int Count => _live.Count;

    /// <summary>
    /// Marks a pair as touching in this round, queueing enter or stay for both sides. For collisions, point and normal
    /// (toward a) and a's velocity relative to b fill the collision objects; owners are the body or controller objects that
    /// also hear about their colliders' contacts.
    /// </summary>
    public void Touch(ContactEvents events, Collider a, Collider b, bool trigger, GameObject? ownerA, GameObject? ownerB,
        Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (a.Order > b.Order)
        {
            (a, b) = (b, a);
            (ownerA, ownerB) = (ownerB, ownerA);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        var key = new Key(a, b);
        if (!_map.TryGetValue(key, out var entry))
        {
            entry = _pool.Count > 0 ? _pool.Pop() : new Entry();
            entry.A = a;
            entry.B = b;
            entry.Trigger = trigger;
            entry.Round = _round;
            entry.OwnerA = ownerA;
            entry.OwnerB = ownerB;
            entry.ForA.Set(b, point, normal, relativeVelocity);
            entry.ForB.Set(a, point, -normal, -relativeVelocity);
            _map.Add(key, entry);
            _live.Add(entry);
            Queue(events, entry, 0);
            return;
        }
        entry.OwnerA = ownerA ?? entry.OwnerA;
        entry.OwnerB = ownerB ?? entry.OwnerB;
        if (entry.Round == _round) return;
        entry.Round = _round;
        entry.ForA.Set(b, point, normal, relativeVelocity);
        entry.ForB.Set(a, point, -normal, -relativeVelocity);
        Queue(events, entry, 1);
    }

    /// <summary>Ends the round: pairs not touched in it leave.</summary>
    public void End(ContactEvents events)
    {
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var entry = _live[i];
            if (entry.Round == _round) continue;
            Queue(events, entry, 2);
            _map.Remove(new Key(entry.A, entry.B));
            _live[i] = _live[^1];
            _live.RemoveAt(_live.Count - 1);
            _released.Add(entry);
        }
        _round++;
    }

    /// <summary>Returns the entries that left to the pool once their exits have been delivered.</summary>
    public void Recycle(ContactEvents events)
    {
        if (events.Dispatching || _released.Count == 0) return;
        foreach (var entry in _released)
        {
            entry.A = null!;
            entry.B = null!;
            entry.OwnerA = entry.OwnerB = null;
            _pool.Push(entry);
        }
        _released.Clear();
    }

    /// <summary>True while the two colliders are a pair (either order).</summary>
    public bool Contains(Collider a, Collider b) =>
        _map.ContainsKey(a.Order < b.Order ? new Key(a, b) : new Key(b, a));

    private static void Queue(ContactEvents events, Entry entry, int kind)
    {
        if (entry.Trigger)
        {
            Send(events, entry.A.GameObject, entry.OwnerA, kind, entry.B, null);
            Send(events, entry.B.GameObject, entry.OwnerB, kind, entry.A, null);
        }
        else
        {
            Send(events, entry.A.GameObject, entry.OwnerA, kind, entry.B, entry.ForA);
            Send(events, entry.B.GameObject, entry.OwnerB, kind, entry.A, entry.ForB);
        }
    }

    private static void Send(ContactEvents events, GameObject target, GameObject? owner, int kind, Collider other, Collision? collision)
    {
        if (collision is null)
        {
            events.Trigger(target, kind, other);
            if (owner is not null && owner != target) events.Trigger(owner, kind, other);
        }
        else
        {
            events.Collide(target, kind, collision);
            if (owner is not null && owner != target) events.Collide(owner, kind, collision);
        }
    }

    private readonly record struct Key(Collider A, Collider B)
    {
        public bool Equals(Key other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);
        public override int GetHashCode() => HashCode.Combine(A.Order, B.Order);
    }

    private sealed class Entry
    {
        public Collider A = null!, B = null!;
        public GameObject? OwnerA, OwnerB;
        public bool Trigger;
        public int Round;
        public readonly Collision ForA = new(null!, default, default, default);
        public readonly Collision ForB = new(null!, default, default, default);
    }
}
