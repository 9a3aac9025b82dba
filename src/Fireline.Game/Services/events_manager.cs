using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The analytics wrapper for level events: builds each name from the stored mode and level (its integer argument
/// is ignored) and sends it through the catalogue; on quitting it reports where the player left.
/// </summary>
public sealed class events_manager : Behaviour
{
    public const string LevelScene = "Gameplay";

    public static events_manager? instance;

    /// <summary>The level number the quit event was built with.</summary>
    public int levelnumber;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void level_start(int levelNo) => SendStored(AnalyticsEvents.LevelStart);
    public void level_complete(int levelNo) => SendStored(AnalyticsEvents.LevelComplete);
    public void level_Failed_event(int levelNo) => SendStored(AnalyticsEvents.LevelFailed);
    public void pausebtn(int levelNo) => SendStored(AnalyticsEvents.PauseButton);
    public void homebtn(int levelNo) => SendStored(AnalyticsEvents.HomeButton);
    public void exitbtn(int levelNo) => SendStored(AnalyticsEvents.ExitButton);
    public void score_home() => AnalyticsEvents.Send(AnalyticsEvents.ScoreHome);
    public void score_next() => AnalyticsEvents.Send(AnalyticsEvents.ScoreNext);
    public void Start_Btn_next() => AnalyticsEvents.Send(AnalyticsEvents.StartHome);
    public void play_btn_event() => AnalyticsEvents.Send(AnalyticsEvents.PlayButton);
    public void CustomEvent(string name) => AnalyticsEvents.Send(name);

    public void level_selected_event(int levelNo) =>
        AnalyticsEvents.Send(AnalyticsEvents.LevelSelection, AnalyticsParameter.Of("Level_NO", (long)levelNo));

    public void Gun_selected_event(int cycleNo) =>
        AnalyticsEvents.Send(AnalyticsEvents.GunSelection, AnalyticsParameter.Of("Cycle_NO", (long)cycleNo));

    /// <summary>The per-mode level-up event, then the service's level-up with the level, mode and gun.</summary>
    public void level_up_event(int levelNo)
    {
        int level = Prefs.GetInt(PrefKeys.LevelNo, 0);
        int selected = Prefs.GetInt(PrefKeys.SelectedMode, 0);
        string name = AnalyticsEvents.LevelUpOfMode(selected);
        string? heading = selected switch { 0 => "mode numer  one ..:", 1 => "mode numer two ..:", 2 => "mode numer three ..:", _ => null };
        if (heading is not null) Log.Info(heading + Digits(selected));
        Log.Info("LN" + Digits(level));
        Log.Info("MN" + name);
        AnalyticsEvents.Send(name, AnalyticsParameter.Of("level", (long)level));
        AnalyticsEvents.Send(AnalyticsEvents.LevelUp,
            AnalyticsParameter.Of("level", (long)level),
            AnalyticsParameter.Of("mode", (long)selected),
            AnalyticsParameter.Of("Gun", (long)Prefs.GetInt(PrefKeys.SelectedGun, 0)));
    }

    /// <summary>The per-mode level-complete event, then the service's level-up with the level, mode and "vehicle".</summary>
    public void level_complete_event(int levelNo)
    {
        int level = Prefs.GetInt(PrefKeys.LevelNo, 0);
        int selected = Prefs.GetInt(PrefKeys.SelectedMode, 0);
        AnalyticsEvents.Send(AnalyticsEvents.LevelCompleteOfMode(selected), AnalyticsParameter.Of("level", (long)level));
        AnalyticsEvents.Send(AnalyticsEvents.LevelUp,
            AnalyticsParameter.Of("level", (long)level),
            AnalyticsParameter.Of("mode", (long)selected),
            AnalyticsParameter.Of("vehicle", (long)level));
    }

    /// <summary>"terrorist" for a stored "ModeNum" of 0, then "counter_terrorist" for 1.</summary>
    public void Mode_Selection_Event()
    {
        int mode = Prefs.GetInt(PrefKeys.ModeNum, 0);
        if (mode == 0) AnalyticsEvents.Send(AnalyticsEvents.ModeTerrorist);
        if (mode == 1) AnalyticsEvents.Send(AnalyticsEvents.ModeCounterTerrorist);
    }

    // Shows and failures of two ad networks the game no longer uses: only log lines remain of them.
    public void unity_interstitial_shown() => Log.Info("unity_interstitial_shown");
    public void unity_rewarded_shown() => Log.Info("unity_rewarded_shown");
    public void unity_ad_failed() => Log.Info("unity_ad_failed");
    public void vungle_interstitial_shown() => Log.Info("vungle_interstitial_shown");
    public void vungle_ad_failed() => Log.Info("vungle_ad_failed");

    protected override void OnApplicationQuit()
    {
        bool inLevel = string.Equals(Fireline.Platform.Core.Scenes.ActiveName, LevelScene, StringComparison.Ordinal);
        int mode = Prefs.GetInt(PrefKeys.ModeSelected, 0);
        levelnumber = mode == 2 ? Prefs.GetInt(PrefKeys.StoryLevelNo, 0) : Prefs.GetInt(PrefKeys.LevelNo, 0);
        string? name = AnalyticsEvents.GameClose(inLevel, mode, Prefs.GetInt(PrefKeys.LevelNo, 0), Prefs.GetInt(PrefKeys.StoryLevelNo, 0));
        if (name is not null) AnalyticsEvents.Send(name);
    }

    private static void SendStored(Func<int, int, int, string?> name)
    {
        string? eventName = name(Prefs.GetInt(PrefKeys.ModeSelected, 0), Prefs.GetInt(PrefKeys.LevelNo, 0), Prefs.GetInt(PrefKeys.StoryLevelNo, 0));
        if (eventName is not null) AnalyticsEvents.Send(eventName);
    }

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
