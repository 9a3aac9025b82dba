using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The attribution service's side of advertisements: its start-up with the app key, and one impression record per
/// paid advertisement (eCPM in dollars per thousand, as a double). Mediation-network payments also send
/// "ad_impression" to the app-services analytics; primary-network ones do not. Unit ids and keys never reach the log
/// whole: the impression line masks the ad id.
/// </summary>
public static class AttributionTracker
{
    public const string RecordName = "ad_impression_record";
    public const string PrimaryPlatform = "Admob", PrimaryMediation = "admob_sdk", MediationPlatform = "applovin_max";
    public const string MediationCompany = "AppLovin";

    /// <summary>Ad type codes of the record.</summary>
    public const int Rewarded = 1, AppOpen = 2, Interstitial = 3, Banner = 5, MediumRectangle = 10;

    private static readonly IReadOnlyList<AnalyticsParameter> PrimaryProperties =
    [
        AnalyticsParameter.Of("K1", "V1"),
        AnalyticsParameter.Of("K2", "V2"),
        AnalyticsParameter.Of("K3", 2L),
    ];

    /// <summary>Starts the attribution service with the app key; an empty key is a misconfiguration.</summary>
    public static bool Initialize(string? appKey, bool debugMode)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Log.Error("Attribution: no app key is configured; impressions are not attributed.");
            return false;
        }
        Log.Info(debugMode ? "Attribution started (debug mode)." : "Attribution started.");
        return true;
    }

    /// <summary>A paid mediation-network advertisement: revenue in dollars from the serving network's placement.</summary>
    public static void TrackAdImpression(string? networkName, string? placement, int adType, double revenueDollars) =>
        Send(networkName ?? "", MediationPlatform, placement ?? "", adType, revenueDollars * 1000d, "USD", null);

    /// <summary>A paid primary-network advertisement: value in micros of the currency.</summary>
    public static void TrackAdImpressionAdmob(string? unitId, int adType, long valueMicros, string? currencyCode, string? sourceName) =>
        Send(PrimaryPlatform, PrimaryMediation, unitId ?? "", adType, valueMicros / 1_000_000d * 1000d, currencyCode ?? "", PrimaryProperties);

    /// <summary>"ad_impression" of a mediation-network payment, parameters in their order.</summary>
    public static void SendAdImpression(string? networkName, string? adUnitId, string? adFormat, double revenueDollars) =>
        AnalyticsEvents.Send(AnalyticsEvents.AdImpression,
            AnalyticsParameter.Of("ad_platform", MediationCompany),
            AnalyticsParameter.Of("ad_source", networkName ?? ""),
            AnalyticsParameter.Of("ad_unit_name", adUnitId ?? ""),
            AnalyticsParameter.Of("ad_format", adFormat ?? ""),
            AnalyticsParameter.Of("value", revenueDollars),
            AnalyticsParameter.Of("currency", "USD"));

    /// <summary>An id with all but its last four characters hidden.</summary>
    public static string Mask(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        int shown = Math.Min(4, id.Length / 3);
        return new string('*', id.Length - shown) + id[^shown..];
    }

    private static void Send(string platform, string mediation, string adId, int adType, double ecpm, string currency, IReadOnlyList<AnalyticsParameter>? custom)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "[SendImpressionData] ImpressionAttributes: Platform={0}, AdID={1}, AdType={2}, Revenue={3}, Currency={4}",
            platform, Mask(adId), adType, ecpm, currency));
        var fields = new List<AnalyticsParameter>(9)
        {
            AnalyticsParameter.Of("ad_platform", platform),
            AnalyticsParameter.Of("mediation_platform", mediation),
            AnalyticsParameter.Of("ad_appid", ""),
            AnalyticsParameter.Of("ad_id", adId),
            AnalyticsParameter.Of("ad_type", (long)adType),
            AnalyticsParameter.Of("ad_ecpm", ecpm),
            AnalyticsParameter.Of("currency_type", currency),
            AnalyticsParameter.Of("is_rendered", true),
        };
        if (custom is not null) fields.Add(AnalyticsParameter.Of("customProperties", custom));
        Analytics.Send(AnalyticsEvent.AttributionService, RecordName, fields.ToArray());
    }
}
