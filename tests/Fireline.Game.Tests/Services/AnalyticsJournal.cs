using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>Reads what a headless run sent to the analytics services.</summary>
internal static class AnalyticsJournal
{
    /// <summary>The engine-side events, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> EngineEvents(this HeadlessHost host) =>
        host.Analytics.Where(e => e.Service == AnalyticsEvent.EngineService).ToArray();

    /// <summary>The app-services analytics events, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> AppEvents(this HeadlessHost host) =>
        host.Analytics.Where(e => e.Service == AnalyticsEvent.AppService).ToArray();

    /// <summary>The value of an integer parameter; fails the test when the event has none of that name.</summary>
    public static long Int(this AnalyticsEvent e, string name)
    {
        var parameter = e.Parameter(name);
        Assert.True(parameter is { Kind: AnalyticsValueKind.Integer }, $"'{e.Name}' has no integer parameter '{name}'");
        return parameter!.Value.Integer;
    }
}
