/*
 * Checks how a command line becomes launch options and how those options are laid over the stored
 * prefs. Each case goes through LaunchOptions.Parse, which gives either options and a null error,
 * or null options and a message. LaunchPrefs.Over then wraps a store: reads see the run's mode,
 * level, gun and tutorial values first and the stored ones otherwise. Values that come from the
 * command line stay out of the store, while a write or delete made through the wrapper reaches it.
 */
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// An option left out stays null rather than 0, because 0 is a real mode and a real level. The
    /// two flags are plain booleans, and the last case gives them in the opposite order to show
    /// that order does not matter.
    /// </summary>
    [Theory]
    [InlineData("--mode 0 --level 0 --skip-tutorial", 0, 0, true, false)]
    [InlineData("--mode 1 --level 28 --touch", 1, 28, false, true)]
    [InlineData("--mode 2 --level 9", 2, 9, false, false)]
    [InlineData("--mode 1", 1, null, false, false)]
    [InlineData("--touch --skip-tutorial", null, null, true, true)]
    public void The_mode_level_tutorial_and_touch_options_are_read(string line, int? mode, int? level, bool skipTutorial, bool touch)
    {
        var options = LaunchOptions.Parse(line.Split(' '), out string? error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(mode, options!.Mode);
        Assert.Equal(level, options.Level);
        Assert.Equal(skipTutorial, options.SkipTutorial);
        Assert.Equal(touch, options.Touch);
    }

    /// <summary>A run starts at the boot chain's first scene; a mode to play starts in the level; --scene wins over both.</summary>
    [Theory]
    [InlineData("--touch", "Splash")]
    [InlineData("--mode 0 --level 0 --skip-tutorial", "Gameplay")]
    [InlineData("--scene MainMenu", "MainMenu")]
    [InlineData("--scene Loadding --mode 1", "Loadding")]
    public void The_run_starts_at_the_boot_screen_unless_a_mode_or_a_scene_is_given(string line, string scene)
    {
        // The third case gives neither mode nor level, and the fourth gives both a scene and a
        // mode, so it is the one that proves the precedence.
        Assert.Equal(scene, LaunchOptions.Parse(line.Split(' '), out _)!.Scene);
    }

    [Fact]
    public void They_go_with_a_smoke_run_and_its_screenshot()
    {
        var options = LaunchOptions.Parse(["--mode", "1", "--level", "0", "--skip-tutorial", "--smoke", "120", "--screenshot", "/tmp/shot.png"], out _);

        Assert.Equal(120, options!.SmokeFrames);
        Assert.Equal("/tmp/shot.png", options.ScreenshotPath);
        Assert.Equal(1, options.Mode);
    }

    /// <summary>
    /// The allowed range of --level depends on --mode: 0 to 28 for modes 0 and 1, 0 to 9 for mode
    /// 2, which is why a level alone is refused. A whole number out of range is echoed bare ("not
    /// 3"), while text that is not accepted as a number, including "-1" and "1.5", is echoed in
    /// quotes.
    /// </summary>
    [Theory]
    [InlineData("--mode", "--mode needs a mode number")]
    [InlineData("--mode 3", "0 (terrorists), 1 (zombies) or 2 (story), not 3")]
    [InlineData("--mode -1", "not '-1'")]
    [InlineData("--mode one", "not 'one'")]
    [InlineData("--level 2", "--level needs --mode")]
    [InlineData("--mode 0 --level 29", "levels 0 to 28; there is no level 29")]
    [InlineData("--mode 2 --level 10", "story missions 0 to 9; there is no mission 10")]
    [InlineData("--mode 1 --level", "--level needs a level number")]
    [InlineData("--mode 1 --level 1.5", "not '1.5'")]
    [InlineData("--touchy", "Unknown argument '--touchy'")]
    [InlineData("--gun 28", "0 to 27, not 28")]
    [InlineData("--gun", "--gun needs a gun number")]
    [InlineData("--gun -3", "not '-3'")]
    [InlineData("--ads", "--ads needs on or off")]
    [InlineData("--ads none", "--ads needs on or off")]
    public void A_bad_value_is_refused_with_a_message_saying_what_was_wrong(string line, string message)
    {
        var options = LaunchOptions.Parse(line.Split(' '), out string? error);

        Assert.Null(options);
        // The cases hold fragments, so wording around them can change without breaking the test.
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--ads off", true)]
    [InlineData("--ads on", false)]
    [InlineData("--touch", false)]
    public void Ads_off_turns_every_advertisement_load_into_no_fill(string line, bool off)
    {
        Assert.Equal(off, LaunchOptions.Parse(line.Split(' '), out _)!.AdsOff);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // The list is kept by hand: an option added to the parser has to be added here too, or its
        // absence from the usage text goes unnoticed.
        foreach (var option in new[] { "--scene", "--mode", "--level", "--gun", "--skip-tutorial", "--touch", "--smoke", "--screenshot", "--ads", "--prefs", "--click" })
            Assert.Contains(option, LaunchOptions.Usage, StringComparison.Ordinal);
    }
}

public class LaunchPrefsTests
{
    /// <summary>
    /// The level (7) and the story level (4) differ so that a test can tell which of the two keys a
    /// run replaced. TutorialGameplay2 is left unset and so reads as 0.
    /// </summary>
    private static MemoryPrefsStore Stored()
    {
        var stored = new MemoryPrefsStore();
        stored.SetInt(PrefKeys.ModeSelected, 1);
        stored.SetInt(PrefKeys.SelectedMode, 1);
        stored.SetInt(PrefKeys.LevelNo, 7);
        stored.SetInt(PrefKeys.StoryLevelNo, 4);
        stored.SetInt(PrefKeys.TotalCash, 1200);
        return stored;
    }

    /// <summary>
    /// The line must be one that parses: the error is discarded and a null result would be passed
    /// on to the caller.
    /// </summary>
    private static LaunchOptions Options(string line) => LaunchOptions.Parse(line.Split(' '), out _)!;

    /// <summary>
    /// --level lands in a different key by mode. With mode 0, level 3 replaces LevelNo and
    /// StoryLevelNo stays 4; with mode 2, level 5 replaces StoryLevelNo and LevelNo stays 7.
    /// </summary>
    [Theory]
    [InlineData("--mode 0 --level 3", 0, 3, 4, 0)]
    [InlineData("--mode 2 --level 5", 2, 7, 5, 0)]
    [InlineData("--mode 0 --skip-tutorial", 0, 7, 4, 1)]
    [InlineData("--touch", 1, 7, 4, 0)]
    public void The_run_reads_the_mode_level_and_tutorial_it_was_given_and_the_rest_as_stored(string line, int mode, int level, int story, int tutorialSeen)
    {
        var stored = Stored();
        var prefs = LaunchPrefs.Over(stored, Options(line));

        Assert.Equal(mode, prefs.GetInt(PrefKeys.ModeSelected));
        Assert.Equal(mode, prefs.GetInt(PrefKeys.SelectedMode));
        Assert.Equal(level, prefs.GetInt(PrefKeys.LevelNo));
        Assert.Equal(story, prefs.GetInt(PrefKeys.StoryLevelNo));
        Assert.Equal(tutorialSeen, prefs.GetInt(PrefKeys.TutorialGameplay2));
        Assert.Equal(1200, prefs.GetInt(PrefKeys.TotalCash));
    }

    /// <summary>
    /// Gun 0 has to win over the stored 4, so "not given" cannot be represented by 0.
    /// </summary>
    [Theory]
    [InlineData("--gun 13", 13)]
    [InlineData("--gun 0 --mode 1", 0)]
    [InlineData("--mode 1", 4)]
    public void The_run_starts_with_the_gun_it_was_given_or_the_stored_one(string line, int gun)
    {
        var stored = Stored();
        stored.SetInt(PrefKeys.SelectedGun, 4);
        var prefs = LaunchPrefs.Over(stored, Options(line));

        Assert.Equal(gun, prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal(4, stored.GetInt(PrefKeys.SelectedGun));
    }

    [Fact]
    public void The_run_values_are_never_stored_but_what_the_game_writes_is()
    {
        var stored = Stored();
        var prefs = LaunchPrefs.Over(stored, Options("--mode 0 --level 3 --skip-tutorial"));
        // Saving before the game has written anything is the case that would leak the run's values
        // into the store if they were saved along with the rest.
        prefs.Save();

        Assert.Equal(1, stored.GetInt(PrefKeys.ModeSelected));
        Assert.Equal(7, stored.GetInt(PrefKeys.LevelNo));
        Assert.False(stored.HasKey(PrefKeys.TutorialGameplay2));
        Assert.True(prefs.HasKey(PrefKeys.TutorialGameplay2));

        // The level won: the game moves on to the next one, which is stored and read back.
        prefs.SetInt(PrefKeys.LevelNo, 4);
        // The write replaces the run's level 3 for later reads as well; if the overlay still won,
        // the game would play level 3 again after moving on to 4.
        Assert.Equal(4, prefs.GetInt(PrefKeys.LevelNo));
        Assert.Equal(4, stored.GetInt(PrefKeys.LevelNo));
        prefs.DeleteKey(PrefKeys.ModeSelected);
        Assert.Equal(0, prefs.GetInt(PrefKeys.ModeSelected, 0));
        // Deleting goes through to the store, so the stored mode 1 does not reappear once the
        // run's value is gone.
        Assert.False(stored.HasKey(PrefKeys.ModeSelected));
    }
}
