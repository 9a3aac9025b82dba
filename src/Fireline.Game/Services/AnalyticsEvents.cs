using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The one catalogue of the app-services analytics event names, and the one way they go out: to the analytics
/// service, with a line in the log at info level (the log's errors are kept for faults).
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>Text every analytics line starts with.</summary>
    public const string LogPrefix = "analytics: ";

    /// <summary>Sends an event by name, with its parameters in order.</summary>
    public static void Send(string name, params AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("An analytics event without a name was not sent.");
            return;
        }
        Log.Info(LogPrefix + name);
        Analytics.Send(AnalyticsEvent.AppService, name, parameters ?? []);
    }

    /// <summary>The level lost by health: "modeone_levelfail_health" + n, "modetwo_levelfail_health" + n, "taskfail_health_" + s.</summary>
    public static string LevelFailHealth(int playedMode, int level, int storyLevel) => playedMode switch
    {
        0 => "modeone_levelfail_health" + Number(level),
        1 => "modetwo_levelfail_health" + Number(level),
        _ => "taskfail_health_" + Number(storyLevel),
    };

    /// <summary>The level lost on time: "modeone_levelfail_timer" + n, "modetwo_levelfail_timer" + n, "task_fail_timer_" + s.</summary>
    public static string LevelFailTimer(int playedMode, int level, int storyLevel) => playedMode switch
    {
        0 => "modeone_levelfail_timer" + Number(level),
        1 => "modetwo_levelfail_timer" + Number(level),
        _ => "task_fail_timer_" + Number(storyLevel),
    };

    public static string RestartClicked(int value) => "restart_restart_btn_clicked level_no_" + Number(value);

    public static string ResumeClicked(int value) => "pause_resume_btn_clicked level_no_" + Number(value);

    /// <summary>A level won, by the raw stored mode: none for a mode outside 0-2.</summary>
    public static string? LevelComplete(int storedMode, int level, int storyLevel) => storedMode switch
    {
        0 => "mode_no3_level_no_" + Number(level) + "_completed",
        1 => "mode_no_2_level_no_" + Number(level) + "_completed",
        2 => "mode_no_1_level_no_" + Number(storyLevel) + "_completed",
        _ => null,
    };

    /// <summary>A level lost, with the raw mode digit: none for a mode outside 0-2.</summary>
    public static string? LevelFailed(int storedMode, int level, int storyLevel) => storedMode switch
    {
        0 or 1 => "mode_no" + Number(storedMode) + "_level_no_" + Number(level) + "_failed",
        2 => "mode_no2_level_no_" + Number(storyLevel) + "_failed",
        _ => null,
    };

    public static string? PauseButton(int storedMode, int level, int storyLevel) => storedMode switch
    {
        0 => "pause_btn_mode_no_3_level_" + Number(level),
        1 => "pause_btn_mode_no_2_level_" + Number(level),
        2 => "pause_btn_mode_no_1_level_" + Number(storyLevel),
        _ => null,
    };

    public static string? HomeButton(int storedMode, int level, int storyLevel) => storedMode switch
    {
        0 => "home_btn_mode_no_3" + Number(level),
        1 => "home_btn_mode_no" + Number(level),
        2 => "home_btn_mode_no_" + Number(storyLevel),
        _ => null,
    };

    public const string ScoreHome = "score_screen_home_btn";

    // The start-up loading screen's two events: every launch, and once per installation after the consent.
    public const string StartGame = "start_game", PrivacyOkClicked = "privacy_ok_btn_clicked";

    /// <summary>A level started, by the raw stored mode: the story counts its missions from 1; none for a mode outside 0-2.</summary>
    public static string? LevelStart(int storedMode, int level, int storyLevel) => storedMode switch
    {
        0 => "mode_no_3_level_no_" + Number(level) + "_start",
        1 => "mode_no_2_level_no_" + Number(level) + "_start",
        2 => "mode_no_1_level_no_" + Number(storyLevel + 1) + "_start",
        _ => null,
    };

    /// <summary>The per-mode level-up event by the stored "SelectedMode".</summary>
    public static string LevelUpOfMode(int selectedMode) => selectedMode switch
    {
        0 => "level_up_terrorist_mode",
        1 => "level_up_counter_terrorist_mode",
        2 => "level_up_death_match_mode",
        _ => "modename",
    };

    /// <summary>The per-mode level-complete event by the stored "SelectedMode".</summary>
    public static string LevelCompleteOfMode(int selectedMode) => selectedMode switch
    {
        0 => "level_complete_terrorist_mode",
        1 => "level_complete_counter_terrorist_mode",
        2 => "level_complete_death_match_mode",
        _ => "modename",
    };

    /// <summary>The service's standard level-up event.</summary>
    public const string LevelUp = "level_up";

    /// <summary>The application closing: in a level by the raw stored mode (none outside 0-2), elsewhere "gameclose".</summary>
    public static string? GameClose(bool inLevel, int storedMode, int level, int storyLevel) => !inLevel ? "gameclose" : storedMode switch
    {
        0 => "gameclose_terrorist_mode" + Number(level),
        1 => "gameclose_counter_terrorist_mode" + Number(level),
        2 => "gameclose_task_" + Number(storyLevel),
        _ => null,
    };

    public static string? ExitButton(int storedMode, int level, int storyLevel) => storedMode switch
    {
        0 => "exit_btn_mode_no_3" + Number(level),
        1 => "exit_btn_mode_no_2" + Number(level),
        2 => "exit_btn_mode_no_1" + Number(storyLevel),
        _ => null,
    };

    public const string ScoreNext = "score_screen_next_btn", StartHome = "start_Home_btn", PlayButton = "Play_button";
    public const string LevelSelection = "Level_Selection", GunSelection = "Gun_selecion";
    public const string ModeTerrorist = "terrorist", ModeCounterTerrorist = "counter_terrorist";

    /// <summary>A paid advertisement of the mediation network.</summary>
    public const string AdImpression = "ad_impression";

    /// <summary>The machines of the scripted fights destroyed: the tank, the helicopter, the n-th satellite dish.</summary>
    public const string TankKilled = "tank_killed", HelicopterKilled = "helicopter_killed";

    public static string SateliteKill(int fallen) => "satelitekill_no_" + Number(fallen);

    /// <summary>The melee boss has died.</summary>
    public const string BossKilled = "bosskilled";

    /// <summary>A butcher has died: "butcherkilled_no_" + the running count of butchers killed.</summary>
    public static string ButcherKilled(int count) => "butcherkilled_no_" + Number(count);

    /// <summary>The daily ladder's claim, and the wrapper's custom event sent with it.</summary>
    public const string DailyRewardClaim = "dailyreward_cailm_btn_clicked", SevenDaysClaim = "seven_days_claim";

    /// <summary>The intro videos: each one's start, its end played through, and its skip; the story's own video's end.</summary>
    public const string VideoOneStart = "vidonestart", VideoTwoStart = "vidtwostart", VideoOneEnd = "vidone_end", VideoTwoEnd = "vidtwo_end";
    public const string StoryVideoEnd = "vid_storymode_end", VideoOneSkip = "vidone_skip", VideoTwoSkip = "vidtwo_skip";

    /// <summary>The cross-promotion strip's clicks by entry: entries past these raise none.</summary>
    public static readonly IReadOnlyList<string> CrossPromotionClicks = ["cp_rovan_strike_clicked", "cp_aerin_glide_clicked", "cp_tarmo_grapple_clicked"];

    /// <summary>The in-house advertisement panel's three entries.</summary>
    public const string InhouseOne = "pelly_pup_days", InhouseTwo = "orla_meadows", InhouseThree = "velta_kickoff_cup";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
