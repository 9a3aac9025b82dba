/*
 * Runs the simulated ad networks inside a headless host and checks the events they raise against
 * game time. A test takes the primary or mediation network from the host's engine, subscribes
 * through Listen, asks for a load, steps the host until the answer arrives and then shows the ad.
 * Loads must be answered before a show or a banner can succeed, so most tests run a few frames
 * first. Full-screen ads appear as one Card on the shared AdNetworks object, and banners as
 * entries in its Banners list.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

public class AdNetworksTests
{
    /// <summary>
    /// The scene is empty because the host needs one to start, while the ads need nothing from it.
    /// </summary>
    private static HeadlessHost Host() => HeadlessHost.Start("Empty", scenes => scenes.Register("Empty", () => { }));

    /// <summary>
    /// Collects only events raised after the call, so where a test calls it decides whether the
    /// Loaded event is in the list.
    /// </summary>
    private static List<AdEvent> Listen(SimulatedAdNetwork network)
    {
        var heard = new List<AdEvent>();
        network.Events += heard.Add;
        return heard;
    }

    [Fact]
    public void A_load_answers_through_the_main_thread_queue_a_frame_later_at_least()
    {
        using var host = Host();
        var network = AdNetworks.Of(host.Engine).Primary;
        var heard = Listen(network);
        network.Load("unit-a", AdFormat.Interstitial);
        Assert.False(network.IsReady("unit-a"));

        host.Frames(1);
        // The first frame must bring nothing and the second the answer, so code that asks for a
        // load never gets its event inside the call or on the next frame.
        Assert.Empty(heard);
        host.Frames(1);
        Assert.Equal([AdEventKind.Loaded], heard.Select(e => e.Kind));
        Assert.True(network.IsReady("unit-a"));
    }

    /// <summary>
    /// Each row gives the full event order for one scripted ending. Revenue is paid as soon as the
    /// ad is shown, even if it is closed early, while Rewarded comes only from a completed run. A
    /// failed show raises ShowFailed alone, with no Closed, and RewardTwice repeats Rewarded before
    /// closing.
    /// </summary>
    [Theory]
    [InlineData(AdShowAnswer.Complete, new[] { AdEventKind.Shown, AdEventKind.RevenuePaid, AdEventKind.Rewarded, AdEventKind.Closed })]
    [InlineData(AdShowAnswer.EarlyClose, new[] { AdEventKind.Shown, AdEventKind.RevenuePaid, AdEventKind.Closed })]
    [InlineData(AdShowAnswer.ShowFailure, new[] { AdEventKind.ShowFailed })]
    [InlineData(AdShowAnswer.RewardTwice, new[] { AdEventKind.Shown, AdEventKind.RevenuePaid, AdEventKind.Rewarded, AdEventKind.Rewarded, AdEventKind.Closed })]
    public void A_rewarded_show_pays_only_when_it_runs_to_its_end(AdShowAnswer answer, AdEventKind[] events)
    {
        using var host = Host();
        var network = AdNetworks.Of(host.Engine).Mediation;
        network.Load("rewarded", AdFormat.Rewarded);
        host.Frames(3);
        // Subscribed after the load has been answered, so the expected lists begin with the show's
        // own events.
        var heard = Listen(network);
        network.Script(AdFormat.Rewarded, answer);

        Assert.True(network.Show("rewarded", AdFormat.Rewarded));
        // A rewarded ad runs 6 s by default, so 6.2 s carries it past its end.
        host.Step(6.2f);

        Assert.Equal(events, heard.Select(e => e.Kind));
        // A shown ad is used up, even when showing it failed, and needs a new load.
        Assert.False(network.IsReady("rewarded"));
        Assert.Null(AdNetworks.Of(host.Engine).Card);
    }

    [Fact]
    public void The_card_holds_the_game_s_scaled_time_without_touching_its_time_scale()
    {
        using var host = Host();
        var ads = AdNetworks.Of(host.Engine);
        ads.Primary.Load("inter", AdFormat.Interstitial);
        host.Frames(3);
        ads.Primary.Show("inter", AdFormat.Interstitial);
        float scaled = Time.Now;

        host.Step(3f);
        // Scaled time stands still under the card although the scale stays 1 and the engine is not
        // paused, so neither of those tells a caller that an ad is up.
        Assert.Equal(scaled, Time.Now);
        Assert.Equal(1f, Time.Scale);
        Assert.False(host.Engine.IsPaused);

        // Brings the total to 6.2 s, after which the card has gone without being closed by hand.
        // It must therefore count on time that keeps running while scaled time is held.
        host.Step(3.2f);
        Assert.Null(ads.Card);
        host.Step(1f);
        // The margin below a full second leaves room for the step being made of whole frames.
        Assert.True(Time.Now > scaled + 0.9f);
    }

    [Fact]
    public void An_interstitial_closes_only_after_two_seconds_and_an_early_rewarded_close_forfeits()
    {
        using var host = Host();
        var ads = AdNetworks.Of(host.Engine);
        var heard = Listen(ads.Primary);
        ads.Primary.Load("inter", AdFormat.Interstitial);
        ads.Primary.Load("reward", AdFormat.Rewarded);
        host.Frames(3);

        ads.Primary.Show("inter", AdFormat.Interstitial);
        host.Step(1.9f);
        // At 1.9 s the close is ignored and the card stays; the next 0.2 s brings it to 2.1 s,
        // past the 2 s limit, and the same call works.
        ads.Card!.Close();
        Assert.NotNull(ads.Card);
        host.Step(0.2f);
        ads.Card!.Close();
        Assert.Null(ads.Card);

        host.Frames(2);
        ads.Primary.Show("reward", AdFormat.Rewarded);
        host.Step(1f);
        // A rewarded ad can be closed from the start of its run, unlike the interstitial, but
        // closing it at 1 s gives up the reward.
        Assert.True(ads.Card!.CanClose);
        ads.Card.Close();
        // Runs past the ad's full 6 s to show that no late reward follows the early close.
        host.Step(6f);
        Assert.DoesNotContain(heard, e => e.Kind == AdEventKind.Rewarded);
        Assert.Equal(2, heard.Count(e => e.Kind == AdEventKind.Closed));
    }

    [Theory]
    [InlineData(AdLoadAnswer.NoFill, "NoFill", 0.1f)]
    [InlineData(AdLoadAnswer.Silence, "Timeout", 10.1f)]
    public void A_load_with_nothing_to_serve_fails_at_once_and_a_silent_one_at_the_timeout(AdLoadAnswer answer, string code, float after)
    {
        using var host = Host();
        var network = AdNetworks.Of(host.Engine).Mediation;
        var heard = Listen(network);
        network.Script(AdFormat.Banner, answer);
        network.Load("banner", AdFormat.Banner);

        // Stops just short of the expected answer. For the silent load that is 9.9 s, and the next
        // step reaches 10.2 s, beyond the 10 s timeout; for no fill it comes to -0.1 s, so the
        // answer falls wholly within the following 0.3 s.
        host.Step(after - 0.2f);
        Assert.Empty(heard);
        host.Step(0.3f);
        Assert.Equal([new AdEvent(AdEventKind.LoadFailed, "banner", AdFormat.Banner, code)], heard);
    }

    [Fact]
    public void With_advertisements_off_every_load_answers_no_fill()
    {
        using var host = Host();
        var ads = AdNetworks.Of(host.Engine);
        // Changed on the live profile before the loads, so it applies to a network that already
        // exists. The default fill rate is 1, so the refusals come from this switch and not from
        // chance.
        ads.Profile.AdsOff = true;
        var heard = Listen(ads.Primary);
        ads.Primary.Load("a", AdFormat.Interstitial);
        ads.Primary.Load("b", AdFormat.Rewarded);
        host.Frames(3);

        Assert.Equal(2, heard.Count(e => e.Kind == AdEventKind.LoadFailed && e.Detail == "NoFill"));
        Assert.False(ads.Primary.Show("a", AdFormat.Interstitial));
    }

    [Fact]
    public void A_banner_strip_shows_at_its_anchor_once_loaded_and_hides()
    {
        using var host = Host();
        var ads = AdNetworks.Of(host.Engine);
        // Before its load is answered a banner is refused with false and no strip is made.
        Assert.False(ads.Mediation.ShowBanner("mrec", AdFormat.MediumRectangle, BannerAnchor.BottomLeft));
        ads.Mediation.Load("mrec", AdFormat.MediumRectangle);
        host.Frames(3);

        Assert.True(ads.Mediation.ShowBanner("mrec", AdFormat.MediumRectangle, BannerAnchor.BottomLeft));
        // The strip object is held on to because hiding must act on it: the same instance turns
        // invisible.
        var strip = Assert.Single(ads.Banners);
        Assert.True(strip.Visible);
        Assert.Equal((300f, 250f), (strip.Width, strip.Height));
        ads.Mediation.HideBanner("mrec");
        Assert.False(strip.Visible);
    }
}
