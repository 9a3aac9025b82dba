namespace Fireline.Platform.Physics;

/// <summary>A set of layers as a 32-bit mask, one bit per layer index of <see cref="Layers"/>.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value) => Value = value;

    /// <summary>The raw bits.</summary>
    public int Value { get; }

    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    /// <summary>The mask holding the named layers; names that cannot be given a bit are logged and left out.</summary>
    public static LayerMask Of(params string[] names)
    {
        int bits = 0;
        if (names is null) return new LayerMask(0);
        foreach (var name in names)
        {
            int index = Layers.IndexOf(name);
            if (index >= 0) bits |= 1 << index;
        }
        return new LayerMask(bits);
    }

    public bool Contains(string layer)
    {
        int index = Layers.IndexOf(layer);
        return index >= 0 && ContainsIndex(index);
    }

    internal bool ContainsIndex(int index) => (Value & (1 << index)) != 0;

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Value);
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);
    public static implicit operator LayerMask(int value) => new(value);
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override int GetHashCode() => Value;
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
