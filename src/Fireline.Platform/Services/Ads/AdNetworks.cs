using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// The advertisement services of an engine: the primary and mediation networks, the profile they follow, the
/// full-screen card and the banner strips on screen. While a card is up the game's scaled time stands still
/// (its time scale is left as the game set it); the application is not paused.
/// </summary>
public sealed class AdNetworks
{
    private readonly Engine _engine;
    private readonly List<BannerStrip> _strips = new();

    private AdNetworks(Engine engine)
    {
        _engine = engine;
        Primary = new SimulatedAdNetwork(this, "Primary");
        Mediation = new SimulatedAdNetwork(this, "Mediation");
    }

    public SimulatedAdNetwork Primary { get; }
    public SimulatedAdNetwork Mediation { get; }

    /// <summary>Odds and lengths; replace it before the networks start to change how they answer.</summary>
    public AdProfile Profile { get; set; } = new();

    /// <summary>The full-screen advertisement on screen, or null.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>Banner strips made so far, shown or hidden.</summary>
    public IReadOnlyList<BannerStrip> Banners => _strips;

    /// <summary>The wall clock, in UTC (tests set it).</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    internal double RealNow => _engine.Clock.RealNow;

    /// <summary>The advertisement services of an engine, made on first use.</summary>
    public static AdNetworks Of(Engine engine)
    {
        var ads = engine.Get<AdNetworks>();
        if (ads is not null) return ads;
        ads = new AdNetworks(engine);
        engine.Set(ads);
        engine.AddSystem(FramePhase.Input, ads.Tick);
        return ads;
    }

    internal void Post(Action work) => _engine.MainThread.Post(work);

    internal void Present(AdCard card)
    {
        Card = card;
        _engine.Clock.Held = true;
    }

    internal void Dismiss(AdCard card)
    {
        if (Card != card) return;
        Card = null;
        _engine.Clock.Held = false;
    }

    internal BannerStrip Strip(SimulatedAdNetwork network, string unitId, AdFormat format, BannerAnchor anchor)
    {
        for (int i = 0; i < _strips.Count; i++)
        {
            var strip = _strips[i];
            if (strip.NetworkName == network.Name && strip.UnitId == unitId)
            {
                strip.Anchor = anchor;
                return strip;
            }
        }
        var made = new BannerStrip(network.Name, unitId, format, anchor);
        _strips.Add(made);
        return made;
    }

    internal void HideStrip(SimulatedAdNetwork network, string unitId)
    {
        for (int i = 0; i < _strips.Count; i++)
            if (_strips[i].NetworkName == network.Name && _strips[i].UnitId == unitId) _strips[i].Visible = false;
    }

    private void Tick()
    {
        double now = _engine.Clock.RealNow;
        Primary.Tick(now);
        Mediation.Tick(now);
        if (Card is { } card) card.Network.TickCard(card, _engine.Clock.RealDelta);
    }
}
