namespace Fireline.Platform.Physics;

/// <summary>Where the broad phase keeps a collider: nowhere, in a block of grid cells, or in the list of large colliders.</summary>
internal struct GridSlot
{
    public const byte None = 0;
    public const byte Cells = 1;
    public const byte Large = 2;

    public byte Kind;
    public int MinX, MinY, MinZ, MaxX, MaxY, MaxZ;

    /// <summary>Position in the large list, when Kind is Large.</summary>
    public int LargeIndex;
}
