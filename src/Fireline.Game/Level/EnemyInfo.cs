using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>One wave of a story mission: how many enemies, which template, and where each one appears.</summary>
public sealed class EnemyInfo
{
    public EnemyType type;
    public int numberOfEnemies;
    public Template? EnemyTemplate;

    /// <summary>Spawn positions; entry i is used by the wave's i-th enemy.</summary>
    public List<Transform?> EnemyPositions = new();
}
