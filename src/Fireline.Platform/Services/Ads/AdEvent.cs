namespace Fireline.Platform.Services;

/// <summary>The callbacks an ad network raises.</summary>
public enum AdEventKind
{
    Initialized,
    Loaded,
    LoadFailed,
    Shown,
    ShowFailed,
    Clicked,
    Closed,
    Rewarded,
    RevenuePaid,
}

/// <summary>
/// One callback of an ad network, raised on the main thread: its kind, the unit it concerns, the format, a detail
/// (an error code's name, a reward type) and, for a paid event, the value in micros of the currency.
/// </summary>
public readonly record struct AdEvent(AdEventKind Kind, string UnitId, AdFormat Format, string Detail = "", long Micros = 0, string Currency = "USD")
{
    /// <summary>The paid value in dollars (or the currency's unit).</summary>
    public double Value => Micros / 1_000_000.0;
}
