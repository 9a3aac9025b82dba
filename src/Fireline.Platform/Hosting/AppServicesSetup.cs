using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Platform.Hosting;

/// <summary>Gives a new engine its app services: the data folder, analytics with its file when there is a folder, and their shutdown.</summary>
public static class AppServicesSetup
{
    public static void Install(Engine engine, string? dataFolder)
    {
        var analytics = AnalyticsService.Of(engine);
        if (string.IsNullOrWhiteSpace(dataFolder)) return;
        engine.Set(new DataFolder(dataFolder));
        analytics.AddSink(new AnalyticsFileSink(dataFolder));
    }

    /// <summary>Lets the analytics writer finish and stops crash reports naming this run's folder.</summary>
    public static void Shutdown(Engine engine)
    {
        engine.Get<AnalyticsService>()?.Dispose();
        CrashReports.Detach(engine);
    }
}
