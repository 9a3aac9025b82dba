using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>One story mission: its waves, start point, resume position, cutscene flag and where its enemies come from.</summary>
public sealed class StoryLevelsInfo
{
    public bool isBossLevel;
    public int numberOfStoryLevels;
    public List<EnemyInfo> enemyDetails = new();
    public GameObject? missionStartPoint;
    public Transform? playerPosition;
    public bool hasCutScene;
    public bool isSpawnPointUp;
    public bool isSpawnPointDown;
}
