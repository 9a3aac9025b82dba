/*
 * Drives the mode panel through SelectionMenu: frontiers are stored first, OpenModes shows the
 * panel, and Host.Step moves time on for the bars. Locks, labels and fills are then read from the
 * chapter controller, and chapter buttons are clicked by path to check the keys and events they
 * leave. Hiding the panel and calling OpenModes again stands for a second visit, which restarts
 * the bars but not the hint.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The mode panel: chapter locks from the frontiers, the bars rising at one bar a second, the chapter buttons.</summary>
public class ModePanelTests
{
    /// <summary>A chapter opens when the chapter before it is complete: its frontier above 28, not 28 or more.</summary>
    [Theory]
    [InlineData(28, 0, 0, false, false, false)]
    [InlineData(29, 0, 0, true, false, false)]
    [InlineData(5, 29, 0, false, true, false)]
    [InlineData(29, 29, 40, true, true, true)]
    public void Chapters_open_when_the_one_before_is_complete(int f0, int f1, int f2, bool open1, bool open2, bool open3)
    {
        // Each lock looks only at the chapter directly before it: with frontiers 5 and 29, chapter
        // 2 is open although chapter 1 is still locked.
        using var menu = SelectionMenu.Start(p =>
        {
            SelectionMenu.Frontier(p, 0, f0);
            SelectionMenu.Frontier(p, 1, f1);
            SelectionMenu.Frontier(p, 2, f2);
        });
        menu.OpenModes();
        var c = menu.Chapters;

        Assert.Equal([open1, open2, open3], new[] { c.ModeTwoBtn!.Interactable, c.ModeThreeBtn!.Interactable, c.ModeFourBtn!.Interactable });
        Assert.Equal([!open1, !open2, !open3], new[] { c.ModeTwoLock!.ActiveSelf, c.ModeThreeLock!.ActiveSelf, c.ModeFourLock!.ActiveSelf });
        // Click reports false for a button that is not interactable, so its result must match the
        // lock.
        Assert.Equal(open1, menu.Host.Click($"{SelectionMenu.ModePath}/Chapters/Chapter1"));
    }

    /// <summary>Frontier 15 of 29 levels: the bar runs for about 0.48 s and stops on its last value below 14/29.</summary>
    [Fact]
    public void A_bar_rises_at_one_bar_a_second_and_stops_below_its_share()
    {
        // A frontier of 15 means 14 levels passed, which is why the share below is 14/29.
        using var menu = SelectionMenu.Start(p => SelectionMenu.Frontier(p, 1, 15));
        menu.OpenModes();

        menu.Host.Step(0.25f);
        Assert.InRange(menu.Fill(1).FillAmount, 0.22f, 0.28f);

        menu.Host.Step(0.5f);
        float settled = menu.Fill(1).FillAmount;
        // 14/29 is 0.4828. At 60 frames a second 28 steps give 0.4667 and a 29th would give
        // 0.4833, past the share, so the bar rests at 46% and not 48%. The lower bound leaves room
        // for two frames.
        Assert.InRange(settled, 14f / 29f - 1f / 30f, 14f / 29f);
        Assert.Equal("46%", menu.Label(1).Text);

        menu.Host.Step(1f);
        // Exact equality is meant: a settled bar must not creep in a further second.
        Assert.Equal(settled, menu.Fill(1).FillAmount);
    }

    [Fact]
    public void A_fresh_installation_shows_every_bar_empty()
    {
        using var menu = SelectionMenu.Start();
        menu.OpenModes();
        menu.Host.Step(1f);

        // The second stepped above is long enough to fill a whole bar, so an empty one here never
        // moved.
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal("00%", menu.Label(k).Text);
            Assert.Equal(0f, menu.Fill(k).FillAmount);
        }
    }

    [Fact]
    public void Reopening_the_panel_runs_the_bars_again_from_empty()
    {
        using var menu = SelectionMenu.Start(p => SelectionMenu.Frontier(p, 0, 29));
        menu.OpenModes();
        menu.Host.Step(1.5f);
        // 28/29 is 0.9655, and the last step below it is 57 frames, or 0.95.
        Assert.InRange(menu.Fill(0).FillAmount, 0.93f, 28f / 29f);

        menu.Controller.ModeSelectionPanel!.SetActive(false);
        menu.OpenModes();
        // Read straight after reopening; 0.05 allows for three frames of rise, far from the 0.95
        // of the first visit.
        Assert.InRange(menu.Fill(0).FillAmount, 0f, 0.05f);
    }

    /// <summary>
    /// One digit is padded, 0.05 giving "05%", and a share above 1 is held at 100%.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "05%")]
    [InlineData(0.42f, "42%")]
    [InlineData(0f, "00%")]
    [InlineData(1.7f, "100%")]
    public void The_bar_label_shows_the_whole_percent_in_two_digits_at_least(float share, string label) =>
        Assert.Equal(label, ChapterSelectionController.Percent(share));

    /// <summary>A chapter button stores the mode in both keys and sends its event (none for chapter 3); it opens no panel.</summary>
    [Theory]
    [InlineData(0, "modeselected_3")]
    [InlineData(1, "modeselected_2")]
    [InlineData(2, "modeselected_1")]
    [InlineData(3, null)]
    public void A_chapter_button_stores_the_mode(int chapter, string? analytics)
    {
        using var menu = SelectionMenu.Start(p =>
        {
            // Frontiers of 29 in chapters 0 to 2 open chapters 1 to 3; without them those clicks
            // would fail.
            for (int k = 0; k < 3; k++) SelectionMenu.Frontier(p, k, 29);
        });
        menu.OpenModes();
        // Cleared after opening, so that only lines logged by the click are counted.
        menu.Host.ClearLog();

        Assert.True(menu.Host.Click($"{SelectionMenu.ModePath}/Chapters/Chapter{chapter}"));

        // The default of -1 keeps an unwritten key from passing as chapter 0.
        Assert.Equal(chapter, Prefs.GetInt(PrefKeys.ModeSelected, -1));
        Assert.Equal(chapter, Prefs.GetInt(PrefKeys.SelectedMode, -1));
        var events = menu.Host.LogLines.Where(l => l.Text.StartsWith("analytics: modeselected_", StringComparison.Ordinal)).Select(l => l.Text);
        // Compares the whole list, so a doubled event fails as well as a missing one. The event
        // number runs against the chapter: chapter 0 sends 3 and chapter 2 sends 1.
        Assert.Equal(analytics is null ? [] : ["analytics: " + analytics], events);
        Assert.True(menu.Controller.ModeSelectionPanel!.ActiveSelf);
        Assert.False(menu.Controller.LevelSelectionPanel!.ActiveSelf);
        Assert.True(menu.Chapters.GetComponent<Fireline.Game.Scenes.ChapterMarks>()!.Frames[chapter]!.ActiveSelf);
    }

    [Fact]
    public void The_first_visit_shows_the_hint_once_and_stores_the_tutorial_seen()
    {
        using var menu = SelectionMenu.Start();
        menu.OpenModes();
        Assert.True(menu.Chapters.tutorialpanel!.ActiveSelf);
        // The key is already stored while the hint is still showing, so it does not wait for the
        // hint to be closed.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Tutorial));

        menu.Controller.ModeSelectionPanel!.SetActive(false);
        menu.OpenModes();
        Assert.False(menu.Chapters.tutorialpanel!.ActiveSelf);
    }

    /// <summary>The remote switch reads false until remote configuration exists: the default arrangement, chapter 0 first.</summary>
    [Fact]
    public void The_default_arrangement_shows_until_the_switch_says_otherwise()
    {
        using var menu = SelectionMenu.Start();
        menu.OpenModes();
        var c = menu.Chapters;
        Assert.True(c.defaultSortedModes!.ActiveSelf && c.defaultSortedModesTutorial!.ActiveSelf);
        Assert.False(c.swapedModes!.ActiveSelf || c.swapedModesTutorial!.ActiveSelf);

        // Looks the button up anew on each call, so it gives the current place both before and
        // after the swap.
        float X(int chapter) =>
            Fireline.Platform.Core.GameObject.Find($"{SelectionMenu.ModePath}/Chapters/Chapter{chapter}")!.GetComponent<UIRect>()!.Offset.X;
        Assert.True(X(0) < X(1));

        // The swapped arrangement trades the first two chapters' places.
        c.defaultSortedModes.SetActive(false);
        c.swapedModes.SetActive(true);
        Assert.True(X(1) < X(0));
    }
}
