using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Services;

/// <summary>A results panel that shows an interstitial when it opens, behind the first-game gate and the seen tutorial.</summary>
public sealed class WinFailAd : Behaviour
{
    protected override void OnEnable()
    {
        var ads = AdManagerAdmobMax.Instance;
        if (ads.Alive() && Prefs.GetInt(PrefKeys.FromGameFirst, 0) == 1 && Prefs.GetInt(PrefKeys.Tutorial, 0) == 1) ads!.ShowInterstitial();
    }
}
