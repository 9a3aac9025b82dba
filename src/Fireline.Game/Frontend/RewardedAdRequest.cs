using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Asks the advertisement manager for a rewarded advertisement, after the button has stored its reward id.</summary>
public static class RewardedAdRequest
{
    public static void Ask()
    {
        var ads = AdManagerAdmobMax.Instance;
        if (ads.Alive()) ads!.ShowRewardedAd();
        else Log.Info("There is no advertisement manager in the scene: the rewarded advertisement is not shown.");
    }
}
