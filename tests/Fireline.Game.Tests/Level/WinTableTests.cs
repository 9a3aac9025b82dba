/*
 * Checks what follows when a level's kill target is met, depending on mode, level, stored guns and
 * the tutorial flag. Reach builds a small scene with a target of two, gives the controller hidden
 * panels and reports two deaths, so each test starts at the moment of the target kill. The tests
 * then step the host's clock to just before and just after an expected moment and read leveldone
 * and the panels. Reach hands the running scene to its caller, which must dispose it.
 */
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

public class WinTableTests
{
    /// <summary>
    /// All panels start inactive, so an active one shows that the controller opened it.
    /// </summary>
    private sealed class Panels
    {
        public GameObject Unlock = Hidden("Gun unlock"), Congrats = Hidden("Congrats"), Tutorial = Hidden("Tutorial unlock"), Results = Hidden("Results");

        private static GameObject Hidden(string name)
        {
            var panel = new GameObject(name);
            panel.SetActive(false);
            return panel;
        }
    }

    /// <summary>
    /// Brings a level to its target kill and returns without running another frame. The guns are a
    /// comma-separated list of numbers, and the caller owns the returned scene.
    /// </summary>
    private static (LevelScene Level, Panels Panels) Reach(int mode, int level, string guns, int tutorial = 0)
    {
        var scene = LevelScene.Start(new LevelSetup
        {
            Mode = mode,
            Level = level,
            Target = 2,
            Prefs = prefs =>
            {
                prefs.SetInt(PrefKeys.Tutorial, tutorial);
                // "8,11" marks guns 8 and 11 as unlocked. Dropping empty entries lets "" mean no
                // guns, where int.Parse would otherwise throw.
                foreach (var gun in guns.Split(',', StringSplitOptions.RemoveEmptyEntries)) prefs.SetInt(PrefKeys.GunUnlocked(int.Parse(gun, CultureInfo.InvariantCulture)), 1);
            },
        });
        var panels = new Panels();
        var gm = scene.Controller;
        // The panels must be in place before the kills, since the kills start the sequence that
        // shows them.
        gm.gununlockpanel = panels.Unlock;
        gm.gununlockcongrats = panels.Congrats;
        gm.gununlckpanel2 = panels.Tutorial;
        gm.MissionCompPanel = panels.Results;
        scene.Host.Frames(1);
        gm.CountDead(false);
        // The second death reaches the target of 2, and the delays in the tests count from here.
        gm.CountDead(false);
        return (scene, panels);
    }

    /// <summary>
    /// The first matching row acts: "now" completes at the target kill; a fight name starts that scripted fight;
    /// "panel N" shows the gun-unlock panel at 2.5 s (none on level 0) and completes N seconds after the kill;
    /// "tutorial" opens the first level's unlock panel at 3 s and leaves the completion to it.
    /// </summary>
    [Theory]
    [InlineData(0, 9, "", "now")]
    [InlineData(0, 14, "", "now")]
    [InlineData(1, 20, "", "now")]
    [InlineData(1, 4, "", "now")]
    [InlineData(1, 0, "", "now")]
    [InlineData(0, 1, "", "StartCutsceneTank")]
    [InlineData(0, 1, "8,11", "StartCutsceneTank")]
    [InlineData(0, 3, "", "offsatelite")]
    [InlineData(0, 4, "9", "offcutsceneboss")]
    [InlineData(0, 7, "", "offcutscene")]
    [InlineData(1, 1, "", "panel 3")]
    [InlineData(1, 3, "", "panel 3")]
    [InlineData(0, 0, "7", "now")]
    [InlineData(0, 0, "8", "now")]
    [InlineData(0, 0, "9", "now")]
    [InlineData(0, 0, "11", "now")]
    [InlineData(0, 0, "", "panel 3")]
    [InlineData(0, 2, "7", "panel 3")]
    [InlineData(0, 2, "8", "now")]
    [InlineData(0, 5, "8", "panel 3")]
    [InlineData(0, 5, "9", "now")]
    [InlineData(0, 8, "9", "now")]
    [InlineData(0, 8, "7,8", "panel 7")]
    [InlineData(1, 13, "", "panel 7")]
    [InlineData(0, 13, "7,8,9", "panel 7")]
    [InlineData(0, 13, "11", "now")]
    [InlineData(0, 10, "", "panel 3")]
    public void The_kill_target_leads_to_the_first_matching_row(int mode, int level, string guns, string expected)
    {
        var (scene, panels) = Reach(mode, level, guns);
        // A variable from a deconstruction cannot itself be declared with using, so this second
        // name makes sure the scene is disposed.
        using var _scene = scene;
        var gm = scene.Controller;

        if (expected == "now")
        {
            // No frame has run since the kill, so the completion must have happened inside
            // CountDead.
            Assert.True(gm.leveldone);
            return;
        }
        Assert.False(gm.leveldone);
        if (expected.StartsWith("panel", StringComparison.Ordinal))
        {
            // Skips the six characters of "panel ", so "panel 7" gives 7.
            float delay = float.Parse(expected[6..], CultureInfo.InvariantCulture);
            // 2.4 s and then 2.6 s after the kill lie on either side of the panel's 2.5 s.
            scene.Host.Step(2.4f);
            Assert.False(panels.Unlock.ActiveSelf);
            scene.Host.Step(0.2f);
            Assert.Equal(level != 0, panels.Unlock.ActiveSelf);
            // 2.6 s have passed, so this stops 0.1 s before the completion: for a delay of 3 it
            // steps 0.3 s to reach 2.9 s, and the next step reaches 3.1 s.
            scene.Host.Step(delay - 2.7f);
            Assert.False(gm.leveldone);
            scene.Host.Step(0.2f);
            Assert.True(gm.leveldone);
            Assert.Equal(LevelOutcome.Won, gm.Outcome);
            return;
        }
        // This small scene holds none of the fight's machines: the fight still runs its timeline and, with nothing
        // to fight, completes the level when it hands the controls back.
        scene.Host.ExpectError("is not set; that step is skipped");
        // Seconds from the kill until the fight returns the controls, with 22 for offcutscene. The
        // checks fall 0.1 s before and after, for example at 18.9 s and 19.1 s for offsatelite.
        float handBack = expected switch { "StartCutsceneTank" => 14f, "offsatelite" => 19f, "offcutsceneboss" => 28f, _ => 22f };
        scene.Host.Step(handBack - 0.1f);
        Assert.False(gm.leveldone);
        Assert.False(panels.Unlock.ActiveSelf);
        scene.Host.Step(0.2f);
        Assert.True(gm.leveldone);
    }

    [Fact]
    public void On_level_zero_after_the_tutorial_the_unlock_panel_ends_the_level_and_the_results_come_at_once()
    {
        // Without the tutorial flag the same level and guns give the "panel 3" row, so the flag
        // alone selects this path.
        var (scene, panels) = Reach(0, 0, "", tutorial: 1);
        using var _scene = scene;
        var gm = scene.Controller;
        Assert.True(gm.checkpanel);

        scene.Host.Step(2.9f);
        Assert.False(panels.Tutorial.ActiveSelf);
        scene.Host.Step(0.2f);
        Assert.True(panels.Tutorial.ActiveSelf);
        Assert.All(scene.Maps, m => Assert.False(m.ActiveSelf));
        // Waiting does not complete the level here, so the completion has to be called.
        scene.Host.Step(10f);
        Assert.False(gm.leveldone);

        // The results must be up one frame later, with no delay of their own.
        gm.LevelComplete();
        scene.Host.Frames(1);
        Assert.True(panels.Results.ActiveSelf);
    }

    [Fact]
    public void Levels_three_eight_and_thirteen_show_the_new_gun_five_seconds_after_the_panel()
    {
        var (scene, panels) = Reach(1, 8, "");
        using var _scene = scene;

        // The panel opens at 2.5 s and the new gun follows at 7.5 s, so 7.4 s and 7.6 s lie around
        // the change. The level is already complete by then, at 7 s.
        scene.Host.Step(7.4f);
        Assert.True(panels.Unlock.ActiveSelf);
        Assert.False(panels.Congrats.ActiveSelf);
        Assert.True(scene.Controller.leveldone);
        scene.Host.Step(0.2f);
        Assert.False(panels.Unlock.ActiveSelf);
        Assert.True(panels.Congrats.ActiveSelf);
    }

    [Fact]
    public void Kills_after_the_target_run_the_table_again_but_the_level_completes_once()
    {
        var (scene, panels) = Reach(1, 12, "");
        using var _scene = scene;
        var gm = scene.Controller;
        scene.Host.Step(1f);
        // A third death one second later, while the first run of the table is still waiting.
        gm.CountDead(false);

        // Nine seconds after the target kill and eight after the extra one, both runs are past the
        // longest panel delay of 7 s.
        scene.Host.Step(8f);
        Assert.True(gm.leveldone);
        Assert.Equal(1, scene.Host.LogLines.Count(l => l.Text.Contains("Levelcomplete")));
        Assert.True(panels.Results.ActiveSelf);
    }
}
