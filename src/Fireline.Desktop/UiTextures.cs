using Fireline.Platform.Rendering;
using Raylib_cs;
using GameColor = Fireline.Platform.Rendering.Color;

namespace Fireline.Desktop;

/// <summary>
/// One Raylib texture per platform texture, painted once from its colours and pattern (the same checker,
/// stripes and noise the surface shader draws) and kept until the window closes.
/// </summary>
internal sealed unsafe class UiTextures : IDisposable
{
    private const int Size = 64;
    private const int Cell = 8;

    /// <summary>Pictures are made by scene code; far more than this means something makes them every frame.</summary>
    private const int MostKept = 256;

    private readonly Dictionary<Texture, Texture2D> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly byte[] _pixels = new byte[Size * Size * 4];

    public Texture2D Get(Texture texture)
    {
        if (_loaded.TryGetValue(texture, out var loaded)) return loaded;
        if (_loaded.Count >= MostKept) Clear();
        Paint(texture);
        Texture2D made;
        fixed (byte* pixels = _pixels)
        {
            var image = new Image { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            made = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(made, texture.Pattern == SurfacePattern.Vignette ? TextureFilter.Bilinear : TextureFilter.Point);
        _loaded[texture] = made;
        return made;
    }

    private void Paint(Texture texture)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float mark = texture.Pattern switch
                {
                    SurfacePattern.Checker => ((x / Cell) + (y / Cell)) & 1,
                    SurfacePattern.Stripes => (y / Cell) & 1,
                    SurfacePattern.Noise => 0.5f * Hash(x / Cell, y / Cell),
                    SurfacePattern.Vignette => Vignette(x, y),
                    _ => 0f,
                };
                var c = GameColor.Lerp(texture.Color, texture.SecondColor, mark);
                var rl = RaylibRenderer.ToRaylib(c);
                int i = (y * Size + x) * 4;
                _pixels[i] = rl.R;
                _pixels[i + 1] = rl.G;
                _pixels[i + 2] = rl.B;
                _pixels[i + 3] = rl.A;
            }
        }
    }

    /// <summary>0 inside a central ellipse, rising smoothly to 1 at the corners.</summary>
    private static float Vignette(int x, int y)
    {
        float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
        float t = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - 0.55f) / 0.7f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private void Clear()
    {
        // Textures may still be waiting in the current batch.
        Rlgl.DrawRenderBatchActive();
        UiDrawRuns.Flush();
        foreach (var texture in _loaded.Values) Raylib.UnloadTexture(texture);
        _loaded.Clear();
    }

    public void Dispose() => Clear();
}
