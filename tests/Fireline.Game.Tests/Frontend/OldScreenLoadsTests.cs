using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using static Fireline.Game.Tests.Frontend.OldScreensHost;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The older screens' loads by build index, their mode and level choices, and their bad input.</summary>
public class OldScreenLoadsTests
{
    private static bool Warned(Fireline.Platform.Hosting.HeadlessHost host, string text) =>
        host.Warnings.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_chosen_level_stores_Level_No_and_reboots_the_chain_at_Ads_Initialization()
    {
        using var host = Start();
        Press(host, Main + "/Play", Guns + "/NextButton", Modes + "/Mode1");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSelected));
        var modeEvent = host.Analytics.Last(e => e.Name == "Mode No");
        Assert.Equal(AnalyticsEvent.EngineService, modeEvent.Service);

        Assert.True(host.Click(Levels + "/Level0"));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Level_No, -1));
        Assert.NotNull(GameObject.Find(Levels + "/LoadingScreen"));
        Assert.Contains(host.Analytics, e => e.Name == "GamePlay");

        Assert.True(SecondsUntilScene(host, GameScenes.AdsInitialization, 2f) > 0f);
        Assert.Equal(1, host.Engine.Scenes.ActiveBuildIndex);
    }

    /// <summary>A mode's bar rises at one bar a second to its share of 29 levels and stops at its last value below it.</summary>
    [Fact]
    public void The_mode_bars_rise_to_the_levels_passed()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.LevelsUnlocked(0), 15);
        using var host = Start(prefs);
        Press(host, Main + "/Play", Guns + "/NextButton");
        var modes = GameObject.Find(Modes)!.GetComponent<ModeSelection>()!;
        Assert.True(modes.cf_Canvas!.ActiveSelf);
        host.Step(1f);

        // 14 of 29 levels passed is 0.483; the last step below it is 28 frames of 1/60 s.
        Assert.Equal("46%", modes.ModesTextProgress[0]!.Text);
        Assert.InRange(modes.ModesImageProgress[0]!.FillAmount, 0.46f, 0.483f);
        Assert.Equal("00%", modes.ModesTextProgress[1]!.Text);
        Assert.Equal(0f, modes.ModesImageProgress[1]!.FillAmount);
    }

    /// <summary>Only level 0 is open while "Levels" is unwritten; a stored value opens the levels up to it.</summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 4)]
    public void Level_locks_show_past_the_stored_Levels(int? stored, int open)
    {
        var prefs = new MemoryPrefsStore();
        if (stored is { } v) prefs.SetInt(PrefKeys.Levels, v);
        using var host = Start(prefs);
        Press(host, Main + "/Play", Guns + "/NextButton", Modes + "/Mode0");
        var levels = GameObject.Find(Levels)!.GetComponent<LevelSelection>()!;
        for (int i = 0; i < levels.Levels.Length; i++)
            Assert.Equal(i >= open, levels.Levels[i]!.Transform.Find("Lock")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_loader_shows_the_raw_progress_then_lands_on_Ads_Initialization()
    {
        using var host = Start();
        Press(host, Main + "/Reboot");
        var loader = GameObject.Find(Canvas + "/LoadScene")!.GetComponent<LoadScene>()!;
        Assert.True(loader.LoadingScreen!.ActiveSelf);
        host.Step(0.2f);
        float shown = loader.ProgressbarSlider!.Value;
        Assert.InRange(shown, 0.1f, 0.89f);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", loader.progressText!.Text);
        Assert.Contains('.', loader.progressText.Text);

        Assert.True(SecondsUntilScene(host, GameScenes.AdsInitialization, 2f) > 0f);
    }

    /// <summary>"Mode_no" is never written, so the held load is of index 0, "Splash"; it waits until released.</summary>
    [Fact]
    public void StartLoadin_holds_the_load_of_the_stored_mode_until_LoadScene()
    {
        using var host = Start();
        var loader = Held(host);
        loader.StartLoadin();
        host.Step(3f);
        Assert.Equal(GameScenes.OldScreens, host.ActiveScene);
        Assert.Equal(0.9f, loader.operation!.Progress, 0.001f);

        loader.LoadScene();
        Assert.True(SecondsUntilScene(host, GameScenes.Splash, 1f) > 0f);
    }

    /// <summary>A loader whose own start load is skipped (an index outside the list), for calling its steps by hand.</summary>
    private static Loadings Held(Fireline.Platform.Hosting.HeadlessHost host)
    {
        var loader = new GameObject("HeldLoader").AddComponent<Loadings>();
        loader.scen_index = -1;
        host.Frames(1);
        return loader;
    }

    /// <summary>An index outside the 8 scenes warns and loads nothing; the last index in the list loads.</summary>
    [Theory]
    [InlineData(8, null)]
    [InlineData(-1, null)]
    [InlineData(99, null)]
    [InlineData(3, GameScenes.MainMenu)]
    [InlineData(7, GameScenes.OldScreens)]
    public void A_loader_start_index_outside_the_build_list_is_skipped(int index, string? lands)
    {
        using var host = Start();
        var loader = new GameObject("Loader").AddComponent<Loadings>();
        loader.scen_index = index;
        host.Step(1.5f);

        Assert.Equal(lands is null, Warned(host, $"Build index {index} "));
        if (lands is null)
        {
            Assert.Null(loader.operation);
            Assert.Equal(GameScenes.OldScreens, host.ActiveScene);
        }
        else Assert.Equal(lands, host.ActiveScene);
    }

    [Theory]
    [InlineData(42, false)]
    [InlineData(0, true)]
    public void A_stored_Mode_no_outside_the_build_list_is_skipped(int stored, bool loads)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.Mode_no, stored);
        using var host = Start(prefs);
        var loader = Held(host);
        loader.StartLoadin();
        Assert.Equal(loads, loader.operation is not null);
        Assert.Equal(!loads, Warned(host, "\"Mode_no\""));
    }

    [Fact]
    public void LoadScene_before_any_load_warns()
    {
        using var host = Start();
        Held(host).LoadScene();
        Assert.True(Warned(host, "before any load"));
    }

    /// <summary>With no Loadings in the scene the choice is still stored, with a warning, and nothing loads.</summary>
    [Fact]
    public void A_level_choice_without_a_loader_stores_Level_No_and_warns()
    {
        using var host = Start();
        Press(host, Main + "/Play", Guns + "/NextButton", Modes + "/Mode0");
        var levels = GameObject.Find(Levels)!.GetComponent<LevelSelection>()!;
        GameObject.Destroy(levels.LoadingScreen!.GetComponent<Loadings>());
        host.Frames(1);
        levels.SelectLevels(4);

        Assert.Equal(4, Prefs.GetInt(PrefKeys.Level_No));
        Assert.True(Warned(host, "no Loadings"));
        host.Step(2f);
        Assert.Equal(GameScenes.OldScreens, host.ActiveScene);
    }

    /// <summary>The award adds the level's entry to "Coins"; a "Level_No" past a short table warns and adds nothing.</summary>
    [Theory]
    [InlineData(1, 1200, false)]
    [InlineData(2, 1000, true)]
    [InlineData(-1, 1000, true)]
    public void CoinsWin_adds_its_table_entry_and_skips_past_a_short_table(int level, int coinsAfter, bool warned)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.Coins, 1000);
        prefs.SetInt(PrefKeys.Level_No, level);
        using var host = Start(prefs);
        var award = new GameObject("Award").AddComponent<CoinsWin>();
        award.Level_Coins = [100, 200];
        host.Frames(1);
        Assert.Same(award, CoinsWin.instance);

        award.RewardWin();

        Assert.Equal(coinsAfter, prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(warned, Warned(host, "Level_Coins"));
    }
}
