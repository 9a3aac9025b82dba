/*
 * Exercises small level components one at a time: clocks and countdowns, a pausing panel,
 * objective texts, hint arrows, the last-level button and components keyed by Level_No. Each test
 * starts an empty scene through Bare, builds just the objects it needs, and then steps time or
 * switches an object on to trigger the component. Preferences have to be passed to Bare, which
 * writes them to the store before the host starts. Where a component works on being shown, its
 * object is switched off first, its fields are filled, and only then is it switched on.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

/// <summary>The level's small HUD and panel helpers on a bare scene.</summary>
public class LevelHelpersTests
{
    private const string SceneName = "Level Helpers Test";

    /// <summary>
    /// Starts a host on a scene whose builder does nothing and runs one frame. The preferences are
    /// filled in before the start, and the caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Bare(Action<MemoryPrefsStore>? prefs = null)
    {
        var store = new MemoryPrefsStore();
        prefs?.Invoke(store);
        var host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () => { }), store);
        host.Frames(1);
        return host;
    }

    private static UIText Label(string name = "Label") => new GameObject(name).AddComponent<UIText>();

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 stays at 00:59. Minutes do not roll over into hours:
    /// 6000 seconds is 100 minutes and takes three digits.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(6000f, "100:00")]
    public void The_elapsed_clock_shows_whole_minutes_and_seconds(float seconds, string shown)
    {
        using var host = Bare();
        var clock = new GameObject("Clock").AddComponent<TimerScript>();
        clock.timerText = Label();
        clock.currentTime = seconds;
        clock.interval = 0f; // hold the time where it was set
        host.Frames(1);
        Assert.Equal(shown, clock.timerText.Text);
    }

    [Fact]
    public void The_elapsed_clock_counts_scaled_time_and_stops_when_the_level_is_done()
    {
        using var host = Bare();
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        host.Frames(1);
        Time.Scale = 1f; // past the first-play hold
        var clock = new GameObject("Clock").AddComponent<TimerScript>();
        clock.timerText = Label();
        host.Step(2.1f);
        Assert.Equal("00:02", clock.timerText.Text);

        // Two seconds pass at scale 0 and the label must not move, which shows that the clock adds
        // scaled time.
        Time.Scale = 0f;
        host.Step(2f);
        Assert.Equal("00:02", clock.timerText.Text);

        Time.Scale = 1f;
        // The scale is back at 1 here, so only levelDone can be holding the clock at two seconds.
        gm.levelDone = true;
        host.Step(3f);
        Assert.Equal("00:02", clock.timerText.Text);
    }

    /// <summary>
    /// The label shows 7.5 minus the time passed as a whole number. After 10 seconds that is -2.5,
    /// shown as -3, so a plain cast to int, which gives -2, would fail this row.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "7  Sec")]
    [InlineData(7.5f, "0  Sec")]
    [InlineData(10f, "-3  Sec")]
    public void The_countdown_label_counts_down_from_seven_and_a_half_into_negatives(float after, string shown)
    {
        using var host = Bare();
        var label = Label("Countdown");
        // Sits on the label's own object, since no label is handed to it.
        label.GameObject.AddComponent<timer>();
        host.Step(after);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void The_countdown_label_starts_again_each_time_it_is_shown()
    {
        using var host = Bare();
        var label = Label("Countdown");
        var countdown = label.GameObject.AddComponent<timer>();
        host.Step(5f);
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
        // No frame runs after the object is shown again, so the reset from about 2.5 back to 7.5
        // has to happen during activation.
        Assert.Equal(7.5f, countdown.starterTime);
    }

    [Fact]
    public void The_warning_panel_holds_the_game_until_its_button()
    {
        using var host = Bare();
        var panel = new GameObject("Warning");
        // Switched off before the component is added, so that its pause does not run until the
        // panel is really shown; the next check confirms that adding it leaves the scale at 1.
        panel.SetActive(false);
        panel.AddComponent<timescale>().warningpanel = panel;
        Assert.Equal(1f, Time.Scale);

        panel.SetActive(true);
        Assert.Equal(0f, Time.Scale);

        panel.GetComponent<timescale>()!.backtime();
        Assert.Equal(1f, Time.Scale);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// With scale 0 a countdown on scaled time would stay at 3 for ever. The checks fall at 0.5,
    /// 1.5, 2.5 and 3.05 seconds for the four texts, and at 3.25 the label must be hidden.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_start_countdown_runs_in_real_time_paused_or_not(float scale)
    {
        using var host = Bare();
        Time.Scale = scale;
        var label = Label("Count");
        new GameObject("Resume").AddComponent<resume>().countdownText = label;
        host.Step(0.5f);
        Assert.Equal("3", label.Text);
        host.Step(1f);
        Assert.Equal("2", label.Text);
        host.Step(1f);
        Assert.Equal("1", label.Text);
        host.Step(0.55f);
        Assert.Equal("Play!", label.Text);
        Assert.True(label.GameObject.ActiveSelf);
        host.Step(0.2f);
        Assert.False(label.GameObject.ActiveSelf);
        host.Step(1f);
        Assert.False(label.GameObject.ActiveSelf); // stays hidden after "Play!"
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_objective_shows_only_the_chosen_modes_text(int mode)
    {
        using var host = Bare(p => p.SetInt(PrefKeys.SelectedMode, mode));
        var texts = new[] { new GameObject("O0"), new GameObject("O1"), new GameObject("O2") };
        var holder = new GameObject("Objective");
        // The component picks its text on activation, so the holder stays off until the array is
        // assigned; no frame is run before the result is checked.
        holder.SetActive(false);
        holder.AddComponent<Objective>().objectiveText = texts;
        holder.SetActive(true);
        for (int i = 0; i < texts.Length; i++) Assert.Equal(i == mode, texts[i].ActiveSelf);
    }

    [Fact]
    public void An_objective_table_without_the_chosen_mode_warns_and_shows_none()
    {
        // Mode 3 lies beyond a table of two, so both texts must end up hidden and the warning must
        // name the mode.
        using var host = Bare(p => p.SetInt(PrefKeys.SelectedMode, 3));
        var texts = new[] { new GameObject("O0"), new GameObject("O1") };
        var holder = new GameObject("Objective");
        holder.SetActive(false);
        holder.AddComponent<Objective>().objectiveText = texts;
        holder.SetActive(true);
        Assert.All(texts, t => Assert.False(t.ActiveSelf));
        Assert.Contains(host.Warnings, w => w.Text.Contains("no objectiveText for mode 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 4 of mode 0 is the last with hidden arrows and level 5 the first that shows them; mode
    /// 1 shows them even on level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(0, 5, true)]
    [InlineData(1, 2, true)]
    public void Hint_arrows_start_hidden_only_on_the_first_levels_of_mode_zero(int mode, int level, bool shown)
    {
        using var host = Bare(p => { p.SetInt(PrefKeys.ModeSelected, mode); p.SetInt(PrefKeys.LevelNo, level); });
        var arrows = new[] { new GameObject("A0"), new GameObject("A1") };
        var handler = new GameObject("Arrows").AddComponent<levelhandler>();
        handler.levelarrow = arrows;
        host.Frames(1);
        Assert.All(arrows, a => Assert.Equal(shown, a.ActiveSelf));
        Assert.Same(handler, levelhandler.instance);

        // levels() hides the arrows whatever the mode and level, including those that started
        // visible.
        levelhandler.instance!.levels();
        Assert.All(arrows, a => Assert.False(a.ActiveSelf));
    }

    /// <summary>
    /// The raise is an addition, not a maximum: level 29 on a frontier of 10 gives 39, while level
    /// 28 leaves it at 10.
    /// </summary>
    [Theory]
    [InlineData(28, false, 0)]
    [InlineData(29, true, 29)]
    public void The_last_level_button_shows_and_raises_the_frontier_only_after_level_29(int level, bool shown, int raised)
    {
        using var host = Bare(p => { p.SetInt(PrefKeys.LevelNo, level); p.SetInt(PrefKeys.ModeSelected, 1); p.SetInt(PrefKeys.LevelsUnlocked(1), 10); });
        var panel = new GameObject("Results");
        panel.SetActive(false);
        var next = new GameObject("NewNext");
        panel.AddComponent<LoadMainMenu>().NewNext = next;
        panel.SetActive(true);
        Assert.Equal(shown, next.ActiveSelf);
        Assert.Equal(10 + raised, Prefs.GetInt(PrefKeys.LevelsUnlocked(1)));
        Assert.Equal(shown ? 1 : 0, Prefs.GetInt(PrefKeys.ShowModePanel, 0));

        // The work is done on every activation, so showing the panel a second time adds 29 again
        // and the frontier reaches 68.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(10 + 2 * raised, Prefs.GetInt(PrefKeys.LevelsUnlocked(1)));
    }

    /// <summary>
    /// With the key at 1 the object takes the value of tooBeOn. With the key at 0 the flag is
    /// ignored, and the object stays on even though tooBeOn is false.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    public void The_first_run_switch_follows_its_flag_only_once_the_key_reads_one(int key, bool tooBeOn, bool shown)
    {
        using var host = Bare(p => p.SetInt(PrefKeys.TutCompletd, key));
        var target = new GameObject("Switch");
        target.AddComponent<turnMeOff>().tooBeOn = tooBeOn;
        host.Frames(2);
        Assert.Equal(shown, target.ActiveSelf);
    }

    [Fact]
    public void Older_level_components_warn_and_skip_a_level_key_outside_their_tables()
    {
        // Key 2 is past the cleaner's single entry, and the objective and loader are given no
        // entries at all, so all three must skip their work.
        using var host = Bare(p => p.SetInt(PrefKeys.Level_No, 2));
        var kept = new GameObject("Kept");
        var cleaner = new GameObject("Cleaner").AddComponent<ObectsToDestroy>();
        cleaner.objectToDestry = [new ObectsToDestroy.Entry { DestrObj = [kept] }];
        var objective = new GameObject("Objective").AddComponent<GameObjective>();
        objective.ObjectiveText = Label("Objective");
        objective.ObjectiveText.Text = "before";
        new GameObject("Loader").AddComponent<Fireline.Game.Level.LevelLoader>();
        host.Frames(2);
        Assert.True(kept.IsAlive);
        Assert.Equal("before", objective.ObjectiveText.Text);
        // Three components give exactly three warnings over two frames, so one that warned on
        // every frame would break the count.
        Assert.Equal(3, host.Warnings.Count(w => w.Text.Contains("Level_No 2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Older_level_components_act_on_the_entry_of_the_stored_level_key()
    {
        using var host = Bare(p => p.SetInt(PrefKeys.Level_No, 1));
        var doomed = new GameObject("Doomed");
        var cleaner = new GameObject("Cleaner").AddComponent<ObectsToDestroy>();
        // The key is a zero-based index: 1 selects the second entry, and the first is there only
        // to be passed over.
        cleaner.objectToDestry = [new ObectsToDestroy.Entry(), new ObectsToDestroy.Entry { DestrObj = [doomed] }];
        var objective = new GameObject("Objective").AddComponent<GameObjective>();
        objective.ObjectiveText = Label("Objective");
        objective.objective = [new ObjectiveAndDetails { Objectives = "zero" }, new ObjectiveAndDetails { Objectives = "Reach the bridge" }];
        host.Frames(2);
        Assert.False(doomed.IsAlive);
        Assert.Equal("Reach the bridge", objective.ObjectiveText.Text);
    }

    /// <summary>
    /// Both conditions are needed: a held button with a hidden frame, or a visible frame without
    /// the button, must start no tween.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_crosshair_frame_shakes_only_while_fire_is_held_and_it_shows(bool held, bool shown, bool shakes)
    {
        using var host = Bare();
        var edges = new GameObject("AimEdges").AddComponent<UIImage>();
        new GameObject("Shake").AddComponent<ImagesEffect>().AimEdges = edges;
        edges.GameObject.SetActive(shown);
        host.SetButton("Fire1", held);
        host.Frames(2);
        Assert.Equal(shakes, Fireline.Platform.Animation.Tweens.IsTweening(edges.GameObject));
    }
}
