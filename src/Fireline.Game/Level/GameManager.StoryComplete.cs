using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Prefs;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Level;

/// <summary>The end of a story mission: mission 8's closing cutscene, the complete panels and the way to the next mission.</summary>
public sealed partial class GameManager
{
    /// <summary>Seconds from a mission's end to its complete panel, and of the next mission's loading panel (real time).</summary>
    internal const float TaskCompleteDelay = 2f, NextMissionLoadingSeconds = 2f, PlaceOnStartDelay = 0.1f;

    /// <summary>Missions in the chain; after the last one it starts again from the first.</summary>
    internal const int StoryMissions = 10;

    /// <summary>The build index "Menu" of the all-missions panel loads.</summary>
    internal const int AllMissionsSceneIndex = 3;

    // Once per mission: its completion and mission 8's closing cutscene. Next acts once per shown complete panel.
    private bool _missionDone, _closingStarted, _nextPressed;

    public void DoLevel9CutScene()
    {
        if (_closingStarted)
        {
            Log.Info("The closing cutscene has already started.");
            return;
        }
        _closingStarted = true;
        currentWaveIndex = 0;
        totalEnemiesInLevel = 0;
        playableDirector = level9EndCutScene?.GetComponent<TimelinePlayer>();
        if (playableDirector is not null) playableDirector.Stopped += Level09EndCutScene;
        ShowHud(false);
        cutSceneCamera?.SetActive(true);
        if (level9EndCutScene is null)
        {
            Log.Warning("There is no closing cutscene; the mission completes at once.");
            MissionComplete();
            return;
        }
        level9EndCutScene.SetActive(true);
        if (playableDirector is { IsPlaying: false }) playableDirector.Play();
        firstPersonController?.SetActive(false);
    }

    public void Level09EndCutScene(TimelinePlayer director)
    {
        if (director is not null) director.Stopped -= Level09EndCutScene;
        level9EndCutScene?.SetActive(false);
        MissionComplete();
    }

    public void MissionComplete()
    {
        if (_missionDone)
        {
            Log.Info("This mission has already been completed.");
            return;
        }
        _missionDone = true;
        isLevelCompleted = true;
        int level = Prefs.GetInt(PrefKeys.StoryLevelNo, 0);
        int next = level + 1;
        Prefs.SetInt(PrefKeys.StoryLevelNo, next);
        fromGame = true;
        isInMission = false;
        waveEnemies.Clear();
        GuideLine(trailRendrer, on: true);
        GuideLine(trailRendrerEnemy, on: false);
        Analytics?.level_complete(level);
        if (next < StoryMissions)
        {
            if (Mission(next)?.missionStartPoint is not null) RestEnemyValues();
            cutSceneCamera?.SetActive(false);
            firstPersonController?.SetActive(true);
            ShowHud(true);
            Invoke(nameof(ToggleTaskComplete), TaskCompleteDelay);
            return;
        }
        missionComplete?.SetActive(true);
        Prefs.SetInt(PrefKeys.StoryLevelNo, 0);
        audsource?.Stop();
        Time.Scale = 0f;
        Log.Info("Every story mission is complete.");
        Analytics?.CustomEvent("task_complete_all");
    }

    public void ToggleTaskComplete()
    {
        taskComplete?.SetActive(true);
        _nextPressed = false;
        StoryInterstitial();
        Time.Scale = 0f;
    }

    /// <summary>The complete panel's next button: the loading panel, then the player on the next start point.</summary>
    public void ToggleTimeScale()
    {
        if (_nextPressed)
        {
            Log.Info("Next has already been pressed on this panel.");
            return;
        }
        _nextPressed = true;
        isNextButtonClicked = true;
        LoadingPanelNewTemp?.SetActive(true);
        StartRoutine(DisableLoading());
        var start = Mission(StoryMission)?.missionStartPoint;
        if (start is null) Log.Warning($"Mission {Prefs.GetInt(PrefKeys.StoryLevelNo, 0)} has no start point to go to.");
        else
        {
            start.SetActive(true);
            Invoke(nameof(Player_Transform), PlaceOnStartDelay);
        }
        Time.Scale = 1f;
    }

    /// <summary>The next mission's loading panel: 2 s of real time, then its objective panel.</summary>
    public IEnumerator DisableLoading()
    {
        yield return WaitRealSeconds.For(NextMissionLoadingSeconds);
        Analytics?.level_start(Prefs.GetInt(PrefKeys.StoryLevelNo, 0));
        LoadingPanelNewTemp?.SetActive(false);
        objectivePanelRC?.SetActive(true);
        isLevelCompleted = false;
        isNextButtonClicked = false;
    }

    /// <summary>Moves the player onto the stored mission's start point.</summary>
    public void Player_Transform()
    {
        var start = Mission(StoryMission)?.missionStartPoint;
        if (start is null || firstPersonController is null) return;
        firstPersonController.Transform.Position = start.Transform.Position;
    }

    public void AllTaskComplete()
    {
        if (SceneLoads.Count > AllMissionsSceneIndex) SceneLoads.Load(AllMissionsSceneIndex);
        else
        {
            Log.Error($"There is no scene of build index {AllMissionsSceneIndex}; the story starts again.");
            SceneLoads.Load(SceneLoads.ActiveName);
        }
    }

    public void LoadNextLevelAtCompletion()
    {
        Prefs.SetInt(PrefKeys.FromOpenWorld, 1);
        SceneLoads.Load(GameplayScene);
    }

    public void MissionCompletePanelOn() => missionComplete?.SetActive(true);

    public void ShowUpDownText() => goUpDownText?.SetActive(true);
}
