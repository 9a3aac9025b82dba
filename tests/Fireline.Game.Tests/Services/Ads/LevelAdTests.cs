/*
 * Plays real levels and checks how advertisements act on them: the doubling on the results panel,
 * the frozen level clock, the revive, rewarded grenades and the advertisement after a restored
 * window. Each test starts a LevelPlay, triggers the show or the payout, then steps the host past
 * the advertisement's length. Results are read from the stored prefs, the reward dispatcher and
 * the AdNetworks journal of shows and cards.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Services.Ads;

public class LevelAdTests
{
    /// <summary>
    /// The level pays 300 and a watched advertisement adds the same again, 300 + 300 = 600. An
    /// early close or a failed show leaves the balance at 300.
    /// </summary>
    [Theory]
    [InlineData(AdShowAnswer.Complete, 600)]
    [InlineData(AdShowAnswer.EarlyClose, 300)]
    [InlineData(AdShowAnswer.ShowFailure, 300)]
    public void The_results_doubling_waits_for_the_watched_advertisement(AdShowAnswer answer, int coins)
    {
        using var play = LevelPlay.Start(0, 2);
        play.KeepPlayerAlive();
        var networks = AdNetworks.Of(play.Host.Engine);
        // Both networks get the same answer, so the result does not depend on which one serves the
        // show.
        networks.Primary.Script(AdFormat.Rewarded, answer);
        networks.Mediation.Script(AdFormat.Rewarded, answer);
        play.Gm.bodyShotsCount = 3;
        play.Gm.LevelComplete();
        play.Host.Step(2.6f);
        Assert.True(play.Gm.MissionCompPanel!.ActiveSelf);
        Assert.Equal(300, Prefs.GetInt(PrefKeys.TotalCash, 0));

        Assert.True(UIHitTest.Click(play.Gm.btn2x!));
        Assert.Equal(3, RewardManager.Instance!._ID);
        // The balance is still 300 after 4.9 seconds, which shows that the click itself pays
        // nothing.
        play.Host.Step(4.9f);
        Assert.Equal(300, Prefs.GetInt(PrefKeys.TotalCash, 0));
        play.Host.Step(8f);

        Assert.Equal(coins, Prefs.GetInt(PrefKeys.TotalCash, 0));
        // The button is usable again only in the unpaid rows; after 600 it stays off, so the
        // doubling cannot be taken twice.
        Assert.Equal(coins == 300, play.Gm.btn2x!.Interactable);
    }

    [Fact]
    public void While_the_advertisement_is_up_the_level_stands_still_with_its_time_scale_untouched()
    {
        using var play = LevelPlay.Start(0, 2);
        play.KeepPlayerAlive();
        play.Host.Step(0.5f);
        // Id 5 pays nothing, so no reward disturbs the clock being measured.
        RewardManager.Instance!._ID = 5;
        Fireline.Game.Services.AdManagerAdmobMax.Instance!.ShowRewardedAd();
        play.Host.Frames(2);
        var card = AdNetworks.Of(play.Host.Engine).Card;
        Assert.NotNull(card);

        // Two clocks are compared: the scaled one must stand still while the real one runs on,
        // although the scale stays 1 and the engine is not paused.
        float scaled = Time.Now, real = Time.RealNow;
        play.Host.Step(3f);
        Assert.Equal(scaled, Time.Now);
        Assert.Equal(1f, Time.Scale);
        Assert.False(play.Host.Engine.IsPaused);
        // The 2.9 leaves a tenth of a second of slack below the 3 seconds stepped.
        Assert.True(Time.RealNow >= real + 2.9f);

        play.Host.Step(3.5f);
        Assert.Null(AdNetworks.Of(play.Host.Engine).Card);
        play.Host.Frames(2);
        Assert.True(Time.Now > scaled);
    }

    [Fact]
    public void The_revive_stores_nothing_as_its_reward_so_its_advertisement_grants_no_earlier_reward()
    {
        using var play = LevelPlay.Start(1, 3);
        // Id 0 would pay 500 coins. The revive must replace it with 5, or the balance checked at
        // the end would not be 0.
        RewardManager.Instance!._ID = 0;
        play.Player.hitpoints = 3f;
        play.Host.Step(5.2f);
        // Health is already back at 100 while the card is still up.
        Assert.Equal(100f, play.Player.hitpoints);
        Assert.NotNull(AdNetworks.Of(play.Host.Engine).Card);
        play.Host.Step(7f);

        var networks = AdNetworks.Of(play.Host.Engine);
        Assert.Equal(1, networks.Primary.Shows.Concat(networks.Mediation.Shows).Count(s => s.Format == AdFormat.Rewarded));
        Assert.Equal(5, RewardManager.Instance!._ID);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalCash, 0));
    }

    [Fact]
    public void Rewarded_grenades_give_four_grenades_through_the_level_and_hide_the_hint()
    {
        using var play = LevelPlay.Start(0, 2);
        play.KeepPlayerAlive();
        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        inventory.grenade = 0;
        // The hint is switched on first, otherwise finding it hidden at the end would prove
        // nothing.
        play.Gm.grenadeADTextObject!.SetActive(true);
        RewardManager.Instance!._ID = 4;
        RewardManager.Instance.OnEndRewardedAds();

        Assert.Equal(4, inventory.grenade);
        Assert.Equal(4, Prefs.GetInt(PrefKeys.Gernade, 0));
        Assert.False(play.Gm.grenadeADTextObject.ActiveSelf);
    }

    [Fact]
    public void A_restored_window_shows_the_resume_advertisement_after_its_loading_panel()
    {
        using var play = LevelPlay.Start(0, 2);
        play.KeepPlayerAlive();
        play.Host.Step(0.5f);
        var ads = Fireline.Game.Services.AdManagerAdmobMax.Instance!;
        var networks = AdNetworks.Of(play.Host.Engine);
        // Counts by unit id on both networks, so a show from another rewarded unit is not mistaken
        // for the resume one.
        int ResumeShows() => networks.Mediation.Shows.Count(s => s.UnitId == ads.ResumeRewardedAdUnitId)
                             + networks.Primary.Shows.Count(s => s.UnitId == ads.admobResumeRewarded_ID);

        // Pausing alone must show nothing. The restore brings up the loading panel within a frame,
        // and the advertisement follows within the next 5.2 seconds.
        play.Host.Engine.SetPaused(true);
        play.Host.Frames(2);
        Assert.Equal(0, ResumeShows());
        play.Host.Engine.SetPaused(false);
        play.Host.Frames(1);
        Assert.True(ads.rewardLoading!.ActiveSelf);
        play.Host.Step(5.2f);

        Assert.Equal(1, ResumeShows());
        Assert.NotNull(networks.Card);
    }
}
