namespace Fireline.Platform.Physics;

/// <summary>
/// The registered colliders of each layer. A query whose mask names only thinly peopled layers (the player's, say)
/// tests their few colliders directly instead of walking every grid cell its shape covers.
/// </summary>
internal sealed class LayerRoster
{
    /// <summary>Most colliders on a query's layers for which testing them one by one beats the grid.</summary>
    public const int Few = 8;

    private readonly List<Collider>[] _layers = new List<Collider>[32];

    public LayerRoster()
    {
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new List<Collider>(4);
    }

    public void Add(Collider c)
    {
        int layer = c.LayerIndex;
        var list = _layers[layer];
        c.RosterLayer = layer;
        c.RosterIndex = list.Count;
        list.Add(c);
    }

    public void Remove(Collider c)
    {
        if (c.RosterIndex < 0) return;
        var list = _layers[c.RosterLayer];
        int last = list.Count - 1;
        var moved = list[last];
        list[c.RosterIndex] = moved;
        moved.RosterIndex = c.RosterIndex;
        list.RemoveAt(last);
        c.RosterIndex = -1;
    }

    /// <summary>A registered collider's object changed layer: it moves to that layer's list.</summary>
    public void Refile(Collider c)
    {
        if (c.RosterIndex < 0 || c.RosterLayer == c.LayerIndex) return;
        Remove(c);
        Add(c);
    }

    /// <summary>True when the mask's layers together hold at most <see cref="Few"/> colliders (never for -1, every layer).</summary>
    public bool HoldFew(int bits)
    {
        if (bits == -1) return false;
        int count = 0;
        for (uint rest = (uint)bits; rest != 0; rest &= rest - 1)
        {
            count += _layers[System.Numerics.BitOperations.TrailingZeroCount(rest)].Count;
            if (count > Few) return false;
        }
        return true;
    }

    public List<Collider> Layer(int index) => _layers[index];
}
