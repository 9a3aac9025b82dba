/*
 * Wraps an enemy's root object and forwards each access to whichever of the three enemy components
 * sits on it. The component is looked up anew every time, in the order boss, mutant boss, butcher,
 * and the last is assumed present, so a root must carry one of them.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Bosses;

/// <summary>The three enemies that keep their own health, read alike by the tests: the boss, the mutant boss and the butcher.</summary>
internal sealed class BossUnder(GameObject root)
{
    public GameObject Root { get; } = root;

    /// <summary>
    /// Matches two names only; any other string gives the butcher.
    /// </summary>
    public static Template Template(string kind) => kind switch
    {
        "Boss" => BossTemplates.Boss(),
        "MutantBoss" => BossTemplates.MutantBoss(),
        _ => BossTemplates.Butcher(),
    };

    private BossEnemyAi? Boss => Root.GetComponent<BossEnemyAi>();
    private MutantBossEnemy? Mutant => Root.GetComponent<MutantBossEnemy>();
    private EnemyAiTutorial? Butcher => Root.GetComponent<EnemyAiTutorial>();

    public float Health
    {
        // A component that is present yields a non-null number even at 0, so the chain moves on
        // only when the component is absent.
        get => Boss?.health ?? Mutant?.health ?? Butcher!.health;
        set
        {
            // Current and maximum health are set together, which keeps the enemy at full health
            // whatever value a test picks.
            if (Boss is { } b) b.health = b.maxhealth = value;
            else if (Mutant is { } m) m.health = m.maxhealth = value;
            else Butcher!.health = Butcher.maxhealth = value;
        }
    }

    public bool Dead => Boss?.onlyonce ?? Mutant?.onlyonce ?? Butcher!.onlyonce;

    public UISlider? Bar
    {
        get => Boss?.healthbarslider ?? Mutant?.healthbarslider ?? Butcher!.healthbarslider;
        set
        {
            if (Boss is { } b) b.healthbarslider = value;
            else if (Mutant is { } m) m.healthbarslider = value;
            else Butcher!.healthbarslider = value;
        }
    }

    public void TakeDamage(int damage)
    {
        if (Boss is { } b) b.TakeDamage(damage);
        else if (Mutant is { } m) m.TakeDamage(damage);
        else Butcher!.TakeDamage(damage);
    }
}
