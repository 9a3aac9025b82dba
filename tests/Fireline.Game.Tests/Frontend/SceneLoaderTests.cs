/*
 * Tests LoadingLevelController.LoadLevel from the request to the arrival of the new scene: loading
 * image shown, optional pause, background load, fill rising to full, then a 3 s hold.
 * SceneLoaderTests builds a tiny loader scene with a fixed load time, so each phase can be checked
 * by stepping the host to just before and just after it. GameLoaderTests repeats the path in the
 * game's real scenes, where GameManager or the menu supplies the loading image. The loader is
 * reached through its static instance, so a host must be started before Loader is used.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The scene loader on a small screen of its own, loading small scenes that take 1 s to reach 0.9.</summary>
public class SceneLoaderTests
{
    private const string LoaderScene = "Loader Test";

    private static HeadlessHost Start()
    {
        var host = HeadlessHost.Start(LoaderScene, scenes =>
        {
            scenes.Register(LoaderScene, () =>
            {
                var image = new GameObject("LoadingImage");
                // Starts hidden, so an active image later can only come from LoadLevel.
                image.SetActive(false);
                var fill = new GameObject("Fill").AddComponent<UIImage>();
                var loader = new GameObject("Loader").AddComponent<LoadingLevelController>();
                loader.LoadingImage = image;
                loader.LoadingSlider = fill;
            });
            scenes.Register("Gameplay", () => new GameObject("level"));
            // Differs from the scene above only in case, so the theory can show that the pause
            // goes by the exact name.
            scenes.Register("gameplay", () => new GameObject("lower-case level"));
            scenes.Register("StoryMode", () => new GameObject("story"));
            scenes.Register("MainMenu", () => new GameObject("menu"));
        });
        host.Engine.Scenes.BackgroundLoadSeconds = 1f;
        host.Frames(1);
        return host;
    }

    private static LoadingLevelController Loader => LoadingLevelController.instance!;

    /// <summary>
    /// Asked for at time scale 0, only "Gameplay" (exactly) waits 2 s of real time before its load starts; the loader
    /// then sets the time scale to 1, so the scene arrives 3 s after the fill passed 0.95.
    /// </summary>
    [Theory]
    [InlineData("Gameplay", 2f)]
    [InlineData("gameplay", 0f)]
    [InlineData("StoryMode", 0f)]
    public void Only_the_level_scene_pauses_2_s_of_real_time_and_a_paused_game_still_loads(string scene, float pause)
    {
        using var host = Start();
        // Scaled time stands still from here. A pause or load counted in scaled seconds would
        // never end, so reaching the load at all proves the loader does not depend on the caller's
        // time scale.
        Time.Scale = 0f;
        Loader.LoadLevel(scene);
        Assert.True(Loader.LoadingImage!.ActiveSelf);

        // Stops 0.1 s short of the pause's end, where the load must not exist yet. Without a pause
        // a very short step is enough for the load to have started. The 0.2 s step below then
        // crosses the end of the pause.
        float before = pause > 0f ? pause - 0.1f : 0.02f;
        host.Step(before);
        Assert.Equal(pause > 0f, Loader.operations is null);
        host.Step(0.2f);
        Assert.NotNull(Loader.operations);
        Assert.Equal(1f, Time.Scale);

        // The fill reaches 0.95 at 0.95 s of loading; the scene arrives 3 s (scaled) later.
        float arrival = pause + 0.95f + 3f;
        // Subtracts the time already stepped to stop 0.25 s before the arrival. For "Gameplay" the
        // arrival is at 5.95 s and 2.1 s have passed, so 3.6 s lead to 5.7 s; the next 0.5 s lead
        // to 6.2 s. Without the pause the same steps stop at 3.7 s and 4.2 s.
        host.Step(arrival - 0.25f - (before + 0.2f));
        Assert.Equal(LoaderScene, host.ActiveScene);
        host.Step(0.5f);
        Assert.Equal(scene, host.ActiveScene);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_fill_rises_from_0_to_1_and_stays_there_until_the_scene_arrives()
    {
        using var host = Start();
        Loader.LoadLevel("StoryMode");
        var fill = Loader.LoadingSlider!;
        var seen = new List<float>();
        // The count limits the loop to 600 frames, 10 s at 60 frames a second, so a load that
        // never ends fails the test instead of hanging it.
        while (host.ActiveScene == LoaderScene && seen.Count < 600)
        {
            host.Frames(1);
            // The fill belongs to the loader scene and goes away with it, so the frame in which
            // the new scene arrives adds no value.
            if (fill.IsAlive) seen.Add(fill.FillAmount);
        }

        Assert.Equal("StoryMode", host.ActiveScene);
        Assert.All(seen, f => Assert.InRange(f, 0f, 1f));
        // Comparing the list with its own sorted copy proves that the fill never falls from one
        // frame to the next.
        Assert.Equal(seen.OrderBy(f => f), seen);
        Assert.Equal(1f, seen[^1]);
        // The 3 s hold is 180 frames at 60 a second; 175 leaves room for a few frames at either
        // end.
        Assert.True(seen.Count(f => f >= 0.95f) >= 175, "3 s of frames at a nearly full bar");
    }

    [Fact]
    public void A_second_request_while_one_is_under_way_is_ignored()
    {
        using var host = Start();
        Loader.LoadLevel("StoryMode");
        host.Step(0.5f);
        Loader.LoadLevel("MainMenu");
        Assert.Contains(host.Warnings, w => w.Text.Contains("\"MainMenu\" is ignored", StringComparison.Ordinal));
        // 4.5 s in all, past the 3.95 s that a load without a pause takes.
        host.Step(4f);

        Assert.Equal("StoryMode", host.ActiveScene);
        // Long enough for a second load to finish, so a request that was queued rather than
        // dropped would show up as "MainMenu".
        host.Step(5f);
        Assert.Equal("StoryMode", host.ActiveScene);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_request_during_a_load_the_loader_did_not_start_is_ignored_too()
    {
        using var host = Start();
        SceneLoads.LoadAsync("MainMenu");
        Loader.LoadLevel("Gameplay");
        // This load was started directly, so it has no 3 s hold and arrives after little more than
        // its 1 s.
        host.Step(1.1f);
        Assert.Equal("MainMenu", host.ActiveScene);
        // Longer than the 5.95 s a "Gameplay" request needs, so a request kept for later would
        // have replaced the menu by now.
        host.Step(6f);
        Assert.Equal("MainMenu", host.ActiveScene);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_shows_no_loading_image()
    {
        using var host = Start();
        // Announced before the call that logs it; the error is still recorded in host.Errors,
        // which is why exactly one is expected below.
        host.ExpectError("\"Nowhere\"");
        Loader.LoadLevel("Nowhere");
        host.Step(1f);

        Assert.Single(host.Errors);
        Assert.False(Loader.LoadingImage!.ActiveSelf);
        Assert.Null(Loader.operations);

        // Still free for a load it can make.
        Loader.LoadLevel("StoryMode");
        Assert.True(Loader.LoadingImage!.ActiveSelf);
        host.Step(4.5f);
        Assert.Equal("StoryMode", host.ActiveScene);
    }
}

/// <summary>The loader in the game's own scenes: the level's "next" and the menu's loading image.</summary>
public class GameLoaderTests
{
    /// <summary>
    /// Starts the level scene straight from prefs, with the mode and level number stored before the
    /// scene is built because it reads them as it starts.
    /// </summary>
    private static HeadlessHost PlayLevel(int level)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 0);
        prefs.SetInt(PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(1);
        return host;
    }

    [Fact]
    public void Next_loads_the_next_level_behind_the_level_loading_panel_and_its_fill()
    {
        using var host = PlayLevel(3);
        var gm = GameManager.instance!;
        gm.BtnAction("next");
        var loader = GameObject.FindObjectOfType<LoadingLevelController>()!;
        Assert.Same(gm.LoadingPanel, loader.LoadingImage);
        Assert.True(gm.LoadingPanel!.ActiveSelf);
        // Just past the 2 s pause of the "Gameplay" scene, so the load must exist now.
        host.Step(2.1f);
        Assert.NotNull(loader.operations);
        host.Step(1f);
        Assert.Equal(1f, loader.LoadingSlider!.FillAmount);
        // The bar is full but the old level still stands: the same GameManager is in place until
        // the new scene arrives.
        Assert.Same(gm, GameManager.instance);

        host.Step(3f);
        // The level scene is loaded over itself, so its name cannot show the change; a new
        // GameManager instance and level number 4 do.
        Assert.NotSame(gm, GameManager.instance);
        Assert.Equal(4, GameManager.instance!.levelNo);
        Assert.Empty(host.Errors);
    }

    /// <summary>After the last level's results "next" reboots (build index 1) and asks the loader for the level: the reboot, asked first, wins.</summary>
    [Fact]
    public void Next_after_level_30_reboots_and_the_loader_ignores_the_level()
    {
        using var host = PlayLevel(28);
        var gm = GameManager.instance!;
        // The results label is written by hand to reach the last level's branch without playing;
        // the host itself was started with level 28.
        gm.LevelNoShow!.Text = "30";
        gm.BtnAction("next");
        Assert.Contains(host.Warnings, w => w.Text.Contains("\"Gameplay\" is ignored", StringComparison.Ordinal));
        host.Step(1f);

        Assert.Equal(GameScenes.AdsInitialization, host.ActiveScene);
        // Further time shows the reboot running on to its next scene, and the ignored level never
        // taking over.
        host.Step(9f);
        Assert.Equal(GameScenes.Loadding, host.ActiveScene);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_menu_has_a_loader_whose_image_covers_the_menu_until_the_scene_arrives()
    {
        using var host = HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, new MemoryPrefsStore());
        host.Frames(1);
        var loader = LoadingLevelController.instance!;
        Assert.False(loader.LoadingImage!.ActiveSelf);

        loader.LoadLevel(GameScenes.StoryMode);
        Assert.True(loader.LoadingImage.ActiveSelf);
        // Enough for the hold after a load without the 2 s pause, which applies to "Gameplay"
        // alone.
        host.Step(4f);
        Assert.Equal(GameScenes.StoryMode, host.ActiveScene);
        Assert.Empty(host.Errors);
    }
}
