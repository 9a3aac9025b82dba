using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>One impression record of a paid advertisement, in the attribution SDK's field order.</summary>
public sealed record AdImpressionRecord(string ad_platform, string mediation_platform, string ad_appid, string ad_id, int ad_type,
    double ad_ecpm, string currency_type, bool is_rendered, IReadOnlyDictionary<string, object>? customProperties);

/// <summary>The attribution SDK stand-in: started with an app key (never logged), it keeps each impression record in memory.</summary>
public sealed class AttributionService
{
    private readonly List<AdImpressionRecord> _impressions = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Impression records tracked so far, in order.</summary>
    public IReadOnlyList<AdImpressionRecord> Impressions => _impressions;

    public void Initialize(string appKey)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Log.Warning("Attribution: no app key; impressions are kept but not attributed.");
            return;
        }
        IsInitialized = true;
        Log.Info("Attribution initialised.");
    }

    public void TrackAdImpression(AdImpressionRecord record) => _impressions.Add(record);

    /// <summary>The attribution service of an engine, made on first use.</summary>
    public static AttributionService Of(Engine engine)
    {
        var service = engine.Get<AttributionService>();
        if (service is not null) return service;
        service = new AttributionService();
        engine.Set(service);
        return service;
    }
}
