/*
 * Covers the seven-rung daily ladder, which shows itself at the start while a claim is due.
 * RewardDay holds the number of claims made, so it also picks the next reward from 0 to 6, and 7
 * means finished. A claim grants the reward, advances RewardDay and shows a reward panel, whose OK
 * closes the ladder until the next day.
 */
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

public sealed class DailyLadderTests
{
    private const string Claim = RewardMenu.Ladder + "/Claim";
    private const string Reward = RewardMenu.Ladder + "/rewardPannel";

    /// <summary>
    /// No claim time is seeded, which leaves the chosen rung claimable at once.
    /// </summary>
    private static RewardMenu Due(int rewardDay) => RewardMenu.Open(p => p.SetInt(PrefKeys.RewardDay, rewardDay));

    /// <summary>
    /// Columns are the stored day, coins gained, gun index (-1 for none), panel text and whether
    /// the coin effect shows. The last rung lists gun 13 as one sample of the many it unlocks.
    /// </summary>
    [Theory]
    [InlineData(0, 500, -1, "Congratulations!! \nYou Got 500 Coins", true)]
    [InlineData(1, 0, 9, "Congratulations!! \nPHARAOH SHOT GUN Has Been Unlocked", false)]
    [InlineData(2, 5000, -1, "Congratulations!! \nYou Got 5000 Coins", true)]
    [InlineData(3, 0, 11, "Congratulations!! \nMACHINE GUN Has Been Unlocked", false)]
    [InlineData(4, 25000, -1, "Congratulations!! \nYou Got 25000 Coins", true)]
    [InlineData(5, 0, 5, "Congratulations!! \nLMG HALOWEEN Has Been Unlocked", false)]
    [InlineData(6, 0, 13, "Congratulations!! \nEverything Has Been Unlocked", false)]
    public void Each_day_of_the_ladder_grants_its_reward_once(int rewardDay, int coins, int gun, string text, bool coinEffect)
    {
        using var menu = Due(rewardDay);
        Assert.True(RewardMenu.Shown(RewardMenu.Ladder));
        Assert.Equal("You can Claim Now", RewardMenu.Text(RewardMenu.Daily + "/LadderCard/timeDues").Text);
        // Object names count from 1, so a stored 0 marks Day 1 as today's.
        Assert.True(RewardMenu.Shown($"{RewardMenu.Ladder}/Day {rewardDay + 1}/Today"));

        Assert.True(RewardMenu.Press(Claim));
        menu.Host.Frames(1);

        Assert.Equal(coins, menu.Coins);
        if (gun >= 0) Assert.Equal(1, Prefs.GetInt(PrefKeys.GunUnlocked(gun), 0));
        Assert.Equal(rewardDay + 1, Prefs.GetInt(PrefKeys.RewardDay, 0));
        Assert.True(RewardMenu.Shown(Reward));
        Assert.Equal(text, RewardMenu.Text(Reward + "/rewardText").Text);
        Assert.Equal(coinEffect, RewardMenu.Shown(Reward + "/coinaffect"));
        if (rewardDay == 6)
        {
            // The final rung opens more than one gun: the three modes must read 29 and guns 1 to
            // 13 must be unlocked.
            for (int mode = 0; mode < 3; mode++) Assert.Equal(29, Prefs.GetInt(PrefKeys.LevelsUnlocked(mode), 0));
            for (int g = 1; g <= 13; g++) Assert.Equal(1, Prefs.GetInt(PrefKeys.GunUnlocked(g), 0));
        }

        // The panel's OK checks the gate again: the next claim waits a day.
        Assert.True(RewardMenu.Press(Reward + "/OK"));
        menu.Host.Frames(1);
        Assert.False(RewardMenu.Shown(RewardMenu.Ladder));
        // The match stops after the first digit of the wait, so the time used up by the frames
        // since the claim does not matter.
        Assert.StartsWith("Wait For Reward \n2", RewardMenu.Text(RewardMenu.Daily + "/LadderCard/timeDues").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_finished_ladder_stays_shut_and_grants_nothing_even_with_its_panel_forced_open()
    {
        using var menu = Due(7);
        Assert.False(RewardMenu.Shown(RewardMenu.Ladder));
        RewardMenu.Find(RewardMenu.Ladder)!.SetActive(true);
        menu.Host.Frames(1);

        // The button still accepts the press here, so the refusal has to come from the claim
        // logic, which leaves RewardDay at 7.
        Assert.True(RewardMenu.Press(Claim));
        Assert.Equal(7, Prefs.GetInt(PrefKeys.RewardDay, 0));
        Assert.Equal(0, menu.Coins);
        Assert.False(RewardMenu.Shown(Reward));
    }

    [Fact]
    public void Seven_presses_of_claim_in_a_row_make_one_claim()
    {
        using var menu = Due(0);
        var claim = RewardMenu.Button(Claim);
        // No frame runs between the clicks, so the first must block the others at once. A second
        // claim would move RewardDay to 2 and log a second event.
        for (int i = 0; i < 7; i++) Fireline.Platform.UI.UIHitTest.Click(claim);
        menu.Host.Step(0.5f);
        Assert.Equal(500, menu.Coins);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.RewardDay, 0));
        Assert.Single(menu.Host.Analytics, e => e.Name == "dailyreward_cailm_btn_clicked");
    }
}
