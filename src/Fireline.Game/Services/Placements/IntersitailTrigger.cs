using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>A button that shows an interstitial.</summary>
public sealed class IntersitailTrigger : Behaviour
{
    public void showAd()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }
}
