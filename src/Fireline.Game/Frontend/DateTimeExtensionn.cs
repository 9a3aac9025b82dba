using Fireline.Game.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The fortune wheel's and the daily ladder's gate moment "SavedDatee".</summary>
public static class DateTimeExtensionn
{
    public static void SaveDatee(this DateTime date, string key) => Fireline.Platform.Prefs.Prefs.SetString(key, StoredDates.ToGeneral(date));

    /// <summary>When the turn stored under the key is due (now when missing or unreadable, at most a day ahead).</summary>
    public static DateTime GetSavedDatee(string key) => TurnGate.DueAt(key, DeviceTime.Now);
}
