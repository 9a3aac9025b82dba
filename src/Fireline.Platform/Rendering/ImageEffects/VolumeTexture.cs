namespace Fireline.Platform.Rendering;

/// <summary>How a texture is read beyond its edges.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

/// <summary>
/// A three-dimensional table of colours with 8 bits per channel (a colour grading table), kept in memory until it is
/// destroyed; read back it holds the colours rounded to bytes.
/// </summary>
public sealed class VolumeTexture
{
    private readonly byte[] _texels;

    /// <summary>A table of this size, every texel clear; a size below 0 reads as 0.</summary>
    public VolumeTexture(int width, int height, int depth, bool mipmaps = false)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Depth = Math.Max(0, depth);
        Mipmaps = mipmaps;
        _texels = new byte[Width * Height * Depth * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public int Depth { get; }
    public bool Mipmaps { get; }
    public TextureWrapMode Wrap { get; set; }

    /// <summary>True once <see cref="Destroy"/> was called; the renderer drops its copy.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The texels as red, green, blue and alpha bytes, x fastest, then y, then z.</summary>
    public ReadOnlySpan<byte> Bytes => _texels;

    public Color GetTexel(int x, int y, int z)
    {
        int i = Index(x, y, z);
        return i < 0 ? Color.Clear : Color.FromBytes(_texels[i], _texels[i + 1], _texels[i + 2], _texels[i + 3]);
    }

    /// <summary>Sets a texel; a place outside the table is ignored.</summary>
    public void SetTexel(int x, int y, int z, Color color)
    {
        int i = Index(x, y, z);
        if (i < 0) return;
        _texels[i] = ToByte(color.R);
        _texels[i + 1] = ToByte(color.G);
        _texels[i + 2] = ToByte(color.B);
        _texels[i + 3] = ToByte(color.A);
    }

    public void Destroy() => IsDestroyed = true;

    private int Index(int x, int y, int z) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height && (uint)z < (uint)Depth ? ((z * Height + y) * Width + x) * 4 : -1;

    private static byte ToByte(float v) => float.IsFinite(v) ? (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) : (byte)0;
}
