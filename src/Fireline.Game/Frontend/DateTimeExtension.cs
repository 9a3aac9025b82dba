using Fireline.Game.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The spin wheel's gate moment "SavedDate".</summary>
public static class DateTimeExtension
{
    public static void SaveDate(this DateTime date, string key) => Fireline.Platform.Prefs.Prefs.SetString(key, StoredDates.ToGeneral(date));

    /// <summary>When the turn stored under the key is due (now when missing or unreadable, at most a day ahead).</summary>
    public static DateTime GetSavedDate(string key) => TurnGate.DueAt(key, DeviceTime.Now);
}
