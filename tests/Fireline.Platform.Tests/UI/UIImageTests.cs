/*
 * Checks the numbers a UIImage works out from its fill settings: the stored fill amount, the
 * covered rectangle with its UVs, and the start and sweep angles of a radial fill. Tests build
 * images through UiBuild, set properties and read the results straight back or through DrawnArea,
 * so no frame has to be drawn. The fill theory compares vectors through Near, since shares such as
 * 0.4 are not exact in floats. The warning test also reads the log that the base class collects.
 */
using System.Numerics;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UIImageTests : EngineTest
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Fill_amount_stays_in_range_and_reads_bad_numbers_as_empty(float given, float read)
    {
        var image = UiBuild.With<UIImage>("Bar", Vector2.Zero, new Vector2(100f, 10f));

        // Positive infinity must read 0, not the 1 that plain clamping would give, so non-finite
        // input has to be sorted out before the range is applied. Finite input is clamped: 1.5
        // reads 1 and -0.2 reads 0.
        image.FillAmount = given;

        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void A_timer_share_divided_by_zero_reads_empty_and_warns_once_per_image()
    {
        var timer = UiBuild.With<UIImage>("TimeImage", Vector2.Zero, new Vector2(50f, 50f));
        var other = UiBuild.With<UIImage>("HealthBar", Vector2.Zero, new Vector2(50f, 50f));
        float gameTime = 0f, recordTime = 0f;

        // Float division of 0 by 0 gives NaN and does not throw, so the bad number reaches the
        // setter on each of the three passes.
        for (int frame = 0; frame < 3; frame++) timer.FillAmount = gameTime / recordTime;
        other.FillAmount = float.NaN;

        Assert.Equal(0f, timer.FillAmount);
        Assert.False(float.IsNaN(timer.FillAmount));
        // Four bad assignments leave two warnings, one per image. A single shared flag would lose
        // the second image's warning, and no flag would log on each frame.
        Assert.Equal(2, Logs.Warnings.Count);
        Assert.Contains(Logs.Warnings, w => w.Contains("TimeImage"));
        Assert.Contains(Logs.Warnings, w => w.Contains("HealthBar"));

        // An image that has already warned must still take good values.
        timer.FillAmount = 0.5f;
        Assert.Equal(0.5f, timer.FillAmount);
    }

    [Theory]
    // method, origin, fill: the covered part of a 200x100 rectangle at (10, 20) and the matching UVs
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 10f, 20f, 50f, 100f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 160f, 20f, 50f, 100f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 10f, 80f, 200f, 40f, 0f, 0.6f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 10f, 20f, 200f, 40f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0.4f, 10f, 20f, 200f, 100f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.4f, 10f, 20f, 200f, 100f, 0f, 0f, 1f, 1f)]
    public void The_drawn_area_follows_the_fill(FillMethod method, FillOrigin origin, float fill,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var image = UiBuild.With<UIImage>("Bar", Vector2.Zero, new Vector2(200f, 100f));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = fill;

        // Y grows downwards, so a fill from the right or bottom moves the minimum as well as the
        // size. Right at 0.25: width 200 * 0.25 = 50, x = 10 + 150 = 160, u = 0.75. Bottom at 0.4:
        // height 40, y = 20 + 60 = 80, v = 0.6. None and Radial360 keep the whole rectangle,
        // because a radial fill is described by angles instead.
        var area = image.DrawnArea(new Vector2(10f, 20f), new Vector2(200f, 100f));

        Assert.Equal(new Vector2(x, y), area.Min, Near);
        Assert.Equal(new Vector2(w, h), area.Size, Near);
        Assert.Equal(new Vector2(u, v), area.UvMin, Near);
        Assert.Equal(new Vector2(uw, vh), area.UvSize, Near);
    }

    [Fact]
    public void A_preserved_aspect_is_a_centred_square_and_radial_fills_turn_from_their_origin()
    {
        var icon = UiBuild.With<UIImage>("Icon", Vector2.Zero, new Vector2(200f, 100f));
        icon.PreserveAspect = true;
        var area = icon.DrawnArea(new Vector2(0f, 0f), new Vector2(200f, 100f));
        // The square's side is the shorter one, 100, and the spare width is split evenly: (200 -
        // 100) / 2 = 50 on the left.
        Assert.Equal(new Vector2(50f, 0f), area.Min);
        Assert.Equal(new Vector2(100f, 100f), area.Size);

        icon.FillMethod = FillMethod.Radial360;
        icon.FillOrigin = FillOrigin.Top;
        icon.FillAmount = 0.25f;
        Assert.Equal(0f, icon.RadialStartDegrees);
        // A quarter of 360 degrees is 90. Zero degrees points straight up, so the bottom origin
        // starts at 180.
        Assert.Equal(90f, icon.RadialSweepDegrees);
        icon.FillOrigin = FillOrigin.Bottom;
        Assert.Equal(180f, icon.RadialStartDegrees);
    }

    private static readonly IEqualityComparer<Vector2> Near = new VectorNear();

    private sealed class VectorNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and rounding could split two near
        /// ones, so a constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
