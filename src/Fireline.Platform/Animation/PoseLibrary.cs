using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// Poses the parts of a figure or gun from <see cref="PoseClip"/>s named like the animator's states or
/// the clip player's clips. Offsets are blended by weight and added to each part's rest pose (its local
/// pose when first posed), so a weight below 1 blends toward rest; parts no playing clip keys keep
/// their pose. Set it as a PoseDriver.
/// </summary>
public sealed class PoseLibrary(Transform root) : IPoseDriver
{
    private sealed class Part(Transform transform, int index)
    {
        public readonly Transform Transform = transform;
        public readonly int Index = index;
        public readonly Vector3 RestPosition = transform.LocalPosition;
        public readonly Quaternion RestRotation = transform.LocalRotation;
        public Vector3 Offset;
        public Quaternion Turn = Quaternion.Identity;
        public bool Moved;
        public bool Turned;

        /// <summary>The pose (counted by BeginPose) this part was last reset for.</summary>
        public int Pose;

        // The rotation last handed to the transform and what the transform held just after: while both stay the same,
        // handing it the same rotation again changes nothing, and is skipped.
        public bool Written;
        public Quaternion WrittenRotation;
        public Quaternion HeldRotation;
    }

    private readonly Dictionary<string, PoseClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<PoseClip, Binding[]> _bound = new();
    private readonly Dictionary<string, Part> _parts = new(StringComparer.Ordinal);
    private readonly List<Part> _partList = new(4);

    // The parts this pose's clips key, one bit each by index: only they are reset and written. The rest keep their pose.
    // The first 64 parts have their bits here, the rest in the array.
    private ulong _keyedFirst;
    private ulong[] _keyedMore = [];
    private int _pose;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    // The animator passes its states' own name strings every frame: the last few looked up are found again by
    // reference, without hashing the name.
    private const int Recent = 4;
    private readonly string?[] _recentNames = new string?[Recent];
    private readonly PoseClip?[] _recentClips = new PoseClip?[Recent];
    private readonly Binding[]?[] _recentParts = new Binding[Recent][];
    private int _nextRecent;

    // The very last one found, kept in the library itself: a figure holding one state looks nowhere else.
    private string? _lastName;
    private PoseClip? _lastClip;
    private Binding[] _lastParts = [];

    public Transform Root { get; } = root;

    /// <summary>Adds a clip under its name; a later clip of the same name replaces it.</summary>
    public PoseLibrary Add(PoseClip clip)
    {
        if (clip is null) return this;
        _clips[clip.Name] = clip;
        Array.Clear(_recentNames);
        Array.Clear(_recentClips);
        Array.Clear(_recentParts);
        _lastName = null;
        _lastClip = null;
        _lastParts = [];
        return this;
    }

    /// <summary>Makes, adds and returns an empty clip to key.</summary>
    public PoseClip Add(string name)
    {
        var clip = new PoseClip(name);
        Add(clip);
        return clip;
    }

    public bool Has(string name) => name is not null && _clips.ContainsKey(name);

    public void BeginPose()
    {
        _pose++;
        _keyedFirst = 0;
        var more = _keyedMore;
        for (int i = 0; i < more.Length; i++) more[i] = 0;
    }

    public void ApplyPose(string name, float normalizedTime, float weight)
    {
        // A clip at weight 0 (the last frame of a fade-out) still counts: its parts end the blend at rest.
        if (name is null || Lookup(name, out var parts) is null) return;
        if (!(weight > 0f)) weight = 0f;
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly var bound = ref parts[i];
            var part = bound.Part;
            if (part is null) continue;
            if (part.Pose != _pose) Reset(part);
            // The first clip keying a part this pose sets its offsets; the others blend onto them.
            var positions = bound.Positions;
            if (positions.Count > 0)
            {
                var offset = positions.Evaluate(normalizedTime) * weight;
                part.Offset = part.Moved ? part.Offset + offset : offset;
                part.Moved = true;
            }
            var rotations = bound.Rotations;
            if (rotations.Count > 0)
            {
                var turn = rotations.Evaluate(normalizedTime);
                if (!(weight >= 1f)) turn = Quaternion.Slerp(Quaternion.Identity, turn, weight);
                part.Turn = part.Turned ? part.Turn * turn : turn;
                part.Turned = true;
            }
        }
    }

    /// <summary>Starts a part's blend for this pose: at rest, nothing keyed yet.</summary>
    private void Reset(Part part)
    {
        part.Pose = _pose;
        part.Offset = Vector3.Zero;
        part.Turn = Quaternion.Identity;
        part.Moved = false;
        part.Turned = false;
        int index = part.Index;
        if (index < 64) _keyedFirst |= 1UL << index;
        else _keyedMore[(index >> 6) - 1] |= 1UL << (index & 63);
    }

    public void EndPose()
    {
        // In the order the parts were found, as when every part was visited.
        for (ulong bits = _keyedFirst; bits != 0; bits &= bits - 1)
            Write(_partList[BitOperations.TrailingZeroCount(bits)]);
        var more = _keyedMore;
        for (int word = 0; word < more.Length; word++)
        {
            for (ulong bits = more[word]; bits != 0; bits &= bits - 1)
                Write(_partList[((word + 1) << 6) | BitOperations.TrailingZeroCount(bits)]);
        }
    }

    private static void Write(Part p)
    {
        var transform = p.Transform;
        // A transform is marked destroyed with its object, so its own flag tells; the object itself is not read.
        if (transform.IsDestroyed) return;
        if (p.Moved) transform.LocalPosition = p.RestPosition + p.Offset;
        if (!p.Turned) return;
        var rotation = p.RestRotation * p.Turn;
        if (p.Written && rotation == p.WrittenRotation && transform.LocalRotation == p.HeldRotation) return;
        transform.LocalRotation = rotation;
        p.Written = true;
        p.WrittenRotation = rotation;
        p.HeldRotation = transform.LocalRotation;
    }

    /// <summary>The clip of a name and the parts of its tracks; null for a name no clip has.</summary>
    private PoseClip? Lookup(string name, out Binding[] parts)
    {
        if (ReferenceEquals(name, _lastName))
        {
            var last = _lastClip!;
            parts = _lastParts;
            // A clip keyed further after it was first posed binds its new tracks.
            if (parts.Length == last.Tracks.Count) return last;
        }
        var clip = LookupRecent(name, out parts);
        if (clip is not null)
        {
            _lastName = name;
            _lastClip = clip;
            _lastParts = parts;
        }
        return clip;
    }

    private PoseClip? LookupRecent(string name, out Binding[] parts)
    {
        for (int i = 0; i < Recent; i++)
        {
            if (!ReferenceEquals(_recentNames[i], name)) continue;
            var known = _recentClips[i]!;
            parts = _recentParts[i]!;
            // A clip keyed further after it was first posed binds its new tracks.
            if (parts.Length != known.Tracks.Count) parts = _recentParts[i] = Bind(known);
            return known;
        }
        parts = [];
        if (!_clips.TryGetValue(name, out var clip)) return null;
        parts = Bind(clip);
        _recentNames[_nextRecent] = name;
        _recentClips[_nextRecent] = clip;
        _recentParts[_nextRecent] = parts;
        _nextRecent = (_nextRecent + 1) % Recent;
        return clip;
    }

    /// <summary>The parts of a clip's tracks with their keys, found once; a missing part is logged once and skipped.</summary>
    private Binding[] Bind(PoseClip clip)
    {
        var tracks = clip.Tracks;
        if (_bound.TryGetValue(clip, out var parts) && parts.Length == tracks.Count) return parts;
        parts = new Binding[tracks.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = new Binding(FindPart(tracks[i].Part), tracks[i].Positions, tracks[i].Rotations);
        _bound[clip] = parts;
        return parts;
    }

    /// <summary>A clip track's part (null when it was not found) and its keys.</summary>
    private readonly record struct Binding(Part? Part, PositionKeys Positions, RotationKeys Rotations);

    private Part? FindPart(string path)
    {
        if (_parts.TryGetValue(path, out var part)) return part;
        var transform = path.Length == 0 ? Root : Root.Find(path);
        if (transform is null)
        {
            if (_missing.Add(path)) Log.Warning($"Pose of '{Root.Name}': part '{path}' was not found; it is not posed.");
            return null;
        }
        part = new Part(transform, _partList.Count);
        _parts[path] = part;
        _partList.Add(part);
        if ((_keyedMore.Length + 1) * 64 < _partList.Count) Array.Resize(ref _keyedMore, _keyedMore.Length + 1);
        return part;
    }
}
