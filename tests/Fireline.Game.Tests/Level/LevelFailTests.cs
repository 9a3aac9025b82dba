/*
 * Covers what losing a level does in each mode: which panel appears and when, what is cleared and
 * reported, which enemies are switched off, and that the first outcome stands. The tests run the
 * real gameplay scene through LevelPlay, which stores the mode and level before the scene starts
 * and reaches the live GameManager, player and timer through their static instances. Most of them
 * call LevelFail directly; the last one loses through the timer's offer instead.
 */
using Fireline.Game.Tests.Services;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

public class LevelFailTests
{
    [Theory]
    [InlineData(0, 12, "modeoneLevelNumber")]
    [InlineData(1, 12, "modetwoLevelNumber")]
    public void Modes_zero_and_one_show_the_fail_panel_at_once_and_drop_the_stored_kits(int mode, int level, string parameter)
    {
        using var play = LevelPlay.Start(mode, level, prefs => prefs.SetInt(PrefKeys.Health, 3));
        play.Host.Step(2.5f);
        // Locked just before the call, so the later check shows that LevelFail itself released the
        // cursor.
        Input.CursorLocked = true;
        new GameObject("events_manager").AddComponent<Fireline.Game.Services.events_manager>();

        play.Gm.LevelFail();

        // No time is stepped after LevelFail, so the panel has to be shown within the call itself.
        Assert.True(play.FailPanel.ActiveSelf);
        Assert.False(Input.CursorLocked);
        Assert.True(play.Gm.levelfailcheck);
        Assert.False(Prefs.HasKey(PrefKeys.Health));
        var failed = Assert.Single(play.Host.EngineEvents(), e => e.Name == "Levelfail");
        Assert.Equal(level, failed.Int(parameter));
        Assert.Equal(1, play.Count($"analytics: mode_no{mode}_level_no_{level}_failed"));
    }

    [Fact]
    public void The_story_mode_shows_the_defeat_banner_after_three_seconds_and_the_fail_panel_after_five()
    {
        using var play = LevelPlay.Start(2, 4, prefs => prefs.SetInt(PrefKeys.Health, 2));
        play.Gm.LevelFail();
        Assert.False(Prefs.HasKey(PrefKeys.Health));

        // The steps stop just before and just after each deadline: 2.9 and 3.1 seconds for the
        // banner, then 4.9 and 5.1 for the fail panel.
        play.Host.Step(2.9f);
        Assert.False(play.Gm.tdmdefeatpanel!.ActiveSelf);
        play.Host.Step(0.2f);
        Assert.True(play.Gm.tdmdefeatpanel.ActiveSelf);
        Assert.False(play.FailPanel.ActiveSelf);
        play.Host.Step(1.8f);
        Assert.False(play.FailPanel.ActiveSelf);
        play.Host.Step(0.2f);
        Assert.True(play.FailPanel.ActiveSelf);
        Assert.Equal(4, Assert.Single(play.Host.EngineEvents(), e => e.Name == "task_fail").Int("task_fail_"));
    }

    [Fact]
    public void A_fail_switches_the_soldiers_off_and_leaves_the_zombies()
    {
        using var play = LevelPlay.Start(0, 12);
        play.Host.Step(2.5f);
        // Mode 0 brings only soldiers, so a zombie is added by hand to show that the switch-off
        // goes by enemy kind.
        var zombie = GameObject.Instantiate(EnemyTemplates.Zombie(), new System.Numerics.Vector3(20f, 0f, 20f), System.Numerics.Quaternion.Identity);
        // Collected before the fail, so the same objects can still be checked once they have been
        // switched off.
        var soldiers = GameObject.FindObjectsOfType<EnemyAIController>();
        Assert.NotEmpty(soldiers);

        play.Gm.LevelFail();

        Assert.All(soldiers, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(soldiers.Length, play.Gm.enemy.Count);
        Assert.True(zombie.ActiveSelf);
    }

    [Fact]
    public void Without_soldiers_a_fail_switches_the_mutants_off()
    {
        // Only the first frame has run, so the wave has not come and no soldier is present;
        // enemyoff then turns to the mutants.
        using var play = LevelPlay.Start(1, 3);
        var mutant = new GameObject("Mutant");
        mutant.AddComponent<MutantEnemyController>();

        play.Gm.enemyoff();

        Assert.False(mutant.ActiveSelf);
        Assert.Single(play.Gm.mutantEnemy);
    }

    [Fact]
    public void A_won_level_cannot_be_lost()
    {
        using var play = LevelPlay.Start(1, 12);
        play.Gm.LevelComplete();
        play.Gm.LevelFail();
        // Long enough for the results panel to appear, and for a fail panel to show up if the fail
        // had counted.
        play.Host.Step(3f);

        Assert.Equal(LevelOutcome.Won, play.Gm.Outcome);
        Assert.False(play.FailPanel.ActiveSelf);
        Assert.True(play.Gm.MissionCompPanel!.ActiveSelf);
        Assert.Equal(0, play.AnalyticsCount("Levelfail"));
    }

    [Fact]
    public void A_lost_level_cannot_be_won()
    {
        using var play = LevelPlay.Start(1, 12);
        play.Gm.LevelFail();
        play.Gm.LevelComplete();
        play.Host.Step(3f);

        Assert.Equal(LevelOutcome.Lost, play.Gm.Outcome);
        Assert.True(play.FailPanel.ActiveSelf);
        Assert.False(play.Gm.MissionCompPanel!.ActiveSelf);
    }

    [Fact]
    public void Dying_after_declining_the_timer_offer_does_not_fail_the_level_again()
    {
        using var play = LevelPlay.Start(1, 3, prefs => prefs.SetInt(PrefKeys.Health, 1));
        // Keeps enemies from killing the player while the clock runs, so that declining the offer
        // is the only thing that loses the level.
        play.KeepPlayerAlive();
        play.Timer.StartTimer(6f);
        play.Host.Step(1.2f);
        Assert.True(play.Offer.ActiveSelf);
        Assert.True(play.Host.Click("Panels/rewardIntersitialPanal/NoThanks"));
        Assert.True(play.FailPanel.ActiveSelf);
        // Hides the panel and stores a kit again, because a second fail would show the one and
        // delete the other; both are checked at the end.
        play.FailPanel.SetActive(false);
        Prefs.SetInt(PrefKeys.Health, 1);

        // Declining the timer's offer lost the level and closed the player's own gate: a death behind the fail
        // panel reports nothing more.
        play.Player.checkR = false;
        // Undoes KeepPlayerAlive; with regeneration still at a million, the zero hit points set
        // next would be refilled before the death could register.
        play.Player.regen = 0f;
        play.Player.hitpoints = 0f;
        play.Host.Step(1f);

        Assert.True(play.Player.IsDead);
        Assert.Equal(0, play.Count("analytics: modetwo_levelfail_health3"));
        Assert.Equal(LevelOutcome.Lost, play.Gm.Outcome);
        Assert.False(play.FailPanel.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Health));
        // The one event comes from declining the offer; a second would mean that the death was
        // reported too.
        Assert.Equal(1, play.AnalyticsCount("Levelfail"));
    }
}
