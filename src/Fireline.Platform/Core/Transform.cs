using System.Numerics;

namespace Fireline.Platform.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with ordered children. The world pose is cached:
/// each part of it (matrix, position, rotation, scale) is worked out on first read and kept until this transform or an
/// ancestor moves, turns, scales or changes parent. Listeners (colliders) hear of every such change below them.
/// </summary>
public sealed class Transform : Component
{
    // Parts of the cached world pose that are out of date. A child's part is only ever worked out after its parent's,
    // so a transform with every part stale has every descendant fully stale too: invalidation stops there.
    private const int StaleMatrix = 1, StalePosition = 2, StaleRotation = 4, StaleScale = 8, StaleAll = 15;

    private readonly List<Transform> _children = new(2);
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _warnedRefused;
    private int _stale = StaleAll;
    private Matrix4x4 _localToWorld;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private ITransformListener[]? _listeners;
    private int _listenerCount;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value || !Accepts(value, "position")) return;
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Accepts(value)) return;
            var normalized = Quaternion.Normalize(value);
            if (_localRotation == normalized) return;
            _localRotation = normalized;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value || !Accepts(value, "scale")) return;
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>A pose that is not a number would poison every child, collider and camera: it is refused.</summary>
    private bool Accepts(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        Refused($"{what} {value}");
        return false;
    }

    private bool Accepts(Quaternion value)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W)
            && value.LengthSquared() >= 1e-12f) return true;
        Refused($"rotation {value}");
        return false;
    }

    private void Refused(string what)
    {
        if (_warnedRefused) return;
        _warnedRefused = true;
        Log.Warning($"Transform of '{Name}' refused the {what}: it is not a finite value; the old one is kept.");
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null) return RootPart(StalePosition, _localPosition);
            if ((_stale & StalePosition) != 0)
            {
                _position = Parent.TransformPoint(_localPosition);
                _stale &= ~StalePosition;
            }
            return _position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return RootPart(StaleRotation, _localRotation);
            if ((_stale & StaleRotation) != 0)
            {
                _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                _stale &= ~StaleRotation;
            }
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null) return RootPart(StaleScale, _localScale);
            if ((_stale & StaleScale) != 0)
            {
                _lossyScale = Parent.LossyScale * _localScale;
                _stale &= ~StaleScale;
            }
            return _lossyScale;
        }
    }

    /// <summary>
    /// A root's world pose is its local one. The part is still marked as read, so that a later change is not taken for
    /// one already passed down (a child may have cached what it read here).
    /// </summary>
    private T RootPart<T>(int part, T local)
    {
        _stale &= ~part;
        return local;
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathx.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_stale & StaleMatrix) != 0)
            {
                var local = LocalMatrix();
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _stale &= ~StaleMatrix;
            }
            return _localToWorld;
        }
    }

    /// <summary>Scale, then rotation, then translation, written out: the rotation's rows scaled and the position as the last row.</summary>
    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        var s = _localScale;
        m.M11 *= s.X;
        m.M12 *= s.X;
        m.M13 *= s.X;
        m.M21 *= s.Y;
        m.M22 *= s.Y;
        m.M23 *= s.Y;
        m.M31 *= s.Z;
        m.M32 *= s.Z;
        m.M33 *= s.Z;
        m.M41 = _localPosition.X;
        m.M42 = _localPosition.Y;
        m.M43 = _localPosition.Z;
        return m;
    }

    /// <summary>The local-to-world matrix worked out afresh up the parent chain, ignoring every cache (for checks).</summary>
    internal Matrix4x4 ComputeLocalToWorld() => Parent is null ? LocalMatrix() : LocalMatrix() * Parent.ComputeLocalToWorld();

    /// <summary>The world rotation worked out afresh up the parent chain, ignoring every cache (for checks).</summary>
    internal Quaternion ComputeRotation() => Parent is null ? _localRotation : Quaternion.Normalize(Parent.ComputeRotation() * _localRotation);

    /// <summary>The world scale worked out afresh up the parent chain, ignoring every cache (for checks).</summary>
    internal Vector3 ComputeLossyScale() => Parent is null ? _localScale : Parent.ComputeLossyScale() * _localScale;

    // ---- change tracking ----

    /// <summary>
    /// Counts changes to what this transform's subtree is made of: a collider or body in it going live or not, a
    /// component added or removed, a transform joining, leaving or moving among its siblings. While it stands still,
    /// what was worked out by walking the subtree (the colliders under a body) still holds.
    /// </summary>
    internal int SubtreeVersion { get; private set; }

    /// <summary>Tells this transform and every ancestor that their subtrees changed.</summary>
    internal void SubtreeChanged()
    {
        for (var t = this; t is not null; t = t.Parent) t.SubtreeVersion++;
    }

    /// <summary>Marks the cached world pose of this transform and all below it stale, telling their listeners.</summary>
    private void Invalidate()
    {
        if (_stale == StaleAll) return;
        _stale = StaleAll;
        for (int i = 0; i < _listenerCount; i++) _listeners![i].TransformChanged();
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].Invalidate();
    }

    /// <summary>From now on the listener hears of every change to this transform's world pose (its own or an ancestor's).</summary>
    internal void AddListener(ITransformListener listener)
    {
        _listeners ??= new ITransformListener[2];
        if (_listenerCount == _listeners.Length) Array.Resize(ref _listeners, _listenerCount * 2);
        _listeners[_listenerCount++] = listener;
    }

    internal void RemoveListener(ITransformListener listener)
    {
        for (int i = 0; i < _listenerCount; i++)
        {
            if (!ReferenceEquals(_listeners![i], listener)) continue;
            _listeners[i] = _listeners[--_listenerCount];
            _listeners[_listenerCount] = null!;
            return;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(SafeDivide(p.X, _localScale.X), SafeDivide(p.Y, _localScale.Y), SafeDivide(p.Z, _localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves by a world-space offset, or a local one when relativeToSelf.</summary>
    public void Translate(Vector3 offset, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler angles in degrees about the local axes, or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var delta = Mathx.Euler(eulerDegrees);
        if (relativeToSelf) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Mathx.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() > 1e-12f) Rotation = Mathx.LookRotation(direction, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; by default the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
        {
            Log.Error($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
            return;
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        GameObject.Engine.Reparent(this, parent);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
    }

    internal void LinkParent(Transform? parent)
    {
        Parent?.SubtreeChanged();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        SubtreeChanged();
        Invalidate();
    }

    /// <summary>Moves this transform to the front of its parent's children (first found, first drawn in order).</summary>
    public void SetAsFirstSibling()
    {
        var siblings = Parent?._children;
        if (siblings is null || siblings.Count < 2 || siblings[0] == this) return;
        siblings.Remove(this);
        siblings.Insert(0, this);
        Parent!.SubtreeChanged();
    }

    /// <summary>Moves this transform to the back of its parent's children (drawn last, so over its siblings).</summary>
    public void SetAsLastSibling()
    {
        var siblings = Parent?._children;
        if (siblings is null || siblings.Count < 2 || siblings[^1] == this) return;
        siblings.Remove(this);
        siblings.Add(this);
        Parent!.SubtreeChanged();
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Arm/Hand/Gun").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Slash-separated path of names from the root down to this object.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
