/*
 * Starts real levels through LevelPlay and checks where the butchers stand and what their deaths
 * count for. The second test kills both butchers first and a soldier afterwards, so the soldier's
 * count proves that the counter works and that the earlier zero means something.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Bosses;

/// <summary>The two butchers of mode 0's first five levels: shown there only, and their deaths count nothing toward the target.</summary>
public class ButcherLevelTests
{
    /// <summary>
    /// Levels 4 and 5 sit on either side of the limit, and the mode 1 case shows that a low level
    /// alone is not enough.
    /// </summary>
    [Theory]
    // mode, level, butchers standing
    [InlineData(0, 0, 2)]
    [InlineData(0, 1, 2)]
    [InlineData(0, 4, 2)]
    [InlineData(0, 5, 0)]
    [InlineData(1, 0, 0)]
    public void Two_butchers_stand_in_mode_0_levels_0_to_4_only(int mode, int level, int standing)
    {
        using var play = LevelPlay.Start(mode, level);
        play.Host.Step(0.5f);

        Assert.Equal(standing, GameObject.FindObjectsOfType<EnemyAiTutorial>().Length);
        Assert.Empty(play.Host.Errors);
    }

    [Fact]
    public void Killing_both_butchers_counts_nothing_toward_the_target_while_a_soldier_killed_counts_one()
    {
        using var play = LevelPlay.Start(0, 0);
        play.KeepPlayerAlive();
        play.Host.Step(2.5f);
        var butchers = GameObject.FindObjectsOfType<EnemyAiTutorial>();
        Assert.Equal(2, butchers.Length);

        // Five hits of 4 deal 20 damage, enough to kill a butcher.
        foreach (var butcher in butchers)
            for (int hit = 0; hit < 5; hit++) butcher.TakeDamage(4);
        play.Host.Step(0.5f);
        Assert.Empty(GameObject.FindObjectsOfType<EnemyAiTutorial>());
        Assert.Equal(0, play.Gm.bodyShotsCount);
        // Compares the whole sequence, so a missing, repeated or misordered number fails.
        Assert.Equal(["butcherkilled_no_1", "butcherkilled_no_2"],
            play.Host.Analytics.Select(e => e.Name).Where(n => n.StartsWith("butcherkilled_no_", StringComparison.Ordinal)));

        // Picks a tagged enemy that has the soldier's damage component, which DamageMain is called
        // on.
        var soldier = GameObject.FindAllWithTag("enemy").First(e => e.GetComponent<EnemyDamageController>() is not null);
        soldier.GetComponent<EnemyDamageController>()!.DamageMain(100000f);
        play.Host.Frames(1);
        Assert.Equal(1, play.Gm.bodyShotsCount);
    }
}
