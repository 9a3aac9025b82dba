using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>A watch button's press: its reward id stored, then the rewarded advertisement; nothing while one is already on screen.</summary>
public static class WatchAdPress
{
    /// <summary>False, and nothing asked, while an advertisement is up (a second press must not pay twice).</summary>
    public static bool Press(Id_Setter setter)
    {
        var ads = AdManagerAdmobMax.Instance;
        if (ads.Alive() && ads!.DisplayingAd)
        {
            Log.Info($"'{setter.Name}': an advertisement is already on screen; the press is ignored.");
            return false;
        }
        setter.GetID();
        RewardedAdRequest.Ask();
        return true;
    }
}
