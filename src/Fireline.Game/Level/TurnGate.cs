using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// The 24-hour gates' stored moments, read so that one change of the device's clock frees at most one turn: a due
/// time more than a day ahead is taken as a day from now, a last claim in the future as now. A missing or unreadable
/// moment is due now.
/// </summary>
public static class TurnGate
{
    /// <summary>The wait between two turns of a 24-hour gate.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(1440);

    /// <summary>When the turn of the gate stored under a general date-time key becomes due.</summary>
    public static DateTime DueAt(string key, DateTime now)
    {
        if (!Prefs.HasKey(key)) return now;
        var due = StoredDates.ParseGeneralOr(Prefs.GetString(key, ""), now);
        if (due - now <= Wait) return due;
        Log.Warning($"The turn stored under \"{key}\" is due more than a day ahead; it is taken as due a day from now.");
        Prefs.SetString(key, StoredDates.ToGeneral(now + Wait));
        return now + Wait;
    }

    /// <summary>
    /// The time left until a due moment read earlier; when the clock was turned back so that more than a day is
    /// left, the moment becomes a day from now (and is stored so).
    /// </summary>
    public static TimeSpan Remaining(ref DateTime due, string key, DateTime now)
    {
        if (due - now > Wait)
        {
            Log.Warning($"The turn stored under \"{key}\" is now more than a day ahead; it is taken as due a day from now.");
            due = now + Wait;
            Prefs.SetString(key, StoredDates.ToGeneral(due));
        }
        return due - now;
    }

    /// <summary>Stores the next turn of a gate as a day from now.</summary>
    public static void StartWait(string key, DateTime now) => Prefs.SetString(key, StoredDates.ToGeneral(now + Wait));

    /// <summary>A last claim as stored, or now when it lies in the future.</summary>
    public static DateTime NotAfter(DateTime claimed, DateTime now, string key)
    {
        if (claimed <= now) return claimed;
        Log.Warning($"The claim stored under \"{key}\" lies in the future; it is taken as made now.");
        return now;
    }

    /// <summary>A countdown as the gates show it: hours, minutes and seconds without leading zeros.</summary>
    public static string Countdown(TimeSpan remaining) =>
        "Wait For Reward \n" + ((int)remaining.TotalHours).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":"
        + remaining.Minutes.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":"
        + remaining.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The gates' text while a turn is free.</summary>
    public const string Due = "Collect Reward!!";
}
