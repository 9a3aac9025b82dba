/*
 * Checks how the image effect turns a 256 x 16 strip into a 16 x 16 x 16 table and how long that
 * table lives. Some tests call Convert3D directly; the others set SourceLut and run frames, in
 * which the effect builds, keeps or destroys the table and fills its material. The coordinate
 * strip stores each pixel's position in its colour, so a texel tells which pixel it came from.
 */
using Fireline.Game.Effects;
using Fireline.Game.Scenes;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Effects;

/// <summary>The colour table built from its strip on the CPU, rebuilt only when the strip changes.</summary>
public class ColorTableTests
{
    /// <summary>
    /// For x 7, y 4, z 9 the column is 16 * 9 + 7 = 151, and the row from the bottom is 15 - 4 =
    /// 11, because y counts from the top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 15)]
    [InlineData(3, 0, 2, 35, 15)]
    [InlineData(0, 15, 0, 0, 0)]
    [InlineData(15, 15, 15, 255, 0)]
    [InlineData(7, 4, 9, 151, 11)]
    public void A_texel_takes_the_strip_pixel_in_column_16z_plus_x_of_row_y_from_the_top(int x, int y, int z, int column, int rowFromBottom)
    {
        using var scene = EffectScene.Start();
        scene.Effect.Convert3D(EffectScene.CoordinateStrip());

        var table = scene.Effect.ColorTable!;
        // Red holds the column and green 17 times the row, so row 11 reads 187 and row 15 reads
        // 255.
        Assert.Equal(Color.FromBytes((byte)column, (byte)(17 * rowFromBottom), 0), table.GetTexel(x, y, z));
        Assert.Equal((16, 16, 16), (table.Width, table.Height, table.Depth));
        Assert.Equal(TextureWrapMode.Clamp, table.Wrap);
        Assert.False(table.Mipmaps);
    }

    [Fact]
    public void The_table_is_built_once_per_strip_and_the_old_one_is_destroyed_at_once_on_a_change()
    {
        var first = EffectScene.CoordinateStrip(name: "First");
        var second = EffectScene.CoordinateStrip(name: "Second");
        using var scene = EffectScene.Start(e =>
        {
            e.LUT = true;
            e.LutAmount = 0.6f;
            e.SourceLut = first;
        });
        scene.Frame();
        var built = scene.Effect.ColorTable!;
        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Lut));
        Assert.Same(built, scene.Material.LutTexture);
        Assert.Equal(0.6f, scene.Material.LutAmount);

        // Several frames with an unchanged strip must keep the same instance, not an equal copy.
        scene.Host.Frames(5);
        Assert.Same(built, scene.Effect.ColorTable);
        Assert.False(built.IsDestroyed);

        scene.Effect.SourceLut = second;
        scene.Frame();
        // One frame is enough to both destroy the old table and put the new one in the material.
        Assert.True(built.IsDestroyed);
        Assert.NotSame(built, scene.Effect.ColorTable);
        Assert.Same(scene.Effect.ColorTable, scene.Material.LutTexture);
    }

    [Fact]
    public void Clearing_the_strip_destroys_the_table_and_turns_the_table_switch_off()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.LUT = true;
            e.SourceLut = EffectScene.CoordinateStrip();
        });
        // A table has to exist first, or the checks after clearing the strip would prove nothing.
        scene.Frame();
        var built = scene.Effect.ColorTable!;

        scene.Effect.SourceLut = null;
        scene.Frame();

        Assert.True(built.IsDestroyed);
        Assert.Null(scene.Effect.ColorTable);
        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Lut));
        Assert.Null(scene.Material.LutTexture);
        Assert.Empty(scene.Host.Warnings);
    }

    /// <summary>
    /// The first two sizes miss by one pixel in one dimension, 16 x 256 has the right pixel count
    /// but swapped sides, and 0 x 0 is empty.
    /// </summary>
    [Theory]
    [InlineData(255, 16)]
    [InlineData(256, 15)]
    [InlineData(16, 256)]
    [InlineData(0, 0)]
    public void A_strip_of_another_size_is_refused_with_a_warning_and_no_table(int width, int height)
    {
        using var scene = EffectScene.Start(e =>
        {
            e.LUT = true;
            e.SourceLut = EffectScene.CoordinateStrip(width, height, "Odd");
        });
        // Three frames with the same bad strip must still give a single warning.
        scene.Host.Frames(3);

        Assert.Null(scene.Effect.ColorTable);
        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Lut));
        var warning = Assert.Single(scene.Host.Warnings);
        Assert.Contains($"'Odd' is {width} x {height}, not 256 x 16", warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_table_is_destroyed_with_the_effect()
    {
        using var scene = EffectScene.Start(e => e.SourceLut = EffectScene.CoordinateStrip());
        scene.Frame();
        var built = scene.Effect.ColorTable!;
        // LUT was not turned on here: the strip alone gets the table built, while the switch stays
        // off.
        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Lut));

        // Destroys only the effect component, not its camera object; after the next frame the
        // table must be gone and the material inactive.
        Fireline.Platform.Core.GameObject.Destroy(scene.Effect);
        scene.Frame();

        Assert.True(built.IsDestroyed);
        Assert.False(scene.Material.Active);
    }

    [Fact]
    public void The_levels_grade_is_mild_keeps_grey_near_grey_and_runs_white_to_near_white()
    {
        var strip = LevelImageEffect.GradeStrip();
        using var scene = EffectScene.Start();
        scene.Effect.Convert3D(strip);
        var table = scene.Effect.ColorTable!;

        // Index 8 of 0 to 15 stands for 8 / 15, about 0.533, so each channel may lie between about
        // 0.483 and 0.583.
        var grey = table.GetTexel(8, 8, 8);
        float mid = 8f / 15f;
        foreach (float channel in new[] { grey.R, grey.G, grey.B }) Assert.InRange(channel, mid - 0.05f, mid + 0.05f);
        var white = table.GetTexel(15, 15, 15);
        // Blue has the lower bound because the grade is warmer in the light.
        Assert.True(white.R > 0.95f && white.G > 0.95f && white.B > 0.9f, $"white grades to {white}");
        // Warmer in the light: red above blue.
        Assert.True(white.R > white.B);
        Assert.Empty(scene.Host.Warnings);
    }
}
