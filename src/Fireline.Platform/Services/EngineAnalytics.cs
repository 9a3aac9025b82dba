using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// The engine-side analytics service: custom events with integer parameters. It keeps the events
/// in memory and logs them; sending them anywhere is not built yet.
/// </summary>
public static class EngineAnalytics
{
    private static readonly List<(string Name, IReadOnlyDictionary<string, int> Parameters)> Journal = new();

    public static IReadOnlyList<(string Name, IReadOnlyDictionary<string, int> Parameters)> Events
    {
        get { lock (Journal) return Journal.ToArray(); }
    }

    public static void CustomEvent(string name, IReadOnlyDictionary<string, int> parameters)
    {
        lock (Journal) Journal.Add((name, parameters));
        Log.Info($"Engine analytics event '{name}' ({string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}"))}); the analytics service is not built yet.");
    }

    public static void Clear()
    {
        lock (Journal) Journal.Clear();
    }
}
