/*
 * Runs each way an advertisement can go wrong against each place that pays for one, and checks
 * that payment comes once or not at all. Configure and Script plant the fault when the range
 * starts, while scene changes and foreground events are played out in the test body. Ask then
 * triggers the placement, time is stepped past the advertisement, and coins, grenades or
 * ammunition are compared with the expected outcome. Two further tests cover a retry after a
 * failed show and a double tap.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Services.Ads;

public class AdFaultTests
{
    /// <summary>
    /// Complete is the control case with nothing planted. A new member needs a place in Script,
    /// Configure or the test body, and a decision on whether it still pays.
    /// </summary>
    public enum Fault { NoFill, ShowFailure, EarlyClose, LoadTimeout, RewardTwice, SharedUnitId, SceneChange, ForegroundDuringAd, Complete }

    public enum Placement { Doubling, Reload, Grenades, Bonus }

    /// <summary>
    /// Nine faults times four placements give 36 cases. New enum members join by themselves.
    /// </summary>
    public static TheoryData<Fault, Placement> Cases()
    {
        var data = new TheoryData<Fault, Placement>();
        foreach (var fault in Enum.GetValues<Fault>())
            foreach (var placement in Enum.GetValues<Placement>())
                data.Add(fault, placement);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_is_granted_once_and_only_when_the_advertisement_was_watched_to_its_end(Fault fault, Placement placement)
    {
        using var ads = AdRange.Start(configure: a => Configure(a, fault), script: n => Script(n, fault));
        // Equal unit ids log an error, which has to be declared as expected.
        if (fault == Fault.SharedUnitId) ads.Host.ExpectError("share one unit id");
        var gun = ads.Range.Gun;
        var inventory = ads.Range.Inventory;
        inventory.grenade = 0;
        // Starting five rounds short and with no grenades makes a paid outcome differ from an
        // unpaid one.
        gun.currentammo = gun.clipSize - 5;
        gun.ammo = 100;

        Ask(ads, placement);
        // The relay's loading panel runs 5 s before the show; the gun's requests show at once.
        ads.Host.Step(placement is Placement.Doubling or Placement.Bonus ? 5.5f : 0.5f);
        // The advertisement is on screen by now: 5.5 s is past the 5 s panel, and the gun's
        // requests needed no panel. Raising the event earlier would not test an overlap.
        if (fault == Fault.ForegroundDuringAd) ads.Ads.OnAppStateChanged(AppState.Foreground);
        if (fault == Fault.SceneChange)
        {
            // The next scene's dispatcher holds the same id: a reward wrongly handed to it would pay.
            int id = RewardManager.Instance!._ID;
            ads.Host.Engine.Scenes.Load(WeaponRange.SceneName);
            new GameObject("RewardManager").AddComponent<RewardManager>()._ID = id;
        }
        // Long enough for the advertisement to end and for a wrong late payment to show up.
        ads.Host.Step(12f);

        // RewardTwice still counts as granted, but the amounts below are those of a single
        // payment, so a second one fails the case.
        bool granted = fault is Fault.Complete or Fault.RewardTwice or Fault.SharedUnitId or Fault.ForegroundDuringAd;
        switch (placement)
        {
            case Placement.Doubling: Assert.Equal(granted ? AdRange.LevelCoins : 0, ads.Coins); break;
            case Placement.Bonus: Assert.Equal(granted ? 500 : 0, ads.Coins); break;
            case Placement.Grenades:
                Assert.Equal(granted ? 4 : 0, Prefs.GetInt(PrefKeys.Gernade, 0));
                // After a scene change the inventory belongs to the unloaded scene, so only the
                // stored count is compared then.
                if (fault != Fault.SceneChange) Assert.Equal(granted ? 4 : 0, inventory.grenade);
                break;
            case Placement.Reload:
                // A refill leaves nothing in the preferences, so after a scene change this
                // placement is judged by the warning below.
                if (fault != Fault.SceneChange) Assert.Equal(granted ? gun.clipSize : gun.clipSize - 5, gun.currentammo);
                break;
        }
        if (fault == Fault.RewardTwice) Assert.Single(ads.Host.Warnings, w => w.Text.Contains("second reward", StringComparison.Ordinal));
        if (fault == Fault.SceneChange) Assert.Single(ads.Host.Warnings, w => w.Text.Contains("after the scene it was asked in had unloaded", StringComparison.Ordinal));
        // The foreground advertisement is not shown while one is on screen.
        if (fault == Fault.ForegroundDuringAd) Assert.Equal(1, ads.RewardedShows);
        // Holds for each fault: a failed, cut short or missing advertisement must not leave the
        // flag raised.
        Assert.False(ads.Ads.DisplayingAd);
    }

    [Fact]
    public void The_doubling_stays_usable_after_a_failed_show_and_pays_once_when_watched()
    {
        using var ads = AdRange.Start(script: n =>
        {
            // One answer is queued, so only the first show fails and the second runs to its end.
            n.Mediation.Script(AdFormat.Rewarded, AdShowAnswer.ShowFailure);
        });
        Assert.True(UIHitTest.Click(ads.Doubling));
        ads.Host.Step(7f);
        Assert.Equal(0, ads.Coins);
        Assert.True(ads.Doubling.Interactable);

        Assert.True(UIHitTest.Click(ads.Doubling));
        // Covers the 5 s panel and then the advertisement itself.
        ads.Host.Step(12f);
        Assert.Equal(AdRange.LevelCoins, ads.Coins);

        // A later advertisement holding the same id (the return to the foreground) doubles nothing more.
        ads.Ads.OnAppStateChanged(AppState.Foreground);
        ads.Host.Step(12f);
        // Proves that the resume advertisement really ran; without it the unchanged coins would
        // say nothing.
        Assert.Equal(1, ads.Networks.Mediation.Shows.Count(s => s.UnitId == ads.Ads.ResumeRewardedAdUnitId));
        Assert.Equal(AdRange.LevelCoins, ads.Coins);
    }

    [Fact]
    public void A_double_tap_on_a_paying_button_gives_one_panel_one_show_and_one_payment()
    {
        using var ads = AdRange.Start();
        Assert.True(UIHitTest.Click(ads.Bonus));
        ads.Host.Step(2f);
        // The second tap comes 2 s into the 5 s panel and the button still accepts it, so the
        // repeat has to be stopped behind the button.
        Assert.True(UIHitTest.Click(ads.Bonus));
        Assert.True(ads.Ads.rewardLoading!.ActiveSelf);
        ads.Host.Step(12f);

        // By now 14 s have passed. A second sequence begun at 2 s would have shown at 7 s and been
        // counted.
        Assert.Equal(1, ads.RewardedShows);
        Assert.Equal(500, ads.Coins);
        Assert.False(ads.Ads.rewardLoading.ActiveSelf);
    }

    /// <summary>
    /// Doubling and Bonus are screen buttons whose click must be accepted; the other two go through
    /// the gun's input.
    /// </summary>
    private static void Ask(AdRange ads, Placement placement)
    {
        switch (placement)
        {
            case Placement.Doubling: Assert.True(UIHitTest.Click(ads.Doubling)); break;
            case Placement.Bonus: Assert.True(UIHitTest.Click(ads.Bonus)); break;
            case Placement.Reload: ads.Press("Reload"); break;
            case Placement.Grenades: ads.Press("ThrowGrenade"); break;
        }
    }

    private static void Configure(Fireline.Game.Services.AdManagerAdmobMax ads, Fault fault)
    {
        if (fault == Fault.SharedUnitId) ads.ResumeRewardedAdUnitId = ads.RewardedAdUnitId;
    }

    private static void Script(AdNetworks networks, Fault fault)
    {
        // Both networks get the fault, so it strikes whichever one serves the request. Faults
        // without a case here leave the networks as they are.
        foreach (var network in (SimulatedAdNetwork[])[networks.Primary, networks.Mediation])
        {
            switch (fault)
            {
                case Fault.NoFill: networks.Profile.AdsOff = true; break;
                // Twenty silent answers keep later load attempts unanswered too, not just the
                // first.
                case Fault.LoadTimeout: network.Script(AdFormat.Rewarded, Enumerable.Repeat(AdLoadAnswer.Silence, 20).ToArray()); break;
                case Fault.ShowFailure: network.Script(AdFormat.Rewarded, AdShowAnswer.ShowFailure); break;
                case Fault.EarlyClose: network.Script(AdFormat.Rewarded, AdShowAnswer.EarlyClose); break;
                case Fault.RewardTwice: network.Script(AdFormat.Rewarded, AdShowAnswer.RewardTwice); break;
            }
        }
    }
}
