/*
 * Pins the exact analytics names and parameters that events_manager sends. Each test stores the
 * mode, level and related preferences before the host starts, runs a frame, calls the event
 * methods and compares what the host recorded, in order. The expected strings keep their uneven
 * spelling and underscores, because a changed name would count as a different event. Different
 * methods read different keys: ModeSelected and SelectedMode are separate preferences, and story
 * missions use StoryLevelNo instead of LevelNo.
 */
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>The level events' names come from the stored mode and level, whatever number the caller passes.</summary>
public class EventsManagerTests
{
    private static events_manager Events => events_manager.instance!;

    /// <summary>
    /// Start and completion write stored mode 0 as 3 and mode 1 as 2, while failure writes the
    /// stored number itself, so mode 0 at level 4 gives "mode_no3" on completion but "mode_no0" on
    /// failure. Mode 5 has no code and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "mode_no_3_level_no_4_start", "mode_no3_level_no_4_completed", "mode_no0_level_no_4_failed")]
    [InlineData(1, 7, "mode_no_2_level_no_7_start", "mode_no_2_level_no_7_completed", "mode_no1_level_no_7_failed")]
    [InlineData(5, 4, null, null, null)]
    public void Start_completion_and_failure_join_the_mode_code_and_the_stored_level(int mode, int level, string? start, string? completed, string? failed)
    {
        using var host = ServicesHost.Start(prefs: ServicesHost.Prefs((PrefKeys.ModeSelected, mode), (PrefKeys.LevelNo, level)));
        host.Frames(1);

        // 99 differs from every stored level, so it would show up in a name if the argument were
        // used.
        Events.level_start(99);
        Events.level_complete(99);
        Events.level_Failed_event(99);

        // OfType drops the nulls, so the row without names expects an empty list.
        Assert.Equal(new[] { start, completed, failed }.OfType<string>(), host.AppNames());
    }

    [Fact]
    public void A_story_mission_counts_from_1_at_its_start_and_is_won_under_the_advanced_number()
    {
        using var host = ServicesHost.Start(prefs: ServicesHost.Prefs((PrefKeys.ModeSelected, 2), (PrefKeys.StoryLevelNo, 0), (PrefKeys.LevelNo, 6)));
        host.Frames(1);

        // The start event adds one to the stored story number, 0 giving level 1. The number is
        // then advanced to 1, and completion uses it as it stands, so both events name level 1.
        // The stored LevelNo of 6 must not appear in either.
        Events.level_start(0);
        host.Prefs.SetInt(PrefKeys.StoryLevelNo, 1);
        Events.level_complete(0);

        Assert.Equal(["mode_no_1_level_no_1_start", "mode_no_1_level_no_1_completed"], host.AppNames());
    }

    [Theory]
    [InlineData(0, "level_up_terrorist_mode", "mode numer  one ..:0")]
    [InlineData(1, "level_up_counter_terrorist_mode", "mode numer two ..:1")]
    [InlineData(2, "level_up_death_match_mode", "mode numer three ..:2")]
    [InlineData(7, "modename", null)]
    public void Level_up_sends_the_mode_screens_event_then_the_standard_one_with_level_mode_and_gun(int selectedMode, string name, string? heading)
    {
        // ModeSelected stays at 1 in every row while SelectedMode changes, which shows that the
        // name and the mode parameter come from SelectedMode.
        using var host = ServicesHost.Start(prefs: ServicesHost.Prefs(
            (PrefKeys.SelectedMode, selectedMode), (PrefKeys.ModeSelected, 1), (PrefKeys.LevelNo, 4), (PrefKeys.SelectedGun, 3)));
        host.Frames(1);

        Events.level_up_event(11);

        var sent = host.AppEvents();
        Assert.Equal([name, "level_up"], sent.Select(e => e.Name));
        // The first event carries only the level; mode and gun are added on the standard one.
        Assert.Equal([("level", 4L)], sent[0].Parameters.Select(p => (p.Name, p.Integer)));
        Assert.Equal([("level", 4L), ("mode", (long)selectedMode), ("Gun", 3L)], sent[1].Parameters.Select(p => (p.Name, p.Integer)));
        // Mode 7 has no heading, so the shared start of the headings is searched for instead and
        // must be found no times.
        Assert.Equal(heading is null ? 0 : 1, host.Lines(heading ?? "mode numer"));
        Assert.Equal(1, host.Lines("LN4"));
        Assert.Equal(1, host.Lines("MN" + name));
    }

    /// <summary>
    /// The scene is decided first: outside Gameplay the plain name is sent whatever the mode. In
    /// Gameplay, modes 0 and 1 append LevelNo, mode 2 appends StoryLevelNo unchanged, and mode 6
    /// sends nothing.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", 1, 7, 0, "gameclose")]
    [InlineData("Gameplay", 1, 7, 0, "gameclose_counter_terrorist_mode7")]
    [InlineData("Gameplay", 0, 4, 0, "gameclose_terrorist_mode4")]
    [InlineData("Gameplay", 2, 4, 5, "gameclose_task_5")]
    [InlineData("Gameplay", 6, 4, 5, null)]
    public void Quitting_reports_where_the_player_left(string scene, int mode, int level, int story, string? sent)
    {
        using var host = ServicesHost.Start(scene, ServicesHost.Prefs((PrefKeys.ModeSelected, mode), (PrefKeys.LevelNo, level), (PrefKeys.StoryLevelNo, story)));
        host.Frames(1);

        host.Engine.Quit();

        Assert.Equal(new[] { sent }.OfType<string>(), host.AppNames());
    }

    /// <summary>
    /// Modes 0 and 1 use LevelNo, here 4, and mode 2 uses StoryLevelNo, here 9. The ending "34" is
    /// mode code 3 followed directly by level 4, not level 34.
    /// </summary>
    [Theory]
    [InlineData(0, "pause_btn_mode_no_3_level_4", "home_btn_mode_no_34")]
    [InlineData(1, "pause_btn_mode_no_2_level_4", "home_btn_mode_no4")]
    [InlineData(2, "pause_btn_mode_no_1_level_9", "home_btn_mode_no_9")]
    public void The_pause_and_home_buttons_name_the_mode_and_level(int mode, string pause, string home)
    {
        using var host = ServicesHost.Start(prefs: ServicesHost.Prefs((PrefKeys.ModeSelected, mode), (PrefKeys.LevelNo, 4), (PrefKeys.StoryLevelNo, 9)));
        host.Frames(1);

        Events.pausebtn(0);
        Events.homebtn(0);
        Events.score_home();

        Assert.Equal([pause, home, "score_screen_home_btn"], host.AppNames());
    }

    [Fact]
    public void The_members_nothing_calls_send_their_names_with_their_parameters()
    {
        using var host = ServicesHost.Start(prefs: ServicesHost.Prefs((PrefKeys.ModeSelected, 1), (PrefKeys.LevelNo, 8), (PrefKeys.SelectedMode, 1), (PrefKeys.ModeNum, 1)));
        host.Frames(1);

        // The call order fixes the indexes used below. Nine calls give ten events, because
        // level_complete_event sends the mode's own event and then "level_up", which lands at
        // index 8.
        Events.exitbtn(0);
        Events.level_selected_event(3);
        Events.Gun_selected_event(2);
        Events.play_btn_event();
        Events.score_next();
        Events.Start_Btn_next();
        Events.Mode_Selection_Event();
        Events.level_complete_event(0);
        Events.CustomEvent("lottery_panel");

        var sent = host.AppEvents();
        Assert.Equal(
            ["exit_btn_mode_no_28", "Level_Selection", "Gun_selecion", "Play_button", "score_screen_next_btn", "start_Home_btn", "counter_terrorist",
             "level_complete_counter_terrorist_mode", "level_up", "lottery_panel"],
            sent.Select(e => e.Name));
        Assert.Equal(3, sent[1].Int("Level_NO"));
        Assert.Equal(2, sent[2].Int("Cycle_NO"));
        // This "level_up" has a "vehicle" parameter holding the stored level, 8, where
        // level_up_event sends "Gun" instead.
        Assert.Equal([("level", 8L), ("mode", 1L), ("vehicle", 8L)], sent[8].Parameters.Select(p => (p.Name, p.Integer)));
    }

    [Fact]
    public void An_event_goes_to_the_service_and_its_name_to_the_log_at_info()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);

        AnalyticsEvents.Send("main_menu_enter");

        Assert.Equal(["main_menu_enter"], host.AppNames());
        Assert.Contains(host.LogLines, l => l.Level == Fireline.Platform.Core.LogLevel.Info && l.Text == "analytics: main_menu_enter");
        // Single also fails if the event was recorded twice.
        Assert.Equal(AnalyticsEvent.AppService, host.Analytics.Single(e => e.Name == "main_menu_enter").Service);
    }
}
