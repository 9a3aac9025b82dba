namespace Fireline.Game.Level;

/// <summary>The kind of a story wave's enemies, as the mission data names it.</summary>
public enum EnemyType
{
    Dragon,
    Human,
    Crawler,
}
