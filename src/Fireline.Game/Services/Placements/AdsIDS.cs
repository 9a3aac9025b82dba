namespace Fireline.Game.Services;

/// <summary>A configuration asset of advertisement ids that nothing reads; there is no "Ad ids" asset, so it is absent unless one enables itself.</summary>
public sealed class AdsIDS
{
    public static AdsIDS? instance;

    public bool adsEnabled = true, TestAds = true, OpenApp = true, singleInterstitialRequest;

    public string appID = "", bannerID = "", smallBannerID = "", bigBannerID = "", adaptiveBannerID = "", interstitialID = "",
        forceInterstitialID = "", rewardedID = "", appOpenID = "";

    public string thirdNetworkAppId = "", InterstialPlaceMentID = "", RewardedPlacementId = "", placementIdBanner = "Banner_Android";

    private string _privateUnitId = "";

    /// <summary>The asset, when one is loaded.</summary>
    public static AdsIDS? Instance => instance;

    /// <summary>The asset registers itself when enabled.</summary>
    public void OnEnable() => instance = this;

    internal string PrivateUnitId => _privateUnitId;
}
