/*
 * Builds a small headless menu scene from stored prefs and reads which panels are active after the
 * controller's first frame. Open writes defaults, lets the test change them, wires bare objects to
 * a MainMenuController and returns them in a Fixture that the test disposes. The last test starts
 * the menu through MenuScene instead, because it checks that menu's own opening.
 * MainMenuController.fromGameplay and Time.Scale are static, so a value set in one test can reach
 * the next unless something resets it.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>
/// Which panel a visit opens on. The fixture's scene opens on the mode panel with the level map, so the start steps
/// show by switching to the main panel; the real menu opens on its main panel.
/// </summary>
public class MenuStartPanelsTests
{
    private const string SceneName = "Menu Start Test";

    /// <summary>
    /// Owns the host: disposing the fixture disposes it, so tests hold it with using.
    /// </summary>
    private sealed record Fixture(HeadlessHost Host, GameObject Main, GameObject Mode, GameObject Map, GameObject Lottery, GameObject Profile) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    private static Fixture Open(Action<MemoryPrefsStore> prefs)
    {
        var store = new MemoryPrefsStore();
        // Stored before the test's callback so that a test can override it. With 0 here the
        // profile panel would open, as the profile test shows.
        store.SetInt(PrefKeys.Open, 1);
        prefs(store);
        // Filled inside the scene factory, which must have run before the Fixture is built, or it
        // would carry nulls.
        GameObject main = null!, mode = null!, map = null!, lottery = null!, profile = null!;
        var host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            main = new GameObject("Main");
            mode = new GameObject("Mode");
            map = new GameObject("Map");
            lottery = new GameObject("Lottery");
            profile = new GameObject("Profile");
            // Main and profile start hidden, so finding either active later proves that the
            // controller opened it.
            main.SetActive(false);
            profile.SetActive(false);
            var holder = new GameObject("Controller");
            // The holder stays inactive until its panel fields are set, so the controller first
            // becomes active with all five in place.
            holder.SetActive(false);
            var controller = holder.AddComponent<MainMenuController>();
            controller.MainMenuPanel = main;
            controller.ModeSelectionPanel = mode;
            controller.LevelSelectionPanel = map;
            controller.lottery = lottery;
            controller.avatarPanel = profile;
            holder.SetActive(true);
        }), store);
        // The start steps need a frame to run before a test reads the panels.
        host.Frames(1);
        return new Fixture(host, main, mode, map, lottery, profile);
    }

    /// <summary>
    /// The cases sit on the edges: frontier 15 keeps the mode panel and 16 opens the main one. A
    /// home flag of exactly 1 also opens it, but only up to mode 16, and 2 does nothing. Coming
    /// from gameplay is enough by itself, even at frontier 0.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 0, false, false)]
    [InlineData(0, 16, 0, false, true)]
    [InlineData(0, 29, 0, false, true)]
    [InlineData(1, 16, 0, false, true)]
    [InlineData(0, 15, 1, false, true)]
    [InlineData(0, 0, 0, true, true)]
    [InlineData(0, 15, 2, false, false)]
    [InlineData(16, 0, 1, false, true)]
    [InlineData(17, 0, 1, false, false)]
    public void Start_steps_pick_the_panel(int mode, int frontier, int fromHome, bool fromGameplay, bool mainPanel)
    {
        // Set in each case, before the scene opens, because the static outlives the host of the
        // case before.
        MainMenuController.fromGameplay = fromGameplay;
        using var f = Open(p =>
        {
            p.SetInt(PrefKeys.ModeSelected, mode);
            p.SetInt(PrefKeys.LevelsUnlocked(mode), frontier);
            p.SetInt(PrefKeys.FromGamePlayHome, fromHome);
        });

        Assert.Equal(mainPanel, f.Main.ActiveSelf);
        Assert.Equal(!mainPanel, f.Mode.ActiveSelf);
        Assert.Equal(!mainPanel, f.Map.ActiveSelf);
        // The start must use up the flag, or the next visit would open on the main panel too.
        Assert.False(MainMenuController.fromGameplay);
    }

    /// <summary>The frontier that counts is the current mode's: mode 1 at 15 stays even with mode 0 at 29.</summary>
    [Fact]
    public void Only_the_current_modes_frontier_counts()
    {
        // fromGameplay is not set here, so the test relies on it being false; a leftover true
        // would open the main panel.
        using var f = Open(p =>
        {
            p.SetInt(PrefKeys.ModeSelected, 1);
            p.SetInt(PrefKeys.LevelsUnlocked(0), 29);
            p.SetInt(PrefKeys.LevelsUnlocked(1), 15);
        });

        Assert.False(f.Main.ActiveSelf);
        Assert.True(f.Mode.ActiveSelf);
    }

    /// <summary>
    /// Anything but 0 hides the entry, negative values included, so the test is for 0 and not for a
    /// value above it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-3, false)]
    public void The_lottery_entry_hides_once_the_lottery_key_is_set(int stored, bool shown)
    {
        using var f = Open(p => p.SetInt(PrefKeys.Lottery, stored));

        Assert.Equal(shown, f.Lottery.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_unconfirmed_profile_opens_the_profile_panel(int open, bool shown)
    {
        using var f = Open(p => p.SetInt(PrefKeys.Open, open));

        Assert.Equal(shown, f.Profile.ActiveSelf);
    }

    /// <summary>Without a scene loader the deathmatch wait ends in a warning, and the menu stays.</summary>
    [Fact]
    public void A_deathmatch_without_a_loader_warns_and_stays()
    {
        using var f = Open(p => p.SetInt(PrefKeys.ModeSelected, 2));

        MainMenuController.instance!.ModeSelectionBtnAction("gun");
        // Just over 15 seconds carries the host past the end of the wait, where the load would be
        // tried.
        f.Host.Step(15.2f);

        Assert.Equal(SceneName, f.Host.ActiveScene);
        Assert.Contains(f.Host.Warnings, l => l.Text.Contains("no scene loader", StringComparison.Ordinal) && l.Text.Contains("\"Gameplay\"", StringComparison.Ordinal));
    }

    /// <summary>The real menu: the main panel, "main_menu_enter", time scale 1 and "soundSlider" 0.5 at every start.</summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(0.9f, 0.9f)]
    public void The_menu_opens_on_its_main_panel_and_resets_time_and_the_click_volume(float music, float musicAfter)
    {
        // A stored music volume of 0 comes back as 0.6, while 0.9 is kept; the click volume of 0.2
        // is overwritten either way.
        using var host = Start(p =>
        {
            p.SetFloat(PrefKeys.SoundSlider, 0.2f);
            p.SetFloat(PrefKeys.MusicSlider, music);
        });
        // Time is stopped after Start and the menu loaded again, so a scale of 1 afterwards cannot
        // be left over from before.
        Time.Scale = 0f;
        host.Engine.Scenes.Load(Fireline.Game.Scenes.GameScenes.MainMenu);
        host.Frames(1);

        Assert.True(Shown(Controller.MainMenuPanel));
        Assert.False(Shown(Controller.ModeSelectionPanel));
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.5f, Prefs.GetFloat(PrefKeys.SoundSlider));
        Assert.Equal(musicAfter, Prefs.GetFloat(PrefKeys.MusicSlider));
        Assert.True(Logged(host, "analytics: main_menu_enter"));
        Assert.Same(Controller, MainMenuController.instance);
        Assert.NotNull(MainMenu.instance);
    }
}
