using Fireline.Game.Frontend;
using Fireline.Platform.UI;
using OstrelleKit;

namespace Fireline.Game.Scenes;

/// <summary>Rewarded-advertisement buttons: the reward id stored, then the relay's loading panel and advertisement.</summary>
public static class RewardButtons
{
    /// <summary>Makes a button store a reward id and ask for the rewarded advertisement behind its loading panel.</summary>
    public static void Wire(UIButton button, int rewardId)
    {
        var setter = button.GameObject.AddComponent<Id_Setter>();
        setter.id = rewardId;
        var relay = button.GameObject.AddComponent<RewaredAdsEvents>();
        button.OnClick = _ =>
        {
            setter.GetID();
            relay.ShowRewaredAd();
        };
    }
}
