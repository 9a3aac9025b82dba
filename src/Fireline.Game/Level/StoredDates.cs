using System.Globalization;
using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>
/// The three text forms in which dates are kept in the prefs store. All of them hold the device's
/// local time; every parse is a try-parse that falls back to the caller's value.
/// </summary>
public static class StoredDates
{
    // ---- general date-time text ("SavedDate", "SavedDatee", "TIMER_KEY"): written as invariant round-trip ----
    // ---- text, the same on every machine; older texts, written in the device's own culture, are still read  ----

    /// <summary>An earlier invariant form of general date-time text: year first, seconds included, no fraction.</summary>
    public const string GeneralFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The date as general date-time text: round-trip text of local time, the same in every culture.</summary>
    public static string ToGeneral(DateTime value) => ToRoundTrip(value);

    /// <summary>
    /// Reads general date-time text as a local time: the round-trip form written now, the earlier year-first form,
    /// or else an older text in the device's culture (the one place a date is read in that culture).
    /// </summary>
    public static bool TryParseGeneral(string? text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value))
        {
            if (value.Kind == DateTimeKind.Utc) value = value.ToLocalTime();
            else if (value.Kind == DateTimeKind.Unspecified) value = DateTime.SpecifyKind(value, DateTimeKind.Local);
            return true;
        }
        return DateTime.TryParseExact(text, GeneralFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out value)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out value);
    }

    /// <summary>Reads general date-time text, or gives <paramref name="fallback"/> with a warning.</summary>
    public static DateTime ParseGeneralOr(string? text, DateTime fallback)
    {
        if (TryParseGeneral(text, out var value)) return value;
        Warn(text, "a date-time", fallback);
        return fallback;
    }

    // ---- binary date text: DateTime.ToBinary as decimal ("sysString") ----

    /// <summary>The 64-bit binary form of the date (kind in the top bits) as decimal text.</summary>
    public static string ToBinaryText(DateTime value) => value.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads binary date text, or gives <paramref name="fallback"/> with a warning.</summary>
    public static DateTime ParseBinaryOr(string? text, DateTime fallback)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            Warn(text, "a binary date", fallback);
            return fallback;
        }
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            Warn(text, "a binary date in range", fallback);
            return fallback;
        }
    }

    // ---- round-trip text: ISO 8601 with seven fractional digits and the local offset ("LastRewardTime") ----

    /// <summary>The date as round-trip text of local time, so the offset from UTC is written.</summary>
    public static string ToRoundTrip(DateTime value)
    {
        var local = value.Kind switch
        {
            DateTimeKind.Utc => value.ToLocalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Local),
            _ => value,
        };
        return local.ToString("o", CultureInfo.InvariantCulture);
    }

    /// <summary>Reads round-trip text (as local time when it carries an offset), or gives <paramref name="fallback"/> with a warning.</summary>
    public static DateTime ParseRoundTripOr(string? text, DateTime fallback)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)) return value;
        Warn(text, "a round-trip date", fallback);
        return fallback;
    }

    private static void Warn(string? text, string form, DateTime fallback) =>
        Log.Warning(text is null
            ? $"No stored text to read as {form}; using {fallback.ToString("o", CultureInfo.InvariantCulture)}."
            : $"Stored text \"{text}\" is not {form}; using {fallback.ToString("o", CultureInfo.InvariantCulture)}.");
}
