using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The level map drawn from the stored frontier F of the chosen mode: level i is open when i &lt;= F.</summary>
public class LevelMapTests
{
    private static readonly int[] None = [];

    /// <summary>
    /// Open levels, the frontier's turning ring and arrow, and the reward button on the first locked level only.
    /// A negative frontier (an edited pref) reads 0: level 0 stays open.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(5, 6, 5, 6)]
    [InlineData(28, 29, 28, -1)]
    [InlineData(29, 29, -1, -1)]
    [InlineData(-1, 1, 0, 1)]
    public void The_map_opens_the_levels_up_to_the_frontier(int frontier, int open, int ring, int reward)
    {
        using var menu = SelectionMenu.Start(p =>
        {
            p.SetInt(PrefKeys.ModeSelected, 1);
            SelectionMenu.Frontier(p, 1, frontier);
            SelectionMenu.Frontier(p, 0, 12);
        });
        menu.OpenMap();
        var map = menu.Map;

        int[] opened = Enumerable.Range(0, open).ToArray();
        Assert.Equal(opened, menu.OpenLevels());
        Assert.Equal(Enumerable.Range(open, 29 - open), SelectionMenu.Where(map.Locked, l => l.ActiveSelf));
        Assert.Equal(opened, SelectionMenu.Where(map.gainedStars, s => s.ActiveSelf));
        Assert.Equal(ring < 0 ? None : [ring], SelectionMenu.Where(map.LockRing, SelectionMenu.Turning));
        Assert.Equal(ring < 0 ? None : [ring], SelectionMenu.Where(map.LevelArrow, SelectionMenu.Turning));
        Assert.Equal(reward < 0 ? None : [reward], SelectionMenu.Where(map.rwdBtn, r => r.ActiveInHierarchy));
        Assert.Equal(opened, SelectionMenu.Where(map.Connector, c => c.ActiveSelf));
        Assert.Equal(opened, SelectionMenu.Where(map.LockRing, r => r.GetComponent<Animator>()!.Enabled));
        Assert.Equal(frontier < 0 ? 1 : 0, menu.Host.Warnings.Count(w => w.Text.Contains("frontier -1", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_the_frontier_s_ring_and_arrow_show_and_they_turn()
    {
        using var menu = SelectionMenu.Start(p => SelectionMenu.Frontier(p, 0, 3));
        menu.OpenMap();
        menu.Host.Step(0.5f);
        var map = menu.Map;

        bool Shown(GameObject mark) => mark.Transform.Children.All(c => c.GameObject.ActiveSelf);
        Assert.Equal([3], SelectionMenu.Where(map.LockRing, Shown));
        Assert.Equal([3], SelectionMenu.Where(map.LevelArrow, Shown));
        // The ring's dots are carried round its level: a dot that started on the right has moved off the horizontal.
        var dot = map.LockRing[3]!.Transform.Find("Dot0")!.GameObject.GetComponent<UIRect>()!;
        Assert.True(MathF.Abs(dot.Offset.Y) > 10f, $"dot at {dot.Offset}");
        Assert.Equal(48f, dot.Offset.Length(), 0.5f);
    }

    /// <summary>The grant of a rewarded unlock (frontier + 1, then the redraw) opens exactly the level that was offered.</summary>
    [Fact]
    public void Redrawing_after_one_more_level_moves_the_reward_button_on()
    {
        using var menu = SelectionMenu.Start(p =>
        {
            p.SetInt(PrefKeys.ModeSelected, 1);
            SelectionMenu.Frontier(p, 1, 5);
        });
        menu.OpenMap();
        var map = menu.Map;
        Assert.Equal([6], SelectionMenu.Where(map.rwdBtn, r => r.ActiveInHierarchy));

        Prefs.SetInt(PrefKeys.LevelsUnlocked(1), Prefs.GetInt(PrefKeys.LevelsUnlocked(1)) + 1);
        EpisodeSelectionController.Instance!.refreshlevels();

        Assert.Equal(Enumerable.Range(0, 7), menu.OpenLevels());
        Assert.Equal([7], SelectionMenu.Where(map.rwdBtn, r => r.ActiveInHierarchy));
        Assert.Equal([6], SelectionMenu.Where(map.LockRing, SelectionMenu.Turning));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.LevelsUnlocked(0)));
    }

    [Fact]
    public void A_fresh_installation_opens_level_0_only_with_the_hint()
    {
        using var menu = SelectionMenu.Start();
        menu.OpenMap();

        Assert.Equal([0], menu.OpenLevels());
        Assert.Equal([1], SelectionMenu.Where(menu.Map.rwdBtn, r => r.ActiveInHierarchy));
        Assert.True(menu.Map.tutorialpanel!.ActiveSelf);
        Assert.Contains(menu.Host.LogLines, l => l.Text.EndsWith("level_selection_enter", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hint_stays_hidden_once_the_tutorial_was_seen()
    {
        using var menu = SelectionMenu.Start(p => p.SetInt(PrefKeys.Tutorial, 1));
        menu.OpenMap();
        Assert.False(menu.Map.tutorialpanel!.ActiveSelf);
    }
}
