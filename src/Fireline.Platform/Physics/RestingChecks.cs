using System.Numerics;

namespace Fireline.Platform.Physics;

/// <summary>
/// What a sleeping body's support checks found at the last step, pair by pair, in the order they ran. A pair whose two
/// colliders have not been rebuilt since (nothing moved, resized or joined) and whose reach is the same finds the same
/// again: its touch is replayed instead of worked out anew. Box against box, the check is the dearest in a step.
/// </summary>
internal sealed class RestingChecks
{
    private struct Entry
    {
        public Collider Own, Other;
        public int OwnVersion, OtherVersion;
        public float Reach;
        public bool Touching;
        public Vector3 Point, Normal, Relative;
    }

    private Entry[] _entries = new Entry[4];
    private int _count, _next;

    /// <summary>A step's checks start; they come in the same order while nothing around the body changes.</summary>
    public void Begin() => _next = 0;

    /// <summary>This step's checks are done: what was found is what the next step compares with.</summary>
    public void End()
    {
        if (_count > _next) Array.Clear(_entries, _next, _count - _next);
        _count = _next;
    }

    /// <summary>The body woke: nothing found while it slept holds any more.</summary>
    public void Forget()
    {
        Array.Clear(_entries, 0, _count);
        _count = _next = 0;
    }

    /// <summary>True, with what it found, when the next check is the one made at this place last step, on unchanged colliders.</summary>
    public bool Same(Collider own, Collider other, float reach, out bool touching, out Vector3 point, out Vector3 normal, out Vector3 relative)
    {
        if (_next < _count)
        {
            ref var e = ref _entries[_next];
            if (ReferenceEquals(e.Own, own) && ReferenceEquals(e.Other, other) && e.OwnVersion == own.ShapeVersion &&
                e.OtherVersion == other.ShapeVersion && e.Reach == reach)
            {
                _next++;
                touching = e.Touching;
                point = e.Point;
                normal = e.Normal;
                relative = e.Relative;
                return true;
            }
        }
        touching = false;
        point = normal = relative = default;
        return false;
    }

    /// <summary>Keeps what a check just worked out, at its place in the step's order.</summary>
    public void Keep(Collider own, Collider other, float reach, bool touching, Vector3 point, Vector3 normal, Vector3 relative)
    {
        if (_next == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_next++] = new Entry
        {
            Own = own, Other = other, OwnVersion = own.ShapeVersion, OtherVersion = other.ShapeVersion, Reach = reach,
            Touching = touching, Point = point, Normal = normal, Relative = relative,
        };
    }
}
