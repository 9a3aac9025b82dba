/*
 * Checks that each HudNumbers method returns the text that plain formatting would give, although
 * it keeps texts in tables whose entries several values share. The table is static state that
 * outlives a single call and a single test, so a result may depend on what was asked before. Most
 * tests therefore ask twice in a row, once to fill an entry and once to read it back. Others first
 * ask for a value that competes for the same entry, and there the order of the calls is the point
 * of the test.
 */
using Fireline.Game.Player;

namespace Fireline.Game.Tests.Player;

/// <summary>The HUD's number texts: the same text as formatting the number, however often and in whatever order values come.</summary>
public class HudNumbersTests
{
    /// <summary>
    /// 1023 and 1024 lie on either side of a 1024-entry table's end, and -3 cannot serve as an
    /// index as it stands.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(30, "30")]
    [InlineData(1023, "1023")]
    [InlineData(1024, "1024")]
    [InlineData(250000, "250000")]
    [InlineData(-3, "-3")]
    public void Whole_numbers_read_as_themselves(int value, string text)
    {
        Assert.Equal(text, HudNumbers.Of(value));
        Assert.Equal(text, HudNumbers.Of(value));
    }

    /// <summary>
    /// NaN never equals itself and -0 equals 0 under ==, yet each needs its own text, so comparing
    /// a stored float with == is not enough to recognise it. The halves must not be cut to the
    /// whole number below.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(99f, "99")]
    [InlineData(100f, "100")]
    [InlineData(16767f, "16767")]
    [InlineData(-5f, "-5")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(-0f, "-0")]
    [InlineData(50.5f, "50.5")]
    [InlineData(1023.5f, "1023.5")]
    public void Health_percentages_read_as_themselves(float value, string text)
    {
        Assert.Equal(text, HudNumbers.Of(value));
        Assert.Equal(text, HudNumbers.Of(value));
    }

    [Fact]
    public void Values_that_share_a_place_in_the_table_keep_their_own_texts()
    {
        // 5 and 1029 (and 0 / 0 and 0 / 1024) fall on the same entry of the 1024-entry tables.
        Assert.Equal("5", HudNumbers.Of(5f));
        Assert.Equal("1029", HudNumbers.Of(1029f));
        // By now 1029 has used the entry of 5 (1029 - 1024 = 5), so a lookup that trusted the
        // index alone would answer "1029".
        Assert.Equal("5", HudNumbers.Of(5f));
        Assert.Equal("0 / 0", HudNumbers.Of(0, 0));
        Assert.Equal("0 / 1024", HudNumbers.Of(0, 1024));
        Assert.Equal("0 / 0", HudNumbers.Of(0, 0));
    }

    [Theory]
    [InlineData(12, 120, "12 / 120")]
    [InlineData(0, 0, "0 / 0")]
    [InlineData(30, 5, "30 / 5")]
    public void The_ammo_counter_shows_clip_over_reserve(int clip, int reserve, string text)
    {
        Assert.Equal(text, HudNumbers.Of(clip, reserve));
        Assert.Equal(text, HudNumbers.Of(clip, reserve));
    }

    /// <summary>
    /// 167.04997 is below 167.05 and still reads 167.1: the expected texts fit rounding to seven
    /// significant digits first (167.0500) and then halves away from zero. Rounding straight to one
    /// decimal would give 167.0.
    /// </summary>
    [Theory]
    [InlineData(12.25f, "12.3")]
    [InlineData(0.35f, "0.4")]
    [InlineData(260.15f, "260.2")]
    [InlineData(167.04997f, "167.1")]
    [InlineData(40f, "40.0")]
    [InlineData(0.04f, "0.0")]
    [InlineData(-0.3f, "-0.3")]
    [InlineData(2000.55f, "2000.6")]
    public void A_tank_reads_with_one_decimal_rounded_as_its_number_is(float tank, string text)
    {
        // The first value of a tenth stands for the others that round to it, so the neighbours are asked first.
        HudNumbers.Tank(MathF.BitIncrement(tank));
        HudNumbers.Tank(MathF.BitDecrement(tank));
        Assert.Equal(text, HudNumbers.Tank(tank));
        // The capacity is appended as a whole number, so 12.25 of 200 reads "12.3 / 200".
        Assert.Equal(text + " / 200", HudNumbers.Tank(tank, 200));
    }

    [Theory]
    [InlineData(60.0, ":FPS = 60.00")]
    [InlineData(59.87, ":FPS = 59.87")]
    // 59.87 and 70.11 fall on the same entry of the table.
    [InlineData(70.11, ":FPS = 70.11")]
    [InlineData(0.0, ":FPS = 0.00")]
    [InlineData(1234.5, ":FPS = 1234.50")]
    public void The_hud_frame_counter_reads_its_rate_with_two_decimals(double rate, string text)
    {
        // In hundredths the two rates are 5987 and 7011, exactly 1024 apart. This call fills the
        // entry before the row's own rate is asked, so the 70.11 row meets a foreign text there.
        HudNumbers.FpsCounter(59.87);
        Assert.Equal(text, HudNumbers.FpsCounter(rate));
        // Now 70.11 takes the entry, and the 59.87 row has to get its own text back.
        HudNumbers.FpsCounter(70.11);
        Assert.Equal(text, HudNumbers.FpsCounter(rate));
    }

    [Theory]
    [InlineData(60, "(60 fps)")]
    [InlineData(0, "(0 fps)")]
    [InlineData(5000, "(5000 fps)")]
    public void The_pause_panel_reads_a_whole_frame_rate(int rate, string text)
    {
        Assert.Equal(text, HudNumbers.Fps(rate));
        Assert.Equal(text, HudNumbers.Fps(rate));
    }

    [Theory]
    [InlineData(5, "Showing AD in 5")]
    [InlineData(1, "Showing AD in 1")]
    [InlineData(2000, "Showing AD in 2000")]
    public void The_revive_offer_counts_down_in_whole_seconds(int seconds, string text)
    {
        Assert.Equal(text, HudNumbers.Countdown(seconds));
        Assert.Equal(text, HudNumbers.Countdown(seconds));
    }
}
