using System.Numerics;
using Fireline.Platform.Core;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// A solid white block added to the font atlas beside its glyphs, which plain UI shapes are drawn from, so text and
/// shapes use one texture and Raylib's batch is not split between them. Until the font has the block (or when it
/// could not be added) Raylib's shapes keep the white corner of its built-in font and untextured quads its default
/// white texture.
/// </summary>
internal static unsafe class FlatTexel
{
    /// <summary>The block with a clear margin around it, so no glyph's filtering reaches it and it reaches no glyph.</summary>
    private const int Margin = 4;
    private const int Side = 8;
    private const int Cell = Margin * 2 + Side;

    private static uint _textureId;

    /// <summary>The texture plain shapes are drawn from: the font atlas once it has the block.</summary>
    public static uint TextureId => _textureId != 0 ? _textureId : Rlgl.GetTextureIdDefault();

    /// <summary>True once the font atlas has the block: from then on text and plain shapes draw from one texture.</summary>
    public static bool InFont => _textureId != 0;

    /// <summary>Where plain shapes sample: the block's centre, four white texels around it.</summary>
    public static Vector2 Uv { get; private set; }

    /// <summary>
    /// The font with the block in its atlas: in a clear square of the atlas when it has one (so it keeps its size and
    /// its glyphs sample exactly as before), else in a strip added under it (glyph rectangles are in pixels, so they
    /// stay right). Raylib's shapes draw from the block from then on. The font as it was when its atlas cannot be read.
    /// </summary>
    public static Font AddTo(Font font)
    {
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        if (atlas.Data == null || atlas.Width < Cell)
        {
            Log.Warning("The font atlas could not be read back; UI shapes are drawn from the default texture.");
            if (atlas.Data != null) Raylib.UnloadImage(atlas);
            return font;
        }
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        int width = atlas.Width, height = atlas.Height;
        var taken = Taken(font, width, height);
        bool free = TryFindClearCell(new ReadOnlySpan<byte>(atlas.Data, width * height * 4), taken, width, height, out int cellX, out int cellY);
        int rows = free ? height : height + Cell;
        var pixels = new byte[width * rows * 4];
        new ReadOnlySpan<byte>(atlas.Data, width * height * 4).CopyTo(pixels);
        Raylib.UnloadImage(atlas);
        if (!free)
        {
            // The strip is clear like the atlas around the glyphs.
            (cellX, cellY) = (0, height);
            for (int i = width * height * 4; i < pixels.Length; i += 4)
            {
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = 0;
            }
        }
        for (int y = cellY + Margin; y < cellY + Margin + Side; y++)
        {
            for (int x = cellX + Margin; x < cellX + Margin + Side; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 255;
            }
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
        {
            Log.Warning("The font atlas with a white block could not be made; UI shapes are drawn from the default texture.");
            return font;
        }
        Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        float centreX = cellX + Margin + Side * 0.5f, centreY = cellY + Margin + Side * 0.5f;
        _textureId = texture.Id;
        Uv = new Vector2(centreX / width, centreY / rows);
        // A one-texel square around the centre: every sample Raylib's shapes take stays inside the block.
        Raylib.SetShapesTexture(texture, new Rectangle(centreX - 0.5f, centreY - 0.5f, 1f, 1f));
        return font;
    }

    /// <summary>
    /// The texels a glyph may be drawn from: its rectangle with the padding around it and one texel more for filtering.
    /// A glyph's rectangle holds clear texels too (round its strokes), which must not turn white.
    /// </summary>
    private static bool[] Taken(Font font, int width, int height)
    {
        var taken = new bool[width * height];
        int reach = font.GlyphPadding + 1;
        for (int g = 0; g < font.GlyphCount; g++)
        {
            var rec = font.Recs[g];
            int x0 = Math.Max(0, (int)MathF.Floor(rec.X) - reach), y0 = Math.Max(0, (int)MathF.Floor(rec.Y) - reach);
            int x1 = Math.Min(width, (int)MathF.Ceiling(rec.X + rec.Width) + reach), y1 = Math.Min(height, (int)MathF.Ceiling(rec.Y + rec.Height) + reach);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    taken[y * width + x] = true;
        }
        return taken;
    }

    /// <summary>A cell of the atlas with nothing in it, looked for from the bottom up, where the glyphs run out.</summary>
    private static bool TryFindClearCell(ReadOnlySpan<byte> pixels, bool[] taken, int width, int height, out int cellX, out int cellY)
    {
        for (cellY = height - Cell; cellY >= 0; cellY -= Cell)
        {
            for (cellX = 0; cellX + Cell <= width; cellX += Cell)
            {
                if (IsClear(pixels, taken, width, cellX, cellY)) return true;
            }
        }
        (cellX, cellY) = (0, 0);
        return false;
    }

    private static bool IsClear(ReadOnlySpan<byte> pixels, bool[] taken, int width, int cellX, int cellY)
    {
        for (int y = cellY; y < cellY + Cell; y++)
        {
            for (int x = cellX; x < cellX + Cell; x++)
            {
                if (taken[y * width + x] || pixels[(y * width + x) * 4 + 3] != 0) return false;
            }
        }
        return true;
    }
}
