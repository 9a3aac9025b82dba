using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Level;

/// <summary>An older level starter keyed by "Level_No": makes that level's object at its spawn point. No scene carries it.</summary>
public sealed class LevelLoader : Behaviour
{
    public Template?[] Levels = [];
    public Transform?[] SpawnPoints = [];

    protected override void OnStart()
    {
        int level = Prefs.GetInt(PrefKeys.Level_No, 0);
        if ((uint)level >= (uint)Levels.Length || (uint)level >= (uint)SpawnPoints.Length
            || Levels[level] is null || SpawnPoints[level] is null)
        {
            Log.Warning($"LevelLoader has no level or spawn point for Level_No {level}; nothing is made.");
            return;
        }
        var point = SpawnPoints[level]!;
        GameObject.Instantiate(Levels[level]!, point.Position, point.Rotation);
        EngineAnalytics.CustomEvent("GamePlay", new Dictionary<string, int> { ["level Start"] = level });
    }
}
