using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>Enemy spawning: one at a time from fixed points (mode 0, levels 0-9) or in waves.</summary>
public sealed partial class GameManager
{
    /// <summary>First fixed spawn point of each of the levels 0-9 of mode 0.</summary>
    internal static readonly int[] FirstSpawnIndex = [0, 2, 5, 9, 12, 18, 26, 36, 47, 59];

    private bool _fixedPointsExhausted;

    /// <summary>The fixed-point tick: the next enemy once the previous one is gone.</summary>
    public void spaawnupdate()
    {
        if (Mode != 0 || levelNo > 9 || currentEnemy.Alive() || first || _fixedPointsExhausted) return;
        counter++;
        currentSpawnIndex++;
        spawne();
    }

    public void spawnerindex()
    {
        if (levelNo < 0 || levelNo >= FirstSpawnIndex.Length)
        {
            Log.Warning($"Level {levelNo} has no fixed spawn points; using level 0's.");
            currentSpawnIndex = 0;
            return;
        }
        currentSpawnIndex = FirstSpawnIndex[levelNo];
    }

    /// <summary>Spawns a terrorist at the current fixed point; past the end of the list spawning stops.</summary>
    public void spawne()
    {
        if (currentSpawnIndex < 0 || currentSpawnIndex >= spawnPoints.Length || spawnPoints[currentSpawnIndex] is null)
        {
            _fixedPointsExhausted = true;
            CancelInvoke(nameof(spaawnupdate));
            Log.Warning($"Fixed spawn point {currentSpawnIndex} does not exist ({spawnPoints.Length} points); spawning stops on level {levelNo}.");
            return;
        }
        if (TerroristEnemyTemplate is null)
        {
            Log.Error("TerroristEnemyTemplate is not set.");
            return;
        }
        var point = spawnPoints[currentSpawnIndex];
        currentEnemy = GameObject.Instantiate(TerroristEnemyTemplate, point.Position, point.Rotation);
    }

    /// <summary>One wave of enemies at points between 19.5 and 60 units from the player (nothing on levels 0-9 of mode 0).</summary>
    public void SpawnEnemies()
    {
        int mode = Mode;
        if (mode == 2)
        {
            SpawnNextWave(Prefs.GetInt(PrefKeys.StoryLevelNo, 0), 0);
            return;
        }
        if (mode == 0 && levelNo <= 9) return;
        if (SpawnPointsGetter.instance is null)
        {
            Log.Error("No SpawnPointsGetter in the scene; the wave is skipped.");
            return;
        }
        var template = mode == 0 ? TerroristEnemyTemplate : ZombieEnemyTemplate;
        var otherTemplate = mode == 0 ? ZombieEnemyTemplate : TerroristEnemyTemplate;
        if (template is null)
        {
            Log.Error($"The enemy template of mode {mode} is not set.");
            return;
        }
        var rotation = otherTemplate?.Rotation ?? Quaternion.Identity;
        int cap = mode == 0 ? LevelTarget(levelNo) : LevelTarget(levelNo) + 2;
        int wave = Math.Max(0, enemyWaveLength);
        // A wave's points on the stack: a wave is a handful of enemies.
        Span<Vector3> points = wave <= 64 ? stackalloc Vector3[wave] : new Vector3[wave];
        // Slots no point fills stay at the origin; stack memory comes uncleared.
        points.Clear();
        SpawnPointsGetter.instance.GetPoints(19.5f, 60f, points);
        for (int i = 0; i < enemyWaveLength; i++)
        {
            if (enemiesSpawned >= cap) continue;
            GameObject.Instantiate(template, points[i], rotation);
            enemiesSpawned++;
        }
    }
}
