/*
 * Checks the records that AttributionTracker sends for advertisement impressions, their units,
 * their parameter order and the masked log line. Each test starts a services host, runs one frame,
 * calls the tracker directly and reads back the host's analytics journal or log. Primary payments
 * arrive in micros and mediation payments in dollars, and both must end up as dollars per thousand
 * impressions.
 */
using Fireline.Game.Services;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>Impression records: eCPM in dollars per thousand as a double; "ad_impression" for mediation payments only; ids masked in the log.</summary>
public class AttributionTests
{
    private const string PrimaryUnit = "ca-app-pub-0000000000000000/1111111111";

    /// <summary>
    /// Fails unless exactly one attribution record was sent, so a lost record and a doubled one are
    /// both caught.
    /// </summary>
    private static AnalyticsEvent Record(Fireline.Platform.Hosting.HeadlessHost host) =>
        Assert.Single(host.Analytics, e => e.Service == AnalyticsEvent.AttributionService);

    [Fact]
    public void A_primary_rewarded_advertisement_of_25000_micros_is_an_eCPM_of_25_and_no_ad_impression()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);

        // 25,000 micros are 0.025 dollars for one impression, and 0.025 × 1000 gives the eCPM of
        // 25.
        AttributionTracker.TrackAdImpressionAdmob(PrimaryUnit, AttributionTracker.Rewarded, 25_000, "USD", "AdMob");

        var record = Record(host);
        Assert.Equal(25.0, record.Parameter("ad_ecpm")!.Value.Double);
        Assert.Equal(AnalyticsValueKind.Double, record.Parameter("ad_ecpm")!.Value.Kind);
        Assert.Equal(1, record.Int("ad_type"));
        Assert.Equal("USD", record.Parameter("currency_type")!.Value.Text);
        Assert.Equal(PrimaryUnit, record.Parameter("ad_id")!.Value.Text);
        // Compares the names as a sequence, so moving a parameter breaks the test as surely as
        // dropping one.
        Assert.Equal(["ad_platform", "mediation_platform", "ad_appid", "ad_id", "ad_type", "ad_ecpm", "currency_type", "is_rendered", "customProperties"],
            record.Parameters.Select(p => p.Name));
        // The group mixes texts with an integer, so integers are formatted with the invariant
        // culture before the comparison.
        Assert.Equal([("K1", "V1"), ("K2", "V2"), ("K3", "2")],
            record.Parameter("customProperties")!.Value.Group.Select(p => (p.Name, p.Kind == AnalyticsValueKind.Integer ? p.Integer.ToString(System.Globalization.CultureInfo.InvariantCulture) : p.Text)));
        Assert.NotEqual(record.Parameter("ad_platform")!.Value.Text, record.Parameter("mediation_platform")!.Value.Text);
        Assert.DoesNotContain(AnalyticsEvents.AdImpression, host.AppNames());
    }

    [Fact]
    public void A_mediation_payment_is_a_record_at_1000_times_the_revenue_and_an_ad_impression_in_its_order()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);

        // A mediation payment takes two calls: this one sends the ad_impression event and the next
        // sends the attribution record.
        AttributionTracker.SendAdImpression("AppLovin Bidding", "max-unit-424242", "INTER", 0.0042);
        AttributionTracker.TrackAdImpression("AppLovin Bidding", "placement-424242", AttributionTracker.Interstitial, 0.0042);

        var record = Record(host);
        // 0.0042 × 1000 is 4.2. It is compared to 12 decimals because the product of two doubles
        // need not be exact.
        Assert.Equal(4.2, record.Parameter("ad_ecpm")!.Value.Double, 12);
        Assert.Equal("AppLovin Bidding", record.Parameter("ad_platform")!.Value.Text);
        Assert.Equal(3, record.Int("ad_type"));
        Assert.Null(record.Parameter("customProperties"));
        var impression = Assert.Single(host.AppEvents());
        Assert.Equal("ad_impression", impression.Name);
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters.Select(p => p.Name));
        Assert.Equal(0.0042, impression.Parameter("value")!.Value.Double);
    }

    [Fact]
    public void The_impression_line_masks_the_ad_id()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);

        AttributionTracker.TrackAdImpressionAdmob(PrimaryUnit, AttributionTracker.Banner, 1_000, "EUR", "AdMob");

        var line = Assert.Single(host.LogLines, l => l.Text.StartsWith("[SendImpressionData]", StringComparison.Ordinal));
        Assert.DoesNotContain(PrimaryUnit, line.Text, StringComparison.Ordinal);
        // All but the last four characters become stars, so the mask is as long as the id itself.
        Assert.Contains("AdID=" + new string('*', PrimaryUnit.Length - 4) + "1111,", line.Text, StringComparison.Ordinal);
        // Revenue in the line is the eCPM too: 1,000 micros are 0.001 dollars, times 1000 is 1.
        // The currency is passed through unconverted.
        Assert.Contains("AdType=5, Revenue=1, Currency=EUR", line.Text, StringComparison.Ordinal);
    }
}
