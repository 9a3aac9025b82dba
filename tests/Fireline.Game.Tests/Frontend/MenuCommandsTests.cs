/*
 * Exercises the menu's commands on the real scene, by clicking buttons at their scene paths or by
 * calling the controller's command methods, and then reads panels, log lines, opened links and the
 * active scene. Every test starts its own host through `Start`, which fills the preferences and
 * runs one frame before it returns; `Controller` reads a static instance, so it is fetched only
 * after that. Preferences that must be in place when the menu starts go into the `Start` callback,
 * while later ones are written through `Prefs`. The deathmatch tests also call `EnsureLoader`
 * before they request a level.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The main panel's buttons, the links, the exit question and the level requests of the mode panel's "gun".</summary>
public class MenuCommandsTests
{
    [Theory]
    [InlineData("Play", "mode")]
    [InlineData("Settings", "settings")]
    [InlineData("Exit", "exit")]
    public void Main_panel_buttons_switch_panels(string button, string opens)
    {
        // Each row expects the main panel hidden and one of three panels open: "Settings" makes
        // the three comparisons false, true, false.
        using var host = Start();
        var c = Controller;

        // `Click` reports whether the click landed, so a renamed or hidden button fails here
        // rather than in a later panel check.
        Assert.True(host.Click(Main + "/" + button));

        Assert.False(Shown(c.MainMenuPanel));
        Assert.Equal(opens == "mode", c.ModeSelectionPanel!.ActiveSelf);
        Assert.Equal(opens == "settings", Shown(c.SettingsPanel));
        Assert.Equal(opens == "exit", Shown(c.ExitPanel));
    }

    /// <summary>The coin label shows the balance, in digits of no culture.</summary>
    [Fact]
    public void The_coin_label_shows_the_balance()
    {
        // The balance is stored before the scene starts, so the label needs no refresh call from
        // the test.
        using var host = Start(p => p.SetInt(PrefKeys.TotalCash, 1200));

        Assert.Equal("1200", GameObject.Find(Main + "/Coins/TotalCash")!.GetComponent<Platform.UI.UIText>()!.Text);
    }

    /// <summary>With no link set the rate, privacy and store buttons only log; a set http(s) link opens, any other is refused.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.com/rate", true)]
    public void Links_open_only_when_set_to_http_or_https(string link, bool opens)
    {
        using var host = Start();
        var c = Controller;
        c.RateUsURL = link;
        c.PrivacyPolicyURL = link;
        c.MoreGamesURL = link;
        // Warnings logged while the scene started would spoil the count below, so the log is
        // emptied after the links are set and before the first click.
        host.ClearLog();

        Assert.True(host.Click(Main + "/Rate"));
        Assert.True(host.Click(Main + "/Privacy"));
        // This click opens the overlay that holds the store button and opens no link itself. Four
        // clicks therefore give three link attempts.
        Assert.True(host.Click(Main + "/More"));
        Assert.True(host.Click("Canvas/MoreGames/Store"));

        var opened = UrlOpener.Of(host.Engine).Opened;
        // The two counts mirror each other: the https row gives 3 opened and 0 warnings, each of
        // the other rows 0 opened and 3 warnings.
        Assert.Equal(opens ? 3 : 0, opened.Count);
        Assert.Equal(opens ? 0 : 3, host.Warnings.Count());
        Assert.True(Shown(c.MainMenuPanel));
    }

    /// <summary>
    /// The link fields stay as the scene builds them, and the rating button stands for them: its
    /// click must log its own message and open nothing.
    /// </summary>
    [Fact]
    public void The_scene_sets_no_link()
    {
        using var host = Start();

        Assert.True(host.Click(Main + "/Rate"));

        Assert.Empty(UrlOpener.Of(host.Engine).Opened);
        Assert.Contains(host.Warnings, l => l.Text.Contains("no rating page link is set", StringComparison.Ordinal));
    }

    /// <summary>
    /// The report has to reach the log before the quit request does, so the test compares line
    /// positions and not just presence.
    /// </summary>
    [Fact]
    public void Exit_yes_reports_then_quits()
    {
        using var host = Start();
        Assert.True(host.Click(Main + "/Exit"));

        Assert.True(host.Click(Exit + "/Yes"));

        Assert.True(host.Engine.QuitRequested);
        int sent = LineOf(host, "analytics: yes_exit_btn_clicked");
        // `LineOf` gives -1 for a missing text. Without this check a missing report would pass the
        // next comparison, since -1 is below any found index; a missing quit line fails there by
        // itself.
        Assert.True(sent >= 0);
        Assert.True(sent < LineOf(host, "Application quit requested."));
    }

    /// <summary>
    /// Declining still sends its report, but the engine must not be asked to quit.
    /// </summary>
    [Fact]
    public void Exit_no_reports_and_returns_to_the_main_panel()
    {
        using var host = Start();
        Assert.True(host.Click(Main + "/Exit"));

        Assert.True(host.Click(Exit + "/No"));

        Assert.False(host.Engine.QuitRequested);
        Assert.True(Logged(host, "analytics: no_exit_btn_clicked"));
        Assert.False(Shown(Controller.ExitPanel));
        Assert.True(Shown(Controller.MainMenuPanel));
    }

    /// <summary>Modes 2 and 3 wait 15 s of game time on the deathmatch panel, then load "Gameplay" through the loader.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Gun_in_a_deathmatch_mode_loads_the_level_fifteen_seconds_later(int mode)
    {
        using var host = Start(p => p.SetInt(PrefKeys.ModeSelected, mode));
        EnsureLoader(host);
        var c = Controller;
        c.LevelSelectionPanel ??= new GameObject("LevelSelectionPanel");
        // Starts hidden, so the check after the command shows that a deathmatch mode bypasses the
        // level map.
        c.LevelSelectionPanel.SetActive(false);

        c.ModeSelectionBtnAction("gun");
        Assert.True(Shown(c.deathmatchpanel));
        Assert.False(c.LevelSelectionPanel.ActiveSelf);
        // Stops 0.2 s short of the 15 s wait, when the menu must still be the active scene.
        host.Step(14.8f);
        Assert.Equal(Fireline.Game.Scenes.GameScenes.MainMenu, host.ActiveScene);
        Assert.True(Shown(c.deathmatchpanel));

        // Covers the rest of the wait and the loader's own time, ending as soon as the scene
        // changes. The limit is 60 * 12 = 720 frames; running out of them fails the assertion
        // below.
        for (int i = 0; i < 60 * 12 && host.ActiveScene != Fireline.Game.Scenes.GameScenes.Gameplay; i++) host.Frames(1);

        Assert.Equal(Fireline.Game.Scenes.GameScenes.Gameplay, host.ActiveScene);
    }

    /// <summary>The wait is game time: paused, the level never loads.</summary>
    [Fact]
    public void The_deathmatch_wait_stops_while_time_is_stopped()
    {
        using var host = Start(p => p.SetInt(PrefKeys.ModeSelected, 2));
        // With a loader present, a level that fails to load can only be put down to the stopped
        // clock.
        EnsureLoader(host);

        Controller.ModeSelectionBtnAction("gun");
        Time.Scale = 0f;
        // 20 s is more than the 15 s wait, so a timer that ignored the time scale would have fired
        // by now.
        host.Step(20f);

        Assert.Equal(Fireline.Game.Scenes.GameScenes.MainMenu, host.ActiveScene);
    }

    /// <summary>
    /// The overlay needs both an advertisement manager and a stored tutorial value of 1; the first
    /// two rows each lack one of them. The level map opens in all four.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, false)]
    [InlineData(1, true, 0, false)]
    [InlineData(0, true, 1, true)]
    [InlineData(1, true, 1, true)]
    public void Gun_in_modes_0_and_1_opens_the_level_map(int mode, bool adManager, int tutorial, bool overlay)
    {
        using var host = Start(p => p.SetInt(PrefKeys.ModeSelected, mode));
        // The kept services object brings the advertisement manager; the case without one takes it away.
        if (!adManager)
        {
            GameObject.Destroy(AdManagerAdmobMax.Instance!.GameObject);
            host.Frames(1);
        }
        var c = Controller;
        c.LevelSelectionPanel ??= new GameObject("LevelSelectionPanel");
        c.LevelSelectionPanel.SetActive(false);
        c.ModeSelectionPanel!.SetActive(true);
        // The mode panel's first visit stores "tutorial" = 1; the case of 0 is set after it.
        Prefs.SetInt(PrefKeys.Tutorial, tutorial);

        c.ModeSelectionBtnAction("gun");

        Assert.True(c.LevelSelectionPanel.ActiveSelf);
        Assert.False(c.ModeSelectionPanel.ActiveSelf);
        Assert.False(Shown(c.deathmatchpanel));
        Assert.Equal(overlay, Shown(c.LoadingWithBigBanner));
        // 5.9 s and then 0.2 s more bracket the overlay's end: still up at 5.9 s, gone by 6.1 s.
        host.Step(5.9f);
        Assert.Equal(overlay, Shown(c.LoadingWithBigBanner));
        host.Step(0.2f);
        Assert.False(Shown(c.LoadingWithBigBanner));
        // Brings the total to 22.1 s, beyond the 15 s deathmatch wait, to show that modes 0 and 1
        // start no delayed level load.
        host.Step(16f);
        Assert.Equal(Fireline.Game.Scenes.GameScenes.MainMenu, host.ActiveScene);
    }

    /// <summary>
    /// The report's name ends in the stored gun index, so a stored 3 gives "gunselection3".
    /// </summary>
    [Fact]
    public void The_gun_panels_start_reports_the_stored_gun_and_returns_to_the_mode_panel()
    {
        using var host = Start();
        var c = Controller;
        c.GunsSelectionPanel!.SetActive(true);
        c.ModeSelectionPanel!.SetActive(false);
        // Opening the gun panel selects gun 0; choosing gun 3 there stores it.
        Prefs.SetInt(PrefKeys.SelectedGun, 3);

        c.GunSelectionBtnAction("start");

        Assert.True(Logged(host, "analytics: gunselection3"));
        Assert.False(c.GunsSelectionPanel.ActiveSelf);
        Assert.True(c.ModeSelectionPanel.ActiveSelf);
    }

    /// <summary>Commands are exact: another case or an unknown word does nothing.</summary>
    [Theory]
    [InlineData("Start")]
    [InlineData("settings")]
    [InlineData("ModeBack")]
    [InlineData("")]
    public void Other_commands_do_nothing(string command)
    {
        using var host = Start();
        var c = Controller;

        // Each word goes to both command methods, and the panels must stay as `Start` left them,
        // with no quit requested.
        c.MainMenuBtnAction(command);
        c.ExitBtnAction(command);

        Assert.True(Shown(c.MainMenuPanel));
        Assert.False(c.ModeSelectionPanel!.ActiveSelf);
        Assert.False(Shown(c.SettingsPanel));
        Assert.False(Shown(c.ExitPanel));
        Assert.False(host.Engine.QuitRequested);
    }
}
