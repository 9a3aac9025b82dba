/*
 * Builds the advertisement manager on demand and hands it back configured. Ensure returns the live
 * instance if there is one; otherwise it creates an inactive root, fills in the component's ids
 * and cooldown, has LoadingPanel build two hidden panels beneath it, and only then activates the
 * root. BootServices.Ensure calls it on every pass, so a repeated call has to find the existing
 * manager instead of building a second.
 */
using System.Numerics;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>
/// The advertisement manager's scene data: placeholder unit ids (distinct, none a real one), the attribution key, the
/// 45-s interstitial cooldown and the two "Loading ad..." panels. Made once and kept across scenes.
/// </summary>
public static class AdManagerSetup
{
    public const string ObjectName = "AdManager";
    public const string LoadingText = "Loading ad...";

    /// <summary>Makes the manager unless a live one exists.</summary>
    public static AdManagerAdmobMax Ensure()
    {
        if (AdManagerAdmobMax.Instance.Alive()) return AdManagerAdmobMax.Instance!;
        var root = new GameObject(ObjectName);
        // Kept inactive while it is filled in, so the manager does not go active with ids,
        // cooldown or panels unset; set any new field before the activation at the end.
        root.SetActive(false);
        var ads = root.AddComponent<AdManagerAdmobMax>();
        ads.admobAppOpenAdUnitId = "primary-app-open";
        ads.adeptiveBannerAdUnitId = "primary-top-banner";
        ads.smallBannerAdUnitId = "primary-small-banner";
        ads.bigBannerAdUnitId = "primary-medium-rectangle";
        ads.admobInterstitial_ID = "primary-interstitial";
        ads.admobForceInterstitial_ID = "primary-force-interstitial";
        ads.admobRewarded_ID = "primary-rewarded";
        ads.admobResumeRewarded_ID = "primary-resume-rewarded";
        ads.InterstitialAdUnitId = "mediation-interstitial";
        ads.RewardedAdUnitId = "mediation-rewarded";
        ads.ResumeRewardedAdUnitId = "mediation-resume-rewarded";
        ads.AppOpen_ID = "mediation-app-open";
        ads.ForceInterstitial_ID = "mediation-force-interstitial";
        ads.BannerAdUnitId = "mediation-banner";
        ads.MRecAdUnitId = "mediation-medium-rectangle";
        ads.AppKey = "attribution-app-key";
        ads.interstitialCooldown = 45f;
        ads.interstitialLoading = LoadingPanel(root.Transform, "InterstitialLoading");
        ads.rewardLoading = LoadingPanel(root.Transform, "RewardLoading");
        root.SetActive(true);
        return ads;
    }

    private static GameObject LoadingPanel(Transform parent, string name)
    {
        var panel = LoadingScreens.Canvas(name, sortOrder: 900);
        panel.SetParent(parent, keepWorldPose: false);
        UiKit.Label(panel, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, LoadingText, 48f, LoadingScreens.Gold, width: 700f);
        // Switched off on its own account, because the root's later activation would otherwise
        // bring the panel up with it.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
