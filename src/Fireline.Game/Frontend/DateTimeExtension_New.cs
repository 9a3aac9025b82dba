using Fireline.Game.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The daily ladder's gate moment "SavedDatee", shared with the fortune wheel.</summary>
public static class DateTimeExtension_New
{
    public static void SaveDate_New(this DateTime date, string key) => Fireline.Platform.Prefs.Prefs.SetString(key, StoredDates.ToGeneral(date));

    /// <summary>When the turn stored under the key is due (now when missing or unreadable, at most a day ahead).</summary>
    public static DateTime GetSavedDate_New(string key) => TurnGate.DueAt(key, DeviceTime.Now);
}
