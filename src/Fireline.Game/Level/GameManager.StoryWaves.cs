using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// The story mode's waves and its kill bookkeeping. Each wave keeps the enemies it spawned; a kill counts only in a
/// mission and only for one of them, so a stray kill (outside a mission, of an enemy no wave spawned) changes nothing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Seconds from mission 8's last kill to its closing cutscene.</summary>
    internal const float ClosingCutsceneDelay = 0.8f;

    /// <summary>The enemies the current wave spawned that have not been counted dead.</summary>
    internal readonly List<GameObject> waveEnemies = new(8);

    // The enemy whose death is on its way to the count: the death handler passes it to the zones just before it
    // reports the kill. An enemy that reports its own death directly never passes there.
    private GameObject? _dyingEnemy;

    internal void NoteDying(GameObject enemy) => _dyingEnemy = enemy;

    /// <summary>Spawns one wave of a mission at its positions.</summary>
    public void SpawnNextWave(int levelNo, int waveIndex)
    {
        var mission = Mission(levelNo);
        if (mission is null) return;
        if (waveIndex >= mission.enemyDetails.Count || waveIndex < 0)
        {
            RestEnemyValues();
            GuideLine(trailRendrerEnemy, on: false);
            Log.Info("All waves completed!");
            return;
        }
        var wave = mission.enemyDetails[waveIndex];
        GuideLine(trailRendrerEnemy, on: true);
        GuideLine(trailRendrer, on: false);
        enemiesSpawned = 0;
        waveEnemies.Clear();
        enemiesInCurrentWave = wave?.numberOfEnemies ?? 0;
        if (enemiesInCurrentWave <= 0)
        {
            Log.Warning($"Wave {waveIndex} of mission {levelNo} has no enemies; it is cleared at once.");
            WaveCleared();
            return;
        }
        if (wave!.EnemyTemplate is null)
        {
            Log.Error($"Wave {waveIndex} of mission {levelNo} has no enemy template; it is cleared at once.");
            enemiesInCurrentWave = 0;
            WaveCleared();
            return;
        }
        var positions = wave.EnemyPositions;
        if (positions.Count < wave.numberOfEnemies)
            Log.Error($"Wave {waveIndex} of mission {levelNo} has {positions.Count} positions for {wave.numberOfEnemies} enemies; only those are spawned.");
        for (int i = 0; i < wave.numberOfEnemies && i < positions.Count; i++)
        {
            var point = positions[i];
            if (point is null || enemiesSpawned >= totalEnemiesInLevel) continue;
            var spawned = GameObject.Instantiate(wave.EnemyTemplate, point.Position, System.Numerics.Quaternion.Identity);
            waveEnemies.Add(spawned);
            enemiesSpawned++;
            ShowZoneCount(enemiesUp, _enemiesUp);
            ShowZoneCount(enemiesDown, _enemiesDown);
        }
        if (enemiesSpawned < enemiesInCurrentWave) enemiesInCurrentWave = enemiesSpawned;
        if (enemiesInCurrentWave <= 0) WaveCleared();
    }

    /// <summary>The story step of a kill: only a current wave's enemy, killed in a mission, counts.</summary>
    private void StoryKill()
    {
        var dying = _dyingEnemy;
        _dyingEnemy = null;
        if (!isInMission)
        {
            Log.Info("A kill outside a mission is not counted.");
            return;
        }
        int index = dying is not null ? waveEnemies.IndexOf(dying) : SelfReportingWaveEnemy();
        if (index < 0)
        {
            Log.Info($"'{dying?.Name ?? "an enemy"}' was not spawned by the current wave; its kill is not counted.");
            return;
        }
        waveEnemies.RemoveAt(index);
        enemiesInCurrentWave--;
        ShowZoneCount(enemiesUp, _enemiesUp);
        ShowZoneCount(enemiesDown, _enemiesDown);
        if (enemiesInCurrentWave <= 0) WaveCleared();
    }

    /// <summary>A wave enemy that counts its own death (it has no regular damage handler).</summary>
    private int SelfReportingWaveEnemy()
    {
        for (int i = 0; i < waveEnemies.Count; i++)
            if (waveEnemies[i].Alive() && waveEnemies[i].GetComponent<EnemyDamageController>() is null) return i;
        return -1;
    }

    private void WaveCleared()
    {
        currentWaveIndex++;
        RestEnemyValues();
        int m = Prefs.GetInt(PrefKeys.StoryLevelNo, 0);
        var mission = Mission(m);
        if (mission is not null && currentWaveIndex < mission.enemyDetails.Count) SpawnNextWave(m, currentWaveIndex);
        else if (m == 8) Invoke(nameof(DoLevel9CutScene), ClosingCutsceneDelay);
        else
        {
            currentWaveIndex = 0;
            totalEnemiesInLevel = 0;
            MissionComplete();
        }
    }
}
