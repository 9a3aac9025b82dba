namespace Fireline.Platform.Services;

/// <summary>Keeps analytics events in memory, the most recent ones up to a cap; what tests read.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly Queue<AnalyticsEvent> _events = new();
    private readonly int _cap;

    public MemoryAnalyticsSink(int cap = 4096) => _cap = Math.Max(1, cap);

    public void Write(AnalyticsEvent analyticsEvent)
    {
        lock (_events)
        {
            if (_events.Count == _cap) _events.Dequeue();
            _events.Enqueue(analyticsEvent);
        }
    }

    /// <summary>The events kept, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_events) return _events.ToArray(); }
    }

    /// <summary>The events of one service, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Of(string service) =>
        Events.Where(e => string.Equals(e.Service, service, StringComparison.Ordinal)).ToArray();

    public void Clear()
    {
        lock (_events) _events.Clear();
    }
}
