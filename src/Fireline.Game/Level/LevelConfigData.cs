namespace Fireline.Game.Level;

/// <summary>A stored list of older level configurations; nothing reads it.</summary>
public sealed class LevelConfigData
{
    public List<LevelConfig> levels = [];
}
