using System.Collections;
using Fireline.Game.Frontend;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The revive offer on its panel. In modes 0 and 1 a countdown in real seconds (it runs while the game is paused) ends
/// in a rewarded advertisement and an immediate revive; in the story mode the panel offers a stored health kit instead.
/// The countdown is not reset, so a second opening in the same scene revives at once.
/// </summary>
public sealed class RewardIntersitialAdController : Behaviour
{
    internal const string CountdownText = "Showing AD in ";

    public GameObject? Text;
    public int timer = 5;
    public GameObject? kitButton;
    public GameObject? noThanksButton;

    protected override void OnEnable()
    {
        if (StoredMode.Played == 2)
        {
            Text?.SetActive(false);
            if (Prefs.GetInt(PrefKeys.Health, 0) > 0 && kitButton is not null)
            {
                kitButton.SetActive(true);
                noThanksButton?.SetActive(false);
            }
            else if (noThanksButton is not null)
            {
                kitButton?.SetActive(false);
                noThanksButton.SetActive(true);
            }
        }
        else
        {
            Text?.SetActive(true);
            noThanksButton?.SetActive(true);
            StartRoutine(Countdown());
        }
        if (sounds.instance.Alive()) sounds.instance!.StopSound();
    }

    protected override void OnDisable()
    {
        AudioOutput.ListenerVolume = 1f;
        StopAllRoutines();
    }

    private IEnumerator Countdown()
    {
        var label = Text?.GetComponent<UIText>();
        while (timer > 0)
        {
            if (label is not null) label.Text = HudNumbers.Countdown(timer);
            timer--;
            yield return WaitRealSeconds.For(1f);
        }
        ShowRewardedInterstitialAd();
    }

    /// <summary>Asks for the rewarded advertisement and revives at once; the revive does not wait for the advertisement.</summary>
    public void ShowRewardedInterstitialAd()
    {
        // The revive is granted here, not by the dispatcher: "Nothing" is stored so the advertisement re-grants no earlier reward.
        if (RewardManager.Instance.Alive()) RewardManager.Instance!._ID = 5;
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowRewardedAd();
        userEarnedRewardCallback();
    }

    /// <summary>The revive: full health, input back, the offer closed and the game running again.</summary>
    public void userEarnedRewardCallback()
    {
        var player = playercontroller.instance;
        if (player.Alive())
        {
            player!.respondstoInput = true;
            // The low-health offer does not come again in this scene.
            player.checkR = false;
            player.hitpoints = 100f;
            player.HealthRestore();
        }
        else Log.Warning("RewardIntersitialAdController: there is no player to revive.");
        var level = GameManager.instance;
        if (level.Alive())
        {
            level!.rewardIntersitialPanal?.SetActive(false);
            level.rewardedIadStoryMode?.SetActive(false);
        }
        Time.Scale = 1f;
    }
}
