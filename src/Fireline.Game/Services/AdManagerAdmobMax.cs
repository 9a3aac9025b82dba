using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>The advertisement manager; not built yet.</summary>
public sealed class AdManagerAdmobMax : Behaviour
{
    public static AdManagerAdmobMax? Instance;

    protected override void OnCreate() => Instance = this;

    public void ShowInterstitial() => Log.Info("AdManagerAdmobMax.ShowInterstitial is not built yet (advertisements).");

    public void ShowAdeptiveBanner() => Log.Info("AdManagerAdmobMax.ShowAdeptiveBanner is not built yet (advertisements).");

    public void ShowAppOpenAd() => Log.Info("AdManagerAdmobMax.ShowAppOpenAd is not built yet (advertisements).");

    public void ShowRewardedAd() => Log.Info("AdManagerAdmobMax.ShowRewardedAd is not built yet (advertisements).");

    public void ShowRewardedAdWithLoading() => Log.Info("AdManagerAdmobMax.ShowRewardedAdWithLoading is not built yet (advertisements).");
}
