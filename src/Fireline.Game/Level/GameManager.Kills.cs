using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>Kill counting, the win table of modes 0 and 1, and the gun-unlock panels on the way to the results.</summary>
public sealed partial class GameManager
{
    /// <summary>Colour of a counter that has reached its target.</summary>
    internal static readonly Color TargetReached = new(0f, 1f, 0f, 1f);

    /// <summary>Seconds the head-shot banner stays, the wait before the next wave, and the gun-unlock panel's waits.</summary>
    internal const float HeadShotBannerSeconds = 1.5f, NextWaveDelay = 2f, RewardPanelDelay = 2.5f, CongratsDelay = 5f, TutorialUnlockDelay = 3f;

    private RoutineHandle? _headShotBanner, _rewardPanel, _tutorialUnlock;
    private bool _fightStarted;

    /// <summary>One enemy has died; head shots count in both counters.</summary>
    public void CountDead(bool isHeadShot)
    {
        int mode = Mode;
        if (isHeadShot && mode is 0 or 1)
        {
            headShotsCount++;
            int headShotTarget = HeadShotTarget(levelNo);
            if (HeadShotsCountText is not null)
            {
                HeadShotsCountText.Text = Counter(headShotsCount, headShotTarget);
                if (headShotsCount >= headShotTarget) HeadShotsCountText.Color = TargetReached;
            }
            StopRoutine(_headShotBanner);
            _headShotBanner = StartRoutine(ShowHeadShotBanner());
        }
        bodyShotsCount++;
        int target = LevelTarget(levelNo);
        if (BodyCountsText is not null) BodyCountsText.Text = Counter(bodyShotsCount, target);
        if (mode == 2)
        {
            StoryKill();
            return;
        }
        if (bodyShotsCount >= target)
        {
            first = true;
            if (BodyCountsText is not null) BodyCountsText.Color = TargetReached;
            RunWinTable(mode);
        }
        else if (bodyShotsCount == enemiesSpawned) Invoke(nameof(SpawnEnemies), NextWaveDelay);
    }

    private IEnumerator ShowHeadShotBanner()
    {
        HeadShotObj?.SetActive(true);
        yield return WaitSeconds.For(HeadShotBannerSeconds);
        HeadShotObj?.SetActive(false);
    }

    /// <summary>What reaching the kill target leads to; the first matching row acts.</summary>
    private void RunWinTable(int mode)
    {
        if (Outcome == LevelOutcome.Lost) return;
        int level = levelNo;
        if (level == 9 || level >= 14 || (mode == 1 && level == 4)) LevelComplete();
        else if (mode == 1 && level == 0) LevelComplete();
        else if (mode == 0 && level is 1 or 3 or 4 or 7) StartFight(level);
        else if (level == 0 && OwnsGun(7)) LevelComplete();
        else if (level <= 3 && OwnsGun(8)) LevelComplete();
        else if (level <= 8 && OwnsGun(9)) LevelComplete();
        else if (OwnsGun(11)) LevelComplete();
        else if (level == 0 && Prefs.GetInt(PrefKeys.Tutorial, 0) == 1)
        {
            StopRoutine(_tutorialUnlock);
            _tutorialUnlock = StartRoutine(unlcockdelay());
        }
        else
        {
            StopRoutine(_rewardPanel);
            _rewardPanel = StartRoutine(delayrewardpanel());
            Invoke(nameof(LevelComplete), level is 8 or 13 ? 7f : 3f);
        }
    }

    private static bool OwnsGun(int gun) => Prefs.GetInt(PrefKeys.GunUnlocked(gun), 0) == 1;

    /// <summary>The scripted fight of a mode-0 level; each runs once.</summary>
    private void StartFight(int level)
    {
        if (_fightStarted) return;
        _fightStarted = true;
        _fight = StartRoutine(level switch
        {
            1 => StartCutsceneTank(),
            3 => offsatelite(),
            4 => offcutsceneboss(),
            _ => offcutscene(),
        });
    }

    /// <summary>The gun-unlock panel 2.5 s after the target (none on level 0), and the new gun on levels 3, 8 and 13.</summary>
    public IEnumerator delayrewardpanel()
    {
        yield return WaitSeconds.For(RewardPanelDelay);
        if (levelNo != 0)
        {
            gununlockpanel?.SetActive(true);
            if (levelNo is 3 or 8 or 13)
            {
                yield return WaitSeconds.For(CongratsDelay);
                gununlockpanel?.SetActive(false);
                gununlockcongrats?.SetActive(true);
            }
        }
        helicopter?.SetActive(false);
    }

    /// <summary>The first level's tutorial unlock: its panel ends the level, so the results come at once.</summary>
    private IEnumerator unlcockdelay()
    {
        checkpanel = true;
        yield return WaitSeconds.For(TutorialUnlockDelay);
        gununlckpanel2?.SetActive(true);
        HideMaps();
    }

    public void HideMaps()
    {
        foreach (var map in Maps) map?.SetActive(false);
    }
}
