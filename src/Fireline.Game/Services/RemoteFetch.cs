using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The fetch both remote-configuration starters run: fetch with no cache, report how it ended, and on a successful
/// fetch activate and hand over to the caller. Every completion comes on the main thread, and none reaches a starter
/// destroyed meanwhile.
/// </summary>
public static class RemoteFetch
{
    public static void Run(Behaviour owner, Action? activated)
    {
        var engine = Engine.Current;
        if (engine is null) return;
        Log.Info("Fetching data...");
        var service = RemoteConfigService.Of(engine);
        service.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(task =>
        {
            _ = task.Exception; // seen here, so it is not reported again as unobserved
            if (!owner.IsAlive) return;
            if (task.IsCanceled) Log.Warning("Fetch canceled.");
            else if (task.IsFaulted) Log.Warning("Fetch encountered an error.");
            else if (task.IsCompletedSuccessfully) Log.Info("Fetch completed successfully!");
            var info = service.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Pending:
                    Log.Info("Latest Fetch call still pending.");
                    return;
                case LastFetchStatus.Failure:
                    if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                        Log.Warning("Fetch throttled until " + Stamp(info.ThrottledEndTime));
                    else Log.Warning("Fetch failed for unknown reason");
                    return;
            }
            service.ActivateAsync().ContinueWithOnMainThread(_ =>
            {
                if (!owner.IsAlive) return;
                Log.Info(LoadedLine(service.Info));
                activated?.Invoke();
            });
        });
    }

    /// <summary>The line of an activated configuration, with its fetch time.</summary>
    public static string LoadedLine(ConfigInfo info) =>
        string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", Stamp(info.FetchTime));

    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
}
