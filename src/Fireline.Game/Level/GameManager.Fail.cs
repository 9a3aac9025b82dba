using System.Collections;
using System.Globalization;
using Fireline.Game.Enemies;
using Fireline.Game.Frontend;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Level;

/// <summary>The level lost: the fail panels by mode, the soldiers or mutants switched off, and the revive offer declined.</summary>
public sealed partial class GameManager
{
    /// <summary>Seconds of the fail sequence of modes 0 and 1, and the story mode's waits for the defeat banner and the fail panel.</summary>
    internal const float FailPanelHold = 0.5f, DefeatBannerDelay = 3f, StoryFailPanelDelay = 5f;

    /// <summary>Ends the level as lost: once, and only while it is being played (a pending win is cancelled).</summary>
    public void LevelFail()
    {
        if (!BeginFail()) return;
        // One loss per level, whichever way it came: the player's own gate closes with it.
        if (playercontroller.instance.Alive()) playercontroller.instance!.LevelLost();
        int mode = Mode;
        if (mode is 0 or 1)
        {
            newenemy?.SetActive(false);
            helicopter?.SetActive(false);
            enemyoff();
            StartRoutine(ShowFailPanel());
            levelfailcheck = true;
            Prefs.DeleteKey(PrefKeys.Health);
            StopAmbience();
            EngineAnalytics.CustomEvent("Levelfail", new Dictionary<string, int> { [mode == 0 ? "modeoneLevelNumber" : "modetwoLevelNumber"] = levelNo });
        }
        else
        {
            StartRoutine(ShowAfter(tdmdefeatpanel, DefeatBannerDelay));
            StartRoutine(ShowAfter(MissionFailPanel, StoryFailPanelDelay));
            levelfailcheck = true;
            Prefs.DeleteKey(PrefKeys.Health);
            StopAmbience();
            EngineAnalytics.CustomEvent("task_fail", new Dictionary<string, int> { ["task_fail_"] = Prefs.GetInt(PrefKeys.StoryLevelNo, 0) });
        }
        Analytics?.level_Failed_event(levelNo);
        audioSource?.Stop();
        boos?.SetActive(false);
        instiatebj?.SetActive(false);
    }

    private IEnumerator ShowFailPanel()
    {
        ShowFailScreen(MissionFailPanel);
        yield return WaitSeconds.For(FailPanelHold);
    }

    private IEnumerator ShowAfter(GameObject? panel, float seconds)
    {
        yield return WaitSeconds.For(seconds);
        ShowFailScreen(panel);
    }

    /// <summary>A fail screen is clicked, so the cursor is let go while the game runs on behind it.</summary>
    private static void ShowFailScreen(GameObject? panel)
    {
        if (panel is null || !panel.IsAlive) return;
        panel.SetActive(true);
        Input.CursorLocked = false;
    }

    private static void StopAmbience()
    {
        if (sounds.instance.Alive()) sounds.instance!.StopSound();
    }

    /// <summary>Switches the soldiers off, or the mutants when there are no soldiers; other enemies stay.</summary>
    public void enemyoff()
    {
        var soldiers = GameObject.FindObjectsOfType<EnemyAIController>();
        if (soldiers.Length > 0)
        {
            enemy.Clear();
            foreach (var soldier in soldiers)
            {
                enemy.Add(soldier);
                soldier.GameObject.SetActive(false);
            }
            return;
        }
        mutantEnemy.Clear();
        foreach (var mutant in GameObject.FindObjectsOfType<MutantEnemyController>())
        {
            mutantEnemy.Add(mutant);
            mutant.GameObject.SetActive(false);
        }
    }

    /// <summary>The revive offer's decline button: the level is lost.</summary>
    public void NoThanks()
    {
        rewardIntersitialPanal?.SetActive(false);
        rewardedIadStoryMode?.SetActive(false);
        Time.Scale = 1f;
        LevelFail();
        var player = playercontroller.instance;
        // Only an offer made at low health counts as a loss by health.
        if (!player.Alive() || player!.hitpoints > 5f) return;
        AnalyticsEvents.Send(AnalyticsEvents.LevelFailHealth(Mode, levelNo, Prefs.GetInt(PrefKeys.StoryLevelNo, 0)));
    }
}
