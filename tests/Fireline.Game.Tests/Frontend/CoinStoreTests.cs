/*
 * Exercises the coin store's five-step ladder, from an untouched store through payment,
 * wrap-around and unusual stored positions. Payments arrive in two ways: a press on Watch with a
 * simulated advertisement run to its end, or Pay, which raises the reward manager's
 * end-of-advertisement callback directly. Steps count from 0 and use reward ids 9 to 13. After a
 * payment the tests compare the buttons, ticks, slider and counters with the position kept in
 * SelectedButtonIndex.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The coin store's ladder: one open step at a time, paid by a watched advertisement, ticked, counted down and round again.</summary>
public class CoinStoreTests
{
    private static string Step(int i) => $"{RewardsMenu.Store}/Step{i}";

    /// <summary>
    /// Open means that the button accepts a press, not merely that it is visible.
    /// </summary>
    private static bool Open(RewardsMenu menu, int i) => menu.Get<UIButton>($"{Step(i)}/Watch").Interactable;

    /// <summary>
    /// Both marks must show for true, so false says that at least one is hidden.
    /// </summary>
    private static bool Ticked(RewardsMenu menu, int i) => menu.Shown($"{Step(i)}/checkone") && menu.Shown($"{Step(i)}/checktwo");

    private static float Slider(RewardsMenu menu) => menu.Get<UISlider>($"{RewardsMenu.Store}/progressSlider").Value;

    private static void Pay(RewardsMenu menu, int rewardId)
    {
        // The id must be set before the callback, which pays for the id it finds there; the frame
        // afterwards lets the screen catch up.
        RewardManager.Instance!._ID = rewardId;
        RewardManager.Instance.OnEndRewardedAds();
        menu.Host.Frames(1);
    }

    [Fact]
    public void The_first_opening_has_the_first_step_open_no_ticks_and_zero_counters()
    {
        using var menu = RewardsMenu.Start();
        menu.Open("Coins");

        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == 0, Open(menu, i));
            Assert.False(Ticked(menu, i));
        }
        Assert.Equal("0", menu.Text($"{RewardsMenu.Store}/watchad"));
        // The ads-left counter starts at 0 and not 5; it reads 4 after the first payment.
        Assert.Equal("0", menu.Text($"{RewardsMenu.Store}/adsleft"));
        Assert.Equal(0f, Slider(menu));
        // Merely opening the store must not write a position.
        Assert.False(Prefs.HasKey(PrefKeys.SelectedButtonIndex));
    }

    [Fact]
    public void A_watched_advertisement_pays_the_step_and_opens_the_next_an_early_close_pays_nothing()
    {
        using var menu = RewardsMenu.Start();
        menu.LoadAds();
        menu.Open("Coins");

        menu.Click($"{Step(0)}/Watch");
        // Closing early must leave the same step open, so that it can be watched again for its
        // payment.
        menu.CloseEarly();
        Assert.Equal(0, RewardsMenu.Coins);
        Assert.True(Open(menu, 0));

        menu.Host.Step(1f);
        menu.Click($"{Step(0)}/Watch");
        menu.WatchToEnd();

        Assert.Equal(1000, RewardsMenu.Coins);
        Assert.False(Open(menu, 0));
        Assert.True(Open(menu, 1));
        Assert.True(Ticked(menu, 0));
        // The default of -1 tells a missing key apart from a stored 0.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SelectedButtonIndex, -1));
        // One paid step of five fills a fifth of the slider.
        Assert.Equal(0.2f, Slider(menu), 4);
        Assert.Equal("1", menu.Text($"{RewardsMenu.Store}/watchad"));
        Assert.Equal("4", menu.Text($"{RewardsMenu.Store}/adsleft"));
    }

    [Fact]
    public void A_locked_step_cannot_be_pressed()
    {
        using var menu = RewardsMenu.Start();
        menu.Open("Coins");

        // Step 1 refuses the press itself. Step 0 accepts it, but no advertisement was loaded in
        // this test, so the balance stays at 0.
        Assert.False(menu.Host.Click($"{Step(1)}/Watch"));
        Assert.True(menu.Host.Click($"{Step(0)}/Watch"));
        Assert.Equal(0, RewardsMenu.Coins);
    }

    [Fact]
    public void Five_paid_steps_count_ads_left_4_3_2_1_0_and_start_the_ladder_again()
    {
        using var menu = RewardsMenu.Start();
        menu.Open("Coins");
        string[] adsLeft = ["4", "3", "2", "1", "0"];
        // These are running totals: the steps pay 1000, 3000, 5000, 7000 and 10000.
        int[] paid = [1000, 4000, 9000, 16000, 26000];

        for (int step = 0; step < 5; step++)
        {
            Pay(menu, 9 + step);
            Assert.Equal(paid[step], RewardsMenu.Coins);
            Assert.Equal(adsLeft[step], menu.Text($"{RewardsMenu.Store}/adsleft"));
            // The fifth payment wraps the ladder and leaves no next step to check; its result is
            // checked after the loop.
            if (step < 4)
            {
                Assert.True(Open(menu, step + 1));
                Assert.Equal((step + 1) * 0.2f, Slider(menu), 4);
            }
        }

        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == 0, Open(menu, i));
            Assert.False(Ticked(menu, i));
        }
        // The wrap writes 0 to both keys and does not delete them, which the -1 defaults would
        // reveal.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedButtonIndex, -1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Adsleft, -1));
        Assert.Equal("0", menu.Text($"{RewardsMenu.Store}/watchad"));
        Assert.Equal(0f, Slider(menu));
    }

    [Fact]
    public void The_coin_burst_shows_after_0_2_s_for_2_7_s()
    {
        using var menu = RewardsMenu.Start();
        menu.Open("Coins");
        string burst = $"{RewardsMenu.Store}/coinseffect";

        Pay(menu, 9);
        Assert.False(menu.Shown(burst));
        // The checks straddle both edges: about 0.25 s is past the 0.2 s delay, 2.85 s is just
        // short of the end at 2.9 s, and 3.05 s is beyond it.
        menu.Host.Step(0.25f);
        Assert.True(menu.Shown(burst));
        menu.Host.Step(2.6f);
        Assert.True(menu.Shown(burst));
        menu.Host.Step(0.2f);
        Assert.False(menu.Shown(burst));
    }

    /// <summary>
    /// 7 becomes 2, and -1 becomes 4, so the remainder must be non-negative, whereas the % operator
    /// would give -1. A position already in range, such as 3, brings no warning.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(7, 2, true)]
    [InlineData(-1, 4, true)]
    public void A_stored_step_outside_the_ladder_is_taken_mod_five(int stored, int open, bool warned)
    {
        using var menu = RewardsMenu.Start(p =>
        {
            p.SetInt(PrefKeys.SelectedButtonIndex, stored);
            p.SetInt(PrefKeys.Adsleft, stored);
        });
        menu.Open("Coins");

        for (int i = 0; i < 5; i++) Assert.Equal(i == open, Open(menu, i));
        // Steps below the open one count as paid, so a stored 7 shows ticks on steps 0 and 1.
        for (int i = 0; i < 5; i++) Assert.Equal(i < open, Ticked(menu, i));
        Assert.Equal(open * 0.2f, Slider(menu), 4);
        Assert.Equal(open.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.Text($"{RewardsMenu.Store}/adsleft"));
        Assert.Equal(warned, menu.Host.Warnings.Any(w => w.Text.Contains($"stored SelectedButtonIndex {stored}", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_press_while_the_advertisement_runs_pays_nothing_more()
    {
        using var menu = RewardsMenu.Start();
        menu.LoadAds();
        menu.Open("Coins");

        menu.Click($"{Step(0)}/Watch");
        // Whether this press is accepted is left open; what counts is a single payment, with the
        // position at 1 and not 2.
        menu.Click($"{Step(0)}/Watch");
        menu.WatchToEnd();

        Assert.Equal(1000, RewardsMenu.Coins);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SelectedButtonIndex, -1));
    }

    [Fact]
    public void The_balance_label_follows_coins_granted_elsewhere()
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 250));
        menu.Open("Coins");
        Assert.Equal("250", menu.Text($"{RewardsMenu.Store}/Coins/TotalCash"));

        // The coins are added without the store being told or reopened, so the label has to pick
        // up the new balance within a frame.
        Coins.Add(500);
        menu.Host.Frames(1);

        Assert.Equal("750", menu.Text($"{RewardsMenu.Store}/Coins/TotalCash"));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void Tick_lists_that_do_not_match_the_steps_are_one_warning_and_no_ladder(int ticks, bool refused)
    {
        using var menu = RewardsMenu.Start();
        var store = menu.Object(RewardsMenu.Store).GetComponent<coinstore>()!;
        // The list is cut before the store opens. A length of 5 keeps it whole and serves as the
        // control case.
        store.checkone = store.checkone[..ticks];
        menu.Open("Coins");

        Pay(menu, 9);

        Assert.Equal(1000, RewardsMenu.Coins);
        // A refused ladder still pays the 1000 coins but never stores a position, hence -1.
        Assert.Equal(refused ? -1 : 1, Prefs.GetInt(PrefKeys.SelectedButtonIndex, -1));
        Assert.Equal(refused ? 1 : 0, menu.Host.Warnings.Count(w => w.Text.StartsWith("coinstore on", StringComparison.Ordinal)));
    }
}
