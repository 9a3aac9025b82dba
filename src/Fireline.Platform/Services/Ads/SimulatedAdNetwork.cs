using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// An ad network with no network behind it: loads fill, fail or stay silent as its script or the profile's odds
/// say; shows put a card on screen; every callback reaches the game through the main-thread queue, a frame later at
/// least. Units are told apart by their id.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly AdNetworks _owner;
    private readonly Dictionary<AdFormat, Queue<AdLoadAnswer>> _loadScripts = new();
    private readonly Dictionary<AdFormat, Queue<AdShowAnswer>> _showScripts = new();
    private readonly Dictionary<string, int> _loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private readonly List<Pending> _pending = new();
    private readonly List<(string UnitId, AdFormat Format)> _loads = new();
    private readonly List<(string UnitId, AdFormat Format)> _shows = new();
    private readonly Random _odds = new(1);
    private int _generation;

    internal SimulatedAdNetwork(AdNetworks owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    public string Name { get; }
    public bool IsInitialized { get; private set; }

    /// <summary>Every callback, on the main thread.</summary>
    public event Action<AdEvent>? Events;

    /// <summary>Each load asked for, in order.</summary>
    public IReadOnlyList<(string UnitId, AdFormat Format)> Loads => _loads;

    /// <summary>Each full-screen show that put a card up or failed, in order.</summary>
    public IReadOnlyList<(string UnitId, AdFormat Format)> Shows => _shows;

    /// <summary>The next loads of a format answer these, in order, before the odds decide again.</summary>
    public void Script(AdFormat format, params AdLoadAnswer[] answers)
    {
        if (!_loadScripts.TryGetValue(format, out var queue)) _loadScripts[format] = queue = new Queue<AdLoadAnswer>();
        foreach (var answer in answers) queue.Enqueue(answer);
    }

    /// <summary>The next shows of a format do these, in order; afterwards a show completes.</summary>
    public void Script(AdFormat format, params AdShowAnswer[] answers)
    {
        if (!_showScripts.TryGetValue(format, out var queue)) _showScripts[format] = queue = new Queue<AdShowAnswer>();
        foreach (var answer in answers) queue.Enqueue(answer);
    }

    /// <summary>Starts the network; it reports itself initialised a frame later.</summary>
    public void Initialize()
    {
        Schedule(0f, new AdEvent(AdEventKind.Initialized, "", AdFormat.Interstitial));
    }

    /// <summary>Asks for an advertisement of a unit; the answer is a Loaded or LoadFailed callback.</summary>
    public void Load(string unitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            Log.Warning($"{Name}: a load without a unit id was refused.");
            return;
        }
        _loads.Add((unitId, format));
        int generation = ++_generation;
        _loading[unitId] = generation;
        var profile = _owner.Profile;
        var answer = profile.AdsOff ? AdLoadAnswer.NoFill : NextLoadAnswer(format, profile);
        switch (answer)
        {
            case AdLoadAnswer.Fill: Schedule(profile.LoadSeconds, new AdEvent(AdEventKind.Loaded, unitId, format), generation); break;
            case AdLoadAnswer.NoFill: Schedule(0f, new AdEvent(AdEventKind.LoadFailed, unitId, format, "NoFill"), generation); break;
            default: Schedule(profile.LoadTimeoutSeconds, new AdEvent(AdEventKind.LoadFailed, unitId, format, "Timeout"), generation); break;
        }
    }

    /// <summary>True when the unit holds a loaded advertisement.</summary>
    public bool IsReady(string unitId) => !string.IsNullOrEmpty(unitId) && _ready.Contains(unitId);

    /// <summary>
    /// Shows the unit's full-screen advertisement; false when it holds none. A show that cannot go on screen
    /// answers ShowFailed; one that does answers Shown and RevenuePaid, then Rewarded and Closed as the card runs.
    /// </summary>
    public bool Show(string unitId, AdFormat format)
    {
        if (!IsReady(unitId)) return false;
        _ready.Remove(unitId);
        _shows.Add((unitId, format));
        var answer = _showScripts.TryGetValue(format, out var queue) && queue.Count > 0 ? queue.Dequeue() : AdShowAnswer.Complete;
        if (answer == AdShowAnswer.ShowFailure)
        {
            Schedule(0f, new AdEvent(AdEventKind.ShowFailed, unitId, format, "InternalError"));
            return true;
        }
        if (_owner.Card is not null)
        {
            Schedule(0f, new AdEvent(AdEventKind.ShowFailed, unitId, format, "AnotherAdOnScreen"));
            return true;
        }
        var profile = _owner.Profile;
        bool rewarded = format == AdFormat.Rewarded;
        var card = new AdCard(this, unitId, format, rewarded ? profile.RewardedSeconds : profile.FullScreenSeconds,
            rewarded ? 0f : profile.ClosableAfterSeconds, answer);
        _owner.Present(card);
        Raise(new AdEvent(AdEventKind.Shown, unitId, format));
        Raise(new AdEvent(AdEventKind.RevenuePaid, unitId, format, "", profile.RevenueMicros));
        return true;
    }

    /// <summary>Shows a loaded banner or medium rectangle at its anchor; false when the unit holds none.</summary>
    public bool ShowBanner(string unitId, AdFormat format, BannerAnchor anchor)
    {
        if (!IsReady(unitId)) return false;
        var strip = _owner.Strip(this, unitId, format, anchor);
        if (strip.Visible) return true;
        strip.Visible = true;
        Raise(new AdEvent(AdEventKind.Shown, unitId, format));
        Raise(new AdEvent(AdEventKind.RevenuePaid, unitId, format, "", _owner.Profile.RevenueMicros));
        return true;
    }

    /// <summary>Hides the unit's strip, if it has one.</summary>
    public void HideBanner(string unitId) => _owner.HideStrip(this, unitId);

    internal void CloseCard(AdCard card, bool paid)
    {
        if (card.IsClosed) return;
        card.IsClosed = true;
        if (paid && card.IsRewarded)
        {
            Raise(new AdEvent(AdEventKind.Rewarded, card.UnitId, card.Format, "coins"));
            if (card.Answer == AdShowAnswer.RewardTwice) Raise(new AdEvent(AdEventKind.Rewarded, card.UnitId, card.Format, "coins"));
        }
        Raise(new AdEvent(AdEventKind.Closed, card.UnitId, card.Format));
        _owner.Dismiss(card);
    }

    /// <summary>Runs a frame of the card's real time: an early close at one second, the end at its length.</summary>
    internal void TickCard(AdCard card, float realDelta)
    {
        card.Elapsed += realDelta;
        if (card.Answer == AdShowAnswer.EarlyClose && card.Elapsed >= MathF.Min(1f, card.Length * 0.5f)) CloseCard(card, paid: false);
        else if (card.Elapsed >= card.Length) CloseCard(card, paid: true);
    }

    internal void Tick(double realNow)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var item = _pending[i];
            if (item.DueAt > realNow) continue;
            _pending.RemoveAt(i--);
            if (item.Generation != 0 && (!_loading.TryGetValue(item.Event.UnitId, out int latest) || latest != item.Generation)) continue;
            if (item.Generation != 0) _loading.Remove(item.Event.UnitId);
            Raise(item.Event);
        }
    }

    /// <summary>Hands a callback to the main-thread queue.</summary>
    internal void Raise(AdEvent e) => _owner.Post(() => Answer(e));

    private void Answer(AdEvent e)
    {
        if (e.Kind == AdEventKind.Initialized) IsInitialized = true;
        else if (e.Kind == AdEventKind.Loaded) _ready.Add(e.UnitId);
        else if (e.Kind == AdEventKind.LoadFailed) _ready.Remove(e.UnitId);
        try { Events?.Invoke(e); }
        catch (Exception ex) { Log.Error($"{Name}: an advertisement callback failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
    }

    private void Schedule(float seconds, AdEvent e, int generation = 0) =>
        _pending.Add(new Pending(_owner.RealNow + Math.Max(0f, seconds), e, generation));

    private AdLoadAnswer NextLoadAnswer(AdFormat format, AdProfile profile)
    {
        if (_loadScripts.TryGetValue(format, out var queue) && queue.Count > 0) return queue.Dequeue();
        return profile.FillRate >= 1.0 || _odds.NextDouble() < profile.FillRate ? AdLoadAnswer.Fill : AdLoadAnswer.NoFill;
    }

    private readonly record struct Pending(double DueAt, AdEvent Event, int Generation);
}
