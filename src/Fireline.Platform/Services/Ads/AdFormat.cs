namespace Fireline.Platform.Services;

/// <summary>The kinds of advertisement a network serves.</summary>
public enum AdFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
    MediumRectangle,
    SmallBanner,
}

/// <summary>Where a banner strip sits on the screen.</summary>
public enum BannerAnchor
{
    Top,
    Bottom,
    BottomLeft,
}

/// <summary>What a scripted load request answers.</summary>
public enum AdLoadAnswer
{
    /// <summary>An advertisement is ready after the load time.</summary>
    Fill,

    /// <summary>The network has nothing to serve.</summary>
    NoFill,

    /// <summary>The network says nothing; the load timeout fails the request.</summary>
    Silence,
}

/// <summary>What a scripted show does once the advertisement was asked for.</summary>
public enum AdShowAnswer
{
    /// <summary>Watched to its end, then closed (a rewarded one pays first).</summary>
    Complete,

    /// <summary>Closed after one second, before its end: a rewarded one pays nothing.</summary>
    EarlyClose,

    /// <summary>The advertisement cannot be shown.</summary>
    ShowFailure,

    /// <summary>Watched to its end, and the network reports the reward twice.</summary>
    RewardTwice,
}
