using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace OstrelleKit;

/// <summary>The relay of rewarded-advertisement buttons: the 5-s loading panel then the advertisement, or the resume unit at once.</summary>
public sealed class RewaredAdsEvents : Behaviour
{
    /// <summary>Raised by <see cref="OnRewardedAdsDisplayed"/>.</summary>
    public Action? onRewardedAdsDisplayed;

    public void ShowRewaredAd()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowRewardedAdWithLoading();
    }

    public void ShowRewrdeAdwithoutLoading()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowResumeRewardedAd();
    }

    public void OnRewardedAdsDisplayed() => onRewardedAdsDisplayed?.Invoke();
}
