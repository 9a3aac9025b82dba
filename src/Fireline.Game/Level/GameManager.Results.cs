using System.Globalization;
using System.Collections;
using Fireline.Game.Frontend;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>The end of a won level: the pay, the results panel with its stars and counting texts, and the doubling.</summary>
public sealed partial class GameManager
{
    /// <summary>Coins per kill and per head-shot kill (a head shot counts as a kill too).</summary>
    internal const int CoinsPerKill = 100, CoinsPerHeadShot = 200;

    /// <summary>The coins shown beside each star; shown only, never paid.</summary>
    internal static readonly int[] StarRewards = [500, 100, 100];

    internal const float ResultsDelay = 2.5f, StarsDelay = 3f, CountSeconds = 1f, MapsHideDelay = 3f;

    internal static readonly Color StarMissed = new(1f, 0f, 0f, 1f);
    internal static readonly Color StarLit = new(1f, 0.82f, 0.2f, 1f);
    internal static readonly Color StarUnlit = new(0.25f, 0.25f, 0.28f, 1f);

    /// <summary>The three star pictures of the results panel, lit or dimmed.</summary>
    public UIImage?[] Stars = new UIImage?[3];

    private bool _doubled;

    /// <summary>Ends the level as won; once per scene, and never after the level is lost.</summary>
    public void LevelComplete()
    {
        if (Outcome == LevelOutcome.Lost)
        {
            Log.Info("The level is lost; it cannot be completed.");
            return;
        }
        isLevelCompleted = true;
        if (leveldone) return;
        leveldone = true;
        if (!BeginWin()) return;
        int mode = Mode;

        if (!checkpanel) Invoke(nameof(HideMaps), MapsHideDelay);
        if (levelhandler.instance.Alive()) levelhandler.instance!.levels();
        instiatebj?.SetActive(false);
        helicopter?.SetActive(false);
        if (mode == 0 && levelNo == 1) Prefs.SetInt(PrefKeys.SelectedGun, 6);
        newenemy?.SetActive(false);
        var analytics = events_manager.instance.Alive() ? events_manager.instance : null;
        if (mode is 0 or 1) analytics?.level_complete(levelNo);
        audioSource?.Stop();

        if (HeadShotShow is not null) HeadShotShow.Text = headShotsCount.ToString(CultureInfo.InvariantCulture);
        if (Kills is not null) Kills.Text = bodyShotsCount.ToString(CultureInfo.InvariantCulture);
        totalKills = headShotsCount + bodyShotsCount;
        if (Total is not null) Total.Text = totalKills.ToString(CultureInfo.InvariantCulture);
        bodyKillScore = CoinsPerKill * bodyShotsCount;
        HeadKillScore = CoinsPerHeadShot * headShotsCount;
        getTotal = bodyKillScore + HeadKillScore;
        if (EarnedCoins is not null) EarnedCoins.Text = getTotal.ToString(CultureInfo.InvariantCulture);
        // Paid now and saved with the rest below: the results panel only shows it, so leaving early loses nothing.
        Coins.Add(getTotal);

        levelDone = true;
        if (playercontroller.instance.Alive()) playercontroller.instance!.respondstoInput = false;
        StartRoutine(LevelCompleteWait());

        analytics?.level_up_event(levelNo);
        if (sounds.instance.Alive()) sounds.instance!.StopSound();
        Prefs.DeleteKey(PrefKeys.Health);
        newenemy?.SetActive(false);
        Prefs.Save();
        if (mode is 0 or 1)
            EngineAnalytics.CustomEvent("Levelcomplete", new Dictionary<string, int> { [mode == 0 ? "modeoneLevelNumber" : "modetwoLevelNumber"] = levelNo });
        if (levelNo is 0 or 2 or 4 or 6 or 8 && ReviewController.instance.Alive()) ReviewController.instance!.RequestReview();
    }

    /// <summary>The results panel: shown 2.5 s after the win (at once after the tutorial unlock), then the stars count up.</summary>
    public IEnumerator LevelCompleteWait()
    {
        if (LevelNoShow is not null) LevelNoShow.Text = levelNo.ToString(CultureInfo.InvariantCulture);
        if (Total is not null) Total.Text = totalKills.ToString(CultureInfo.InvariantCulture);
        if (!checkpanel) yield return WaitSeconds.For(ResultsDelay);

        MissionCompPanel?.SetActive(true);
        Input.CursorLocked = false;
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowInterstitial();

        // The play time is not measured, so the time star is always lit.
        bool[] lit = [true, headShotsCount >= HeadShotTarget(levelNo), gameplayTime <= TimeTarget(levelNo)];
        for (int i = 0; i < Stars.Length && i < lit.Length; i++)
            if (Stars[i] is { } star) star.Color = lit[i] ? StarLit : StarUnlit;

        yield return WaitSeconds.For(StarsDelay);

        int shownTotal = 0;
        for (int i = 0; i < StarRewards.Length; i++)
        {
            var text = i < RewardTexts.Length ? RewardTexts[i] : null;
            if (!lit[i])
            {
                if (text is not null)
                {
                    text.Color = StarMissed;
                    text.Text = "X";
                }
                continue;
            }
            shownTotal += StarRewards[i];
            yield return CountUp(text, StarRewards[i]);
        }
        yield return CountUp(TotalReward, shownTotal);
    }

    /// <summary>Counts a text up from 0 to a value over one second, then shows the value exactly.</summary>
    private static IEnumerator CountUp(UIText? text, int value)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.Delta;
            if (elapsed > CountSeconds) break;
            if (text is not null) text.Text = ((int)(Mathx.Clamp01(elapsed) * value)).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The doubling reward: the level's coins once more, offered once per results panel.</summary>
    public void _2xCoinsFunctions()
    {
        if (_doubled)
        {
            Log.Info("The level's coins were already doubled.");
            return;
        }
        _doubled = true;
        if (EarnedCoins is not null) EarnedCoins.Text = (2 * getTotal).ToString(CultureInfo.InvariantCulture);
        Coins.Add(getTotal);
        Prefs.Save();
        if (btn2x is not null) btn2x.Interactable = false;
    }

    /// <summary>Adds twice the level's coins; nothing calls it.</summary>
    public void DoubleReward()
    {
        Coins.Add(2 * getTotal);
        Prefs.Save();
    }

    /// <summary>The third star's time, by level; a level beyond the table uses the first entry.</summary>
    internal float TimeTarget(int level)
    {
        if (LevelTime.Length == 0)
        {
            Log.Warning($"{nameof(LevelTime)} is empty.");
            return 0f;
        }
        if (level >= 0 && level < LevelTime.Length) return LevelTime[level];
        Log.Warning($"{nameof(LevelTime)} has no entry {level}; using entry 0.");
        return LevelTime[0];
    }
}
