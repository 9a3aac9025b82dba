/*
 * Checks that the service components live on one kept object whichever scene starts first, and how
 * the menu's starters, the pause notifier and the consent gate for events behave around it. The
 * scene tests run the game's real scenes through GameScenes.Register, while the notifier and event
 * tests use the small ServicesHost scene. Most checks let some frames pass first, because scene
 * loads, fetches and the consent check are carried out as the engine runs.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Services;

/// <summary>One kept services object whichever scene a run starts at; the menu's remote-configuration starters; the app-state notifier.</summary>
public class ServicesObjectTests
{
    /// <summary>
    /// FirebaseInitializer marks a services object. Inactive ones are included, so a duplicate that
    /// was merely switched off would still be found.
    /// </summary>
    private static GameObject[] ServiceObjects() =>
        GameObject.FindObjectsOfType<FirebaseInitializer>(includeInactive: true).Select(f => f.GameObject).ToArray();

    [Theory]
    [InlineData(GameScenes.MainMenu, GameScenes.Gameplay)]
    [InlineData(GameScenes.Gameplay, GameScenes.MainMenu)]
    [InlineData(GameScenes.StoryMode, GameScenes.MainMenu)]
    [InlineData(GameScenes.AdsInitialization, GameScenes.Loadding)]
    public void A_scene_started_directly_makes_the_one_kept_services_object(string first, string next)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        using var host = HeadlessHost.Start(first, GameScenes.Register, prefs);
        host.Frames(2);
        var services = Assert.Single(ServiceObjects());

        // The next scene would also make a services object if it were started first. Finding the
        // same single object after the load shows that the kept one survived and no second was
        // added.
        host.Engine.Scenes.Load(next);
        host.Frames(2);

        Assert.Same(services, Assert.Single(ServiceObjects()));
        Assert.Equal(BootServices.ObjectName, services.Name);
        Assert.NotNull(services.GetComponent<events_manager>());
        Assert.NotNull(services.GetComponent<TimerClass>());
        Assert.NotNull(services.GetComponent<AppStateNotifier>());
        Assert.Same(services.GetComponent<events_manager>(), events_manager.instance);
    }

    [Fact]
    public void The_menu_starter_checks_fetches_and_switches_the_setup_on_and_is_gone_with_its_scene()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        using var host = HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, prefs);
        // The setup object starts inactive, so the search has to include inactive ones. The
        // reference is taken before the frames run, to show the starter switching on this same
        // object.
        var setup = GameObject.FindObjectOfType<fireBaseSetup>(includeInactive: true)!;
        Assert.False(setup.GameObject.ActiveSelf);

        host.Frames(10);

        var starter = RemoteConfig.instance!;
        Assert.True(starter.isFirebaseInitialized);
        Assert.Equal(Fireline.Platform.Services.DependencyStatus.Available, starter.dependencyStatus);
        Assert.Equal(1, host.Lines("RemoteConfig configured and ready!"));
        Assert.True(setup.GameObject.ActiveSelf);
        Assert.True(setup.HasApp);
        // The kept initialiser, the starter's own start and the menu's start each fetch once.
        Assert.Equal(3, host.Lines("Fetching data..."));

        host.Engine.Scenes.Load(GameScenes.StoryMode);
        host.Frames(1);

        Assert.Null(RemoteConfig.instance);
    }

    [Fact]
    public void Minimising_and_restoring_the_window_tell_the_notifier_listeners()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);
        var heard = new List<string>();
        AppStateNotifier.Paused += () => heard.Add("paused");
        AppStateNotifier.Resumed += () => heard.Add("resumed");

        // Losing and regaining focus must not be reported as a pause; the list stays empty until
        // SetPaused is called.
        host.Engine.SetFocused(false);
        host.Engine.SetFocused(true);
        Assert.Empty(heard);
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);

        Assert.Equal(["paused", "resumed"], heard);
    }

    [Fact]
    public void With_consent_the_data_folder_gets_the_held_events_first_then_the_later_ones_in_order()
    {
        using var folder = new GameTempFolder();
        string file = Path.Combine(folder.Path, Fireline.Platform.Services.AnalyticsFileSink.FileName);
        // There is no using here because the host has to be disposed before the file is read
        // below. The last event is sent with no frame after it, so whatever disposal still writes
        // is part of the check.
        var host = ServicesHost.Start(prefs: ServicesHost.Prefs((PrefKeys.PrivacyPanel, 0)), dataFolder: folder.Path);
        try
        {
            host.Frames(1);
            AnalyticsEvents.Send("start_game");
            AnalyticsEvents.Send("main_menu_enter");
            host.Step(1f);
            // With the consent preference at 0 the events are held in memory, and even after a
            // second there is no file.
            Assert.False(File.Exists(file));

            host.Prefs.SetInt(PrefKeys.PrivacyPanel, 1);
            // One frame lets the changed preference be noticed, so the two held events go ahead of
            // the one sent next.
            host.Frames(1);
            AnalyticsEvents.Send("level_selection");
        }
        finally { host.Dispose(); }

        // The file holds one JSON object per line, so each line is parsed by itself and the line
        // order is the order of writing.
        var names = File.ReadAllLines(file).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
        Assert.Equal(["start_game", "main_menu_enter", "level_selection"], names);
    }
}
