using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Services;

/// <summary>
/// The analytics wrapper for level events: builds each name from the stored mode and level (its integer argument
/// is ignored) and sends it through the catalogue. The level-up events with parameters are not built yet.
/// </summary>
public sealed class events_manager : Behaviour
{
    public static events_manager? instance;

    protected override void OnCreate() => instance = this;

    public void level_complete(int levelNo) => SendStored(AnalyticsEvents.LevelComplete);
    public void level_Failed_event(int levelNo) => SendStored(AnalyticsEvents.LevelFailed);
    public void pausebtn(int levelNo) => SendStored(AnalyticsEvents.PauseButton);
    public void homebtn(int levelNo) => SendStored(AnalyticsEvents.HomeButton);
    public void score_home() => AnalyticsEvents.Send(AnalyticsEvents.ScoreHome);

    public void level_start(int levelNo) =>
        Log.Info($"events_manager.level_start({levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture)}) is not built yet (analytics events with parameters).");

    /// <summary>An event by its own name, through the catalogue.</summary>
    public void CustomEvent(string name) => AnalyticsEvents.Send(name);

    public void level_up_event(int levelNo) =>
        Log.Info("events_manager.level_up_event is not built yet (analytics events with parameters).");

    private static void SendStored(Func<int, int, int, string?> name)
    {
        string? eventName = name(Prefs.GetInt(PrefKeys.ModeSelected, 0), Prefs.GetInt(PrefKeys.LevelNo, 0), Prefs.GetInt(PrefKeys.StoryLevelNo, 0));
        if (eventName is not null) AnalyticsEvents.Send(eventName);
    }
}
