/*
 * Checks the small components that tie advertisements to panels and buttons: the medium rectangle
 * that follows a panel, the hiding panel, the reward button that removes itself and the relay
 * event. Objects are switched off before their components are added, so the later SetActive(true)
 * is the moment under test. The rectangle test runs on a full AdHost; the others use an empty
 * scene with no advertisement manager.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services.Ads;

public class PlacementTests
{
    /// <summary>
    /// Gives null until a banner of this format exists, which is why the first check in the test
    /// uses a null-conditional read.
    /// </summary>
    private static BannerStrip? MediumRectangle(AdHost ads) =>
        ads.Networks.Banners.FirstOrDefault(b => b.Format == AdFormat.MediumRectangle);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_with_the_medium_rectangle_shows_it_while_open_and_a_hiding_panel_hides_it(bool mediation)
    {
        // The flag decides whether the services object is there, so the same steps run with and
        // without mediation.
        using var ads = AdHost.Start(services: mediation);
        var panel = new GameObject("Pause");
        panel.SetActive(false);
        panel.AddComponent<AdmobBigBannerAd>();
        var other = new GameObject("Settings");
        other.SetActive(false);
        other.AddComponent<bigbanerhide>();

        panel.SetActive(true);
        ads.Host.Frames(2);
        Assert.True(MediumRectangle(ads)?.Visible);
        Assert.Equal(BannerAnchor.BottomLeft, MediumRectangle(ads)!.Anchor);

        panel.SetActive(false);
        // No frame runs between the switch and the check, so hiding must take effect within the
        // SetActive call itself.
        Assert.False(MediumRectangle(ads)!.Visible);

        panel.SetActive(true);
        Assert.True(MediumRectangle(ads)!.Visible);
        // The first panel is still open here, so the hiding panel wins over it.
        other.SetActive(true);
        Assert.False(MediumRectangle(ads)!.Visible);
    }

    [Fact]
    public void Placements_without_an_advertisement_manager_do_nothing_and_log_no_error()
    {
        // The scene builder is empty, so each placement below meets a missing manager when it is
        // enabled, called and disabled.
        using var host = HeadlessHost.Start("Empty", s => s.Register("Empty", () => { }));
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        panel.AddComponent<AdmobBigBannerAd>();
        panel.AddComponent<bigbanner>();
        panel.AddComponent<bigbanerhide>();
        panel.AddComponent<WinFailAd>();
        var trigger = panel.AddComponent<IntersitailTrigger>();
        var relay = panel.AddComponent<OstrelleKit.RewaredAdsEvents>();

        panel.SetActive(true);
        trigger.showAd();
        relay.ShowRewaredAd();
        relay.ShowRewrdeAdwithoutLoading();
        panel.SetActive(false);
        host.Frames(2);

        Assert.Empty(host.Errors);
        Assert.Empty(AdNetworks.Of(host.Engine).Banners);
    }

    /// <summary>
    /// Only the exact value 1 hides the button. A stored 2 leaves it shown, so the flag is not read
    /// as "anything but zero".
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_reward_button_hides_itself_only_when_its_flag_is_1(int stored, bool shown)
    {
        using var host = HeadlessHost.Start("Empty", s => s.Register("Empty", () => { }));
        Prefs.SetInt("RemoveAds", stored);
        var button = new GameObject("Reward");
        button.SetActive(false);
        button.AddComponent<RemoveRewardBtn>().stringName = "RemoveAds";
        button.SetActive(true);

        Assert.Equal(shown, button.ActiveSelf);
    }

    [Fact]
    public void The_relay_raises_its_displayed_event_for_its_listeners()
    {
        using var host = HeadlessHost.Start("Empty", s => s.Register("Empty", () => { }));
        var relay = new GameObject("Relay").AddComponent<OstrelleKit.RewaredAdsEvents>();
        // Raised once with no listener attached, which must not throw; the count of 1 then comes
        // from the second call alone.
        relay.OnRewardedAdsDisplayed();
        int raised = 0;
        relay.onRewardedAdsDisplayed = () => raised++;
        relay.OnRewardedAdsDisplayed();

        Assert.Equal(1, raised);
    }
}
