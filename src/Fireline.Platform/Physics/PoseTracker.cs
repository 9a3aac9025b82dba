using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// Tells, cheaply and before every query, which registered colliders' transforms may have changed. For each collider slot it
/// keeps the transform's local pose as last seen and the node of its parent; ancestors are shared nodes (one per transform,
/// counted by the slots and nodes below them), each compared at most once per sweep. It only ever errs towards "changed":
/// the collider then compares its own full snapshot and rebuilds if anything really moved.
/// </summary>
internal sealed class PoseTracker
{
    private Transform[] _transforms = new Transform[256];
    private PoseKey[] _poses = new PoseKey[256];
    private int[] _parents = new int[256];

    private Transform?[] _nodeTransforms = new Transform?[64];
    private PoseKey[] _nodePoses = new PoseKey[64];
    private int[] _nodeParents = new int[64];
    private int[] _nodeRefs = new int[64];
    private int[] _nodeSweeps = new int[64];
    private bool[] _nodeDirty = new bool[64];
    private readonly Dictionary<Transform, int> _nodeOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _freeNodes = new();
    private int _nodeCount;
    private int _sweep;

    /// <summary>Starts a sweep: node results are remembered until the next one.</summary>
    public void BeginSweep()
    {
        if (_sweep == int.MaxValue)
        {
            Array.Clear(_nodeSweeps);
            _sweep = 0;
        }
        _sweep++;
    }

    /// <summary>
    /// The first slot from start on (below count) whose transform, parent link or an ancestor is not exactly as last seen;
    /// count when there is none.
    /// </summary>
    public int NextChanged(int start, int count)
    {
        var transforms = _transforms;
        var poses = _poses;
        var parents = _parents;
        if (count > transforms.Length) count = transforms.Length;
        for (int i = start; i < count; i++)
        {
            var t = transforms[i];
            if (!poses[i].Matches(t)) return i;
            int parent = parents[i];
            if (parent < 0)
            {
                if (t.Parent is null) continue;
                return i;
            }
            if (!ReferenceEquals(t.Parent, _nodeTransforms[parent])) return i;
            if (_nodeSweeps[parent] == _sweep ? _nodeDirty[parent] : NodeDirty(parent)) return i;
        }
        return count;
    }

    /// <summary>Takes a fresh snapshot of the slot's transform (its collider has just checked itself) and re-links it to its parent's node when the parent changed.</summary>
    public void Snapshot(int slot)
    {
        var t = _transforms[slot];
        var parent = t.Parent;
        int node = _parents[slot];
        if (!(node < 0 ? parent is null : ReferenceEquals(parent, _nodeTransforms[node])))
        {
            int linked = parent is null ? -1 : Acquire(parent);
            Release(node);
            _parents[slot] = node = linked;
        }
        // Ancestor snapshots are left alone: one is only ever updated in a sweep, which then refreshes every slot below it.
        _poses[slot] = new PoseKey(t);
    }

    /// <summary>The next sweep reports this slot as changed.</summary>
    public void MarkStale(int slot) => _poses[slot] = PoseKey.Stale;

    public void Add(int slot, Transform transform)
    {
        if (slot >= _transforms.Length)
        {
            int size = Math.Max(slot + 1, _transforms.Length * 2);
            Array.Resize(ref _transforms, size);
            Array.Resize(ref _poses, size);
            Array.Resize(ref _parents, size);
        }
        _transforms[slot] = transform;
        _parents[slot] = -1;
        _poses[slot] = PoseKey.Stale;
    }

    /// <summary>Empties a slot, moving the last one (at index last) into it.</summary>
    public void Remove(int slot, int last)
    {
        Release(_parents[slot]);
        _transforms[slot] = _transforms[last];
        _poses[slot] = _poses[last];
        _parents[slot] = _parents[last];
        _transforms[last] = null!;
        _parents[last] = -1;
    }

    // ---- ancestor nodes ----

    /// <summary>True when the node's transform, its parent link or an ancestor changed: once per node per sweep.</summary>
    private bool NodeDirty(int node)
    {
        if (_nodeSweeps[node] == _sweep) return _nodeDirty[node];
        var t = _nodeTransforms[node]!;
        var parent = t.Parent;
        int parentNode = _nodeParents[node];
        bool dirty;
        if (!(parentNode < 0 ? parent is null : ReferenceEquals(parent, _nodeTransforms[parentNode])))
        {
            int linked = parent is null ? -1 : Acquire(parent);
            Release(parentNode);
            _nodeParents[node] = linked;
            dirty = true;
        }
        else dirty = parentNode >= 0 && NodeDirty(parentNode);
        if (!_nodePoses[node].Matches(t))
        {
            _nodePoses[node] = new PoseKey(t);
            dirty = true;
        }
        _nodeSweeps[node] = _sweep;
        _nodeDirty[node] = dirty;
        return dirty;
    }

    private int Acquire(Transform t)
    {
        if (_nodeOf.TryGetValue(t, out int node))
        {
            _nodeRefs[node]++;
            return node;
        }
        if (_freeNodes.Count > 0) node = _freeNodes.Pop();
        else
        {
            node = _nodeCount++;
            if (node >= _nodeTransforms.Length)
            {
                int size = _nodeTransforms.Length * 2;
                Array.Resize(ref _nodeTransforms, size);
                Array.Resize(ref _nodePoses, size);
                Array.Resize(ref _nodeParents, size);
                Array.Resize(ref _nodeRefs, size);
                Array.Resize(ref _nodeSweeps, size);
                Array.Resize(ref _nodeDirty, size);
            }
        }
        _nodeOf[t] = node;
        _nodeTransforms[node] = t;
        _nodePoses[node] = new PoseKey(t);
        _nodeRefs[node] = 1;
        _nodeSweeps[node] = 0;
        _nodeParents[node] = -1;
        int parent = t.Parent is null ? -1 : Acquire(t.Parent);
        _nodeParents[node] = parent;
        return node;
    }

    private void Release(int node)
    {
        while (node >= 0 && --_nodeRefs[node] == 0)
        {
            int parent = _nodeParents[node];
            _nodeOf.Remove(_nodeTransforms[node]!);
            _nodeTransforms[node] = null;
            _nodeParents[node] = -1;
            _freeNodes.Push(node);
            node = parent;
        }
    }

    /// <summary>
    /// A transform's local pose as three 4-lane vectors, compared bit for bit in one go (the spare lane is 0).
    /// The stale key has NaN in a spare lane, so it never matches.
    /// </summary>
    private readonly struct PoseKey
    {
        public static readonly PoseKey Stale = new(Vector128.Create(0f, 0f, 0f, float.NaN));

        private readonly Vector128<float> _position;
        private readonly Vector128<float> _rotation;
        private readonly Vector128<float> _scale;

        public PoseKey(Transform t)
        {
            _position = t.LocalPosition.AsVector128();
            _rotation = t.LocalRotation.AsVector128();
            _scale = t.LocalScale.AsVector128();
        }

        private PoseKey(Vector128<float> stale)
        {
            _position = stale;
            _rotation = default;
            _scale = default;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Matches(Transform t)
        {
            var same = Vector128.Equals(t.LocalPosition.AsVector128(), _position)
                & Vector128.Equals(t.LocalRotation.AsVector128(), _rotation)
                & Vector128.Equals(t.LocalScale.AsVector128(), _scale);
            return same.ExtractMostSignificantBits() == 0xF;
        }
    }
}
