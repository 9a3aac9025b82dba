using System.Numerics;
using Fireline.Platform.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Fireline.Desktop.Tests;

/// <summary>The white block added to the font atlas, and plain UI drawn from it, in a hidden window.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class FlatTexelTests(HiddenWindow window) : IClassFixture<HiddenWindow>
{
    private const int Size = 96;
    private static readonly RlColor Backdrop = new(40, 60, 80, 255);

    private static Font LoadBundledFont()
    {
        var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf"), 64, null, 0);
        Assert.NotEqual(0u, font.Texture.Id);
        return font;
    }

    private static RlColor[] Pixels(Texture2D texture, out int width, out int height)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        (width, height) = (image.Width, image.Height);
        var pixels = new RlColor[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return pixels;
    }

    [DisplayFact]
    public unsafe void The_block_around_the_sampled_point_is_opaque_white_clear_of_the_glyphs_which_are_as_they_were()
    {
        window.Open(Size, Size);
        var font = LoadBundledFont();
        var before = Pixels(font.Texture, out int width, out int height);
        font = FlatTexel.AddTo(font);
        try
        {
            var after = Pixels(font.Texture, out int afterWidth, out int afterHeight);
            Assert.Equal(font.Texture.Id, FlatTexel.TextureId);
            Assert.Equal(width, afterWidth);
            Assert.True(afterHeight >= height, $"the atlas is {afterHeight} rows high, fewer than its {height}");
            int cx = (int)MathF.Round(FlatTexel.Uv.X * afterWidth), cy = (int)MathF.Round(FlatTexel.Uv.Y * afterHeight);
            bool InBlock(int x, int y) => x >= cx - 4 && x < cx + 4 && y >= cy - 4 && y < cy + 4;

            // Bilinear filtering near the sampled point reaches a texel past it: every texel within two of it is white.
            for (int y = cy - 2; y < cy + 2; y++)
                for (int x = cx - 2; x < cx + 2; x++)
                    Assert.Equal(new RlColor(255, 255, 255, 255), after[y * afterWidth + x]);

            // No glyph is drawn from the block: it lies outside every glyph's rectangle and the padding around it.
            for (int g = 0; g < font.GlyphCount; g++)
            {
                var rec = font.Recs[g];
                float pad = font.GlyphPadding;
                bool apart = rec.X + rec.Width + pad <= cx - 4 || rec.X - pad >= cx + 4 || rec.Y + rec.Height + pad <= cy - 4 || rec.Y - pad >= cy + 4;
                Assert.True(apart, $"glyph {g} at ({rec.X}, {rec.Y}) {rec.Width} x {rec.Height} is drawn over the block at ({cx}, {cy})");
            }

            // Everything else is as it was, glyphs and all (the glyphs are there: some texels are inked).
            Assert.Contains(before, c => c.A == 255);
            for (int i = 0; i < before.Length; i++)
            {
                if (InBlock(i % width, i / width)) Assert.Equal(0, before[i].A);
                else Assert.True(before[i].Equals(after[i]), $"texel ({i % width}, {i / width}) was {before[i]} and is {after[i]}");
            }
        }
        finally
        {
            Raylib.UnloadFont(font);
        }
    }

    /// <summary>Plain rectangles, rounded ones, borders and lines at a half-see-through colour, read back.</summary>
    private static RlColor[] Draw(Action shapes)
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Backdrop);
            Rlgl.DisableBackfaceCulling();
            shapes();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
            Raylib.EndDrawing();
            return Pixels(target.Texture, out _, out _);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static readonly RlColor Tint = new(242, 184, 48, 128);

    private static void RaylibShapes()
    {
        Raylib.DrawRectangleRounded(new Rectangle(50, 50, 40, 30), 0.3f, 6, Tint);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(50, 50, 40, 30), 0.3f, 6, 2f, new RlColor(200, 206, 216, 230));
        Raylib.DrawRectangleLinesEx(new Rectangle(4, 60, 30, 30), 3f, new RlColor(255, 255, 255, 77));
    }

    [DisplayFact]
    public void Shapes_drawn_from_the_block_have_the_colours_they_had_from_the_default_textures()
    {
        window.Open(Size, Size);
        var font = LoadBundledFont();
        var defaultWhite = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            // Raylib's own shapes from its default white texture, a plain rectangle and the check's lines among them.
            Raylib.SetShapesTexture(defaultWhite, new Rectangle(0, 0, 1, 1));
            var expected = Draw(() =>
            {
                Raylib.DrawRectangleRec(new Rectangle(6, 8, 30, 20.5f), Tint);
                Raylib.DrawLineEx(new Vector2(10, 40), new Vector2(20, 50), 5f, Tint);
                Raylib.DrawLineEx(new Vector2(20, 50), new Vector2(44, 30), 5f, Tint);
                RaylibShapes();
            });

            font = FlatTexel.AddTo(font);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            var drawn = Draw(() =>
            {
                UiShapes.Area(ScreenQuad.Upright(new Vector2(6, 8), new Vector2(30, 20.5f)), new Vector2(30, 20.5f),
                    new ImageArea(Vector2.Zero, new Vector2(30, 20.5f), Vector2.Zero, Vector2.One), null, Tint);
                UiShapes.Line(new Vector2(10, 40), new Vector2(20, 50), 5f, Tint);
                UiShapes.Line(new Vector2(20, 50), new Vector2(44, 30), 5f, Tint);
                RaylibShapes();
            });

            // The shapes were drawn: the rectangle's middle is the tint over the backdrop, the corner is the backdrop
            // (a target reads back bottom row first).
            var middle = expected[(Size - 1 - (8 + 10)) * Size + 6 + 15];
            Assert.InRange(middle.R, 140, 142);
            Assert.InRange(middle.G, 121, 123);
            Assert.InRange(middle.B, 63, 65);
            Assert.Equal(Backdrop, expected[(Size - 1) * Size + Size - 1]);
            for (int i = 0; i < expected.Length; i++)
                Assert.True(expected[i].Equals(drawn[i]), $"pixel ({i % Size}, {i / Size}) was {expected[i]} and is {drawn[i]}");
        }
        finally
        {
            Raylib.UnloadFont(font);
        }
    }
}
