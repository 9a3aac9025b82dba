using System.Numerics;
using Fireline.Platform.Core;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// A solid white block added below the glyphs of the font atlas, which plain UI shapes are drawn from, so text and
/// shapes use one texture and Raylib's batch is not split between them. Until the font has the block (or when it
/// could not be added) Raylib's shapes keep the white corner of its built-in font and untextured quads its default
/// white texture.
/// </summary>
internal static unsafe class FlatTexel
{
    /// <summary>Rows added under the atlas: the block with a margin around it, so no glyph's filtering reaches it.</summary>
    private const int StripRows = 16;
    private const int Margin = 4;
    private const int Side = 8;

    private static uint _textureId;

    /// <summary>The texture plain shapes are drawn from: the font atlas once it has the block.</summary>
    public static uint TextureId => _textureId != 0 ? _textureId : Rlgl.GetTextureIdDefault();

    /// <summary>True once the font atlas has the block: from then on text and plain shapes draw from one texture.</summary>
    public static bool InFont => _textureId != 0;

    /// <summary>Where plain shapes sample: the block's centre, four white texels around it.</summary>
    public static Vector2 Uv { get; private set; }

    /// <summary>
    /// The font with its atlas grown by a strip holding the block, pixel for pixel the same above it (glyph rectangles
    /// are in pixels, so they stay right); Raylib's shapes draw from the block from then on. The font as it was when
    /// its atlas cannot be read back.
    /// </summary>
    public static Font AddTo(Font font)
    {
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        if (atlas.Data == null || atlas.Width < Margin * 2 + Side)
        {
            Log.Warning("The font atlas could not be read back; UI shapes are drawn from the default texture.");
            if (atlas.Data != null) Raylib.UnloadImage(atlas);
            return font;
        }
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        int width = atlas.Width, height = atlas.Height, grown = height + StripRows;
        var pixels = new byte[width * grown * 4];
        new ReadOnlySpan<byte>(atlas.Data, width * height * 4).CopyTo(pixels);
        Raylib.UnloadImage(atlas);
        // The strip is clear like the atlas around the glyphs, with the block opaque white inside it.
        for (int y = height; y < grown; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool block = x >= Margin && x < Margin + Side && y >= height + Margin && y < height + Margin + Side;
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = block ? (byte)255 : (byte)0;
            }
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = grown, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
        {
            Log.Warning("The font atlas with a white block could not be made; UI shapes are drawn from the default texture.");
            return font;
        }
        Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        float centreX = Margin + Side * 0.5f, centreY = height + Margin + Side * 0.5f;
        _textureId = texture.Id;
        Uv = new Vector2(centreX / width, centreY / grown);
        // A one-texel square around the centre: every sample Raylib's shapes take stays inside the block.
        Raylib.SetShapesTexture(texture, new Rectangle(centreX - 0.5f, centreY - 0.5f, 1f, 1f));
        return font;
    }
}
