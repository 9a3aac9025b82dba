using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The seven-day ladder: one claim a day under "SavedDatee" (shared with the fortune wheel), coins on days 1, 3 and
/// 5, a gun on days 2, 4 and 6, everything unlocked on day 7. Its panel opens by itself while a claim is due.
/// </summary>
public sealed class DailyRewardNew : Behaviour
{
    /// <summary>Not used: the gate waits 1440 minutes.</summary>
    public const int DailyRewardInterval = 86400;

    /// <summary>Days of the ladder; "RewardDay" 7 is the ladder finished.</summary>
    public const int Days = 7;

    /// <summary>One card per day: child 0 the today highlight, child 4 the claimed mark.</summary>
    public GameObject[] daysReward = [];

    public Texture?[] rewardSprite = [];
    public UIImage? TargetSprite;
    public UIText? timeDues, rewardText;
    public GameObject? daily_rewardpannel, rewardPannel, claim, coinaffect;

    private RoutineHandle? _check;
    private bool _due;

    protected override void OnEnable() => UpdateUIManaualy();

    /// <summary>Redraws the cards and checks the gate again.</summary>
    public void UpdateUIManaualy()
    {
        updateUi();
        StopRoutine(_check);
        _check = IsActiveAndEnabled ? StartRoutine(Check()) : null;
    }

    public void updateUi()
    {
        int day = Prefs.GetInt(PrefKeys.RewardDay, 0);
        for (int i = 0; i < daysReward.Length; i++)
        {
            var card = daysReward[i];
            if (!card.Alive()) continue;
            Mark(card, 0, false);
            Mark(card, 4, i <= day);
            if (i != day) continue;
            Mark(card, 0, true);
            Mark(card, 4, false);
            if (TargetSprite.Alive() && i < rewardSprite.Length) TargetSprite!.Sprite = rewardSprite[i];
        }
    }

    /// <summary>The claim button: the day's grant, once, while a claim is due and the ladder is not finished.</summary>
    public void onCalim()
    {
        int day = Prefs.GetInt(PrefKeys.RewardDay, 0);
        if (!_due || day >= Days) return;
        _due = false;
        AnalyticsEvents.Send(AnalyticsEvents.DailyRewardClaim);
        DateTimeExtension_New.SaveDate_New(DeviceTime.Now + TurnGate.Wait, PrefKeys.SavedDatee);
        string? text = Grant(day);
        if (text is not null && rewardText.Alive()) rewardText!.Text = text;
        Prefs.SetInt(PrefKeys.RewardDay, day + 1);
        if (events_manager.instance.Alive()) events_manager.instance!.CustomEvent(AnalyticsEvents.SevenDaysClaim);
        panle();
    }

    /// <summary>The claimed-reward panel; the coin effect after a coin day.</summary>
    public void panle()
    {
        rewardPannel?.SetActive(true);
        int day = Prefs.GetInt(PrefKeys.RewardDay, 0);
        if (day is 1 or 3 or 5) coinaffect?.SetActive(true);
    }

    /// <summary>Closes the claimed-reward panel and checks the gate again.</summary>
    public void CloseReward()
    {
        rewardPannel?.SetActive(false);
        coinaffect?.SetActive(false);
        UpdateUIManaualy();
    }

    /// <summary>Test control: the next claim due at once.</summary>
    public void Advance1day()
    {
        Prefs.DeleteKey(PrefKeys.SavedDatee);
        UpdateUIManaualy();
    }

    public static string GetFormattedTime(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    private static string? Grant(int day)
    {
        switch (day)
        {
            case 0: return CoinDay(500);
            case 1: return GunDay(9, "PHARAOH SHOT GUN");
            case 2: return CoinDay(5000);
            case 3: return GunDay(11, "MACHINE GUN");
            case 4: return CoinDay(25000);
            case 5: return GunDay(5, "LMG HALOWEEN");
            case 6:
                for (int mode = 0; mode < 3; mode++) Prefs.SetInt(PrefKeys.LevelsUnlocked(mode), 29);
                for (int gun = 1; gun <= 13; gun++) Prefs.SetInt(PrefKeys.GunUnlocked(gun), 1);
                return "Congratulations!! \nEverything Has Been Unlocked";
            default: return null;
        }
    }

    private static string CoinDay(int coins)
    {
        Coins.Add(coins);
        return "Congratulations!! \nYou Got " + coins.ToString(CultureInfo.InvariantCulture) + " Coins";
    }

    private static string GunDay(int gun, string name)
    {
        Prefs.SetInt(PrefKeys.GunUnlocked(gun), 1);
        return "Congratulations!! \n" + name + " Has Been Unlocked";
    }

    private static void Mark(GameObject card, int child, bool shown)
    {
        if (card.Transform.ChildCount > child) card.Transform.GetChild(child).GameObject.SetActive(shown);
    }

    private IEnumerator Check()
    {
        _due = false;
        var due = DateTimeExtension_New.GetSavedDate_New(PrefKeys.SavedDatee);
        var remaining = due - DeviceTime.Now;
        if (remaining > TimeSpan.Zero)
        {
            claim?.SetActive(false);
            daily_rewardpannel?.SetActive(false);
        }
        while (remaining > TimeSpan.Zero)
        {
            if (timeDues.Alive()) timeDues!.Text = TurnGate.Countdown(remaining);
            yield return WaitSeconds.For(1f);
            remaining = TurnGate.Remaining(ref due, PrefKeys.SavedDatee, DeviceTime.Now);
        }
        _due = true;
        updateUi();
        claim?.SetActive(true);
        daily_rewardpannel?.SetActive(Prefs.GetInt(PrefKeys.RewardDay, 0) < Days);
        if (timeDues.Alive()) timeDues!.Text = "You can Claim Now";
    }
}
