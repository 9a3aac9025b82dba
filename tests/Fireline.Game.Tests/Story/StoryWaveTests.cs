/*
 * Checks how a mission's waves follow each other and what its last kill sets off. Each test opens
 * the story scene at one mission, accepts the objective with Begin and kills enemies through their
 * own damage, then steps time to just before and just after each delayed event. The stored mission
 * number is the main measure, since completing a mission is what moves it on. Begin has to come
 * before any kill, because accepting the objective starts the waves or the cutscene ahead of them.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Story;

/// <summary>A mission's waves and kills in the story scene: the next wave at once, completion, mission 8's closing cutscene, the wrap after the tenth.</summary>
public class StoryWaveTests
{
    [Fact]
    public void Two_waves_of_3_the_third_kill_spawns_the_second_at_once_and_the_sixth_completes_the_mission()
    {
        using var play = new StoryPlay(0);
        play.Begin(0);
        Assert.Equal(3, play.Gm.waveEnemies.Count);
        Assert.Equal(3, play.Gm.enemiesInCurrentWave);

        // A copy, because the level controller's own list changes as its enemies die and the next
        // wave takes their place.
        var first = play.Gm.waveEnemies.ToArray();
        play.Kill(first[0]);
        play.Kill(first[1]);
        Assert.Equal(1, play.Gm.enemiesInCurrentWave);
        play.Kill(first[2]);
        // No pause as in the other modes: the third kill's frame has the second wave standing.
        Assert.Equal(1, play.Gm.currentWaveIndex);
        Assert.Equal(3, play.Gm.waveEnemies.Count);
        Assert.All(play.Gm.waveEnemies, e => Assert.True(e.IsAlive && e.ActiveInHierarchy));
        // Clearing a wave alone stores nothing; only the last wave moves the mission on.
        Assert.Equal(0, play.Stored);

        play.KillWave();
        Assert.Equal(1, play.Stored);
        Assert.True(play.Gm.isLevelCompleted);
        Assert.False(play.Gm.isInMission);
        // The complete panel 2 s later, holding the game.
        play.Host.Step(1.9f);
        Assert.False(play.Gm.taskComplete!.ActiveSelf);
        play.Host.Step(0.2f);
        Assert.True(play.Gm.taskComplete.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void Mission_8_closes_with_its_cutscene_0_8_s_after_the_last_kill_and_completes_when_it_stops()
    {
        using var play = new StoryPlay(8);
        play.Begin(8);
        // Three waves, one KillWave for each. The last leaves no enemies, but this mission is not
        // complete until its closing cutscene has stopped.
        play.KillWave();
        play.KillWave();
        play.KillWave();
        Assert.Equal(0, play.Gm.enemiesInCurrentWave);
        var closing = play.Gm.level9EndCutScene!;

        play.Host.Step(0.7f);
        Assert.False(closing.ActiveSelf);
        // 0.85 s after the last kill, just past the 0.8 s delay.
        play.Host.Step(0.15f);
        Assert.True(closing.ActiveSelf);
        Assert.True(play.Gm.cutSceneCamera!.ActiveSelf);
        // The player is switched off while the cutscene camera shows the scene, and must be back
        // once it stops.
        Assert.False(play.Gm.firstPersonController!.ActiveSelf);
        Assert.Equal(8, play.Stored);

        // The closing cutscene lasts 8 s.
        play.Host.Step(7.8f);
        // About 7.85 s into the 8 s cutscene, so mission 8 must still be the stored one; 0.3 s
        // more passes its end.
        Assert.Equal(8, play.Stored);
        play.Host.Step(0.3f);
        Assert.False(closing.ActiveSelf);
        Assert.Equal(9, play.Stored);
        Assert.True(play.Gm.firstPersonController.ActiveSelf);

        // Once per mission: the closing cutscene asked for again, or shown and played to its end again, completes nothing more.
        play.Gm.DoLevel9CutScene();
        closing.SetActive(true);
        play.Host.Step(8.5f);
        play.Gm.MissionComplete();
        Assert.Equal(9, play.Stored);
    }

    [Fact]
    public void After_the_tenth_mission_the_chain_starts_again_and_the_all_missions_panel_holds_the_game()
    {
        using var play = new StoryPlay(9);
        play.Begin(9);
        play.KillWave();
        play.KillWave();
        play.KillWave();

        // No time is stepped after the last kill: the wrap from 9 to 0 and the panel come with it,
        // unlike the complete panel of other missions, which waits 2 s.
        Assert.Equal(0, play.Stored);
        Assert.True(play.Gm.missionComplete!.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        Assert.False(play.Gm.taskComplete!.ActiveSelf);
    }

    /// <summary>
    /// The last value is the mode expected in the store afterwards; -1 marks the way to the menu,
    /// where no level is there to check.
    /// </summary>
    [Theory]
    [InlineData("Menu", "MainMenu", -1)]
    [InlineData("ZombieLevels", "Gameplay", 1)]
    public void The_all_missions_panel_leads_out_to_the_menu_or_to_the_first_zombie_level(string button, string scene, int mode)
    {
        using var play = new StoryPlay(9);
        play.Begin(9);
        play.KillWave();
        play.KillWave();
        play.KillWave();
        Assert.True(play.Host.Click($"{StoryPlay.Panels}/missionComplete/{button}"));
        // A few frames for the scene change asked for by the click to take place.
        play.Host.Frames(3);

        Assert.Equal(scene, play.Host.ActiveScene);
        if (mode < 0) return;
        Assert.Equal(mode, Prefs.GetInt(PrefKeys.ModeSelected));
        Assert.Equal(0, GameManager.instance!.levelNo);
        Assert.False(GameManager.instance.LevelsInfo[0].missionStartPoint!.ActiveSelf);
    }

    [Fact]
    public void A_mission_with_a_cutscene_starts_its_waves_when_the_cutscene_stops_and_index_1_never_plays_its_own()
    {
        using var play = new StoryPlay(2);
        play.Begin(2);
        var cutscene = play.Gm.cutscenes[2]!;
        Assert.True(cutscene.ActiveSelf);
        Assert.Empty(play.Gm.waveEnemies);
        // Mission 2's cutscene lasts 8 s; the start point stays as it was on this path.
        play.Host.Step(8.1f);
        Assert.False(cutscene.ActiveSelf);
        Assert.Equal(4, play.Gm.waveEnemies.Count);

        // Both plays read the same static GameManager.instance, so from here on only the second
        // one is asked.
        using var second = new StoryPlay(1);
        Assert.True(second.Mission(1).hasCutScene);
        second.Begin(1);
        // Mission 1 is marked as having a cutscene, yet accepting its objective leaves that
        // cutscene off and spawns its first wave at once.
        Assert.False(second.Gm.cutscenes[1]!.ActiveSelf);
        Assert.Equal(3, second.Gm.waveEnemies.Count);
    }
}
