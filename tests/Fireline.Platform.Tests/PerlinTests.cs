/*
 * Holds Perlin.Noise to its contract as a plain function of its two inputs: one half at
 * whole-number points, small steps along a sampled line, the same value for the same input, and
 * one half for NaN or infinite input.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public class PerlinTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 7f)]
    [InlineData(-12f, 250f)]
    public void Whole_number_points_give_one_half(float x, float y) => Assert.Equal(0.5f, Perlin.Noise(x, y), 5);

    [Fact]
    public void The_noise_is_smooth_stays_near_0_to_1_and_is_the_same_every_time()
    {
        float min = 1f, max = 0f, previous = Perlin.Noise(2.3f, 0f);
        // The 4000 steps of 0.005 take t up to 20, across twenty unit cells, so a seam at a cell
        // border would show as a jump.
        for (int i = 1; i <= 4000; i++)
        {
            float t = i * 0.005f;
            float v = Perlin.Noise(2.3f, t);
            Assert.Equal(v, Perlin.Noise(2.3f, t));
            Assert.True(MathF.Abs(v - previous) < 0.02f, $"a jump from {previous} to {v} at {t}");
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            previous = v;
        }
        Assert.InRange(min, -0.05f, 0.45f);
        Assert.InRange(max, 0.55f, 1.05f);
    }

    [Fact]
    public void Different_rows_wander_differently_and_bad_input_gives_the_middle()
    {
        Assert.NotEqual(Perlin.Noise(0.5f, 1.37f), Perlin.Noise(4.5f, 1.37f));
        Assert.Equal(0.5f, Perlin.Noise(float.NaN, 1f));
        Assert.Equal(0.5f, Perlin.Noise(1f, float.PositiveInfinity));
    }
}
