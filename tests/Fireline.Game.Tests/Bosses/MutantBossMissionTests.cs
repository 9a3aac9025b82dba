/*
 * Plays story mission 9 through StoryPlay to tie the mutant boss's death to the mission's
 * progress. One test clears the waves before the boss and lets the bot fight it; the other kills a
 * boss that belongs to no wave and expects the wave counters to stay put.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Tests.Story;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Bosses;

/// <summary>Story mission 9 closes with the mutant boss: its last wave is the boss alone, and its death ends the mission.</summary>
public class MutantBossMissionTests
{
    [Fact]
    public void The_last_wave_of_mission_9_is_the_mutant_boss_and_the_bot_shooting_it_down_completes_the_mission()
    {
        using var play = new StoryPlay(9, seed: 2);
        play.Begin(9);
        // Two waves are cleared outright, which leaves the boss's wave as the current one.
        play.KillWave();
        play.KillWave();

        var boss = Assert.Single(play.Gm.waveEnemies).GetComponent<MutantBossEnemy>();
        Assert.NotNull(boss);
        Assert.Equal(200f, boss.health);
        Assert.Equal(9, play.Stored);

        // Waits for the stored mission to change from 9, with 120 s as the limit; completion then
        // shows as a stored 0.
        bool done = play.FightUntilStoredIsNot(9, 120f);

        Assert.True(done, $"the boss has {boss.health} hit points left, the player {Fireline.Game.Player.playercontroller.instance?.hitpoints}");
        Assert.True(boss.onlyonce);
        Assert.True(play.Gm.isBossDead);
        Assert.Equal(0, play.Stored);
        Assert.Empty(play.Gm.waveEnemies);
    }

    [Fact]
    public void A_mutant_boss_killed_outside_the_waves_marks_the_boss_dead_but_clears_no_wave()
    {
        using var play = new StoryPlay(9);
        play.Begin(9);
        // Read before the stray boss exists, so that its death can be compared with an untouched
        // count.
        int left = play.Gm.enemiesInCurrentWave;
        var stray = GameObject.Instantiate(Fireline.Game.Scenes.BossTemplates.MutantBoss(), play.Player.Position + new System.Numerics.Vector3(0f, 0f, 30f),
            System.Numerics.Quaternion.Identity).GetComponent<MutantBossEnemy>()!;
        play.Host.Frames(1);
        while (!stray.onlyonce) stray.TakeDamage(5);
        play.Host.Frames(1);

        Assert.True(play.Gm.isBossDead);
        Assert.Equal(left, play.Gm.enemiesInCurrentWave);
        Assert.Equal(0, play.Gm.currentWaveIndex);
    }
}
