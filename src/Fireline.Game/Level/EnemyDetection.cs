using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;

namespace Fireline.Game.Level;

/// <summary>
/// A story-mode trigger zone tagged "Up" or "Down" that counts the enemies inside it on the level controller.
/// One map from each enemy to the zones it is in serves every zone; it is emptied whenever a scene loads.
/// </summary>
public sealed class EnemyDetection : Behaviour
{
    static EnemyDetection() => StaticReset.Register(() =>
    {
        enemyDetectors.Clear();
        _clearedBy = null;
    });

    /// <summary>For each enemy object, the zones it is inside, once per entry.</summary>
    public static readonly Dictionary<GameObject, List<EnemyDetection>> enemyDetectors = new();

    private static Engine? _clearedBy;

    protected override void OnCreate() => ClearOnSceneLoads();

    protected override void OnTriggerEnter(Collider other) => Entered(other?.GameObject);

    protected override void OnTriggerExit(Collider other) => Left(other?.GameObject);

    internal void Entered(GameObject? enemy)
    {
        if (!enemy.Alive() || !enemy!.CompareTag("enemy")) return;
        if (!enemyDetectors.TryGetValue(enemy, out var zones)) enemyDetectors[enemy] = zones = new List<EnemyDetection>(2);
        zones.Add(this);
        Count(+1);
    }

    internal void Left(GameObject? enemy)
    {
        if (!enemy.Alive() || !enemy!.CompareTag("enemy") || !enemyDetectors.TryGetValue(enemy, out var zones)) return;
        if (!zones.Remove(this)) return;
        if (zones.Count == 0) enemyDetectors.Remove(enemy);
        Count(-1);
    }

    /// <summary>The dying enemy leaves every zone it was in.</summary>
    public static void NotifyEnemyDestroyed(GameObject? enemy)
    {
        if (enemy is not null && GameManager.instance.Alive()) GameManager.instance!.NoteDying(enemy);
        if (enemy is null || !enemyDetectors.Remove(enemy, out var zones)) return;
        foreach (var zone in zones)
            if (zone.IsAlive) zone.Count(-1);
    }

    private void Count(int change)
    {
        var level = GameManager.instance;
        if (!level.Alive()) return;
        bool up = CompareTag("Up");
        if (!up && !CompareTag("Down")) return;
        if (change > 0)
        {
            if (up) level!.AddEnemiesUp();
            else level!.AddEnemiesDown();
        }
        else if (up) level!.SubtractEnemiesUp();
        else level!.SubtractEnemiesDown();
    }

    /// <summary>Entries of one scene never reach the next: the map empties when any scene loads.</summary>
    private static void ClearOnSceneLoads()
    {
        var engine = Engine.Current;
        if (engine is null || ReferenceEquals(engine, _clearedBy)) return;
        _clearedBy = engine;
        engine.Scenes.Loaded += _ => enemyDetectors.Clear();
    }
}
