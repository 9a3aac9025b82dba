/*
 * Drives the menu's other-games panel in a headless host and checks what a player would notice:
 * which entry is showing, which event a click raises and which link is opened. Open brings the
 * panel up by a real click on the main menu, and the Strip and Ads properties then find its two
 * components by path. Clicks are judged by the app events added since a count taken just before,
 * and by the list kept by the engine's UrlOpener. Time.Scale separates the two halves, since the
 * strip has to move at scale 0 and the in-house entries must not.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Services;
using Fireline.Game.Tests.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;
using Fireline.Platform.UI;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The other-games panel: the cross-promotion strip turning on real time, the in-house entries on game time, their clicks and links.</summary>
public class OtherGamesPanelTests
{
    private const string Panel = "Canvas/OtherGames";

    /// <summary>
    /// Reaches the panel through its menu button, so a broken button fails here and not later in a
    /// test. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static HeadlessHost Open()
    {
        var host = Start();
        Assert.True(host.Click(Main + "/OurGames"));
        Assert.True(Shown(GameObject.Find(Panel)));
        return host;
    }

    /// <summary>
    /// Looked up afresh at each use, so it works only once a host has the menu scene loaded with
    /// the panel in it.
    /// </summary>
    private static CrossPromotion Strip => GameObject.Find(Panel + "/CrossPromotion")!.GetComponent<CrossPromotion>()!;
    private static InhouseAds Ads => GameObject.Find(Panel + "/InhouseAds")!.GetComponent<InhouseAds>()!;

    /// <summary>
    /// Gives the indices of the showing entries among the first three, as an array, so that none or
    /// two showing at once also fails the comparison.
    /// </summary>
    private static int[] ShownGames() => Enumerable.Range(0, 3).Where(i => Strip.CrossPromo[i].Button!.GameObject.ActiveSelf).ToArray();

    private static int[] ShownAds() => Enumerable.Range(0, 3).Where(i => Ads.AdsButtons[i]!.ActiveSelf).ToArray();

    [Fact]
    public void The_strip_shows_entries_0_1_2_0_every_2_s_of_real_time_even_while_paused()
    {
        using var host = Open();
        Time.Scale = 0f;

        var seen = new List<int[]>();
        for (int step = 0; step < 4; step++)
        {
            // Samples fall about 0.1 s before each change, near 1.9, 3.9, 5.9 and 7.9 s, which
            // catches both a late and an early turn. The fourth sample proves the wrap back to 0.
            host.Step(1.9f);
            seen.Add(ShownGames());
            host.Step(0.1f);
        }

        Assert.Equal([[0], [1], [2], [0]], seen);
        // Time.Scale is static and not part of the host, so the test puts it back to 1.
        Time.Scale = 1f;
    }

    [Theory]
    [InlineData(0, "cp_rovan_strike_clicked", "https://example.com/games/rovan-strike")]
    [InlineData(1, "cp_aerin_glide_clicked", "https://example.com/games/aerin-glide")]
    [InlineData(2, "cp_tarmo_grapple_clicked", "https://example.com/games/tarmo-grapple")]
    public void A_strip_entry_click_raises_its_event_and_opens_its_link(int entry, string clicked, string link)
    {
        using var host = Open();
        // Waits until the wanted entry has its turn: entry 2 needs 4.1 s, just inside the slot
        // that begins at 4 s.
        host.Step(2f * entry + 0.1f);
        host.ClearLog();
        // Earlier events, such as those from opening the panel, are counted first so that Skip
        // leaves only what the click raised.
        int before = host.AppNames().Count;

        Assert.True(host.Click($"{Panel}/CrossPromotion/Game{entry}"));

        Assert.Equal([clicked], host.AppNames().Skip(before));
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Info && l.Text.EndsWith(clicked, StringComparison.Ordinal));
        Assert.Equal([link], UrlOpener.Of(host.Engine).Opened);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    public void A_fourth_entry_opens_its_link_with_no_event_and_an_index_past_the_entries_does_nothing(int n, bool opens)
    {
        using var host = Open();
        var strip = Strip;
        // The added entry has a link but no button, which shows that the press handler needs only
        // the index and the data. With four entries, 3 is the last valid index and 4 the first
        // beyond them.
        strip.CrossPromo = [.. strip.CrossPromo, new CrossPromotion.CP_Data { GameLink = "https://example.com/games/fourth" }];
        host.ClearLog();
        int before = host.AppNames().Count;

        strip.CrossPromotionButton(n);
        // Pressing entry 0 afterwards shows that the strip still works after a bad index. It is
        // also the only source of the one event expected below.
        strip.CrossPromotionButton(0);

        Assert.Equal(["cp_rovan_strike_clicked"], host.AppNames().Skip(before));
        Assert.Equal(opens ? ["https://example.com/games/fourth", "https://example.com/games/rovan-strike"] : ["https://example.com/games/rovan-strike"],
            UrlOpener.Of(host.Engine).Opened);
        Assert.Equal(!opens, host.Warnings.Any(l => l.Text.Contains("no cross-promotion entry", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_in_house_entries_never_change_while_the_time_scale_is_0_and_change_while_it_runs()
    {
        using var host = Open();
        Time.Scale = 0f;
        for (int i = 0; i < 10; i++)
        {
            host.Step(1f);
            Assert.Equal([0], ShownAds());
        }

        Time.Scale = 1f;
        var picks = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            // Twenty steps make 26 s of game time. The test assumes no order and allows repeats:
            // each sample must show exactly one entry, and more than one must turn up overall.
            host.Step(1.3f);
            picks.Add(Assert.Single(ShownAds()));
        }
        Assert.True(picks.Count > 1);
    }

    [Theory]
    [InlineData(0, "pelly_pup_days", "https://example.com/games/pelly-pup-days")]
    [InlineData(1, "orla_meadows", "https://example.com/games/orla-meadows")]
    [InlineData(2, "velta_kickoff_cup", "https://example.com/games/velta-kickoff-cup")]
    public void An_in_house_entry_raises_its_event_and_opens_its_address(int entry, string name, string link)
    {
        using var host = Open();
        // The entry on show is not the test's to choose, so the wanted one is switched on by hand.
        // The host is not stepped before the click, which leaves the rotation no time to change
        // it.
        foreach (var ad in Ads.AdsButtons) ad!.SetActive(false);
        Ads.AdsButtons[entry]!.SetActive(true);
        host.ClearLog();
        int before = host.AppNames().Count;

        Assert.True(host.Click($"{Panel}/InhouseAds/Ad{entry}"));

        Assert.Equal([name], host.AppNames().Skip(before));
        Assert.Equal([link], UrlOpener.Of(host.Engine).Opened);
    }

    [Fact]
    public void Empty_lists_stay_still_without_a_warning()
    {
        using var host = Start();
        var holder = new GameObject("Empty");
        // Kept inactive until both components are attached, so that they come to life together
        // with their lists still empty.
        holder.SetActive(false);
        holder.AddComponent<CrossPromotion>();
        holder.AddComponent<InhouseAds>();
        holder.SetActive(true);

        host.Step(5f);
        holder.GetComponent<CrossPromotion>()!.CrossPromotionButton(0);

        Assert.Contains(host.LogLines, l => l.Text.Contains("cross-promotion strip has no entries", StringComparison.Ordinal));
        Assert.Contains(host.LogLines, l => l.Text.Contains("in-house advertisement panel has no entries", StringComparison.Ordinal));
        // The empty strip and panel are looked for among all log lines, while pressing entry 0 of
        // an empty strip must give exactly one warning.
        Assert.Single(host.Warnings, l => l.Text.Contains("no cross-promotion entry 0", StringComparison.Ordinal));
        Assert.Empty(UrlOpener.Of(host.Engine).Opened);
    }

    [Fact]
    public void The_strip_buttons_wear_their_icons_and_more_games_keeps_opening_its_own_panel()
    {
        using var host = Open();

        Assert.All(Strip.CrossPromo, e => Assert.Same(e.GameIcon, e.Button!.GetComponent<UIImage>()!.Sprite));
        Assert.False(Shown(Controller.MainMenuPanel));
        Assert.True(host.Click(Panel + "/Close"));
        Assert.False(Shown(GameObject.Find(Panel)));
        Assert.True(Shown(Controller.MainMenuPanel));
        Assert.True(host.Click(Main + "/More"));
        Assert.True(Shown(Controller.MoreGames));
    }

    [Fact]
    public void The_back_key_closes_the_panel_back_to_the_main_panel_and_asks_nothing()
    {
        using var host = Open();
        var panel = GameObject.Find(Panel)!;

        // One key press must do one thing: it closes this panel and must not also reach the main
        // panel, where it could bring up the exit question.
        host.Tap(MainMenuController.BackButton);
        host.Frames(1);

        Assert.False(panel.ActiveSelf);
        Assert.True(Shown(Controller.MainMenuPanel));
        Assert.False(Shown(Controller.ExitPanel));
    }
}
