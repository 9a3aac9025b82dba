/*
 * Checks when a cached text layout can be reused. The cache keeps a layout per owner and hands it
 * back from For; one that is new or changed comes back unmeasured, and the caller measures it and
 * marks it. NextFrame moves time on, so layouts that are no longer asked for get dropped.
 */
namespace Fireline.Desktop.Tests;

public class TextLayoutCacheTests
{
    /// <summary>
    /// Uses a made-up width of characters times size, so "KILLS" at 24 is 5 x 24 = 120.
    /// </summary>
    private static TextLayout Measured(TextLayoutCache cache, object owner, string text, float size, int font = 1)
    {
        var layout = cache.For(owner, text, size, font);
        if (!layout.IsMeasured) layout.MarkMeasured(new System.Numerics.Vector2(text.Length * size, size));
        return layout;
    }

    [Fact]
    public void The_same_text_at_the_same_size_is_not_laid_out_again()
    {
        var cache = new TextLayoutCache();
        var owner = new object();
        Measured(cache, owner, "KILLS", 24f);

        // Builds a separate string object, so a match has to come from the characters and not the
        // reference.
        var again = cache.For(owner, new string("KILLS".AsSpan()), 24f, 1);

        Assert.True(again.IsMeasured);
        Assert.Equal(120f, again.Size.X);
    }

    [Theory]
    [InlineData("00/03", 24f, 1)]
    [InlineData("00/02", 30f, 1)]
    [InlineData("00/02", 24f, 2)]
    public void A_change_of_text_size_or_font_lays_it_out_again(string text, float size, int font)
    {
        var cache = new TextLayoutCache();
        var owner = new object();
        Measured(cache, owner, "00/02", 24f);

        var changed = cache.For(owner, text, size, font);

        Assert.False(changed.IsMeasured);
        Assert.Equal(text, changed.Text);
        // The bytes end in a zero. Indexing them by text length works because these texts are
        // ASCII, one byte per character.
        Assert.Equal((byte)text[^1], changed.Utf8[text.Length - 1]);
        Assert.Equal(0, changed.Utf8[text.Length]);
    }

    [Fact]
    public void Each_owner_keeps_its_own_layout()
    {
        var cache = new TextLayoutCache();
        var kills = new object();
        var level = new object();
        Measured(cache, kills, "KILLS", 24f);

        Assert.False(cache.For(level, "KILLS", 24f, 1).IsMeasured);
        Assert.True(cache.For(kills, "KILLS", 24f, 1).IsMeasured);
    }

    [Fact]
    public void A_layout_nobody_draws_is_dropped_and_one_still_drawn_is_kept()
    {
        var cache = new TextLayoutCache();
        var gone = new object();
        var shown = new object();
        Measured(cache, gone, "WAVE 1", 24f);
        for (int frame = 0; frame < 2 * TextLayoutCache.KeepFrames + 1; frame++)
        {
            Measured(cache, shown, "AMMO", 24f);
            cache.NextFrame();
        }

        // Read from Count, because asking For about the dropped owner would hand back a layout
        // anyway.
        Assert.Equal(1, cache.Count);
        Assert.True(cache.For(shown, "AMMO", 24f, 1).IsMeasured);
    }
}
