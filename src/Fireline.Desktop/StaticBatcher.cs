using System.Numerics;
using Fireline.Platform.Physics;
using GameColor = Fireline.Platform.Rendering.Color;

namespace Fireline.Desktop;

/// <summary>What a surface looks like to the surface shader: the values that are set per draw besides its matrix.</summary>
internal readonly record struct SurfaceLook(GameColor Main, GameColor Second, int Pattern, float Emission, System.Numerics.Vector2 Offset = default);

/// <summary>
/// Opaque surfaces in one patch of ground, merged into one mesh and drawn in one call: of every look when the looks go
/// into the mesh's vertices, otherwise of one look (<see cref="Look"/>).
/// </summary>
internal sealed class StaticBatch<TKey>(SurfaceLook look, (int X, int Z) cell) where TKey : class
{
    /// <summary>The members' one look; the default when the batch holds every look.</summary>
    public SurfaceLook Look { get; } = look;
    public (int X, int Z) Cell { get; } = cell;
    public List<TKey> Members { get; } = new();

    /// <summary>True when the members changed since the merged mesh was last built.</summary>
    public bool Dirty { get; internal set; } = true;

    /// <summary>The members' vertices in all.</summary>
    public int Vertices { get; internal set; }

    /// <summary>The box holding every member, for culling the batch as a whole.</summary>
    public Bounds Bounds { get; internal set; }

    public void MarkBuilt() => Dirty = false;
}

/// <summary>
/// Decides which opaque surfaces are drawn merged: a surface that has kept its pose and look for a while (a wall, a
/// floor, a crate at rest) joins the batch of its look and patch of ground; it leaves it again, and is drawn on its
/// own, in the frame it moves, changes its look, or is not offered (deactivated, disabled, destroyed, gone with its
/// environment or scene). A batch whose members changed is marked dirty, for its mesh to be built again before the
/// frame is drawn, so no frame shows a member where it was. With <paramref name="mergeLooks"/> a batch takes every look
/// (the mesh carries each member's look in its vertices), otherwise one look each. Pure bookkeeping: the caller owns
/// the meshes.
/// </summary>
internal sealed class StaticBatcher<TKey>(bool mergeLooks = false) where TKey : class
{
    /// <summary>Frames a surface must stay as it is before it is merged.</summary>
    public const int SettleFrames = 60;

    /// <summary>Most vertices in one merged mesh (its indices are 16-bit).</summary>
    public const int MaxVertices = 60_000;

    /// <summary>Batches cover square patches of ground this many metres across, so culling still skips what is behind.</summary>
    public const float CellSize = 32f;

    private sealed class Entry
    {
        public Matrix4x4 Model;
        public SurfaceLook Look;
        public int Shape;
        public Bounds Bounds;
        public int Vertices;
        public int StillFrames;
        public long Seen;
        public StaticBatch<TKey>? Batch;
    }

    private readonly Dictionary<TKey, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch<TKey>> _batches = new();
    private readonly List<StaticBatch<TKey>> _removed = new();
    private readonly List<TKey> _gone = new();
    private long _frame;

    public IReadOnlyList<StaticBatch<TKey>> Batches => _batches;

    /// <summary>True when a batch holds surfaces of every look, false when of one look.</summary>
    public bool MergesLooks { get; } = mergeLooks;

    /// <summary>Batches emptied since the last <see cref="TakeRemoved"/>: their meshes can go.</summary>
    public List<StaticBatch<TKey>> TakeRemoved() => _removed;

    public void BeginFrame()
    {
        _frame++;
        _removed.Clear();
    }

    /// <summary>
    /// Offers an opaque surface for this frame; true when its batch draws it, false when it is drawn on its own.
    /// </summary>
    public bool Offer(TKey key, in Matrix4x4 model, in SurfaceLook look, int shape, in Bounds bounds, int vertices)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries.Add(key, entry = new Entry());
            entry.StillFrames = -1;
        }
        entry.Seen = _frame;
        bool same = entry.StillFrames >= 0 && entry.Model == model && entry.Look == look && entry.Shape == shape;
        if (!same)
        {
            Leave(key, entry);
            entry.Model = model;
            entry.Look = look;
            entry.Shape = shape;
            entry.Bounds = bounds;
            entry.Vertices = vertices;
            entry.StillFrames = 0;
            return false;
        }
        if (entry.Batch is not null) return true;
        if (++entry.StillFrames < SettleFrames) return false;
        return Join(key, entry);
    }

    /// <summary>After every surface was offered: the members that were not leave their batches.</summary>
    public void Sweep()
    {
        _gone.Clear();
        foreach (var (key, entry) in _entries)
            if (entry.Seen != _frame) _gone.Add(key);
        for (int i = 0; i < _gone.Count; i++)
        {
            Leave(_gone[i], _entries[_gone[i]]);
            _entries.Remove(_gone[i]);
        }
    }

    /// <summary>The model matrix, shape and look a member was merged with; false for a surface not known.</summary>
    public bool TryGet(TKey key, out Matrix4x4 model, out int shape, out SurfaceLook look)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            model = entry.Model;
            shape = entry.Shape;
            look = entry.Look;
            return true;
        }
        model = default;
        shape = 0;
        look = default;
        return false;
    }

    private bool Join(TKey key, Entry entry)
    {
        var cell = ((int)MathF.Floor(entry.Bounds.Center.X / CellSize), (int)MathF.Floor(entry.Bounds.Center.Z / CellSize));
        var look = MergesLooks ? default : entry.Look;
        StaticBatch<TKey>? batch = null;
        for (int i = 0; i < _batches.Count && batch is null; i++)
        {
            var b = _batches[i];
            if (b.Look == look && b.Cell == cell && b.Vertices + entry.Vertices <= MaxVertices) batch = b;
        }
        if (batch is null)
        {
            // Too big for any mesh: it stays on its own.
            if (entry.Vertices > MaxVertices) return false;
            _batches.Add(batch = new StaticBatch<TKey>(look, cell));
        }
        batch.Bounds = batch.Members.Count == 0 ? entry.Bounds : Union(batch.Bounds, entry.Bounds);
        batch.Members.Add(key);
        batch.Vertices += entry.Vertices;
        batch.Dirty = true;
        entry.Batch = batch;
        return true;
    }

    private void Leave(TKey key, Entry entry)
    {
        var batch = entry.Batch;
        if (batch is null) return;
        entry.Batch = null;
        batch.Members.Remove(key);
        batch.Vertices -= entry.Vertices;
        batch.Dirty = true;
        if (batch.Members.Count == 0)
        {
            _batches.Remove(batch);
            _removed.Add(batch);
            return;
        }
        var bounds = _entries[batch.Members[0]].Bounds;
        for (int i = 1; i < batch.Members.Count; i++) bounds = Union(bounds, _entries[batch.Members[i]].Bounds);
        batch.Bounds = bounds;
    }

    private static Bounds Union(in Bounds a, in Bounds b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}
