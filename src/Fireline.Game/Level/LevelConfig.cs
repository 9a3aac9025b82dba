namespace Fireline.Game.Level;

/// <summary>An older level's number and story-wave records; nothing reads it.</summary>
public sealed class LevelConfig
{
    public int levelNumber;
    public List<EnemyInfo> enemies = [];
}
