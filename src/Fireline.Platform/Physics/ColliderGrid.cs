using System.Numerics;
using System.Runtime.InteropServices;

namespace Fireline.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid of cubic cells hashed by their integer coordinates. A collider sits in every cell its
/// bounds touch; one that would cover more than <see cref="MaxCellsPerCollider"/> cells (a ground plane, a far-away object)
/// sits in a separate large list that every query tests. While the occupied block of cells is small enough, a dense array
/// over it (with some margin) mirrors the hashed cells so walks along rays read cells by index.
/// </summary>
internal sealed class ColliderGrid
{
    public const float CellSize = 8f;
    public const int MaxCellsPerCollider = 64;

    /// <summary>Cell coordinates are packed into 21 bits each.</summary>
    private const int CellLimit = (1 << 20) - 1;

    /// <summary>Bounds are padded this much before finding their cells, so a hit on a cell boundary is never missed.</summary>
    private const float Pad = 1e-3f;

    /// <summary>A ray keeps walking into cells entered this far past the best hit so far.</summary>
    private const float WalkSlack = 1e-3f;

    private const float InverseCell = 1f / CellSize;

    /// <summary>Most cells the dense array may cover; past that, lookups go through the hash alone.</summary>
    private const int MaxDenseCells = 1 << 16;

    /// <summary>Cells of margin the dense array keeps around the occupied block, so a collider wandering out rarely rebuilds it.</summary>
    private const int DenseMargin = 2;

    /// <summary>Most emptied cells that keep their own list for when they fill again; past that, lists go to the shared pool.</summary>
    private const int MaxParkedCells = 4096;

    /// <summary>Entries a new cell list has room for: one taken from the pool into a busy cell is not regrown.</summary>
    private const int CellListRoom = 16;

    private readonly Dictionary<long, List<CellEntry>> _cells = new();
    private readonly Stack<List<CellEntry>> _pool = new();
    // A cell that empties keeps its list, grown to the most it held, so a crowd walking back and forth through the
    // same cells makes no garbage once each cell has seen its busiest moment.
    private readonly Dictionary<long, List<CellEntry>> _parked = new();
    private readonly List<Collider> _large = new();
    private int _inCells;
    private int _minX, _minY, _minZ, _maxX, _maxY, _maxZ;
    private List<CellEntry>?[]? _dense;
    private int _denseX, _denseY, _denseZ, _denseSizeX, _denseSizeY, _denseSizeZ;

    /// <summary>Colliders tested by every query.</summary>
    public List<Collider> Large => _large;

    // ---- placement ----

    /// <summary>
    /// Puts a collider where its bounds now are. One that stays in the same cells only has its copies of the bounds
    /// refitted, in place; one that crossed into other cells is taken out and put back.
    /// </summary>
    public void Place(Collider c)
    {
        if (c.Slot.Kind == GridSlot.Cells && c.IsValid)
        {
            var (min, max) = Padded(c);
            if (StaysInCells(c.Slot, min, max))
            {
                Refit(c, min, max);
                return;
            }
        }
        var slot = SlotFor(c);
        // A collider still in its cells was refitted above: in cells now, it is in others.
        if (slot.Kind == c.Slot.Kind && slot.Kind != GridSlot.Cells) return;
        Remove(c);
        if (slot.Kind == GridSlot.Large)
        {
            slot.LargeIndex = _large.Count;
            _large.Add(c);
        }
        else if (slot.Kind == GridSlot.Cells)
        {
            var (min, max) = Padded(c);
            short layer = (short)c.LayerIndex;
            bool trigger = c.IsTrigger;
            int cells = (slot.MaxX - slot.MinX + 1) * (slot.MaxY - slot.MinY + 1) * (slot.MaxZ - slot.MinZ + 1);
            // A collider placed again is one that moves: room for the eight cells round a corner at once.
            if (c.GridCells.Length < cells) c.GridCells = new CellRef[c.GridCells.Length == 0 ? cells : Math.Max(cells, Math.Max(8, c.GridCells.Length * 2))];
            int k = 0;
            for (int x = slot.MinX; x <= slot.MaxX; x++)
                for (int y = slot.MinY; y <= slot.MaxY; y++)
                    for (int z = slot.MinZ; z <= slot.MaxZ; z++)
                    {
                        long key = Key(x, y, z);
                        if (!_cells.TryGetValue(key, out var list))
                        {
                            if (!_parked.Remove(key, out list)) list = SpareList();
                            _cells[key] = list;
                            SetDense(x, y, z, list);
                        }
                        c.GridCells[k] = new CellRef(list, list.Count);
                        list.Add(new CellEntry(c, min, max, k, layer, trigger));
                        k++;
                    }
            c.GridCellCount = k;
            Grow(slot);
            _inCells++;
        }
        c.Slot = slot;
    }

    /// <summary>
    /// A list for a cell that never had one: from the pool, else one parked on another empty cell (a player walking
    /// into new ground would otherwise make a list at each cell he first enters), else a new one.
    /// </summary>
    private List<CellEntry> SpareList()
    {
        if (_pool.Count > 0) return _pool.Pop();
        foreach (var (key, list) in _parked)
        {
            _parked.Remove(key);
            return list;
        }
        return new List<CellEntry>(CellListRoom);
    }

    public void Remove(Collider c)
    {
        var slot = c.Slot;
        if (slot.Kind == GridSlot.Large)
        {
            int last = _large.Count - 1;
            var moved = _large[last];
            _large[slot.LargeIndex] = moved;
            moved.Slot.LargeIndex = slot.LargeIndex;
            _large.RemoveAt(last);
        }
        else if (slot.Kind == GridSlot.Cells)
        {
            // The references were made in this same order of cells.
            var refs = c.GridCells;
            int k = 0;
            for (int x = slot.MinX; x <= slot.MaxX; x++)
                for (int y = slot.MinY; y <= slot.MaxY; y++)
                    for (int z = slot.MinZ; z <= slot.MaxZ; z++)
                    {
                        var list = refs[k].List;
                        int i = refs[k].Index;
                        refs[k] = default;
                        k++;
                        int last = list.Count - 1;
                        if (i != last)
                        {
                            var moved = list[last];
                            list[i] = moved;
                            moved.Collider.GridCells[moved.Reference].Index = i;
                        }
                        list.RemoveAt(last);
                        if (list.Count > 0) continue;
                        long key = Key(x, y, z);
                        _cells.Remove(key);
                        if (_parked.Count < MaxParkedCells) _parked[key] = list;
                        else _pool.Push(list);
                        SetDense(x, y, z, null);
                    }
            c.GridCellCount = 0;
            if (--_inCells == 0)
            {
                _minX = _minY = _minZ = _maxX = _maxY = _maxZ = 0;
                _dense = null;
            }
        }
        c.Slot = default;
    }

    /// <summary>
    /// The collider kept its cells but its bounds, layer or trigger flag changed: refresh the copies in its cells, found
    /// through its references.
    /// </summary>
    private static void Refit(Collider c, Vector3 min, Vector3 max)
    {
        short layer = (short)c.LayerIndex;
        bool trigger = c.IsTrigger;
        var refs = c.GridCells;
        for (int k = 0; k < c.GridCellCount; k++)
        {
            ref var entry = ref CollectionsMarshal.AsSpan(refs[k].List)[refs[k].Index];
            entry.Min = min;
            entry.Max = max;
            entry.Layer = layer;
            entry.Trigger = trigger;
        }
    }

    /// <summary>
    /// True when padded bounds still start and end in the slot's first and last cells on every axis: what the slot's
    /// floors would find, decided by comparing with the cells' edges (the cell size is a power of two, so scaling by its
    /// inverse is exact and both ways agree to the last bit).
    /// </summary>
    private static bool StaysInCells(in GridSlot s, Vector3 min, Vector3 max) =>
        min.X >= s.MinX * CellSize && min.X < (s.MinX + 1) * CellSize && max.X >= s.MaxX * CellSize && max.X < (s.MaxX + 1) * CellSize &&
        min.Y >= s.MinY * CellSize && min.Y < (s.MinY + 1) * CellSize && max.Y >= s.MaxY * CellSize && max.Y < (s.MaxY + 1) * CellSize &&
        min.Z >= s.MinZ * CellSize && min.Z < (s.MinZ + 1) * CellSize && max.Z >= s.MaxZ * CellSize && max.Z < (s.MaxZ + 1) * CellSize;

    private static (Vector3 Min, Vector3 Max) Padded(Collider c) =>
        (c.CachedBounds.Min - new Vector3(Pad), c.CachedBounds.Max + new Vector3(Pad));

    private static GridSlot SlotFor(Collider c)
    {
        var slot = new GridSlot();
        if (!c.IsValid) return slot;
        var b = c.CachedBounds;
        var min = (b.Min - new Vector3(Pad)) * InverseCell;
        var max = (b.Max + new Vector3(Pad)) * InverseCell;
        if (!InRange(min) || !InRange(max))
        {
            slot.Kind = GridSlot.Large;
            return slot;
        }
        slot.MinX = (int)MathF.Floor(min.X);
        slot.MinY = (int)MathF.Floor(min.Y);
        slot.MinZ = (int)MathF.Floor(min.Z);
        slot.MaxX = (int)MathF.Floor(max.X);
        slot.MaxY = (int)MathF.Floor(max.Y);
        slot.MaxZ = (int)MathF.Floor(max.Z);
        long cells = (long)(slot.MaxX - slot.MinX + 1) * (slot.MaxY - slot.MinY + 1) * (slot.MaxZ - slot.MinZ + 1);
        slot.Kind = cells > MaxCellsPerCollider ? GridSlot.Large : GridSlot.Cells;
        return slot;
    }

    private static bool InRange(Vector3 cell) =>
        MathF.Abs(cell.X) < CellLimit && MathF.Abs(cell.Y) < CellLimit && MathF.Abs(cell.Z) < CellLimit;

    /// <summary>The occupied block only grows while colliders are in cells; it is reset when the last one leaves.</summary>
    private void Grow(in GridSlot slot)
    {
        if (_inCells == 0) (_minX, _minY, _minZ, _maxX, _maxY, _maxZ) = (slot.MinX, slot.MinY, slot.MinZ, slot.MaxX, slot.MaxY, slot.MaxZ);
        else
        {
            _minX = Math.Min(_minX, slot.MinX);
            _minY = Math.Min(_minY, slot.MinY);
            _minZ = Math.Min(_minZ, slot.MinZ);
            _maxX = Math.Max(_maxX, slot.MaxX);
            _maxY = Math.Max(_maxY, slot.MaxY);
            _maxZ = Math.Max(_maxZ, slot.MaxZ);
        }
        if (_dense is not null &&
            _minX >= _denseX && _minY >= _denseY && _minZ >= _denseZ &&
            _maxX < _denseX + _denseSizeX && _maxY < _denseY + _denseSizeY && _maxZ < _denseZ + _denseSizeZ)
            return;
        RebuildDense();
    }

    private void RebuildDense()
    {
        _dense = null;
        long sizeX = _maxX - _minX + 1 + 2 * DenseMargin;
        long sizeY = _maxY - _minY + 1 + 2 * DenseMargin;
        long sizeZ = _maxZ - _minZ + 1 + 2 * DenseMargin;
        if (sizeX * sizeY * sizeZ > MaxDenseCells) return;
        (_denseX, _denseY, _denseZ) = (_minX - DenseMargin, _minY - DenseMargin, _minZ - DenseMargin);
        (_denseSizeX, _denseSizeY, _denseSizeZ) = ((int)sizeX, (int)sizeY, (int)sizeZ);
        _dense = new List<CellEntry>?[sizeX * sizeY * sizeZ];
        foreach (var (key, list) in _cells)
        {
            int x = (int)(key >> 42) - CellLimit - 1;
            int y = (int)((key >> 21) & 0x1FFFFF) - CellLimit - 1;
            int z = (int)(key & 0x1FFFFF) - CellLimit - 1;
            SetDense(x, y, z, list);
        }
    }

    /// <summary>Index of a cell in the dense array, or -1 outside it.</summary>
    private int DenseIndex(int x, int y, int z)
    {
        uint dx = (uint)(x - _denseX), dy = (uint)(y - _denseY), dz = (uint)(z - _denseZ);
        if (dx >= (uint)_denseSizeX || dy >= (uint)_denseSizeY || dz >= (uint)_denseSizeZ) return -1;
        return ((int)dx * _denseSizeY + (int)dy) * _denseSizeZ + (int)dz;
    }

    private void SetDense(int x, int y, int z, List<CellEntry>? list)
    {
        if (_dense is null) return;
        int i = DenseIndex(x, y, z);
        if (i >= 0) _dense[i] = list;
    }

    /// <summary>The colliders of a cell, or null when it is empty.</summary>
    private List<CellEntry>? Cell(int x, int y, int z)
    {
        var dense = _dense;
        if (dense is not null)
        {
            int i = DenseIndex(x, y, z);
            return i >= 0 ? dense[i] : null;
        }
        return _cells.TryGetValue(Key(x, y, z), out var list) ? list : null;
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x + CellLimit + 1) << 42) | ((long)(y + CellLimit + 1) << 21) | (long)(z + CellLimit + 1);

    public bool TryGetCell(int x, int y, int z, out List<CellEntry> list)
    {
        list = Cell(x, y, z)!;
        return list is not null;
    }

    // ---- rays ----

    /// <summary>Starts a walk along a unit-direction ray, limited to maxDistance and to the occupied block of cells.</summary>
    public void BeginRay(Vector3 origin, Vector3 direction, float maxDistance, out GridRay ray)
    {
        ray = default;
        ray.Done = true;
        if (_inCells == 0) return;
        float t0 = 0f, t1 = maxDistance;
        if (!GridRay.Clip(origin.X, direction.X, _minX * CellSize, (_maxX + 1) * CellSize, ref t0, ref t1)) return;
        if (!GridRay.Clip(origin.Y, direction.Y, _minY * CellSize, (_maxY + 1) * CellSize, ref t0, ref t1)) return;
        if (!GridRay.Clip(origin.Z, direction.Z, _minZ * CellSize, (_maxZ + 1) * CellSize, ref t0, ref t1)) return;
        var start = (origin + direction * t0) * InverseCell;
        ray.X = Math.Clamp((int)MathF.Floor(start.X), _minX, _maxX);
        ray.Y = Math.Clamp((int)MathF.Floor(start.Y), _minY, _maxY);
        ray.Z = Math.Clamp((int)MathF.Floor(start.Z), _minZ, _maxZ);
        GridRay.Axis(origin.X, direction.X, ray.X, CellSize, out ray.StepX, out ray.NextX, out ray.DeltaX);
        GridRay.Axis(origin.Y, direction.Y, ray.Y, CellSize, out ray.StepY, out ray.NextY, out ray.DeltaY);
        GridRay.Axis(origin.Z, direction.Z, ray.Z, CellSize, out ray.StepZ, out ray.NextZ, out ray.DeltaZ);
        ray.Enter = t0;
        ray.Exit = t1;
        ray.Done = false;
    }

    /// <summary>The next non-empty cell along the ray, as long as the ray enters it no farther than limit.</summary>
    public bool NextCell(ref GridRay r, float limit, out List<CellEntry> cell)
    {
        while (!r.Done)
        {
            if (r.Enter > limit + WalkSlack)
            {
                r.Done = true;
                break;
            }
            int x = r.X, y = r.Y, z = r.Z;
            if (r.NextX <= r.NextY && r.NextX <= r.NextZ)
            {
                r.Enter = r.NextX;
                r.NextX += r.DeltaX;
                r.X += r.StepX;
                if (r.X < _minX || r.X > _maxX) r.Done = true;
            }
            else if (r.NextY <= r.NextZ)
            {
                r.Enter = r.NextY;
                r.NextY += r.DeltaY;
                r.Y += r.StepY;
                if (r.Y < _minY || r.Y > _maxY) r.Done = true;
            }
            else
            {
                r.Enter = r.NextZ;
                r.NextZ += r.DeltaZ;
                r.Z += r.StepZ;
                if (r.Z < _minZ || r.Z > _maxZ) r.Done = true;
            }
            if (r.Enter > r.Exit) r.Done = true;
            var found = Cell(x, y, z);
            if (found is not null)
            {
                cell = found;
                return true;
            }
        }
        cell = null!;
        return false;
    }

    // ---- boxes ----

    /// <summary>The block of cells a world box touches, clipped to the occupied block; false when they do not meet.</summary>
    public bool CellsFor(Bounds box, out GridSlot range)
    {
        range = default;
        if (_inCells == 0) return false;
        var min = (box.Min - new Vector3(Pad)) * InverseCell;
        var max = (box.Max + new Vector3(Pad)) * InverseCell;
        range.MinX = ClampCell(min.X, _minX, _maxX);
        range.MinY = ClampCell(min.Y, _minY, _maxY);
        range.MinZ = ClampCell(min.Z, _minZ, _maxZ);
        range.MaxX = ClampCell(max.X, _minX, _maxX);
        range.MaxY = ClampCell(max.Y, _minY, _maxY);
        range.MaxZ = ClampCell(max.Z, _minZ, _maxZ);
        return max.X >= _minX && min.X < _maxX + 1 && max.Y >= _minY && min.Y < _maxY + 1 && max.Z >= _minZ && min.Z < _maxZ + 1;
    }

    private static int ClampCell(float v, int min, int max)
    {
        if (v <= min) return min;
        if (v >= max) return max;
        return (int)MathF.Floor(v);
    }
}
