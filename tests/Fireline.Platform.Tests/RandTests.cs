/*
 * Checks the random helpers: repeatable sequences, the ends of each range and points on a sphere.
 * Rand is static and its state is shared, so tests that draw many values seed it first to get the
 * same draws on each run.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public sealed class RandTests
{
    [Fact]
    public void A_seed_repeats_its_sequence()
    {
        static List<float> Draw(int seed)
        {
            // Reseeding makes each call independent of earlier draws. Each value mixes four kinds
            // of draw, so a change in one of them breaks the match.
            Rand.Seed(seed);
            var values = new List<float>();
            for (int i = 0; i < 20; i++) values.Add(Rand.Value + Rand.Range(0, 100) + Rand.Range(-5f, 5f) + Rand.OnUnitSphere.X);
            return values;
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_range_never_returns_the_top(int min, int max)
    {
        Rand.Seed(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(Rand.Range(min, max));

        // Equal sets show two things: nothing outside the range came up, and each value inside
        // did. For (-2, 2) that is -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_returns_its_bottom(int min, int max)
    {
        Assert.Equal(min, Rand.Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, -1.25f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(2f, 2f)]
    public void Float_range_stays_within_both_ends(float min, float max)
    {
        Rand.Seed(4);
        // InRange accepts both ends, so (2, 2) must return exactly 2.
        for (int i = 0; i < 2000; i++) Assert.InRange(Rand.Range(min, max), min, max);
        for (int i = 0; i < 2000; i++) Assert.InRange(Rand.Value, 0f, 1f);
    }

    [Fact]
    public void Points_on_the_unit_sphere_have_length_one_and_cover_both_hemispheres()
    {
        Rand.Seed(5);
        int up = 0;
        for (int i = 0; i < 1000; i++)
        {
            var p = Rand.OnUnitSphere;
            Assert.Equal(1f, p.Length(), 4);
            if (p.Y > 0f) up++;
        }

        // An even spread gives about 500 of 1000 points above the middle, with a standard
        // deviation near 16, so these limits are wide.
        Assert.InRange(up, 400, 600);
    }
}
