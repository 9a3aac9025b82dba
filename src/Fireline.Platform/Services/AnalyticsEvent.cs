namespace Fireline.Platform.Services;

/// <summary>One analytics event as sent: when (UTC), to which service, its name and its parameters in order.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Service, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The app-services analytics.</summary>
    public const string AppService = "app";

    /// <summary>The engine-side analytics (integer parameters).</summary>
    public const string EngineService = "engine";

    /// <summary>The attribution service's impression records.</summary>
    public const string AttributionService = "attribution";

    /// <summary>The parameter of this name, if the event has one.</summary>
    public AnalyticsParameter? Parameter(string name)
    {
        foreach (var p in Parameters)
            if (string.Equals(p.Name, name, StringComparison.Ordinal)) return p;
        return null;
    }
}

/// <summary>Where analytics events go once they may leave the game.</summary>
public interface IAnalyticsSink
{
    /// <summary>Takes one event; called on the frame thread and must not block it.</summary>
    void Write(AnalyticsEvent analyticsEvent);
}
