/*
 * Tests the daily streak window, where the hours since the last claim decide which day can be
 * claimed, with availableReward at 0 when none is due. Tests seed LastRewardTime and LastReward,
 * open the menu and compare availableReward with the buttons, coins and prefs. Later claims move
 * the clock with ShiftAndResume. The rewards object is a single instance reached through
 * DailyRewards.instance, and it must survive scene loads.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Harrowfen;

namespace Fireline.Game.Tests.Frontend;

public sealed class DailyStreakTests
{
    private const string Claim = RewardMenu.Streak + "/Claim";
    private const string RewardOk = RewardMenu.Streak + "/RewardPanel/OK";

    private static DailyRewards Streak => DailyRewards.instance!;

    /// <summary>
    /// Positive hours put the last claim in the past and negative ones in the future; the extra
    /// action runs last, so it can override both seeded values.
    /// </summary>
    private static RewardMenu Claimed(double hoursAgo, int lastReward, Action<MemoryPrefsStore>? more = null) =>
        RewardMenu.Open(p =>
        {
            p.SetString(PrefKeys.LastRewardTime, StoredDates.ToRoundTrip(RewardMenu.Start.AddHours(-hoursAgo)));
            p.SetInt(PrefKeys.LastReward, lastReward);
            more?.Invoke(p);
        });

    /// <summary>
    /// Under 24 hours nothing is due, from there the next day is, and at 48 the streak falls back
    /// to day 1. A last reward of 7 or more also leads to day 1, and a claim dated ahead gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(25, 1, 2)]
    [InlineData(47, 1, 2)]
    [InlineData(48, 1, 1)]
    [InlineData(25, 7, 1)]
    [InlineData(25, 9, 1)]
    [InlineData(-48, 3, 0)]
    public void The_claimable_day_follows_the_hours_since_the_last_claim(double hoursAgo, int lastReward, int expected)
    {
        using var menu = Claimed(hoursAgo, lastReward);
        menu.Host.Frames(1);
        Assert.Equal(expected, Streak.availableReward);
        // The window shows itself at the start only when a claim is due.
        Assert.Equal(expected > 0, RewardMenu.Shown(RewardMenu.Streak));
        if (expected == 0) return;

        Assert.True(RewardMenu.Press(Claim));
        // Days count from 1 and the rewards array from 0, hence the subtraction.
        Assert.Equal(DailyRewardsWindow.Rewards[expected - 1].Coins, menu.Coins);
        Assert.Equal($"You got {DailyRewardsWindow.Rewards[expected - 1].Coins} Coins!", RewardMenu.Text(RewardMenu.Streak + "/RewardPanel/Text").Text);
        Assert.Equal(expected, Prefs.GetInt(PrefKeys.LastReward, 0));
        Assert.True(RewardMenu.Press(RewardOk));
        Assert.False(RewardMenu.Shown(RewardMenu.Streak));
    }

    [Fact]
    public void A_claim_in_the_future_counts_as_made_now_so_the_next_one_is_a_day_away()
    {
        using var menu = Claimed(-48, 3);
        Assert.Equal(0, Streak.availableReward);
        var stored = StoredDates.ParseRoundTripOr(Prefs.GetString(PrefKeys.LastRewardTime, ""), DateTime.MinValue);
        // The future time is replaced in the prefs by the current one. If the stored text did not
        // parse, MinValue would fail this comparison.
        Assert.Equal(RewardMenu.Start, stored, TimeSpan.FromSeconds(1));
        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains(PrefKeys.LastRewardTime, StringComparison.Ordinal));

        menu.ShiftAndResume(TimeSpan.FromHours(24));
        // 24 hours after the corrected time the streak goes on from 3 to 4; measured from the
        // seeded time, the claim would still lie a day ahead.
        Assert.Equal(4, Streak.availableReward);
        Assert.True(RewardMenu.Find(Claim)!.ActiveSelf);
    }

    /// <summary>
    /// The claim is 2 hours old. Without debugging the offset is ignored and nothing is due; with
    /// it, 2 + 48 is 50 hours, so the streak lapses to day 1. The largest int is rejected with a
    /// warning and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 48, 0)]
    [InlineData(true, 48, 1)]
    [InlineData(true, int.MaxValue, 0)]
    public void The_stored_test_offset_counts_only_while_debugging(bool debugging, int hours, int expected)
    {
        using var menu = RewardMenu.Open(p =>
        {
            p.SetString(PrefKeys.LastRewardTime, StoredDates.ToRoundTrip(RewardMenu.Start.AddHours(-2)));
            p.SetInt(PrefKeys.LastReward, 1);
            p.SetInt(PrefKeys.DebugTime, hours);
        });
        // The flag must be set before LoadDebugTime, which depends on it, and CheckRewards then
        // works out the day again with the offset.
        RewardMenu.Find(DailyRewardsWindow.Name)!.GetComponent<DailyRewardsInterface>()!.isDebug = debugging;
        Streak.LoadDebugTime();
        Streak.CheckRewards();
        Assert.Equal(expected, Streak.availableReward);
        Assert.Equal(hours == int.MaxValue, menu.Host.Warnings.Any(w => w.Text.Contains("test offset", StringComparison.Ordinal)));
    }

    [Fact]
    public void Text_that_does_not_read_is_due_now()
    {
        using var menu = RewardMenu.Open(p =>
        {
            p.SetString(PrefKeys.LastRewardTime, "yesterday, roughly");
            p.SetInt(PrefKeys.LastReward, 2);
        });
        // An unreadable time keeps the streak: after day 2 comes day 3, not day 1.
        Assert.Equal(3, Streak.availableReward);
        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains("yesterday, roughly", StringComparison.Ordinal));
    }

    [Fact]
    public void The_seventh_claim_of_one_window_gives_a_health_kit_instead()
    {
        using var menu = RewardMenu.Open(streakDue: true);
        menu.Show(RewardMenu.Daily);
        int coins = 0;
        // OK closes the window, so a round ends by moving the clock a day and opening it again
        // from the daily panel, ready for the next claim.
        for (int day = 1; day <= 6; day++)
        {
            Assert.True(RewardMenu.Press(Claim), $"day {day}");
            coins += DailyRewardsWindow.Rewards[day - 1].Coins;
            Assert.Equal(coins, menu.Coins);
            Assert.True(RewardMenu.Press(RewardOk));
            menu.ShiftAndResume(TimeSpan.FromHours(24));
            Assert.True(RewardMenu.Press(RewardMenu.Daily + "/StreakCard/Open"));
        }
        Assert.True(RewardMenu.Press(Claim));
        // The seventh claim adds no coins. It stores a health kit and the completion flag, and
        // LastReward stays at 6.
        Assert.Equal(coins, menu.Coins);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Health, 0));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SevenDayRewardCompleted, 0));
        Assert.Equal(6, Prefs.GetInt(PrefKeys.LastReward, 0));
    }

    [Fact]
    public void The_window_opens_from_the_daily_panel_and_is_one_instance_across_scene_loads()
    {
        using var menu = RewardMenu.Open();
        Assert.False(RewardMenu.Shown(RewardMenu.Streak));
        menu.Show(RewardMenu.Daily);
        Assert.True(RewardMenu.Press(RewardMenu.Daily + "/StreakCard/Open"));
        Assert.True(RewardMenu.Shown(RewardMenu.Streak));
        // With 21 hours and some minutes left of 24, the default prefs must hold a claim between
        // two and three hours old.
        Assert.StartsWith("Come back in 21:", RewardMenu.Text(RewardMenu.Streak + "/TimeDue").Text, StringComparison.Ordinal);
        Assert.False(RewardMenu.Shown(RewardMenu.Streak + "/Debug"));
        var kept = Streak;

        // Loading the menu again must not leave a second rewards object, so both the reference and
        // the number found are checked.
        menu.Host.Engine.Scenes.Load(GameScenes.MainMenu);
        menu.Host.Frames(2);
        Assert.Same(kept, DailyRewards.instance);
        Assert.Single(GameObject.FindObjectsOfType<DailyRewards>());

        menu.Host.Engine.Scenes.Load(GameScenes.Gameplay);
        menu.Host.Frames(2);
        Assert.Same(kept, DailyRewards.instance);
        Assert.True(kept.IsAlive);
    }
}
