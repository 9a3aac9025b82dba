namespace Fireline.Platform.Physics;

/// <summary>A grid cell's list holding a collider, and the collider's place in it, so it is updated or removed without a search.</summary>
internal struct CellRef(List<CellEntry> list, int index)
{
    public readonly List<CellEntry> List = list;
    public int Index = index;
}
