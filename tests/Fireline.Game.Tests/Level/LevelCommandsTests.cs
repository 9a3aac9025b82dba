/*
 * Sends the level manager its commands by name, by button or by shooting enemies, and checks the
 * stored progress, the panels and the scene that follows. Play seeds the mode, level, unlocked
 * frontier and coins, loads the gameplay scene and runs one frame. Commands that change the level
 * or scene need the host stepped before their result can be read, while pause, resume and the win
 * itself take effect within the call. Several tests also require that no error was logged on the
 * way.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

/// <summary>The level scene's commands, in the "Gameplay" scene itself.</summary>
public class LevelCommandsTests
{
    /// <summary>
    /// The frontier is stored under the key of the mode as given, even when the level then plays
    /// that mode as mode 0.
    /// </summary>
    private static HeadlessHost Play(int mode, int level, int frontier, int cash = 0)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.LevelsUnlocked(mode), frontier);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        prefs.SetInt(PrefKeys.TotalCash, cash);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Looked up anew at each use, because a scene load can replace or remove the manager and a
    /// reference kept from before would be stale.
    /// </summary>
    private static GameManager Gm => GameManager.instance!;

    /// <summary>"next" raises the frontier only from the frontier level; after the last level comes level 0.</summary>
    [Theory]
    [InlineData(5, 5, 6, 6)]
    [InlineData(5, 8, 8, 6)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(28, 28, 29, 0)]
    [InlineData(28, 30, 30, 0)]
    public void Next_plays_the_next_level(int level, int frontier, int frontierAfter, int nextLevel)
    {
        // From level 5 a frontier of 5 rises to 6, but one of 8 stays, since replaying an older
        // level unlocks nothing. Level 28 is the last: it still lifts the frontier from 28 to 29,
        // while the next level wraps to 0.
        using var host = Play(1, level, frontier);

        Gm.BtnAction("next");
        // The loading panel must be up as soon as the command returns, before another frame runs.
        Assert.True(Gm.LoadingPanel!.ActiveSelf);
        host.Step(1f);

        Assert.Equal(frontierAfter, Prefs.GetInt(PrefKeys.LevelsUnlocked(1)));
        Assert.Equal(nextLevel, Prefs.GetInt(PrefKeys.LevelNo));
        Assert.Equal(nextLevel, Gm.levelNo);
        Assert.Equal(0, Gm.bodyShotsCount);
        Assert.Empty(host.Errors);
    }

    /// <summary>The home variants raise the frontier by 2 and 1, and every one of them goes to the main menu.</summary>
    [Theory]
    [InlineData("homenext", 4, 6, 0)]
    [InlineData("homeClearPanel", 4, 5, 1)]
    [InlineData("home", 4, 4, 0)]
    public void The_home_commands_move_the_frontier_and_go_to_the_main_menu(string command, int frontier, int frontierAfter, int fromHome)
    {
        using var host = Play(0, 4, frontier);

        Gm.BtnAction(command);
        host.Step(1f);

        Assert.Equal(frontierAfter, Prefs.GetInt(PrefKeys.LevelsUnlocked(0)));
        Assert.Equal(fromHome, Prefs.GetInt(PrefKeys.FromGamePlayHome));
        Assert.Equal(GameScenes.MainMenu, host.ActiveScene);
        // Going to the menu must take the manager with it, so code that reads the instance there
        // has to test that it is alive.
        Assert.False(GameManager.instance.Alive());
    }

    /// <summary>A stored mode the level plays as mode 0 moves mode 0's frontier, not a frontier of the stored number.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void Next_from_a_mode_that_plays_as_terrorists_raises_the_terrorist_frontier(int storedMode)
    {
        using var host = Play(storedMode, 3, 0);
        // Play wrote frontier 0 under the stored mode's own key. Mode 0's frontier is set to 3 to
        // match the level played, because next raises only a frontier equal to the level.
        Prefs.SetInt(PrefKeys.LevelsUnlocked(0), 3);

        Gm.BtnAction("next");
        host.Step(1f);

        Assert.Equal(4, Prefs.GetInt(PrefKeys.LevelsUnlocked(0)));
        // Still the 0 that Play wrote, so the command did not touch the key of the stored number.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.LevelsUnlocked(storedMode)));
        Assert.Single(host.Warnings, w => w.Text == $"Stored mode {storedMode} is not a mode of this scene; playing mode 0.");
    }

    [Fact]
    public void Pause_holds_the_game_behind_its_panel_and_resume_lets_it_go()
    {
        using var host = Play(1, 3, 3);

        host.Tap("Pause");
        Assert.Equal(0f, Time.Scale);
        Assert.True(Gm.PausePanel!.ActiveSelf);

        Assert.True(host.Click("Panels/PausePanel/Resume"));
        Assert.Equal(1f, Time.Scale);
        Assert.False(Gm.PausePanel.ActiveSelf);

        // The same button both pauses and resumes, so a second tap lets time run again.
        host.Tap("Pause");
        host.Tap("Pause");
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Pause_switches_the_soldiers_sound_off_and_resume_back_on()
    {
        using var host = Play(1, 3, 3);
        // Only one frame has run since the load, and this soldier is the only one that Gm.enemy
        // holds when pause is called.
        var soldier = new GameObject("Soldier");
        var source = soldier.AddComponent<AudioSource>();
        soldier.AddComponent<EnemyAIController>();

        Gm.BtnAction("pause");
        Assert.False(source.Enabled);
        Assert.Single(Gm.enemy);
        Gm.BtnAction("resume");
        Assert.True(source.Enabled);
    }

    [Fact]
    public void Restart_clears_the_kits_and_the_fail_mark_and_plays_the_level_afresh()
    {
        using var host = Play(1, 3, 3);
        Prefs.SetInt(PrefKeys.Health, 3);
        // With time stopped and the volume turned down, restart has to work from a halted game and
        // bring the listener back to full volume.
        Time.Scale = 0f;
        AudioOutput.ListenerVolume = 0.2f;
        Gm.levelfailcheck = true;

        Gm.BtnAction("restart");
        // The fail mark is cleared within the call; the other effects are checked after the host
        // has been stepped.
        Assert.False(Gm.levelfailcheck);
        host.Step(1f);

        Assert.False(Prefs.HasKey(PrefKeys.Health));
        Assert.Equal(1f, AudioOutput.ListenerVolume);
        Assert.Equal(LevelOutcome.Playing, Gm.Outcome);
        Assert.Single(host.LogLines, l => l.Text == "analytics: restart_restart_btn_clicked level_no_0" && l.Level == LogLevel.Info);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("clearlevelrestart")]
    [InlineData("rateus")]
    [InlineData("later")]
    [InlineData("Next")]
    [InlineData("")]
    public void The_small_commands_store_what_they_should_and_unknown_names_do_nothing(string command)
    {
        using var host = Play(1, 3, 3);
        // Play has stored this key, so it is removed first. If it exists afterwards, the command
        // wrote it.
        Prefs.DeleteKey(PrefKeys.LevelsUnlocked(1));

        // Command names are matched by case: Next is not next, so like the empty name it does
        // nothing and the level stays at 3.
        Gm.BtnAction(command);
        host.Step(1f);

        Assert.Equal(command == "clearlevelrestart", Prefs.HasKey(PrefKeys.LevelsUnlocked(1)));
        Assert.Equal(command == "rateus" ? 1 : 0, Prefs.GetInt(PrefKeys.Rated));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.LevelNo));
        Assert.Empty(host.Errors);
    }

    /// <summary>What a player does: shoot the first wave of mode 1 level 0 dead, read the results, press next.</summary>
    [Fact]
    public void Killing_the_target_completes_the_level_and_next_plays_the_following_one()
    {
        using var host = Play(1, 0, 0, cash: 50);
        // 2.2 s are enough for the first wave to bring out at least the two enemies that this
        // level asks for.
        host.Step(2.2f);
        var enemies = GameObject.FindAllWithTag("enemy");
        Assert.True(enemies.Length >= 2);

        foreach (var enemy in enemies.Take(2))
        {
            var body = enemy.GetComponentsInChildren<BodyPartsDamage>().First(z => z.CompareTag("Body"));
            // Four torso hits, each reaching the zone four times.
            for (int i = 0; i < 4 * 4; i++) body.Damage(30f);
        }
        // No frame has run since the last hit, so the win, the two ragdolls and the coins must all
        // come from within the Damage calls.
        Assert.Equal(LevelOutcome.Won, Gm.Outcome);
        Assert.Equal(2, GameObject.Find("CanvasToChild")!.Transform.ChildCount);
        Assert.Equal(2, GameObject.FindObjectsOfType<RagdollPart>().Length);
        // The 50 coins from the start plus 200 earned by the win and its two kills.
        Assert.Equal(250, Prefs.GetInt(PrefKeys.TotalCash));

        host.Step(2.6f);
        Assert.True(Gm.MissionCompPanel!.ActiveSelf);
        Assert.True(host.Click("Panels/MissionCompPanel/Next"));
        // The loader: 2 s before the level's load starts, and the new level 3 s after its bar is full.
        host.Step(6f);

        Assert.Equal(1, Gm.levelNo);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.LevelsUnlocked(1)));
        Assert.Equal(LevelOutcome.Playing, Gm.Outcome);
        // The 200 coins are paid once: pressing next and loading level 1 add nothing.
        Assert.Equal(250, Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Empty(host.Errors);
    }
}
