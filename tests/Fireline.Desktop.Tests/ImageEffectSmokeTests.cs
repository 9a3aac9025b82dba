using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Fireline.Desktop.Tests;

/// <summary>One hidden window for the drawing tests of a class, opened when the first of them runs.</summary>
public sealed class HiddenWindow : IDisposable
{
    private bool _open;

    public void Open(int width, int height)
    {
        if (_open) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Fireline test");
        _open = Raylib.IsWindowReady();
        Assert.True(_open, "the hidden window did not open");
    }

    public void Dispose()
    {
        if (_open) Raylib.CloseWindow();
        _open = false;
    }
}

/// <summary>The image effect drawn by the GPU in a hidden window: a grey frame through the composite, read back.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class ImageEffectSmokeTests(HiddenWindow window) : IClassFixture<HiddenWindow>
{
    private const int Size = 64;

    /// <summary>Draws a plain grey frame through the effect into a target of the same size and reads it back.</summary>
    private RlColor[,] Composite(Action<ImageEffectSettings> setup, out int outstanding)
    {
        window.Open(Size, Size);
        using var engine = new Engine();
        var settings = new ImageEffectSettings { Active = true, VignetteAmount = 1f, VignetteSoftness = 0.999f, VignetteColor = new Fireline.Platform.Rendering.Color(0f, 0f, 0f, 1f) };
        setup(settings);
        engine.Set(settings);
        var frame = Raylib.LoadRenderTexture(Size, Size);
        var output = Raylib.LoadRenderTexture(Size, Size);
        var pixels = new RlColor[Size, Size];
        try
        {
            using (var chain = new ImageEffectChain(engine, new DrawList()))
            {
                Raylib.BeginDrawing();
                Raylib.BeginTextureMode(frame);
                Raylib.ClearBackground(new RlColor(128, 128, 128, 255));
                Raylib.EndTextureMode();
                Assert.True(chain.Draw(frame.Texture, Size, Size, output));
                outstanding = chain.Outstanding;
                Raylib.EndDrawing();
            }
            var image = Raylib.LoadImageFromTexture(output.Texture);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    pixels[x, y] = Raylib.GetImageColor(image, x, y);
            Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(frame);
            Raylib.UnloadRenderTexture(output);
        }
        return pixels;
    }

    [DisplayFact]
    public void The_vignette_darkens_the_corners_and_leaves_the_centre_as_it_was()
    {
        // The level's vignette: amount 0.05 and softness 0.5, as the effect gives them to the shader.
        var pixels = Composite(s =>
        {
            s.VignetteAmount = 0.95f;
            s.VignetteSoftness = 0.45f;
        }, out _);

        var centre = pixels[Size / 2, Size / 2];
        Assert.Equal((128, 128, 128), (centre.R, centre.G, centre.B));
        foreach (var corner in new[] { pixels[0, 0], pixels[Size - 1, 0], pixels[0, Size - 1], pixels[Size - 1, Size - 1] })
            Assert.True(corner.R < 110 && corner.G < 110 && corner.B < 110, $"a corner is ({corner.R}, {corner.G}, {corner.B})");
    }

    [DisplayFact]
    public void With_the_vignette_off_the_frame_comes_through_unchanged_and_the_chain_gives_its_targets_back()
    {
        // Bloom over four passes that nothing on a mid-grey frame reaches.
        var pixels = Composite(s =>
        {
            s.SetKeyword(ImageEffectKeywords.Bloom, true);
            s.BlurSource = ImageEffectBlurSource.Chain;
            s.ChainPasses = 4;
            s.BloomDiffuse = 1f;
            s.BloomColor = new Fireline.Platform.Rendering.Color(1f, 1f, 1f, 1f);
            s.BloomData = new System.Numerics.Vector4(0.9f, 0.9f, 0f, 1f / 0.00001f);
        }, out int outstanding);

        Assert.Equal(0, outstanding);
        foreach (var (x, y) in new[] { (0, 0), (Size - 1, Size - 1), (Size / 2, Size / 2), (5, 40) })
            Assert.Equal((128, 128, 128), (pixels[x, y].R, pixels[x, y].G, pixels[x, y].B));
    }

    /// <summary>A 16 x 16 x 16 table giving each texel its own colour, plus a shift in red.</summary>
    private static VolumeTexture Table(float redShift)
    {
        var table = new VolumeTexture(16, 16, 16);
        for (int z = 0; z < 16; z++)
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    table.SetTexel(x, y, z, new Fireline.Platform.Rendering.Color(x / 15f + redShift, y / 15f, z / 15f));
        return table;
    }

    [DisplayFact]
    public void The_colour_table_grades_the_frame_and_its_own_colours_leave_it_as_it_was()
    {
        var same = Composite(s =>
        {
            s.SetKeyword(ImageEffectKeywords.Lut, true);
            s.LutAmount = 1f;
            s.LutTexture = Table(0f);
        }, out _);
        var redder = Composite(s =>
        {
            s.SetKeyword(ImageEffectKeywords.Lut, true);
            s.LutAmount = 0.5f;
            s.LutTexture = Table(0.2f);
        }, out _);

        var a = same[Size / 2, Size / 2];
        Assert.InRange(a.R, 126, 130);
        Assert.InRange(a.G, 126, 130);
        Assert.InRange(a.B, 126, 130);
        // Half of a shift of 0.2 (51 in bytes) in red alone.
        var b = redder[Size / 2, Size / 2];
        Assert.InRange(b.R, 128 + 22, 128 + 29);
        Assert.InRange(b.G, 126, 130);
        Assert.InRange(b.B, 126, 130);
    }
}
