/*
 * Turns a named set of integers into an array of analytics parameters, logs the event, then hands
 * it to Analytics tagged as the engine service's; nothing is kept between calls.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>The engine-side analytics service: custom events whose parameters are integers by name.</summary>
public static class EngineAnalytics
{
    public static void CustomEvent(string name, IReadOnlyDictionary<string, int> parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("An engine analytics event without a name was not sent.");
            return;
        }
        // Null parameters count as none, so the event still goes out.
        var list = new AnalyticsParameter[parameters?.Count ?? 0];
        int i = 0;
        if (parameters is not null)
            foreach (var (key, value) in parameters) list[i++] = AnalyticsParameter.Of(key, (long)value);
        Log.Info($"Engine analytics event '{name}' ({string.Join(", ", list)}).");
        Analytics.Send(AnalyticsEvent.EngineService, name, list);
    }
}
