using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>
/// The rewarded-advertisement reward dispatcher: a button stores a reward id here before asking for the
/// advertisement, and a watched advertisement grants what the id names (0-18). The id is kept after a grant.
/// </summary>
public sealed class RewardManager : Behaviour
{
    /// <summary>The scene's dispatcher: taken at its first frame when empty or left over from an unloaded scene.</summary>
    public static RewardManager? Instance;

    /// <summary>Reward id of the next completed rewarded advertisement.</summary>
    public int _ID;

    /// <summary>Shown by reward id 0, when set.</summary>
    public GameObject? congratspanel;

    /// <summary>Hidden by reward id 0, when set.</summary>
    public GameObject? rewardpanel;

    protected override void OnStart()
    {
        if (!Instance.Alive()) Instance = this;
    }

    /// <summary>Grants the reward of the stored id; an id outside 0-18 grants nothing.</summary>
    public void OnEndRewardedAds()
    {
        switch (_ID)
        {
            case 0:
                Coins.Add(500);
                congratspanel?.SetActive(true);
                rewardpanel?.SetActive(false);
                break;
            case 1: Call(GunSelectionController.instance, g => g.BuyNowVideo(), "GunSelectionController.BuyNowVideo"); break;
            case 2:
                string key = PrefKeys.LevelsUnlocked(Prefs.GetInt(PrefKeys.ModeSelected, 0));
                Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
                Call(EpisodeSelectionController.Instance, e => e.refreshlevels(), "EpisodeSelectionController.refreshlevels");
                break;
            case 3: Call(GameManager.instance, g => g._2xCoinsFunctions(), "GameManager._2xCoinsFunctions"); break;
            case 4:
                Prefs.SetInt(PrefKeys.Gernade, 4);
                Call(GameManager.instance, g => g.GiveGrenadeReward(), "GameManager.GiveGrenadeReward");
                break;
            case 6: Call(adspin.instance, a => a.makespin(), "adspin.makespin"); break;
            case 7: Call(LotterySystem.instance, l => l.watchAdforlottery(), "LotterySystem.watchAdforlottery"); break;
            case 8: Call(lottery.instance, l => l.watchadforfreespin(), "lottery.watchadforfreespin"); break;
            case 9: CoinStoreStep(1000); break;
            case 10: CoinStoreStep(3000); break;
            case 11: CoinStoreStep(5000); break;
            case 12: CoinStoreStep(7000); break;
            case 13: CoinStoreStep(10000); break;
            case 14: Call(spintimer.instance, s => s.watchtospin(), "spintimer.watchtospin"); break;
            case 15: Prefs.SetInt(PrefKeys.Health, Prefs.GetInt(PrefKeys.Health, 0) + 1); break;
            case 17: Coins.Add(10000); break;
            case 18: Call(genericShooter.localInstance, g => g.RewardReload(), "genericShooter.RewardReload"); break;
            case 5 or 16: break;
            default:
                Log.Warning($"RewardManager: reward id {_ID} names no reward; nothing is granted.");
                break;
        }
        Prefs.Save();
    }

    private static void CoinStoreStep(int coins)
    {
        Coins.Add(coins);
        Call(coinstore.instance, c => c.OnButtonClick(), "coinstore.OnButtonClick");
    }

    private static void Call<T>(T? handler, Action<T> grant, string what) where T : Component
    {
        if (handler.Alive()) grant(handler!);
        else Log.Info($"RewardManager: {what} is skipped; it is not in this scene.");
    }
}
