/*
 * Checks the three texts in which StoredDates keeps a DateTime: a general form, a whole number
 * that carries the kind, and a round-trip form with the local offset. Values are written by one
 * method and read back by its partner. The ParseGeneralOr, ParseBinaryOr and ParseRoundTripOr
 * readers return the caller's fallback and log one warning when the text does not read. Culture
 * and zone scopes change settings the conversions could depend on, so they must be open before the
 * conversion under test runs.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Fireline.Game.Level;

namespace Fireline.Game.Tests.Level;

public sealed class StoredDatesTests
{
    /// <summary>
    /// Day 9 and month 3 could both be months, so a swap would give 3 September instead of failing
    /// to parse. The hour is past noon, and the extra ticks fill all seven fraction digits.
    /// </summary>
    private static readonly DateTime Moment = new DateTime(2024, 3, 9, 17, 5, 42, DateTimeKind.Local).AddTicks(1234567);
    /// <summary>
    /// Far from Moment, so a reader that fell back cannot be mistaken for one that succeeded.
    /// </summary>
    private static readonly DateTime Fallback = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData("en-US")]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ko-KR")]
    [InlineData("ar-EG")]
    [InlineData("")]
    public void General_text_is_written_the_same_everywhere_and_old_texts_in_the_device_culture_still_read(string culture)
    {
        using var scope = new CultureScope(culture);
        string text = StoredDates.ToGeneral(Moment);
        // Cuts the .1234567 off, because the older texts tried below hold whole seconds.
        var toTheSecond = Moment.AddTicks(-(Moment.Ticks % TimeSpan.TicksPerSecond));

        // Only the beginning is compared, which leaves open what follows the fraction.
        Assert.StartsWith("2024-03-09T17:05:42.1234567", text, StringComparison.Ordinal);
        Assert.True(StoredDates.TryParseGeneral(text, out var back), text);
        Assert.Equal(Moment, back);
        // The year-first text of earlier builds still reads.
        Assert.True(StoredDates.TryParseGeneral("2024-03-09 17:05:42", out var earlier));
        Assert.Equal(toTheSecond, earlier);
        Assert.Equal(back, StoredDates.ParseGeneralOr(text, Fallback));

        // A text an older version wrote in this culture: day and month are not swapped.
        string old = Moment.ToString("G", CultureInfo.CurrentCulture);
        // The "G" form of this date starts with 3/9/2024 in en-US and 09/03/2024 in en-GB, so the
        // reader needs the current culture to tell day from month.
        Assert.True(StoredDates.TryParseGeneral(old, out var oldBack), old);
        Assert.Equal(toTheSecond, oldBack);
    }

    [Fact]
    public void General_text_keeps_the_seconds_and_the_afternoon()
    {
        using var scope = new CultureScope("en-US");
        var back = StoredDates.ParseGeneralOr(StoredDates.ToGeneral(Moment), Fallback);
        // A text that lost its afternoon marker would come back as 5.
        Assert.Equal(17, back.Hour);
        Assert.Equal(42, back.Second);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("tomorrow-ish")]
    [InlineData("13/45/2024 99:00:00")]
    public void General_text_that_does_not_parse_gives_the_fallback_and_a_warning(string? text)
    {
        using var scope = new CultureScope("en-US");
        using var log = new LogCapture();
        Assert.False(StoredDates.TryParseGeneral(text, out _));
        Assert.Equal(DateTime.MinValue, StoredDates.ParseGeneralOr(text, DateTime.MinValue));
        // The capture covers both calls, so together they may log just one warning.
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// The same ticks under all three kinds, and the earliest date there is.
    /// </summary>
    public static TheoryData<DateTime> BinaryMoments() => new()
    {
        Moment,
        DateTime.SpecifyKind(Moment, DateTimeKind.Utc),
        DateTime.SpecifyKind(Moment, DateTimeKind.Unspecified),
        new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(BinaryMoments))]
    public void Binary_text_round_trips_exactly_with_its_kind(DateTime value)
    {
        string text = StoredDates.ToBinaryText(value);
        // The minus sign is allowed because a local time is written as a negative number.
        Assert.Matches(new Regex("^-?[0-9]+$"), text);

        var back = StoredDates.ParseBinaryOr(text, Fallback);
        Assert.Equal(value, back);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(value.Kind, back.Kind);
    }

    [Fact]
    public void Binary_text_of_a_local_time_has_the_top_bit_set()
    {
        long binary = long.Parse(StoredDates.ToBinaryText(Moment), CultureInfo.InvariantCulture);
        // The top bit of a long is its sign, so a negative number means that the bit is set.
        Assert.True(binary < 0);
    }

    /// <summary>
    /// Covers missing text, a fraction, a hexadecimal form, and a 20-digit number too large for a
    /// long. The last row fits a long exactly and must fail at the later step, when it is turned
    /// into a date.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("0x1F")]
    [InlineData("99999999999999999999")]
    [InlineData("9223372036854775807")] // a long, but ticks beyond the last date
    public void Binary_text_that_does_not_decode_gives_the_fallback_and_a_warning(string? text)
    {
        using var log = new LogCapture();
        Assert.Equal(Fallback, StoredDates.ParseBinaryOr(text, Fallback));
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// The earliest date is not in this list: in a zone behind UTC its local form would fall before
    /// year 1.
    /// </summary>
    public static TheoryData<DateTime> RoundTripMoments() => new()
    {
        Moment,
        DateTime.SpecifyKind(Moment, DateTimeKind.Utc),
        DateTime.SpecifyKind(Moment, DateTimeKind.Unspecified),
    };

    [Theory]
    [MemberData(nameof(RoundTripMoments))]
    public void Round_trip_text_has_seven_fraction_digits_and_the_local_offset(DateTime value)
    {
        string text = StoredDates.ToRoundTrip(value);
        // The offset is required for all three kinds, so a UTC value must not end in Z.
        Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}\.\d{7}[+-]\d{2}:\d{2}$"), text);
    }

    [Theory]
    [MemberData(nameof(RoundTripMoments))]
    public void Round_trip_text_reads_back_as_the_same_instant_in_local_time(DateTime value)
    {
        var back = StoredDates.ParseRoundTripOr(StoredDates.ToRoundTrip(value), Fallback);
        // A UTC value is shifted to local time, while an unspecified one is taken as local already
        // and keeps its ticks.
        var expected = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value;
        Assert.Equal(expected.Ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    /// <summary>
    /// Gives a half-hour offset (+05:30), a negative one under summer time (-04:00 in July) and
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("Asia/Kolkata")]
    [InlineData("America/New_York")]
    [InlineData("UTC")]
    public void Local_forms_carry_the_zone_offset_and_read_back_the_same_instant(string zone)
    {
        // Must come before ToLocalTime and the offset lookup, since both use the local zone of the
        // moment.
        using var scope = new TimeZoneScope(zone);
        // 42 ticks are 4.2 microseconds, which would be lost if either form rounded to
        // milliseconds.
        var utc = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Utc).AddTicks(42);
        var local = utc.ToLocalTime();
        var offset = TimeZoneInfo.Local.GetUtcOffset(utc);
        // A custom TimeSpan format writes no sign, so the sign is added by hand to the absolute
        // offset, as in "-" and "04:00".
        string sign = offset < TimeSpan.Zero ? "-" : "+";

        string roundTrip = StoredDates.ToRoundTrip(utc);
        Assert.EndsWith(sign + offset.Duration().ToString(@"hh\:mm", CultureInfo.InvariantCulture), roundTrip);
        Assert.Equal(utc, StoredDates.ParseRoundTripOr(roundTrip, Fallback).ToUniversalTime());

        var binaryBack = StoredDates.ParseBinaryOr(StoredDates.ToBinaryText(local), Fallback);
        Assert.Equal(local, binaryBack);
        Assert.Equal(utc, binaryBack.ToUniversalTime());
    }

    [Fact]
    public void Round_trip_text_does_not_depend_on_the_culture()
    {
        // Written before the culture changes, to serve as the reference. The default calendar of
        // ar-SA is not Gregorian, so a culture-bound writer would produce another year.
        string invariant = StoredDates.ToRoundTrip(Moment);
        using var scope = new CultureScope("ar-SA");
        Assert.Equal(invariant, StoredDates.ToRoundTrip(Moment));
        Assert.Equal(Moment, StoredDates.ParseRoundTripOr(invariant, Fallback));
    }

    /// <summary>
    /// The third row has the right shape but month 13 and day 40, so checking the pattern alone
    /// would not reject it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2024-13-40T00:00:00.0000000+00:00")]
    [InlineData("last tuesday")]
    public void Round_trip_text_that_does_not_parse_gives_the_fallback_and_a_warning(string? text)
    {
        using var log = new LogCapture();
        Assert.Equal(Fallback, StoredDates.ParseRoundTripOr(text, Fallback));
        Assert.Single(log.Warnings);
    }
}
