using Fireline.Game.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>The enemies of the story's waves, by the mission data's kind.</summary>
public enum StoryFoe
{
    Soldier,
    Biter,
    Dragon,
    Laser,
    HeavyLaser,
    Spider,
    MutantBoss,
}

/// <summary>The one mapping from a story wave's enemy kind to the template it spawns; one template per kind per scene.</summary>
public sealed class StoryWaveTemplates
{
    private readonly Dictionary<StoryFoe, Template> _made = new();

    /// <summary>The mission data's type of a kind.</summary>
    public static EnemyType TypeOf(StoryFoe foe) => foe switch
    {
        StoryFoe.Soldier => EnemyType.Human,
        StoryFoe.Spider => EnemyType.Crawler,
        _ => EnemyType.Dragon,
    };

    public Template For(EnemyType type, StoryFoe foe)
    {
        if (_made.TryGetValue(foe, out var made)) return made;
        made = (type, foe) switch
        {
            (EnemyType.Human, _) => EnemyTemplates.Terrorist(),
            (_, StoryFoe.Biter) => MutantTemplates.Biter(),
            (_, StoryFoe.Dragon) => MutantTemplates.Dragon(),
            (_, StoryFoe.Laser) => MutantTemplates.Laser(),
            (_, StoryFoe.HeavyLaser) => MutantTemplates.HeavyLaser(),
            (_, StoryFoe.MutantBoss) => BossTemplates.MutantBoss(),
            (_, StoryFoe.Spider) => MutantTemplates.Spider(),
            _ => EnemyTemplates.Terrorist(),
        };
        _made[foe] = made;
        return made;
    }
}
