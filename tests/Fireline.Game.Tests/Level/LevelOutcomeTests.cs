/*
 * Plays GameManager's win and fail calls against each other in both orders and checks that only
 * the first takes effect. Start builds a mode 1 scene with a target of two kills and gives the
 * controller hidden panels, so each test can see which end screen was reached. Time is stepped
 * after the calls because a win can arrive through a delayed LevelComplete.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

/// <summary>A level is won or lost once: whichever comes first counts, and the other does nothing.</summary>
public class LevelOutcomeTests
{
    /// <summary>
    /// The panels are assigned before the first frame runs. The caller has to dispose the returned
    /// scene.
    /// </summary>
    private static (LevelScene Level, GameObject FailPanel, GameObject Results) Start(int level = 12)
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = 1, Level = level, Target = 2 });
        var fail = new GameObject("Fail panel");
        fail.SetActive(false);
        var results = new GameObject("Results");
        results.SetActive(false);
        scene.Controller.MissionFailPanel = fail;
        scene.Controller.MissionCompPanel = results;
        scene.Host.Frames(1);
        return (scene, fail, results);
    }

    [Fact]
    public void A_won_level_cannot_fail()
    {
        var (level, fail, results) = Start();
        // A deconstructed variable cannot carry using itself, so this second name is what disposes
        // the scene.
        using var _level = level;
        var gm = level.Controller;
        gm.LevelComplete();

        Assert.False(gm.BeginFail());
        gm.LevelFail();
        level.Host.Step(3f);

        Assert.Equal(LevelOutcome.Won, gm.Outcome);
        Assert.False(fail.ActiveSelf);
        Assert.False(gm.levelfailcheck);
        Assert.True(results.ActiveSelf);
    }

    [Fact]
    public void A_fail_cancels_the_win_on_its_way_and_later_completions_do_nothing()
    {
        var (level, fail, results) = Start();
        using var _level = level;
        var gm = level.Controller;
        int cash = Prefs.GetInt(PrefKeys.TotalCash);
        gm.CountDead(false);
        // The second kill reaches the target of two and sets the win on its way; one second later
        // it is still pending when the fail comes in.
        gm.CountDead(false);
        level.Host.Step(1f);

        gm.LevelFail();
        level.Host.Step(5f);
        gm.LevelComplete();
        gm.CountDead(false);
        level.Host.Step(5f);

        Assert.Equal(LevelOutcome.Lost, gm.Outcome);
        Assert.True(fail.ActiveSelf);
        Assert.False(gm.leveldone);
        Assert.False(gm.isLevelCompleted);
        Assert.False(results.ActiveSelf);
        // The pending call must be cancelled, not merely ignored when it fires; the unchanged cash
        // then shows that no reward was paid.
        Assert.False(gm.IsInvoking(nameof(GameManager.LevelComplete)));
        Assert.Equal(cash, Prefs.GetInt(PrefKeys.TotalCash));
    }

    [Fact]
    public void A_second_fail_does_nothing()
    {
        var (level, _, _) = Start();
        using var _level = level;

        // BeginFail returns true only to the call that claims the outcome, so a caller can tell
        // whether to go on with the fail.
        Assert.True(level.Controller.BeginFail());
        Assert.False(level.Controller.BeginFail());
    }
}
