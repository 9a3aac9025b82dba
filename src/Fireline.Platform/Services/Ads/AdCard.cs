namespace Fireline.Platform.Services;

/// <summary>
/// The full-screen advertisement on screen: what it is, how long it has run in real time, and whether it may be
/// closed. A rewarded card counts down its length and pays at its end; closing it before then forfeits the reward.
/// </summary>
public sealed class AdCard
{
    internal AdCard(SimulatedAdNetwork network, string unitId, AdFormat format, float length, float closableAfter, AdShowAnswer answer)
    {
        Network = network;
        UnitId = unitId;
        Format = format;
        Length = length;
        ClosableAfter = closableAfter;
        Answer = answer;
    }

    internal SimulatedAdNetwork Network { get; }
    internal AdShowAnswer Answer { get; }
    internal string UnitId { get; }

    /// <summary>The name of the network showing it.</summary>
    public string NetworkName => Network.Name;

    public AdFormat Format { get; }
    public bool IsRewarded => Format == AdFormat.Rewarded;

    /// <summary>Real seconds the card runs before it ends by itself.</summary>
    public float Length { get; }

    /// <summary>Real seconds before the close button works (a rewarded card may be closed at once, forfeiting).</summary>
    public float ClosableAfter { get; }

    /// <summary>Real seconds the card has been up.</summary>
    public float Elapsed { get; internal set; }

    public float SecondsLeft => MathF.Max(0f, Length - Elapsed);
    public bool CanClose => Elapsed >= ClosableAfter;

    /// <summary>The card is no longer on screen.</summary>
    public bool IsClosed { get; internal set; }

    /// <summary>The player closes the card; ignored until it may be closed.</summary>
    public void Close()
    {
        if (IsClosed || !CanClose) return;
        Network.CloseCard(this, paid: false);
    }

    /// <summary>The player clicks the advertisement itself.</summary>
    public void Click()
    {
        if (!IsClosed) Network.Raise(new AdEvent(AdEventKind.Clicked, UnitId, Format));
    }
}

/// <summary>A banner or medium rectangle strip at its anchor; shown while <see cref="Visible"/>.</summary>
public sealed class BannerStrip
{
    internal BannerStrip(string networkName, string unitId, AdFormat format, BannerAnchor anchor)
    {
        NetworkName = networkName;
        UnitId = unitId;
        Format = format;
        Anchor = anchor;
    }

    public string NetworkName { get; }
    internal string UnitId { get; }
    public AdFormat Format { get; }
    public BannerAnchor Anchor { get; internal set; }
    public bool Visible { get; internal set; }

    /// <summary>Size in reference pixels (1280x720); a width of 0 spans the screen.</summary>
    public float Width => Format switch { AdFormat.MediumRectangle => 300f, AdFormat.SmallBanner => 320f, _ => 0f };

    public float Height => Format == AdFormat.MediumRectangle ? 250f : 50f;
}
