/*
 * Feeds the level map and the mode panel arrays that are too short and checks that they draw what
 * they have. Start builds a one-panel scene with the panel inactive; each test fills the
 * component's fields in the build callback, then activates the panel to make it draw. Drawing is
 * triggered twice in each test, so a single warning per field proves that repeats are suppressed.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>Scene arrays shorter than the screen needs: one warning per field, the missing entries skipped, the rest drawn.</summary>
public class ShortArrayTests
{
    private static HeadlessHost Start(Action<GameObject> build, int frontier)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.LevelsUnlocked(0), frontier);
        var host = HeadlessHost.Start("Short", scenes => scenes.Register("Short", () =>
        {
            var panel = new GameObject("Panel");
            // Kept inactive while the component is added and its arrays are filled, so it does not
            // run before its fields are set.
            panel.SetActive(false);
            build(panel);
        }), prefs);
        host.Frames(1);
        return host;
    }

    private static GameObject?[] Objects(int count, string name) =>
        Enumerable.Range(0, count).Select(i => new GameObject($"{name}{i}")).ToArray<GameObject?>();

    [Fact]
    public void A_map_with_ten_levels_draws_them_and_warns_once_per_short_field()
    {
        // Assigned inside the build callback, which runs while Start brings up the scene, so it is
        // set by the time Start returns.
        EpisodeSelectionController map = null!;
        using var host = Start(panel =>
        {
            map = panel.AddComponent<EpisodeSelectionController>();
            map.LevelBtns = Enumerable.Range(0, 10).Select(i => new GameObject($"Button{i}").AddComponent<UIButton>()).ToArray<UIButton?>();
            map.Locked = Objects(10, "Lock");
            // The only array of full length here, 29 entries; it must cause no warning.
            map.rwdBtn = Objects(29, "Reward");
        }, frontier: 3);

        map.GameObject.SetActive(true);
        // A second drawing over the same short arrays, which must not repeat the warnings.
        map.refreshlevels();

        // With frontier 3, levels 0 to 3 can be clicked and 4 and 5 cannot; the locks show the
        // exact opposite. Level 4, the first locked one, carries the reward button.
        Assert.Equal([true, true, true, true, false, false], map.LevelBtns.Take(6).Select(b => b!.Interactable));
        Assert.Equal([false, false, false, false, true, true], map.Locked.Take(6).Select(l => l!.ActiveSelf));
        Assert.True(map.rwdBtn[4]!.ActiveSelf);
        var warnings = host.Warnings.Select(w => w.Text).ToArray();
        Assert.Single(warnings, w => w.Contains("LevelBtns has no entry 10;", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("Locked has no entry 10;", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("LockRing has no entry 0;", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains("rwdBtn", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mode_panel_with_two_chapters_runs_their_bars_and_skips_a_chapter_without_levels()
    {
        ChapterSelectionController chapters = null!;
        using var host = Start(panel =>
        {
            chapters = panel.AddComponent<ChapterSelectionController>();
            // Chapter 1 has no levels, so no share of them can be worked out. It also has a text
            // but no fill image, and there is no chapter 2 at all: three separate gaps, each with
            // its own warning below.
            chapters.ChapterTotalEpisodes = [29, 0];
            chapters.ChapterTextProgress = [new GameObject("Text0").AddComponent<UIText>(), new GameObject("Text1").AddComponent<UIText>()];
            chapters.ChapterImageProgress = [new GameObject("Fill0").AddComponent<UIImage>()];
        }, frontier: 15);

        chapters.GameObject.SetActive(true);
        host.Step(1f);
        // Hiding and showing the panel runs the bars again, so the counts below also cover a
        // second opening.
        chapters.GameObject.SetActive(false);
        chapters.GameObject.SetActive(true);
        host.Step(1f);

        Assert.Equal("46%", chapters.ChapterTextProgress[0]!.Text);
        // The chapter without levels keeps a plain zero instead of stopping the panel.
        Assert.Equal("00%", chapters.ChapterTextProgress[1]!.Text);
        var warnings = host.Warnings.Select(w => w.Text).ToArray();
        Assert.Single(warnings, w => w.Contains("ChapterImageProgress has no entry 1;", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("chapter 1 has 0 levels", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("ChapterTotalEpisodes has no entry 2;", StringComparison.Ordinal));
    }
}
