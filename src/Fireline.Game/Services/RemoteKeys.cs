using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The one catalogue of remote-configuration keys, read at the moment of use from the last activated configuration.
/// No defaults are registered: an absent key reads false, empty, or as no number.
/// </summary>
public static class RemoteKeys
{
    public const string MemoryCheck = "memorycheck_FPSrt";
    public const string CoolTimer = "cool_timer";
    public const string ObjectivePanel = "rc_objective_panel";
    public const string ToSwapLevel = "ToSwapLevel";
    public const string InGameRewardAd = "ingame_reward_ad";
    public const string GamePlayPauseButton = "GamePlay_pause_btn";
    public const string ObjectiveInterstitial = "obj_int_ad";
    public const string LevelsBackButton = "Levels_backbutton_inter_ad_active_fps";
    public const string PlayerProfileOk = "player_profile_ok";
    public const string MainMenuExitButton = "main_menu_exit_btn";
    public const string MainMenuSettingButton = "main_menu_setting_btn";
    public const string ExitButtonInterstitial = "exit_button_inter";
    public const string ModesBackButton = "modes_backbutton_ad_active";
    public const string GunBackButton = "gun_backbutton_ad_active";
    public const string DailyRewardClose = "daily_reward_close";
    public const string ShowBanner = "show_banner";

    public static bool rc_objective_panel => Flag(ObjectivePanel);
    public static bool SwapLevel => Flag(ToSwapLevel);
    public static bool ingame_reward_ad => Flag(InGameRewardAd);
    public static bool GamePlay_pause_btn => Flag(GamePlayPauseButton);
    public static bool obj_int_ad => Flag(ObjectiveInterstitial);
    public static bool Levels_backbutton_inter_ad_active_fps => Flag(LevelsBackButton);
    public static bool player_profile_ok => Flag(PlayerProfileOk);
    public static bool main_menu_exit_btn => Flag(MainMenuExitButton);
    public static bool main_menu_setting_btn => Flag(MainMenuSettingButton);
    public static bool exit_button_inter => Flag(ExitButtonInterstitial);
    public static bool modes_backbutton_ad_active => Flag(ModesBackButton);
    public static bool gun_backbutton_ad_active => Flag(GunBackButton);
    public static bool daily_reward_close => Flag(DailyRewardClose);
    public static bool show_banner => Flag(ShowBanner);

    /// <summary>"cool_timer": a string holding a whole number of seconds; empty when absent.</summary>
    public static string cool_timer => Value(CoolTimer).StringValue;

    /// <summary>"memorycheck_FPSrt" as a number; false when absent or not a number (<paramref name="present"/> tells which).</summary>
    public static bool TryMemoryCheck(out double megabytes, out bool present)
    {
        var value = Value(MemoryCheck);
        present = value.HasValue;
        return value.TryGetDouble(out megabytes);
    }

    private static bool Flag(string key) => Value(key).BooleanValue;

    private static ConfigValue Value(string key) =>
        Engine.Current is { } engine ? RemoteConfigService.Of(engine).GetValue(key) : default;
}
