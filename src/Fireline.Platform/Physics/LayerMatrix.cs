namespace Fireline.Platform.Physics;

/// <summary>Pairs of layers (by bit index) whose colliders never meet: one row of bits per layer, kept symmetric.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _ignored = new int[Layers.Max];

    public void Set(int a, int b, bool ignore)
    {
        if (ignore)
        {
            _ignored[a] |= 1 << b;
            _ignored[b] |= 1 << a;
        }
        else
        {
            _ignored[a] &= ~(1 << b);
            _ignored[b] &= ~(1 << a);
        }
    }

    public bool Ignores(int a, int b) => (_ignored[a] & (1 << b)) != 0;

    /// <summary>The layers that meet layer a, one bit each.</summary>
    public int Met(int a) => ~_ignored[a];
}
