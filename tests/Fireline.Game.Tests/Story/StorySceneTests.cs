/*
 * Checks the story content of the level scene by running it headless and reading what the level
 * controller shows. The first test opens the gameplay scene itself with a chosen stored mode; the
 * others go through StoryPlay, which opens the story scene at a stored mission and resumes, steps
 * onto start points and clicks like a player. State is read through the static
 * GameManager.instance, so each test keeps its host alive until its last assert and disposes it on
 * the way out.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Story;

/// <summary>The story content of the level scene: which modes play it, its places, and its panels by keyboard.</summary>
public class StorySceneTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void The_level_scene_plays_the_missions_for_a_stored_mode_2_or_3(int mode, bool story)
    {
        // The mode must be in the store before the host starts, because the scene opens from these
        // preferences.
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        using var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Step(1f);
        var gm = GameManager.instance!;
        Assert.Equal(10, gm.LevelsInfo.Count);
        Assert.Equal(story, gm.LevelsInfo[0].missionStartPoint!.ActiveSelf);
        Assert.Equal(story, gm.wholeCanvas!.ActiveSelf);
        Assert.Equal(story, gm.navigation!.ActiveSelf);
        Assert.Equal(story, gm.Maps[3]!.ActiveSelf);
        // No mission is stored here, so only mission 0 may show its start point; the later ones
        // stay hidden in a story mode and out of it.
        Assert.All(gm.LevelsInfo.Skip(1), m => Assert.False(m.missionStartPoint!.ActiveSelf));
    }

    [Fact]
    public void The_longhouse_inside_is_the_crawler_area_and_the_zones_are_tagged_up_and_down()
    {
        using var play = new StoryPlay(0);
        var area = GameObject.FindObjectOfType<NavArea>()!;
        Assert.Equal("Crawler", area.AreaName);
        Assert.True(area.IsActiveAndEnabled);
        var box = area.WorldBounds;
        // Over the inner walls and up to the ceiling, clear of the floor.
        Assert.True(box.Max.Y >= 4.9f && box.Min.Y > 0.1f);
        Assert.True(box.Contains(StoryWorld.LonghouseCentre));
        Assert.NotNull(GameObject.FindWithTag("Up"));
        Assert.NotNull(GameObject.FindWithTag("Down"));
        // Mission 3's first wave spawns on the ceiling, so a spawn point moved out of this box
        // would leave its crawler outside the crawler area.
        foreach (var point in play.Mission(3).enemyDetails[0].EnemyPositions) Assert.True(box.Contains(point!.Position));
    }

    [Fact]
    public void Enter_presses_the_objective_OK_only_once_it_is_usable()
    {
        using var play = new StoryPlay(0);
        play.Resume();
        play.StepOnto(play.Mission(0).missionStartPoint!);
        // With no remote flags set, the objective opens on objectivePanelRC, so its OK is the one
        // to watch.
        var ok = GameObject.Find($"{StoryPlay.Panels}/objectivePanelRC/OK")!.GetComponent<UIButton>()!;
        Assert.True(play.Gm.objectivePanelRC!.ActiveSelf);

        // Pressed too early: the OK is not interactable yet, so the panel must stay and no wave
        // may spawn.
        play.Host.Tap("Submit");
        Assert.True(play.Gm.objectivePanelRC.ActiveSelf);
        Assert.Empty(play.Gm.waveEnemies);

        while (!ok.Interactable) play.Host.Frames(1);
        play.Host.Tap("Submit");
        play.Host.Frames(1);
        Assert.False(play.Gm.objectivePanelRC.ActiveSelf);
        Assert.Equal(3, play.Gm.waveEnemies.Count);
    }

    [Fact]
    public void The_HUD_counts_the_crawlers_in_the_longhouse_above_and_its_button_says_where_the_zones_are()
    {
        using var play = new StoryPlay(3);
        play.Begin(3);
        // Mission 3 opens with its 9 s cutscene; its four crawlers then come at the ceiling, inside the "Up" zone.
        play.Host.Step(9.5f);
        Assert.Equal(4, play.Gm.waveEnemies.Count);
        // The zone counters are read half a second after the spawn is seen, not in the same frame.
        play.Host.Step(0.5f);
        Assert.Equal("4", play.Gm.enemiesUp!.Text);
        Assert.Equal("0", play.Gm.enemiesDown!.Text);
        // Kill also runs one frame, and the count must have dropped from 4 to 3 by the end of it.
        play.Kill(play.Gm.waveEnemies[0]);
        Assert.Equal("3", play.Gm.enemiesUp.Text);

        Assert.False(play.Gm.goUpDownText!.ActiveSelf);
        Assert.True(play.Host.Click($"{StoryPanels.HudName}/UpDownButton"));
        Assert.True(play.Gm.goUpDownText.ActiveSelf);
    }

    [Fact]
    public void The_resume_panel_offers_continue_start_over_and_close()
    {
        using var play = new StoryPlay(4);
        Assert.True(play.Gm.resumeProgressPanel!.ActiveSelf);
        Assert.True(play.Host.Click($"{StoryPlay.Panels}/resumeProgressPanel/StartOver"));
        play.Host.Frames(2);
        Assert.Equal(0, play.Stored);
        // The instance is read afresh after the click instead of being kept from before it. With 0
        // stored there is no progress to resume, so the panel stays away and mission 0's start
        // point is open.
        Assert.False(GameManager.instance!.resumeProgressPanel!.ActiveSelf);
        Assert.True(GameManager.instance.LevelsInfo[0].missionStartPoint!.ActiveSelf);
    }
}
