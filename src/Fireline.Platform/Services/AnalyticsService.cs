using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// The running game's analytics: every event is kept in the journal at once (what tests read), and reaches the
/// delivery sinks (the file standing for the outside services) only once the player has consented. Until then events
/// wait in a capped queue, the oldest given up first, and go out in their order at the consent.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const int DefaultPendingCap = 512;

    private readonly List<IAnalyticsSink> _sinks = new();
    private readonly Queue<AnalyticsEvent> _pending = new();
    private readonly int _pendingCap;
    private bool _warnedFull;

    public AnalyticsService(int pendingCap = DefaultPendingCap) => _pendingCap = Math.Max(1, pendingCap);

    /// <summary>Every event sent while this engine ran, consent or not.</summary>
    public MemoryAnalyticsSink Journal { get; } = new();

    /// <summary>True once the player's consent let events leave the game.</summary>
    public bool HasConsent { get; private set; }

    /// <summary>Events waiting for the consent.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Adds a delivery sink; it hears events from the consent on (the held ones first).</summary>
    public void AddSink(IAnalyticsSink sink)
    {
        if (sink is null) return;
        _sinks.Add(sink);
    }

    /// <summary>The consent was given: held events go out in order, later ones at once.</summary>
    public void GrantConsent()
    {
        if (HasConsent) return;
        HasConsent = true;
        while (_pending.Count > 0) Deliver(_pending.Dequeue());
    }

    public void Send(AnalyticsEvent analyticsEvent)
    {
        Journal.Write(analyticsEvent);
        if (HasConsent)
        {
            Deliver(analyticsEvent);
            return;
        }
        if (_pending.Count == _pendingCap)
        {
            _pending.Dequeue();
            if (!_warnedFull) Log.Warning($"More than {_pendingCap} analytics events are waiting for the player's consent; the oldest are given up.");
            _warnedFull = true;
        }
        _pending.Enqueue(analyticsEvent);
    }

    private void Deliver(AnalyticsEvent analyticsEvent)
    {
        foreach (var sink in _sinks)
        {
            try { sink.Write(analyticsEvent); }
            catch (Exception e) { Log.Warning($"An analytics sink refused '{analyticsEvent.Name}': {e.Message}"); }
        }
    }

    /// <summary>Stops the sinks that own a writer, after they write what they hold.</summary>
    public void Dispose()
    {
        foreach (var sink in _sinks)
        {
            try { (sink as IDisposable)?.Dispose(); }
            catch (Exception e) { Log.Warning($"An analytics sink did not close cleanly: {e.Message}"); }
        }
    }

    /// <summary>The analytics of an engine, made on first use.</summary>
    public static AnalyticsService Of(Engine engine)
    {
        var service = engine.Get<AnalyticsService>();
        if (service is not null) return service;
        service = new AnalyticsService();
        engine.Set(service);
        return service;
    }
}

/// <summary>Sends analytics events through the running engine's service; with no engine running nothing is sent.</summary>
public static class Analytics
{
    public static void Send(string service, string name, params AnalyticsParameter[] parameters)
    {
        var engine = Engine.Current;
        if (engine is null) return;
        AnalyticsService.Of(engine).Send(new AnalyticsEvent(DateTime.UtcNow, service, name, parameters));
    }
}
