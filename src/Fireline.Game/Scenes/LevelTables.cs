namespace Fireline.Game.Scenes;

/// <summary>Targets of the 29 levels of modes 0 and 1: kills, head shots and the time for the third star.</summary>
public static class LevelTables
{
    /// <summary>Kills to win. Levels 0-9 of mode 0 use one fixed spawn point per kill.</summary>
    public static readonly int[] LevelEnemies =
    [
        2, 3, 4, 3, 5, 7, 9, 10, 11, 13,
        8, 9, 10, 10, 11, 12, 12, 13, 14, 14,
        15, 16, 16, 17, 18, 18, 19, 20, 20,
    ];

    public static int[] HeadShots() => LevelEnemies.Select(kills => Math.Max(1, kills / 3)).ToArray();

    /// <summary>Seconds within which the level earns its third star.</summary>
    public static float[] Times() => LevelEnemies.Select(kills => 45f + 12f * kills).ToArray();
}
