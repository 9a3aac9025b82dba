using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Prefs;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Level;

/// <summary>The story mode's set-up, the resume-progress panel, the player's placement and the mission's start.</summary>
public sealed partial class GameManager
{
    /// <summary>The ten missions, by index.</summary>
    public List<StoryLevelsInfo> LevelsInfo = new();

    /// <summary>The spawn-side hint, shown as a mission's waves begin when its enemies come from above or below.</summary>
    public GameObject? spawnHint;

    /// <summary>Seconds after the resume panel's proceed before the player is placed.</summary>
    internal const float ProceedPlaceDelay = 0.1f;

    private const int NoMission = -1;

    // The mission whose start has been taken (cutscene or first wave) and the one whose waves have begun: a second
    // OK, trigger or stopped event for the same mission finds them set and does nothing.
    private int _startedMission = NoMission, _wavesMission = NoMission;
    private bool _warnedNoMissions;

    /// <summary>The stored mission, kept inside the missions: one outside them is stored as 0 with a warning.</summary>
    private int StoryMission
    {
        get
        {
            int m = Prefs.GetInt(PrefKeys.StoryLevelNo, 0);
            if (LevelsInfo.Count == 0 || (m >= 0 && m < LevelsInfo.Count)) return m;
            Log.Warning($"Stored mission {m} is not one of the {LevelsInfo.Count} missions; mission 0 is stored and played.");
            Prefs.SetInt(PrefKeys.StoryLevelNo, 0);
            return 0;
        }
    }

    /// <summary>The mission's entry; none (logged once when there are no missions at all) when it does not exist.</summary>
    private StoryLevelsInfo? Mission(int m)
    {
        if (LevelsInfo.Count == 0)
        {
            if (!_warnedNoMissions) Log.Error("GameManager: LevelsInfo holds no missions; the story steps are skipped.");
            _warnedNoMissions = true;
            return null;
        }
        return m >= 0 && m < LevelsInfo.Count ? LevelsInfo[m] : null;
    }

    private void StoryCreateSetup()
    {
        int m = StoryMission;
        Prefs.SetInt(PrefKeys.Tutorial, 1);
        var mission = Mission(m);
        if (mission is null) return;
        if (m > 0 && !fromGame) resumeProgressPanel?.SetActive(true);
        if (mission.missionStartPoint is not null)
        {
            RestEnemyValues();
            mission.missionStartPoint.SetActive(true);
        }
        cutSceneCamera?.SetActive(false);
        firstPersonController?.SetActive(true);
        Time.Scale = 0f;
    }

    private void StoryEnableSetup()
    {
        int m = StoryMission;
        if (Mission(m) is null) return;
        if (m > 0 && !fromGame) resumeProgressPanel?.SetActive(true);
        Analytics?.level_start(m);
    }

    /// <summary>Places the player at the current mission's resume position.</summary>
    public void blahblahblah()
    {
        var mission = Mission(StoryMission);
        var pose = mission?.playerPosition;
        if (pose is null || firstPersonController is null) return;
        firstPersonController.Transform.Position = pose.Position;
        firstPersonController.Transform.Rotation = pose.Rotation;
    }

    public void RestoreProgress() => blahblahblah();

    public void OnProceedClicked()
    {
        Time.Scale = 1f;
        fromGame = true;
        isInMission = false;
        Invoke(nameof(blahblahblah), ProceedPlaceDelay);
    }

    public void DontRestoreProgress()
    {
        Prefs.SetInt(PrefKeys.StoryLevelNo, 0);
        fromGame = false;
        SceneLoads.Load(SceneLoads.ActiveName);
    }

    public void DontProceed()
    {
        Time.Scale = 1f;
        isInMission = false;
        fromGame = true;
    }

    public void SetInMission(bool inMission) => isInMission = inMission;

    /// <summary>The objective guide line goes off.</summary>
    public void TurnOffTrailRendrer() => GuideLine(trailRendrer, on: false);

    public void ObjectiveOkButton()
    {
        if (ObjectiveOk()) StoryInterstitial();
    }

    public void RcObjectivePanelOk()
    {
        if (ObjectiveOk() && Services.RemoteKeys.obj_int_ad) StoryInterstitial();
    }

    /// <summary>Interstitials the story has asked the advertisement manager for in this scene.</summary>
    internal int storyInterstitials;

    private void StoryInterstitial()
    {
        storyInterstitials++;
        ShowInterstitial();
    }

    /// <summary>Both OK buttons: the game runs again with its HUD and the mission starts; true when it started now.</summary>
    private bool ObjectiveOk()
    {
        Time.Scale = 1f;
        cutSceneCamera?.SetActive(false);
        firstPersonController?.SetActive(true);
        if (taskComplete is { ActiveSelf: true }) taskComplete.SetActive(false);
        ShowHud(true);
        return StartMission();
    }

    /// <summary>Starts the stored mission: its cutscene, or its first wave.</summary>
    public void CutSceneExecution() => StartMission();

    private bool StartMission()
    {
        int m = StoryMission;
        var mission = Mission(m);
        if (mission is null) return false;
        if (_startedMission == m)
        {
            Log.Info($"Mission {m} has already started; its start is not repeated.");
            return false;
        }
        _startedMission = m;
        ShowHud(false);
        RestEnemyValues();
        var cutscene = mission.hasCutScene && m != 1 ? At(cutscenes, m, nameof(cutscenes)) : null;
        if (cutscene is null)
        {
            StartWaves(m, mission, hideStartPoint: true);
            return true;
        }
        cutSceneCamera?.SetActive(true);
        playableDirector = cutscene.GetComponent<TimelinePlayer>();
        if (playableDirector is not null) playableDirector.Stopped += OnPlayAbleDirectorStopped;
        else Log.Warning($"The cutscene of mission {m} has no timeline player; it never ends by itself.");
        cutscene.SetActive(true);
        if (playableDirector is { IsPlaying: false }) playableDirector.Play();
        firstPersonController?.SetActive(false);
        controls?.SetActive(false);
        return true;
    }

    /// <summary>The end of a mission's cutscene: its waves begin (once), the start point left as it is.</summary>
    public void OnPlayAbleDirectorStopped(TimelinePlayer director)
    {
        if (director is not null) director.Stopped -= OnPlayAbleDirectorStopped;
        int m = StoryMission;
        var mission = Mission(m);
        if (mission is null) return;
        cutSceneCamera?.SetActive(false);
        At(cutscenes, m, nameof(cutscenes))?.SetActive(false);
        firstPersonController?.SetActive(true);
        if (_wavesMission == m)
        {
            Log.Info($"The waves of mission {m} have already begun.");
            return;
        }
        StartWaves(m, mission, hideStartPoint: false);
    }

    private void StartWaves(int m, StoryLevelsInfo mission, bool hideStartPoint)
    {
        _wavesMission = m;
        _missionDone = _closingStarted = false;
        currentWaveIndex = 0;
        cutSceneCamera?.SetActive(false);
        firstPersonController?.SetActive(true);
        if (hideStartPoint) mission.missionStartPoint?.SetActive(false);
        totalEnemiesInLevel = 0;
        foreach (var wave in mission.enemyDetails)
            if (wave is not null) totalEnemiesInLevel += wave.EnemyPositions.Count;
        ShowHud(true);
        SpawnEnemies();
        GuideLine(trailRendrerEnemy, on: true);
        if (mission.isSpawnPointUp || mission.isSpawnPointDown) spawnHint?.SetActive(true);
    }

    /// <summary>The four HUD groups a cutscene hides.</summary>
    private void ShowHud(bool on)
    {
        controls?.SetActive(on);
        wholeCanvas?.SetActive(on);
        guiCanvas?.SetActive(on);
        navigation?.SetActive(on);
    }

    /// <summary>A guide line on or off: its object shown or hidden and its drawer enabled or disabled.</summary>
    private static void GuideLine(GameObject? line, bool on)
    {
        if (line is null) return;
        line.SetActive(on);
        var objective = line.GetComponent<NavmeshPathDraw>();
        if (objective is not null) objective.Enabled = on;
        var enemyLine = line.GetComponent<NavmeshPathDrawEnemy>();
        if (enemyLine is not null) enemyLine.Enabled = on;
    }

    /// <summary>Both zone texts show 0; the counters keep their values.</summary>
    public void RestEnemyValues()
    {
        ShowZoneCount(enemiesUp, 0);
        ShowZoneCount(enemiesDown, 0);
    }
}
