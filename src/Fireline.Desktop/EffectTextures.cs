using Fireline.Platform.Rendering;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The image effect's pictures on the GPU, uploaded when the game's change: the colour table as the 256 x 16 strip the
/// shader reads (tile z holds the table's slice z, row y its row y), and the blur mask, rows from the bottom as the
/// frame's are. A missing one reads as the renderer's plain white default texture.
/// </summary>
internal sealed unsafe class EffectTextures : IDisposable
{
    private const int StripWidth = 256, StripHeight = 16, TableSize = 16;

    private readonly byte[] _stripBytes = new byte[StripWidth * StripHeight * 4];
    private Texture2D _strip;
    private VolumeTexture? _stripSource;
    private Texture2D _mask;
    private PixelTexture? _maskSource;

    public Texture2D Strip => _strip.Id != 0 ? _strip : Default;
    public Texture2D Mask => _mask.Id != 0 ? _mask : Default;

    /// <summary>The renderer's plain white 1 x 1 texture.</summary>
    public static Texture2D Default =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Update(VolumeTexture? table, PixelTexture? mask)
    {
        UpdateStrip(table);
        UpdateMask(mask);
    }

    private void UpdateStrip(VolumeTexture? table)
    {
        if (table is not null && table.IsDestroyed) table = null;
        if (ReferenceEquals(table, _stripSource)) return;
        _stripSource = table;
        Unload(ref _strip);
        if (table is null || table.Width != TableSize || table.Height != TableSize || table.Depth != TableSize) return;
        var texels = table.Bytes;
        for (int z = 0; z < TableSize; z++)
            for (int y = 0; y < TableSize; y++)
                texels.Slice((z * TableSize + y) * TableSize * 4, TableSize * 4).CopyTo(_stripBytes.AsSpan((y * StripWidth + z * TableSize) * 4));
        _strip = Upload(_stripBytes, StripWidth, StripHeight);
    }

    private void UpdateMask(PixelTexture? mask)
    {
        if (ReferenceEquals(mask, _maskSource)) return;
        _maskSource = mask;
        Unload(ref _mask);
        if (mask is null || ReferenceEquals(mask, PixelTexture.White) || mask.Width == 0 || mask.Height == 0) return;
        var pixels = mask.Pixels;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = RaylibRenderer.ToRaylib(pixels[i]);
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = c.A;
        }
        _mask = Upload(bytes, mask.Width, mask.Height);
    }

    private static Texture2D Upload(byte[] bytes, int width, int height)
    {
        uint id;
        fixed (byte* data = bytes) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return default;
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Unload(ref Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }

    public void Dispose()
    {
        Unload(ref _strip);
        Unload(ref _mask);
    }
}
