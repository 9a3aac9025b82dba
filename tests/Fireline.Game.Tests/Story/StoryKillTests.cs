/*
 * Checks how the story's game manager counts kills and moves between waves, using StoryPlay to
 * begin a mission and kill its enemies. A kill counts when the enemy belongs to the current wave's
 * list; other kills leave the count and wave index alone. Further tests alter the mission's wave
 * data before Begin, because the waves are spawned from it. Mission 0 has two waves here, the
 * first with three enemies.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Story;

/// <summary>Only a kill of the current wave's own enemy in a mission counts; empty and short waves; the mission's data as it comes.</summary>
public class StoryKillTests
{
    public enum Stray { BeforeTheMission, NotSpawnedByTheWave, DuringTheCompletePanel }

    [Theory]
    [InlineData(Stray.BeforeTheMission)]
    [InlineData(Stray.NotSpawnedByTheWave)]
    [InlineData(Stray.DuringTheCompletePanel)]
    public void A_stray_kill_changes_nothing_while_a_wave_kill_beside_it_counts(Stray stray)
    {
        using var play = new StoryPlay(0);
        var template = EnemyTemplates.Terrorist();
        // An outsider is a real enemy made from the same kind of template, but the wave did not
        // spawn it, so it is absent from waveEnemies.
        GameObject Outsider() => GameObject.Instantiate(template, new Vector3(-40f, 0f, -40f), Quaternion.Identity);

        if (stray == Stray.BeforeTheMission)
        {
            // The game runs but the mission has not begun, so this kill comes before any wave
            // exists. Begin must then still start with a full count of 3.
            play.Resume();
            play.Kill(Outsider());
            play.Begin(0);
            Assert.Equal(3, play.Gm.enemiesInCurrentWave);
            Assert.Equal(0, play.Gm.currentWaveIndex);
        }
        else if (stray == Stray.NotSpawnedByTheWave)
        {
            play.Begin(0);
            play.Kill(Outsider());
            Assert.Equal(3, play.Gm.enemiesInCurrentWave);
        }
        else
        {
            play.Begin(0);
            // The outsider is made while the mission runs and outlives both waves, so that an
            // enemy is left to kill once the complete panel is up.
            var leftover = Outsider();
            play.KillWave();
            play.KillWave();
            play.Host.Step(2.2f);
            Assert.True(play.Gm.taskComplete!.ActiveSelf);
            play.Kill(leftover);
            // The stored progress is already 1 from finishing the mission; a second completion
            // would change it.
            Assert.Equal(1, play.Stored);
            Assert.Equal(0, play.Gm.currentWaveIndex);
            // Both waves are dead here, so there is no wave enemy left for the control kill below.
            return;
        }
        // Which of the two messages appears depends on whether a mission was running; together
        // they must come to exactly one.
        Assert.Equal(1, play.Count("its kill is not counted") + play.Count("A kill outside a mission is not counted."));
        // The control: a kill of the wave's own enemy counts at once.
        play.Kill(play.Gm.waveEnemies[0]);
        Assert.Equal(2, play.Gm.enemiesInCurrentWave);
    }

    [Fact]
    public void A_wave_of_no_enemies_is_cleared_at_once_with_a_warning_and_the_next_wave_comes()
    {
        using var play = new StoryPlay(0);
        // The empty wave is put in front, so the original first wave moves to index 1. Begin must
        // pass over index 0 by itself and spawn those three enemies.
        play.Gm.LevelsInfo[0].enemyDetails.Insert(0, new EnemyInfo { numberOfEnemies = 0 });
        play.Begin(0);

        Assert.Contains(play.Host.Warnings, l => l.Text.Contains("Wave 0 of mission 0 has no enemies", StringComparison.Ordinal));
        Assert.Equal(1, play.Gm.currentWaveIndex);
        Assert.Equal(3, play.Gm.waveEnemies.Count);
    }

    [Fact]
    public void A_wave_with_fewer_positions_than_enemies_spawns_at_those_there_are_and_counts_only_them()
    {
        using var play = new StoryPlay(0);
        play.Gm.LevelsInfo[0].enemyDetails[0].EnemyPositions.RemoveAt(2);
        // The error is announced before Begin, which is when the wave is spawned and the shortage
        // is logged.
        play.Host.ExpectError("Wave 0 of mission 0 has 2 positions for 3 enemies");
        play.Begin(0);

        Assert.Equal(2, play.Gm.waveEnemies.Count);
        Assert.Equal(2, play.Gm.enemiesInCurrentWave);
        // Killing the two that spawned has to clear the wave. If the count had started at the
        // planned 3, one would remain and the next wave would not come.
        play.KillWave();
        Assert.Equal(1, play.Gm.currentWaveIndex);
        Assert.Equal(3, play.Gm.waveEnemies.Count);
        Assert.Single(play.Host.Errors);
    }

    [Fact]
    public void A_wave_enemy_that_reports_its_own_death_counts_as_a_wave_kill()
    {
        using var play = new StoryPlay(0);
        play.Begin(0);
        // As the mutant boss does: no regular damage handler, straight to the count.
        var boss = play.Gm.waveEnemies[0];
        GameObject.Destroy(boss.GetComponent<Fireline.Game.Enemies.EnemyDamageController>());
        // The destroy takes effect by the end of a frame, so the handler is really gone before the
        // death is reported.
        play.Host.Frames(1);
        play.Gm.CountDead(false);
        Assert.Equal(2, play.Gm.enemiesInCurrentWave);
        // The reported death also takes the enemy out of the wave's list, not just one off the
        // count.
        Assert.DoesNotContain(boss, play.Gm.waveEnemies);
    }
}
