/*
 * Checks that a story mission starts exactly once, however its start is repeated, and that odd
 * stored values still lead to a playable mission. Each test opens the scene through StoryPlay,
 * optionally serves the remote flags, accepts an objective and then compares enemies, panels and
 * the interstitial count before and after a repeat. The flags have to be served before the player
 * reaches the start point, since the panel to open is chosen at that moment.
 */
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Story;

/// <summary>A mission starts once, whichever way it is started twice: one objective panel, one first wave, one interstitial.</summary>
public class StoryStartTests
{
    /// <summary>
    /// The ways of asking for a second start; the switch in the first test turns each into calls on
    /// the level controller.
    /// </summary>
    public enum Twice { OkClickedTwice, BothOkButtons, StoppedEventTwice, CutSceneExecutionAgain }

    /// <summary>Both remote flags of the objective panels, "rc_objective_panel" and "obj_int_ad", set as the configuration serves them.</summary>
    internal static void Flags(StoryPlay play, bool on)
    {
        // Off means no script at all, so the flags keep their defaults.
        if (!on) return;
        Fireline.Platform.Services.RemoteConfigService.Of(play.Host.Engine).Script = new Fireline.Platform.Services.RemoteFetchScript
        {
            Values = new Dictionary<string, string> { [RemoteKeys.ObjectivePanel] = "true", [RemoteKeys.ObjectiveInterstitial] = "true" },
        };
        // The fetch takes frames to arrive. The assert below proves the flag is on before any
        // panel opens, so a late fetch fails here and not later as a wrong panel.
        play.Host.Step(1f);
        Assert.True(RemoteKeys.rc_objective_panel);
    }

    /// <summary>
    /// Each row gives the way of repeating, the mission and whether the remote flags are on.
    /// Mission 0 goes straight to its waves, while mission 2 has a cutscene in between, which the
    /// stopped event needs.
    /// </summary>
    [Theory]
    [InlineData(Twice.OkClickedTwice, 0, false)]
    [InlineData(Twice.OkClickedTwice, 0, true)]
    [InlineData(Twice.BothOkButtons, 0, false)]
    [InlineData(Twice.BothOkButtons, 0, true)]
    [InlineData(Twice.CutSceneExecutionAgain, 0, false)]
    [InlineData(Twice.StoppedEventTwice, 2, false)]
    [InlineData(Twice.StoppedEventTwice, 2, true)]
    [InlineData(Twice.CutSceneExecutionAgain, 2, true)]
    public void A_second_start_of_the_same_mission_spawns_nothing_and_asks_for_no_second_interstitial(Twice how, int mission, bool remoteFlags)
    {
        using var play = new StoryPlay(mission);
        Flags(play, remoteFlags);
        play.Resume();
        play.StepOnto(play.Mission(mission).missionStartPoint!);
        // One panel: the one the flag names.
        Assert.Equal(remoteFlags, play.Gm.objectivePanel!.ActiveSelf);
        Assert.Equal(!remoteFlags, play.Gm.objectivePanelRC!.ActiveSelf);
        // Called directly, so there is no wait for the button to become usable.
        play.Gm.ObjectiveOkButton();
        // Ten seconds outlast mission 2's 8 s cutscene, so the first wave stands for either
        // mission.
        play.Host.Step(10f);
        int wave = play.Gm.waveEnemies.Count;
        Assert.True(wave > 0);
        Assert.Equal(1, play.Gm.storyInterstitials);
        var firstWave = play.Gm.waveEnemies.ToArray();

        switch (how)
        {
            case Twice.OkClickedTwice: play.Gm.ObjectiveOkButton(); break;
            case Twice.BothOkButtons: play.Gm.RcObjectivePanelOk(); play.Gm.ObjectiveOkButton(); break;
            case Twice.CutSceneExecutionAgain: play.Gm.CutSceneExecution(); break;
            case Twice.StoppedEventTwice:
                // The cutscene played once more: its stopped event has no listener left, and a direct call finds the waves begun.
                var director = play.Gm.cutscenes[mission]!;
                director.SetActive(true);
                // Nine seconds play the 8 s cutscene to its end, so its stopped event comes by
                // itself before the direct call below repeats it.
                play.Host.Step(9f);
                play.Gm.OnPlayAbleDirectorStopped(director.GetComponent<Fireline.Platform.Media.TimelinePlayer>()!);
                break;
        }
        play.Host.Step(1f);

        // Compares the very same enemies in the same order, so a wave replaced by another of equal
        // size fails too. The tag count after it catches enemies spawned without being listed.
        Assert.Equal(firstWave, play.Gm.waveEnemies);
        Assert.Equal(wave, GameObject.FindAllWithTag("enemy").Length);
        Assert.Equal(1, play.Gm.storyInterstitials);
        Assert.True(play.Gm.controls!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_mission_reached_with_next_opens_one_objective_panel_2_s_later_and_starts_once(bool remoteFlags)
    {
        using var play = new StoryPlay(0);
        Flags(play, remoteFlags);
        play.Begin(0);
        // Mission 0 has two waves. The first KillWave brings up the second within its last kill,
        // which is why each call clears one wave only.
        play.KillWave();
        play.KillWave();
        // Just past the 2 s the complete panel waits after the last kill.
        play.Host.Step(2.2f);
        Assert.True(play.Gm.taskComplete!.ActiveSelf);

        Assert.True(play.Host.Click($"{StoryPlay.Panels}/taskComplete/Next"));
        // A second press of the same panel's Next does nothing more.
        play.Gm.ToggleTimeScale();
        // Half a second in, the mission already counts as begun and its start point is used up,
        // but the loading panel still covers the wait for the objective.
        play.Host.Step(0.5f);
        var start = play.Mission(1).missionStartPoint!;
        Assert.False(start.ActiveSelf);
        Assert.True(play.Gm.isInMission);
        Assert.False(play.Gm.objectivePanelRC!.ActiveSelf);
        Assert.False(play.Gm.objectivePanel!.ActiveSelf);
        Assert.True(play.Gm.LoadingPanelNewTemp!.ActiveSelf);

        // 0.5 s and 1.6 s make 2.1 s since Next, just past the 2 s delay.
        play.Host.Step(1.6f);
        Assert.False(play.Gm.LoadingPanelNewTemp.ActiveSelf);
        // On this path objectivePanelRC opens whether the remote flags are on or off, unlike
        // walking into a start point, where the flag picks the panel.
        Assert.True(play.Gm.objectivePanelRC.ActiveSelf);
        Assert.False(play.Gm.objectivePanel.ActiveSelf);
        Assert.Equal(1, play.Count("Next has already been pressed on this panel."));

        play.ClickObjectiveOk();
        play.Host.Frames(1);
        Assert.Equal(3, play.Gm.waveEnemies.Count);
        Assert.False(play.Gm.taskComplete.ActiveSelf);
    }

    [Fact]
    public void A_stored_mission_outside_the_ten_is_stored_as_0_with_a_warning_and_mission_0_is_played()
    {
        using var play = new StoryPlay(14);
        Assert.Contains(play.Host.Warnings, l => l.Text.Contains("Stored mission 14 is not one of the 10 missions", StringComparison.Ordinal));
        Assert.Equal(0, play.Stored);
        Assert.True(play.Mission(0).missionStartPoint!.ActiveSelf);

        play.Begin(0);
        play.KillWave();
        play.KillWave();
        // Two waves of mission 0 move the stored number from 0 to 1, which shows that the mission
        // really played was 0.
        Assert.Equal(1, play.Stored);
    }

    [Fact]
    public void The_story_scene_plays_the_story_even_when_another_mode_was_stored()
    {
        // The callback runs after StoryPlay's own preferences and before the host starts, so the
        // scene opens with mode 0 stored and has to write 2 over it.
        using var play = new StoryPlay(3, prefs: p => p.SetInt(PrefKeys.ModeSelected, 0));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.ModeSelected));
        Assert.True(play.Gm.Maps[3]!.ActiveSelf);
        Assert.True(play.Mission(3).missionStartPoint!.ActiveSelf);
        Assert.True(play.Gm.resumeProgressPanel!.ActiveSelf);
    }
}
